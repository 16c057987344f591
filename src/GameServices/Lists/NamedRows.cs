using Tavrel.GameServices.Team.Models;
using Tavrel.GameServices.Team.Services;
using Tavrel.UI;

namespace Tavrel.GameServices.Lists;

/// <summary>A row's place, counted from 1, and how its player or team is shown.</summary>
public readonly record struct RowLabel(int Rank, string Name, string? Picture);

/// <summary>Fills a list with rows that each stand for a player or a team, whose names and pictures it looks up.</summary>
public abstract class NamedRows
{
    /// <summary>Touches the list only once every row is ready. The first row of <paramref name="pinnedId"/> stays in view.</summary>
    public async Task FillAsync<TEntry, TModel>(
        IStickyList<TModel> list,
        IReadOnlyList<TEntry> entries,
        Func<TEntry, string> idOf,
        string? pinnedId,
        Func<TEntry, RowLabel, TModel> createModel,
        CancellationToken token)
    {
        var ids = entries.Select(idOf).ToArray();
        var labels = await LabelAsync(ids, token);
        token.ThrowIfCancellationRequested();
        list.RepopulateList(entries.Zip(labels, createModel), Array.IndexOf(ids, pinnedId) is >= 0 and var index ? index : null);
    }

    protected abstract Task<RowLabel[]> LabelAsync(string[] ids, CancellationToken token);
}

public sealed class UserRows(UserServiceBuilder user, UserDelegateManager hooks) : NamedRows
{
    private readonly IAuthenticationNetworkService authentication = user.AuthenticationNetworkService;
    private readonly IUserNetworkService profiles = user.UserNetworkService;
    private readonly GetUserDisplayNameIfEmptyFunc nameIfEmpty = hooks.GetUserDisplayNameIfEmptyFunc;
    private readonly GetUserDisplayNameIfBadBehaviourFunc nameIfBadBehaviour = hooks.GetUserDisplayNameIfBadBehaviourFunc;

    public string PlayerId => authentication.GetUserId();

    public string GameId => authentication.GetGameId();

    protected override async Task<RowLabel[]> LabelAsync(string[] ids, CancellationToken token)
    {
        var known = (await profiles.GetUsersInfoAsync(GameId, ids, token)).Users;
        return await Task.WhenAll(ids.Select(async (id, index) =>
        {
            var profile = known.LastOrDefault(profile => profile.UserId == id);
            var name = await UserNameHelper.GetUserName(
                nameIfEmpty, nameIfBadBehaviour, PlayerId, profile ?? new UserInfo(id, null, null, false), token);
            return new RowLabel(index + 1, name, profile?.Picture);
        }));
    }
}

public sealed class TeamRows(UserServiceBuilder user, TeamServiceBuilder team, TeamDelegateManager hooks) : NamedRows
{
    protected override async Task<RowLabel[]> LabelAsync(string[] ids, CancellationToken token)
    {
        var gameId = user.AuthenticationNetworkService.GetGameId();
        var known = (await team.TeamNetworkService.GetTeamsMinimalInfoAsync(gameId, ids, token)).Teams;
        return await Task.WhenAll(ids.Select(async (id, index) => known.LastOrDefault(info => info.Id == id) is { } info
            ? new RowLabel(index + 1, info.Name ?? "", info.Logo)
            : new RowLabel(index + 1, await hooks.GetTeamDisplayNameIfEmptyFunc(new TeamMinimalInfo(id, null, null), token), null)));
    }
}
