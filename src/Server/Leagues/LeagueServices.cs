using Server.Http;
using Server.Rivals;
using Server.Storage;
using Server.Teams;
using Server.Users;

namespace Server.Leagues;

public static class LeagueServices
{
    /// <summary>Adds the endpoints of seasons, leaderboards and teams.</summary>
    public static void Map(Api api, Database database, UserStore users, ServerOptions options)
    {
        var calendar = new Calendar(options.Clock, options.LogError);
        var teams = new TeamStore(database);
        var groups = new GroupStore(database);
        var rivals = options.Rivals ? new RivalWorld(database, users, teams, groups, calendar) : null;
        var bounds = new PlayBounds(database, calendar, options.LogError);
        var competition = new Competition(calendar, groups, teams, bounds, rivals);

        new ConfigEndpoints(calendar).Map(api);
        new LeaderboardEndpoints(competition, teams, bounds, rivals).Map(api);
        new TeamEndpoints(teams, calendar, competition, rivals).Map(api);
        new MemberEndpoints(teams, calendar, competition, bounds).Map(api);
    }
}
