namespace Engine.Storage;

/// <summary>Why a file could not be written, in the terms that the player is told.</summary>
public enum DiskTrouble
{
    None,
    Full,
    NoAccess,
    Other,
}

public static class DiskTroubles
{
    public static DiskTrouble Of(Exception? exception) => exception switch
    {
        null => DiskTrouble.None,
        UnauthorizedAccessException => DiskTrouble.NoAccess,
        IOException when IsFull(exception.HResult & 0xFFFF) => DiskTrouble.Full,
        _ => DiskTrouble.Other,
    };

    // No space, or no quota: ERROR_HANDLE_DISK_FULL and ERROR_DISK_FULL on Windows, ENOSPC and EDQUOT elsewhere.
    private static bool IsFull(int code) =>
        OperatingSystem.IsWindows() ? code is 0x27 or 0x70 : code is 28 || code == (OperatingSystem.IsMacOS() ? 69 : 122);
}
