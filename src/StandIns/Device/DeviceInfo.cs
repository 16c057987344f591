using System.Globalization;
using System.Runtime.InteropServices;
using Engine.Storage;
using Platform.Device;

namespace StandIns.Device;

/// <summary>This computer, in terms that do not single it out.</summary>
public sealed class DeviceInfo(DataFolder dataFolder, HostOptions options) : IDeviceInfo
{
    public string Model { get; set; } = $"Desktop {RuntimeInformation.OSArchitecture}";

    public string OperatingSystem { get; set; } = RuntimeInformation.OSDescription;

    public string PlatformName => "Android";

    /// <summary>Empty where the system names no language, as a C locale does.</summary>
    public string SystemLanguage { get; set; } = LanguageOf(options.Locale);

    public int MemoryMegabytes { get; set; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public long AvailableBytesInDataFolder() => new DriveInfo(dataFolder.Path).AvailableFreeSpace;

    // Under a C locale the window hands over the invariant culture's code, "iv", which names no language.
    private static string LanguageOf(string locale) =>
        locale != CultureInfo.InvariantCulture.TwoLetterISOLanguageName
        && CultureInfo.GetCultureInfo(locale) is { Name.Length: > 0 } culture ? culture.EnglishName : "";
}
