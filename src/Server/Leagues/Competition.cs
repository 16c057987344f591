using Server.Rivals;
using Server.Teams;

namespace Server.Leagues;

/// <summary>A user playing for a competitor: for a team, or in the tournament for themselves.</summary>
public sealed record Entrant(League League, string CompetitorId, string UserId);

public enum PostVerdict
{
    Ok = 1,
    NewGroup = 2,
    SeasonNotFound = 3,
    NoActivePeriod = 4,
    SeasonFinished = 5,
    TeamNotFound = 7,
    NotAllowedToPlay = 8,
}

public enum GroupVerdict
{
    Ok = 1,
    SeasonNotFound = 2,
    GroupNotFound = 3,
    SeasonFinished = 5,
    HasNotPlayed = 7,
    NoActivePeriod = 8,
}

public enum MarkVerdict
{
    Ok = 1,
    AlreadyMarked = 2,
    NoResultToMark = 3,
}

[Flags]
public enum Situation
{
    None = 0,
    InGroup = 2,
    ResultWaiting = 4,
    Computing = 8,
}

/// <summary>The rules that both leagues share: posting, groups, and the way from a period's end to a seen result.</summary>
public sealed class Competition(Calendar calendar, GroupStore groups, TeamStore teams, PlayBounds bounds, RivalWorld? rivals)
{
    private const int ComputingSeconds = 5;

    /// <summary>Nothing runs between calls, so each call starts with this: it makes up for the time that has passed.</summary>
    public void CatchUp()
    {
        rivals?.JoinPlayersTeams();
        foreach (var group in groups.UnsettledGroupsEndedBy(calendar.Now - ComputingSeconds))
        {
            // A call that is entering someone just before the end holds the period, and its newcomer must get a result: the group is
            // closed by a later call then, as it is when another call is closing it.
            if (!groups.TryLockPeriod(group.Period) || !groups.Close(group))
            {
                continue;
            }

            rivals?.Play(group);
            var players = groups.Competitors(group, fillers: false);
            groups.LeaveResults(group, players.SelectMany(id => UsersOf(id, group.Period), (id, userId) => (id, userId)));
        }
    }

    public PostVerdict Post(Entrant entrant, int seasonId, double amount)
    {
        var (period, verdict) = RunningPeriod(entrant.League, seasonId);
        if (period == null)
        {
            return verdict switch
            {
                GroupVerdict.SeasonNotFound => PostVerdict.SeasonNotFound,
                GroupVerdict.SeasonFinished => PostVerdict.SeasonFinished,
                _ => PostVerdict.NoActivePeriod,
            };
        }

        // Weighed before the period's lock is taken, which newcomers wait for in turn, so that it is held for as short a time as can be.
        var held = bounds.Hold(entrant, period, amount);
        var known = groups.GroupOf(entrant.CompetitorId, period);
        if (known == null)
        {
            // Groups of a period are filled by one call at a time, or two newcomers could take the last place, or one team two.
            groups.LockPeriod(period);
            known = groups.GroupOf(entrant.CompetitorId, period);
        }

        if (known is { IsSettled: true })
        {
            // The clock was set back into a period whose result is out.
            return PostVerdict.NoActivePeriod;
        }

        var group = known ?? groups.Enter(entrant.CompetitorId, period);
        groups.AddScore(group, entrant.CompetitorId, entrant.UserId, held, calendar.Now);
        if (known != null)
        {
            return PostVerdict.Ok;
        }

        rivals?.Fill(group, entrant.CompetitorId);
        return PostVerdict.NewGroup;
    }

    public (GroupVerdict Verdict, List<Standing> Competitors, List<Standing> Users) CurrentGroup(Entrant entrant, int seasonId)
    {
        var (period, verdict) = RunningPeriod(entrant.League, seasonId);
        if (period == null || RunningGroup(entrant) is not { } group)
        {
            return (period == null ? verdict : GroupVerdict.HasNotPlayed, [], []);
        }

        return (GroupVerdict.Ok, groups.Ranking(group), Shares(group, entrant, UsersOf(entrant.CompetitorId, period)));
    }

