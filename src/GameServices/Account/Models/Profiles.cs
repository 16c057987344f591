using System.Text.Json.Serialization;

namespace Tavrel.GameServices.User;

[Flags]
public enum ProfileUpdateStatus
{
    Success = 1,
    Error = 2,
    ShortnameIsBadBehaviour = 4,
    ShortnameIsTooLong = 8,
    PictureIsTooLong = 16,
    ShortnameIsTooShort = 32,
}

/// <summary>998 and 999 share bits with the flags: compare with them before testing a flag.</summary>
[Flags]
public enum SetUserInfoError
{
    Error = 2,
    ShortnameIsBadBehaviour = 4,
    ShortnameIsTooLong = 8,
    PictureIsTooLong = 16,
    ShortnameIsTooShort = 32,
    ServiceUnavailable = 998,
    InnerException = 999,
}

public static class ProfileUpdateStatusExtensions
{
    public static bool HasFlags(this ProfileUpdateStatus source, ProfileUpdateStatus flags) => source.HasFlag(flags);
}

public static class SetUserInfoErrorExtensions
{
    public static bool HasFlags(this SetUserInfoError source, SetUserInfoError flags) => source.HasFlag(flags);
}

public sealed record SetUserInfoResponse([property: JsonPropertyName("s")] ProfileUpdateStatus Status)
{
    public override string ToString() => $"Status: {Status}";
}

public sealed record GetUserInfoResponse([property: JsonPropertyName("u")] UserInfo? Found)
{
    /// <summary>An unknown user may come as a record without an id.</summary>
    public Optional<UserInfo> User => Found is { UserId: not "" } ? Optionals.Of(Found) : default;
}

public sealed record GetUsersInfoResponse(UserInfo[]? Users)
{
    [JsonPropertyName("u")]
    public UserInfo[] Users { get; } = [.. (Users ?? []).Where(user => user is { UserId: not "" })];

    public override string ToString() => $"Users: {Users.ToSmartString()}";
}
