using Server;
using Server.Storage;

namespace LoadBench;

/// <summary>Checks the world's database against what the players were told, once the servers have stopped.</summary>
internal static class Audit
{
    public static (List<string> Faults, long Results) Check(string data, IReadOnlyList<Player> players, long now)
    {
        var options = data.StartsWith("Host=", StringComparison.Ordinal)
            ? new ServerOptions { ConnectionString = data }
            : new ServerOptions { DataDirectory = data };
        using var database = Database.Open(options);
        var faults = new List<string>();

        var members = database.Query($"SELECT user_id, team_id FROM members WHERE NOT rival", row => (row.GetString(0), row.GetString(1)))
            .ToDictionary(member => member.Item1, member => member.Item2);
        Expect(
            players.Count(player => player.Id != "" && members.GetValueOrDefault(player.Id) != player.TeamId),
            "players in another team than they were told");
        var teams = database.Query($"SELECT id FROM living_teams", row => row.GetString(0)).ToHashSet();
        Expect(teams.Except(players.Select(player => player.TeamId).OfType<string>()).Count(), "teams that no player knows to be in");
        Expect(
            players.Select(player => player.TeamId).OfType<string>().Distinct().Count(id => !teams.Contains(id)),
            "teams that players are in but that ended");
        Expect(
            database.Scalar<long>($"SELECT COUNT(*) FROM (SELECT 1 FROM members GROUP BY team_id HAVING COUNT(*) > 30) AS over"),
            "teams over their size");
        Expect(
            database.Scalar<long>($"SELECT COUNT(*) FROM (SELECT 1 FROM members GROUP BY user_id HAVING COUNT(*) > 1) AS twice"),
            "players in two teams");

        var scores = database.Query(
            $"SELECT user_id, period_id % 10, SUM(score) FROM scores GROUP BY user_id, period_id % 10",
            row => ((row.GetString(0), (int)row.GetInt64(1)), row.GetDouble(2))).ToDictionary(line => line.Item1, line => line.Item2);
        foreach (var league in (int[])[1, 2])
        {
            Expect(
                players.Count(player => scores.GetValueOrDefault((player.Id, league)) < player.Confirmed[league]),
                $"players who lost points of league {league}");
            Expect(
                players.Count(player => scores.GetValueOrDefault((player.Id, league)) > player.Confirmed[league] + player.InDoubt[league]),
                $"players given points of league {league} that they did not post");
        }

        Expect(
            database.Scalar<long>($"SELECT COUNT(*) FROM groups WHERE NOT settled AND ends_at <= {now - 10}"),
            "ended groups left unsettled");
        Expect(
            database.Scalar<long>($"""
                SELECT COUNT(*) FROM groups WHERE settled AND league = 1
                AND (SELECT COUNT(*) FROM results WHERE group_id = groups.id)
                    <> (SELECT COUNT(*) FROM entries WHERE group_id = groups.id AND NOT filler)
                """),
            "tournament groups whose players did not each get one result");
        Expect(
            database.Scalar<long>($"SELECT COUNT(*) FROM (SELECT 1 FROM results GROUP BY user_id, group_id HAVING COUNT(*) > 1) AS twice"),
            "results paid twice");
        Expect(players.Sum(player => player.ResultsMarked.Values.Count(marks => marks > 1)), "results collected twice");
        var seen = database
            .Query($"SELECT user_id, COUNT(*) FROM results WHERE seen GROUP BY user_id", row => (row.GetString(0), row.GetInt64(1)))
            .ToDictionary(line => line.Item1, line => line.Item2);
        Expect(
            players.Count(player => player.ResultsMarked.Values.Sum() > seen.GetValueOrDefault(player.Id)),
            "collected results that the world does not know");
        return (faults, database.Scalar<long>($"SELECT COUNT(*) FROM results"));

        void Expect(long count, string what)
        {
            if (count != 0)
            {
                faults.Add($"{count} {what}");
            }
        }
    }
}