    /// <summary>The competitor's score in the running period, and the user's own part of it once they have posted.</summary>
    public (double Total, double? Own)? Scores(Entrant entrant)
    {
        if (RunningGroup(entrant) is not { } group)
        {
            return null;
        }

        var shares = groups.Contributions(group, entrant.CompetitorId);
        return (shares.Sum(share => share.Score), shares.Find(share => share.Id == entrant.UserId)?.Score);
    }

    public (Situation Situation, double Total, double Own, List<Group> Unseen) Status(Entrant entrant)
    {
        var unseen = groups.UnseenResults(entrant.CompetitorId, entrant.UserId);
        var isComputing = groups.UnsettledGroupsEndedBy(calendar.Now)
            .Any(group => groups.GroupOf(entrant.CompetitorId, group.Period) == group);
        var situation = (unseen.Count > 0 ? Situation.ResultWaiting : 0) | (isComputing ? Situation.Computing : 0);

        // The game drops a waiting result once the player is in a new group, which a team mate's post must not bring about.
        return Scores(entrant) is var (total, own) && (own != null || situation == Situation.None)
            ? (situation | Situation.InGroup, total, own ?? 0, unseen)
            : (situation, 0, 0, unseen);
    }

    /// <summary>The season's latest result, for as long as the user has not marked it.</summary>
    public (Group? Group, List<Standing> Competitors, List<Standing> Users) LastResult(Entrant entrant, int seasonId) =>
        groups.UnseenResults(entrant.CompetitorId, entrant.UserId).Find(group => group.Period.SeasonId == seasonId) is { } last
            ? (last, groups.Ranking(last), Shares(last, entrant, groups.UsersAtTheEnd(last, entrant.CompetitorId)))
            : (null, [], []);

    public MarkVerdict MarkSeen(Entrant entrant, int seasonId) =>
        groups.MarkSeen(entrant.CompetitorId, entrant.UserId, seasonId) ? MarkVerdict.Ok
        : groups.HasResult(entrant.CompetitorId, entrant.UserId, seasonId) ? MarkVerdict.AlreadyMarked
        : MarkVerdict.NoResultToMark;

    private (Period? Period, GroupVerdict Verdict) RunningPeriod(League league, int seasonId)
    {
        if (calendar.FindSeason(seasonId) is not { } season || season.League != league)
        {
            return (null, GroupVerdict.SeasonNotFound);
        }

        return calendar.PeriodAt(league, calendar.Now) is { } period && period.Overlaps(season)
            ? (period, GroupVerdict.Ok)
            : (null, season.End <= calendar.Now ? GroupVerdict.SeasonFinished : GroupVerdict.NoActivePeriod);
    }

    private Group? RunningGroup(Entrant entrant)
    {
        if (calendar.PeriodAt(entrant.League, calendar.Now) is not { } period
            || groups.GroupOf(entrant.CompetitorId, period) is not { IsSettled: false } group)
        {
            return null;
        }

        rivals?.Play(group);
        return group;
    }

    private IEnumerable<string> UsersOf(string competitorId, Period period) => period.League == League.Team
        ? teams.Members(competitorId).Where(member => member.JoinedAt < period.End).Select(member => member.UserId)
        : [competitorId];

    /// <summary>Ranks the users by what they brought in; those who posted nothing are listed with 0.</summary>
    private List<Standing> Shares(Group group, Entrant entrant, IEnumerable<string> userIds)
    {
        var shares = groups.Contributions(group, entrant.CompetitorId).ToDictionary(share => share.Id);
        return
        [
            .. userIds.Select(id => shares.GetValueOrDefault(id) ?? new Standing(id, 0, 0))
                .OrderByDescending(share => (share.Score, share.LastPlayed)),
        ];
    }
}
