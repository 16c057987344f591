using System.Text.Json.Serialization;
using Tavrel.Common.Cache.LocalCache;

namespace Tavrel.GameServices.User;

/// <summary>A player's public profile. Texts that were not sent read as empty.</summary>
public sealed class UserInfo(string? userId, string? name, string? picture, bool isBadBehaviour) : ICacheable
{
    [JsonPropertyName("uid")]
    public string UserId { get; } = userId ?? "";

    [JsonPropertyName("n")]
    public string Name { get; } = name ?? "";

    /// <summary>The id of the avatar that the player chose.</summary>
    [JsonPropertyName("p")]
    public string Picture { get; } = picture ?? "";

    /// <summary>The name of such a player is not shown to others.</summary>
    [JsonPropertyName("bb")]
    public bool IsBadBehaviour => isBadBehaviour;

    public string GetCacheKey() => UserId;

    public override string ToString() => $"UserId: {UserId}, Name: {Name}, Picture: {Picture}, IsBadBehaviour: {IsBadBehaviour}";
}

public static class UserNameHelper
{
    /// <summary>The name to show for a player. One who is flagged still sees their own.</summary>
    public static Task<string> GetUserName(
        GetUserDisplayNameIfEmptyFunc getUserDisplayNameIfEmptyFunc,
        GetUserDisplayNameIfBadBehaviourFunc getUserDisplayNameIfBadBehaviourFunc,
        string? currentUserId,
        UserInfo userInfo,
        CancellationToken cancellationToken) => userInfo switch
        {
            { Name: "" } => getUserDisplayNameIfEmptyFunc(userInfo, cancellationToken),
            { IsBadBehaviour: true } when userInfo.UserId != currentUserId =>
                getUserDisplayNameIfBadBehaviourFunc(userInfo, cancellationToken),
            _ => Task.FromResult(userInfo.Name),
        };
}
