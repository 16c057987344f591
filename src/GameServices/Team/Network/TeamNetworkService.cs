using System.Text.Json.Serialization;
using Tavrel.Common.Cache.LocalCache;
using Tavrel.GameServices.Team.Models;

namespace Tavrel.GameServices.Team.Network;

public sealed class TeamNetworkService(ServiceClient client, ICache<TeamMinimalInfo> cache, IAuthenticationNetworkService authentication)
    : ITeamNetworkService
{
    public Task<CreateTeamResponse> CreateTeamAsync(
        string gameId,
        string name,
        string description,
        string logo,
        string entryConditions,
        Language language,
        TeamVisibility visibility,
        long minLevelToJoin,
        long userLevel,
        CancellationToken token)
    {
        var body = new CreateTeamRequest(gameId, name, description, logo, entryConditions, language, visibility, minLevelToJoin, userLevel);
        return PostAsync<CreateTeamResponse>("/Team/CreateTeam", gameId, body, token);
    }

    public async Task<GetCurrentTeamInfoResponse> GetCurrentTeamInfoAsync(string gameId, CancellationToken token)
    {
        var response = await PostAsync<GetCurrentTeamInfoResponse>("/Team/GetCurrentTeamInfo", gameId, new GameRequest(gameId), token);
        return response.TeamInfo is { } team ? new GetCurrentTeamInfoResponse(team with { Members = Sorted(team.Members) }) : response;
    }

    public async Task<GetTeamsMinimalInfoResponse> GetTeamsMinimalInfoAsync(
        string gameId, IReadOnlyList<string>? teamIds, CancellationToken token)
    {
        teamIds ??= [];
        var cached = cache.GetRange(teamIds).ToArray();
        var missing = teamIds.Except(cached.Select(team => team.Id)).ToArray();
        if (missing.Length == 0)
        {
            return new GetTeamsMinimalInfoResponse(cached);
        }

        var body = new TeamsRequest(gameId, missing);
        var response = await PostAsync<GetTeamsMinimalInfoResponse>("/Team/GetTeamsMinimalInfo", gameId, body, token);
        cache.SetRange(response.Teams);
        return new GetTeamsMinimalInfoResponse([.. cached.Union(response.Teams)]);
    }

    public Task<GetTeamFullInfoResponse> GetTeamFullInfoAsync(string gameId, string teamId, CancellationToken token) =>
        PostAsync<GetTeamFullInfoResponse>("/Team/GetTeamFullInfo", gameId, new TeamRequest(gameId, teamId), token);

    public Task<StatusResponse<AddTeamMemberStatus>> JoinTeamAsync(string gameId, string teamId, long userLevel, CancellationToken token) =>
        StatusOfAsync<AddTeamMemberStatus>("/TeamMember/JoinTeam", gameId, new JoinTeamRequest(gameId, teamId, userLevel), token);

    public Task<StatusResponse<RemoveTeamMemberStatus>> QuitCurrentTeamAsync(string gameId, CancellationToken token) =>
        StatusOfAsync<RemoveTeamMemberStatus>("/TeamMember/QuitCurrentTeam", gameId, new GameRequest(gameId), token);

    public Task<GetAvailableTeamsResponse> GetAvailableTeamsAsync(
        string gameId, long userLevel, Language language, CancellationToken token) =>
        PostAsync<GetAvailableTeamsResponse>(
            "/Team/GetAvailableTeams", gameId, new AvailableTeamsRequest(gameId, userLevel, language), token);

    public async Task<StatusResponse<UpdateTeamStatus>> EditTeamAsync(
        string gameId, string teamId, TeamEdit edit, object value, CancellationToken token)
    {
        var body = new Dictionary<string, object> { ["gid"] = gameId, [edit.Key] = value };
        var response = await StatusOfAsync<UpdateTeamStatus>(edit.Path, gameId, body, token);
        cache.Remove(teamId);
        return response;
    }

    public async Task<GetCurrentTeamMembersResponse> GetCurrentTeamMembersAsync(string gameId, CancellationToken token)
    {
        var response = await PostAsync<GetCurrentTeamMembersResponse>(
            "/Team/GetCurrentTeamMembers", gameId, new GameRequest(gameId), token);
        return response with { Members = Sorted(response.Members) };
    }

    public Task<StatusResponse<RemoveTeamMemberStatus>> RemoveTeamMemberAsync(string gameId, string userId, CancellationToken token) =>
        StatusOfAsync<RemoveTeamMemberStatus>("/TeamMember/RemoveTeamMember", gameId, new MemberRequest(gameId, userId), token);

    public Task<SearchTeamsByNameResponse> SearchTeamsByNameAsync(string gameId, string name, CancellationToken token) =>
        PostAsync<SearchTeamsByNameResponse>("/Team/SearchTeamsByName", gameId, new SearchTeamsRequest(gameId, name), token);

    public Task<StatusResponse<UpdateMemberLevelStatus>> SetMemberLevelAsync(string gameId, long userLevel, CancellationToken token) =>
        StatusOfAsync<UpdateMemberLevelStatus>("/TeamMember/SetLevel", gameId, new MemberLevelRequest(gameId, userLevel), token);

    private static TeamMember[] Sorted(TeamMember[] members) =>
        [.. members.OrderByDescending(member => member.Level).ThenBy(member => member.ArrivalTimestamp)];

    private Task<StatusResponse<TStatus>> StatusOfAsync<TStatus>(string path, string gameId, object body, CancellationToken token)
        where TStatus : struct, Enum => PostAsync<StatusResponse<TStatus>>(path, gameId, body, token);

    private async Task<T> PostAsync<T>(string path, string gameId, object body, CancellationToken token) =>
        await client.PostAsync<T>(path, body, QueryStringTagHelper.GetGameIdTag(gameId), authentication.GetUserToken(), token);
}

