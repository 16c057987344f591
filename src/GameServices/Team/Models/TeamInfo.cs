using System.Text.Json.Serialization;
using Tavrel.Common.Cache.LocalCache;

namespace Tavrel.GameServices.Team.Models;

public enum MemberRole
{
    Admin = 1,
    Member = 2,
}

public enum TeamVisibility
{
    VisibleToEveryone = 1,
    VisibleButPrivate = 2,
}

/// <summary>The languages that the service knows, which are not quite those of the game.</summary>
public enum Language
{
    French = 1,
    English = 2,
    German = 3,
    Spanish = 4,
    Dutch = 5,
    Portuguese = 6,
    Italian = 7,
    Turkish = 8,
}

/// <summary>A team as searches, suggestions and the player's own team describe it.</summary>
public sealed record TeamBasicInfo(
    [property: JsonPropertyName("id")] string Id,
    [property: JsonPropertyName("oid")] string OwnerId,
    [property: JsonPropertyName("n")] string Name,
    [property: JsonPropertyName("d")] string Description,
    [property: JsonPropertyName("l")] string Logo,
    [property: JsonPropertyName("mlj")] long MinLevelToJoin,
    [property: JsonPropertyName("mmc")] int MaxMemberCount,
    [property: JsonPropertyName("mc")] int MemberCount,
    [property: JsonPropertyName("ec")] string EntryConditions,
    [property: JsonPropertyName("lg")] Language Language,
    [property: JsonPropertyName("v")] TeamVisibility Visibility,
    [property: JsonPropertyName("cdt")] long CreateTimestamp) : ServiceRecord
{
    [JsonIgnore]
    public DateTime CreateDate => UtcDate(CreateTimestamp);
}

/// <summary>A team with the level that the service computes for it.</summary>
public sealed record TeamFullInfo(
    [property: JsonPropertyName("id")] string Id,
    [property: JsonPropertyName("oid")] string OwnerId,
    [property: JsonPropertyName("n")] string Name,
    [property: JsonPropertyName("d")] string Description,
    [property: JsonPropertyName("l")] string Logo,
    [property: JsonPropertyName("mlj")] long MinLevelToJoin,
    [property: JsonPropertyName("mmc")] int MaxMemberCount,
    [property: JsonPropertyName("mc")] int MemberCount,
    [property: JsonPropertyName("ec")] string EntryConditions,
    [property: JsonPropertyName("lg")] Language Language,
    [property: JsonPropertyName("v")] TeamVisibility Visibility,
    [property: JsonPropertyName("tl")] long TeamLevel,
    [property: JsonPropertyName("cdt")] long CreateTimestamp) : ServiceRecord
{
    [JsonIgnore]
    public DateTime CreateDate => UtcDate(CreateTimestamp);
}

public sealed record TeamMember(
    [property: JsonPropertyName("uid")] string UserId,
    [property: JsonPropertyName("r")] MemberRole Role,
    [property: JsonPropertyName("l")] long Level,
    [property: JsonPropertyName("adt")] long ArrivalTimestamp) : ServiceRecord
{
    [JsonIgnore]
    public DateTime ArrivalDate => UtcDate(ArrivalTimestamp);
}

public sealed record TeamInfoWithMembers(
    [property: JsonPropertyName("bi")] TeamBasicInfo BasicInfo,
    [property: JsonPropertyName("m")] TeamMember[] Members) : ServiceRecord;

/// <summary>What a ranked list shows of a team.</summary>
public sealed record TeamMinimalInfo(
    [property: JsonPropertyName("id")] string Id,
    [property: JsonPropertyName("n")] string? Name,
    [property: JsonPropertyName("l")] string? Logo) : ServiceRecord, ICacheable
{
    public string GetCacheKey() => Id;
}
