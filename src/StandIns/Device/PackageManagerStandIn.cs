using Platform.Device;

namespace StandIns.Device;

/// <summary>No store installed this copy, unless somebody says otherwise.</summary>
public sealed class PackageManagerStandIn : IPackageManager
{
    public string? InstallerPackageName { get; set; }

    public Exception? Failure { get; set; }

    public string? GetInstallerPackageName() => Failure == null ? InstallerPackageName : throw Failure;
}
