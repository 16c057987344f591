using Server.Storage;

namespace Server.Leagues;

/// <summary>
/// What a player's game is believed of its play: levels that rise no faster than a fast player plays, and points that the levels
/// of a period can hold. What goes beyond is held back, never refused, so that a fair player never meets an error, and logged once a
/// period for each player.
/// </summary>
public sealed class PlayBounds(Database database, Calendar calendar, Action<string> logWarning)
{
    // A fast player's pace: a short level after another. Time away counts in full, since a game offline reports its play later.
    private const int SecondsPerLevel = 10;

    // Easy levels in a row go faster than that pace.
    private const int Run = 20;

    // What a player new to this server may bring of play that it never heard of, as from an earlier install.
    private const int FirstClaim = 300;

    // Levels of a period that the game played before it could report them.
    private const int Slack = 20;

    /// <summary>
    /// Records a level that the user's game reports, and answers the level that is believed: the one reported, or less when play
    /// could not have reached it by now. The highest believed so far stays the user's level.
    /// </summary>
    public long ReportLevel(string userId, long claimed)
    {
        var now = calendar.Now;
        var (level, reportedUntil) = Reported(userId) ?? (0, now - (FirstClaim * SecondsPerLevel));

        // Levels are never earned further ahead than a run; when they seem to be, the clock was set back, and play counts from now on.
        var earnedUntil = reportedUntil > now + (Run * SecondsPerLevel) ? now : reportedUntil;
        NotePeriodStarts(userId, level);
        if (claimed <= level)
        {
            return claimed;
        }

        // Each level costs the time a fast player takes for it; a run of quick ones may be spent ahead of time.
        var believed = Math.Min(claimed, level + Math.Max(0, (now + (Run * SecondsPerLevel) - earnedUntil) / SecondsPerLevel));
        if (believed < claimed && IsFirstHoldOfThePeriod(userId, calendar.PeriodAt(League.Team, now)))
        {
            logWarning(
                $"[Server] User {userId} reported level {claimed}, beyond what play since level {level} allows: {believed} is kept.");
        }

        var earned = earnedUntil + ((believed - level) * SecondsPerLevel);
        database.Execute($"""
            INSERT INTO reported_levels (user_id, level, earned_until) VALUES ({userId}, {believed}, {earned})
            ON CONFLICT (user_id) DO UPDATE SET level = excluded.level, earned_until = excluded.earned_until
            """);
        return believed;
    }

    /// <summary>The part of a score that the levels the user reported in the period can hold, after what the user posted in it.</summary>
    public double Hold(Entrant entrant, Period period, double amount)
    {
        var level = Reported(entrant.UserId)?.Level ?? 0;
        NotePeriodStarts(entrant.UserId, level);
        var first = database.Scalar<long>($"SELECT level FROM period_levels WHERE user_id = {entrant.UserId} AND period_id = {period.Id}");
        var posted = database.Scalar<double>(
            $"SELECT COALESCE(SUM(score), 0) FROM scores WHERE user_id = {entrant.UserId} AND period_id = {period.Id}");
        var most = ((level - first + Slack) * entrant.League.PointsPerLevel) - posted;
        var held = Math.Clamp(most, 0, amount);
        if (held < amount && IsFirstHoldOfThePeriod(entrant.UserId, period))
        {
            logWarning(
                $"[Server] User {entrant.UserId} posted {amount} in period {period.Id}, beyond what its levels there hold: {held} is kept.");
        }

        return held;
    }

    /// <summary>Whether nothing of the user's was held back in the period before, so that not every call of a forger's is logged.</summary>
    private bool IsFirstHoldOfThePeriod(string userId, Period? period) => period != null && database.Execute(
        $"UPDATE period_levels SET held = TRUE WHERE user_id = {userId} AND period_id = {period.Id} AND NOT held") > 0;

    private (long Level, long EarnedUntil)? Reported(string userId) => database.Query<(long, long)?>(
        $"SELECT level, earned_until FROM reported_levels WHERE user_id = {userId}",
        row => (row.GetInt64(0), row.GetInt64(1))).FirstOrDefault();

    /// <summary>Notes, on the user's first report or post in each running period, the level that the period started from.</summary>
    private void NotePeriodStarts(string userId, long level)
    {
        var running = new[] { League.Individual, League.Team }.Select(league => calendar.PeriodAt(league, calendar.Now));
        foreach (var period in running.OfType<Period>())
        {
            database.Execute($"INSERT INTO period_levels VALUES ({userId}, {period.Id}, {level}, FALSE) ON CONFLICT DO NOTHING");
        }
    }
}
