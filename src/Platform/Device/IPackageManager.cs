namespace Platform.Device;

public interface IPackageManager
{
    /// <summary>The application that installed this build; null when the system knows of none. May throw.</summary>
    string? GetInstallerPackageName();
}
