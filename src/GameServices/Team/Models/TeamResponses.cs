using System.Text.Json.Serialization;

namespace Tavrel.GameServices.Team.Models;

/// <summary>The answer of every call that only says how it went: joining, leaving, excluding, the edits and the level report.</summary>
public sealed record StatusResponse<TStatus>([property: JsonPropertyName("s")] TStatus Status) : ServiceRecord
    where TStatus : struct, Enum;

public sealed record CreateTeamResponse([property: JsonPropertyName("s")] CreateTeamStatus Status, TeamFullInfo? TeamBasicInfo)
    : ServiceRecord
{
    // "No team" may come as a record without an id, here and below.
    [JsonPropertyName("tbi")]
    public TeamFullInfo? TeamBasicInfo { get; } = TeamBasicInfo?.Id is null ? null : TeamBasicInfo;
}

public sealed record GetCurrentTeamInfoResponse(TeamInfoWithMembers? TeamInfo) : ServiceRecord
{
    [JsonPropertyName("ti")]
    public TeamInfoWithMembers? TeamInfo { get; } = TeamInfo?.BasicInfo?.Id is null ? null : TeamInfo;
}

public sealed record GetTeamFullInfoResponse(TeamFullInfo? TeamInfo) : ServiceRecord
{
    [JsonPropertyName("tfi")]
    public TeamFullInfo? TeamInfo { get; } = TeamInfo?.Id is null ? null : TeamInfo;
}

public sealed record GetTeamsMinimalInfoResponse([property: JsonPropertyName("t")] TeamMinimalInfo[] Teams) : ServiceRecord;

public sealed record GetAvailableTeamsResponse(
    [property: JsonPropertyName("s")] GetAvailableTeamStatus Status,
    [property: JsonPropertyName("t")] TeamBasicInfo[] Teams) : ServiceRecord;

public sealed record GetCurrentTeamMembersResponse(
    [property: JsonPropertyName("s")] GetCurrentTeamMembersStatus Status,
    [property: JsonPropertyName("m")] TeamMember[] Members) : ServiceRecord;

public sealed record SearchTeamsByNameResponse([property: JsonPropertyName("t")] TeamBasicInfo[] Teams) : ServiceRecord;
