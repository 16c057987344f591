using System.Text.Json.Serialization;
using Server.Http;
using Server.Leagues;
using Server.Users;

namespace Server.Teams;

/// <summary>Joining, leaving and excluding.</summary>
public sealed class MemberEndpoints(TeamStore teams, Calendar calendar, Competition competition, PlayBounds bounds)
{
    internal enum JoinVerdict
    {
        Ok = 1,
        AlreadyInAnotherTeam = 2,
        AlreadyInThisTeam = 3,
        NoSuchTeam = 4,
        LevelTooLow = 5,
        Full = 6,
        Closed = 99,
    }

    internal enum LeaveVerdict
    {
        Ok = 1,
        OwnerChanged = 2,
        NotInTeam = 3,
        LastMemberLeft = 4,
        NotAllowed = 5,
    }

    internal enum LevelVerdict
    {
        Ok = 1,
        NotInTeam = 2,
    }

    public void Map(Api api)
    {
        Post("/TeamMember/JoinTeam", Join);
        Post("/TeamMember/QuitCurrentTeam", Quit);
        Post("/TeamMember/RemoveTeamMember", Exclude);
        Post("/TeamMember/SetLevel", (caller, body) =>
            teams.SetLevel(caller.Id, bounds.ReportLevel(caller.Id, body.NewLevel)) ? LevelVerdict.Ok : LevelVerdict.NotInTeam);

        void Post<TVerdict>(string path, Func<User, MemberBody, TVerdict> handle) => api.Post<MemberBody>(path, (caller, body) =>
        {
            Require.That(body is { UserLevel: >= 0 and <= TeamRules.HighestLevel, NewLevel: >= 0 and <= TeamRules.HighestLevel });

            // A finished period's result goes to those who were members when it ended.
            competition.CatchUp();
            return new Verdict<TVerdict>(handle(caller, body));
        });
    }

    private JoinVerdict Join(User caller, MemberBody body)
    {
        // A join names the level about to be played, one past the highest that the game has reported: no more is believed.
        var level = Math.Min(body.UserLevel, (teams.ReportedLevel(caller.Id) ?? -1) + 1);
        if (body.TeamId != null)
        {
            teams.Lock(body.TeamId);
        }

        var verdict = (teams.Find(body.TeamId), teams.TeamOf(caller.Id)) switch
        {
            (null, _) => JoinVerdict.NoSuchTeam,
            ({ } team, { } own) => own.Id == team.Id ? JoinVerdict.AlreadyInThisTeam : JoinVerdict.AlreadyInAnotherTeam,
            ({ } team, _) when level < team.MinLevel => JoinVerdict.LevelTooLow,
            ({ HasRoom: false }, _) => JoinVerdict.Full,
            ({ Visibility: TeamRules.Closed }, _) => JoinVerdict.Closed,
            _ => JoinVerdict.Ok,
        };
        if (verdict == JoinVerdict.Ok)
        {
            teams.Add(body.TeamId!, new Member(caller.Id, level, calendar.Now));
        }

        return verdict;
    }

    private LeaveVerdict Quit(User caller, MemberBody body)
    {
        if (teams.LockTeamOf(caller.Id) is not { } team)
        {
            return LeaveVerdict.NotInTeam;
        }

        teams.Remove(caller.Id);
        if (team.OwnerId != caller.Id)
        {
            return LeaveVerdict.Ok;
        }

        // The longest-standing player takes over; a computer rival only when no player is left.
        if (teams.Members(team.Id).MinBy(member => member.IsRival) is not { } heir)
        {
            return LeaveVerdict.LastMemberLeft;
        }

        teams.Save(team with { OwnerId = heir.UserId });
        return LeaveVerdict.OwnerChanged;
    }

    private LeaveVerdict Exclude(User caller, MemberBody body)
    {
        var userId = Require.Text(body.UserId);
        var verdict = teams.LockTeamOf(caller.Id) switch
        {
            null => LeaveVerdict.NotInTeam,
            var team when team.OwnerId != caller.Id || userId == caller.Id => LeaveVerdict.NotAllowed,
            var team when teams.TeamOf(userId)?.Id != team.Id => LeaveVerdict.NotInTeam,
            _ => LeaveVerdict.Ok,
        };
        if (verdict == LeaveVerdict.Ok)
        {
            teams.Remove(userId);
        }

        return verdict;
    }

    internal sealed record MemberBody(
        [property: JsonPropertyName("tid")] string? TeamId,
        [property: JsonPropertyName("uid")] string? UserId,
        [property: JsonPropertyName("ul")] long UserLevel,
        [property: JsonPropertyName("l")] long NewLevel);

    internal sealed record Verdict<TVerdict>([property: JsonPropertyName("s")] TVerdict Value);
}
