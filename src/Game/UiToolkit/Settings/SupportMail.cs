using System.Globalization;
using Platform.Device;
using Platform.Diagnostics;

namespace PlayerSettings;

public sealed record SupportSettings(string Email, string ProductName, string SiteUrl);

/// <summary>Opens the player's mail program on a message to support that already says what they play, and on what.</summary>
public sealed class SupportMail(
    CommonInjectables common,
    SupportSettings support,
    ApplicationSettings application,
    IDeviceInfo device,
    IDeviceIdentity identity,
    ICrashReporter crashReporter,
    IUrlOpener urlOpener)
{
    public void SendEmail() => SendMail(
        support.Email, $"{support.ProductName} Support", string.Concat(Report(common.UserData).Select(line => line + Environment.NewLine)));

    /// <summary>Opens the mail program on a prepared message.</summary>
    public void SendMail(string email, string subject, string body) => urlOpener.Open(
        $"mailto:{Uri.EscapeDataString(email).Replace("%40", "@")}?subject={Uri.EscapeDataString(subject)}"
        + $"&body={Uri.EscapeDataString(body)}");

    private static string LanguageName(Language language) => CultureInfo.GetCultureInfo(language.ToString()).EnglishName;

    private string[] Report(UserData profile) =>
    [
        "--",
        $"Device:{device.Model}",
        $"OS:{device.PlatformName}",
        $"OS version:{device.OperatingSystem}",
        $"App version:v{application.Version}-{application.VersionCode}",
        $"Device language:{(device.SystemLanguage is { Length: > 0 } system ? system : LanguageName(profile.Language))}",
        $"App ID:{application.Identifier}",
        .. profile.ExpertModeUnlocked
            ? (string[])["expert_mode_unlocked:true", $"highest_level:{profile.HighestUnlockedExpertLevel.Value}"]
            : [$"highest_level:{profile.HighestUnlockedMainLevel.Value}"],
        $"level_index:{profile.LastPlayedMainLevel.Value}",
        $"Coins:{profile.AccountBalance}",
        $"game_language:{common.Corpus.Language}",
        $"Device ID:{identity.UniqueIdentifier}",
        $"UserId:{profile.UserId}",
        $"{CrashKeys.UserId}:{crashReporter.GetCustomKey(CrashKeys.UserId)}",
        $"{CrashKeys.ProviderId}:{crashReporter.GetCustomKey(CrashKeys.ProviderId)}",
    ];
}