// The bodies of the calls, under the service's own short keys.
internal sealed record CreateTeamRequest(
    [property: JsonPropertyName("gid")] string GameId,
    [property: JsonPropertyName("n")] string Name,
    [property: JsonPropertyName("d")] string Description,
    [property: JsonPropertyName("l")] string Logo,
    [property: JsonPropertyName("ec")] string EntryConditions,
    [property: JsonPropertyName("lg")] Language Language,
    [property: JsonPropertyName("v")] TeamVisibility Visibility,
    [property: JsonPropertyName("mlj")] long MinLevelToJoin,
    [property: JsonPropertyName("ul")] long UserLevel);

internal sealed record GameRequest([property: JsonPropertyName("gid")] string GameId);

internal sealed record TeamsRequest(
    [property: JsonPropertyName("gid")] string GameId,
    [property: JsonPropertyName("tids")] string[] TeamIds);

internal sealed record TeamRequest(
    [property: JsonPropertyName("gid")] string GameId,
    [property: JsonPropertyName("tid")] string TeamId);

internal sealed record JoinTeamRequest(
    [property: JsonPropertyName("gid")] string GameId,
    [property: JsonPropertyName("tid")] string TeamId,
    [property: JsonPropertyName("ul")] long UserLevel);

internal sealed record AvailableTeamsRequest(
    [property: JsonPropertyName("gid")] string GameId,
    [property: JsonPropertyName("ul")] long UserLevel,
    [property: JsonPropertyName("lg")] Language Language);

internal sealed record MemberRequest(
    [property: JsonPropertyName("gid")] string GameId,
    [property: JsonPropertyName("uid")] string UserId);

internal sealed record SearchTeamsRequest(
    [property: JsonPropertyName("gid")] string GameId,
    [property: JsonPropertyName("n")] string Name);

internal sealed record MemberLevelRequest(
    [property: JsonPropertyName("gid")] string GameId,
    [property: JsonPropertyName("l")] long UserLevel);
