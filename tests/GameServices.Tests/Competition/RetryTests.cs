using Server.Http;
using Server.Storage;
using Tavrel.Common.Cache.LocalCache;
using Tavrel.GameServices.Leaderboard.Models;
using Tavrel.GameServices.Leaderboard.Network;
using Tavrel.GameServices.Leaderboard.Services;

namespace GameServices.Tests.Competition;

public sealed class RetryTests : CompetitionTest
{
    private const string AddScore = "/Leaderboard/AddScore";

    [Theory]
    [OnBothEngines]
    public void ScoresPostedDuringAnOutageArriveOnceAfterARestart(DatabaseEngine engine)
    {
        On(engine);
        var alice = new Player(World);
        var team = Ok(alice.Found());
        Ok(alice.Board.IncreaseScoreAsync(1, default));
        Ok(alice.Board.IncreaseTeamScoreAsync(1, 50, default));

        World.Intercept = _ => Reply.Status(503);
        Assert.Equal(GenericError.ServiceUnavailable, Error(alice.Board.IncreaseScoreAsync(5, default)));
        World.Intercept = _ => Reply.Dropped;
        Assert.Equal(GenericError.InnerException, Error(alice.Board.IncreaseScoreAsync(7, default)));
        Assert.Equal(IncreaseTeamScoreError.InnerException, Error(alice.Board.IncreaseTeamScoreAsync(2, 51, default)));
        World.Time.Run(31);
        Assert.DoesNotContain(alice.Id, File.ReadAllText(alice.Device.Folder.PathOf("tavrel-cache/prod/add-score-retry-info.json")));

        World.Intercept = null;
        World.Requests.Clear();
        World.RestartServer();
        for (var run = 0; run < 2; run++)
        {
            alice = LogIn();
            World.Time.Run(31);
        }

        Assert.Equal("""{"gid":"test.game","sid":2026061,"s":12}""", Assert.Single(World.RequestsTo(AddScore)).Text);
        Assert.Equal(
            $$"""{"gid":"test.game","sid":2026062,"tid":"{{team.Id}}","s":2}""",
            Assert.Single(World.RequestsTo("/TeamLeaderboard/AddTeamScore")).Text);
        Assert.Equal((13, 3), (ScoreOf(alice), Ok(alice.Board.GetTeamStatusAsync(null, default)).Score));
    }

    [Theory]
    [OnBothEngines("<html>", 5)]
    [OnBothEngines("""{"s":4}""", 0)]
    public void AQueuedScoreOutlastsNonsenseButNotARefusal(DatabaseEngine engine, string answer, double arrives)
    {
        On(engine);
        var alice = WithAQueuedScore();
        World.Intercept = _ => Reply.Text(answer);
        World.Time.Run(31);
        World.Intercept = null;
        World.Time.Run(31);
        Assert.Equal(arrives, ScoreOf(alice));
    }

    // A kill does not wait for the queue's next periodic save: what failed is on disk at once, and what arrived is gone.
    [Theory]
    [OnBothEngines]
    public void TheQueueOnDiskFollowsEachFailureAndEachArrivalAtOnce(DatabaseEngine engine)
    {
        On(engine);
        var alice = WithAQueuedScore();
        Assert.Equal([5.0], QueuedOnDisk(alice));

        World.Intercept = null;
        World.Requests.Clear();
        bool IsRetried() => World.RequestsTo(AddScore).Any(request => request.Text.Contains("\"s\":5", StringComparison.Ordinal));
        World.Time.RunUntil(IsRetried, 40);
        World.Time.RunUntil(() => QueuedOnDisk(alice).Length == 0, 1);
        Assert.Equal(5, ScoreOf(alice));
    }

    [Theory]
    [OnBothEngines]
    public void QuittingWhileARetryHangsKeepsTheScore(DatabaseEngine engine)
    {
        On(engine);
        var alice = WithAQueuedScore();
        using var hanging = new ManualResetEventSlim();
        World.Intercept = _ =>
        {
            hanging.Set();
            return Reply.Never;
        };
        World.Time.WaitsForBackgroundWork = false;

        // The clock still stands for the work that leads up to the request.
        bool MayGoOn() => hanging.IsSet || !World.Time.Loop.HasBackgroundWork;
        World.Time.RunUntil(() => SpinWait.SpinUntil(MayGoOn, TimeSpan.FromMinutes(1)) && hanging.IsSet, seconds: 32);
        Assert.True(World.Time.Loop.HasBackgroundWork);
        alice.Device.Dispose();
        World.Time.WaitsForBackgroundWork = true;
        World.Time.Run(1);

        World.Intercept = null;
        alice = LogIn();
        World.Time.Run(1);
        Assert.Equal(5, ScoreOf(alice));
    }

    [Theory]
    [OnBothEngines]
    public void AScoreWhosePostTimesOutIsQueuedAndArrivesOnce(DatabaseEngine engine)
    {
        On(engine);
        var alice = LogIn();
        World.Intercept = request => request.Path == AddScore ? Reply.Never : null;
        var call = alice.Board.IncreaseScoreAsync(5, default);
        World.OutlastTheTimeout();

        Assert.True(World.Await(call).IsErr);
        World.Intercept = null;
        World.Time.Run(61);
        Assert.Equal(5, ScoreOf(alice));
    }

    [Theory]
    [OnBothEngines]
    public void AQueuedScoreWhoseRetryTimesOutStaysQueued(DatabaseEngine engine)
    {
        On(engine);
        var alice = WithAQueuedScore();
        using var hanging = new ManualResetEventSlim();
        World.Intercept = request =>
        {
            if (request.Path != AddScore || hanging.IsSet)
            {
                return null;
            }

            hanging.Set();
            return Reply.Never;
        };
        World.Time.WaitsForBackgroundWork = false;
        bool MayGoOn() => hanging.IsSet || !World.Time.Loop.HasBackgroundWork;
        World.Time.RunUntil(() => SpinWait.SpinUntil(MayGoOn, TimeSpan.FromMinutes(1)) && hanging.IsSet, seconds: 32);

        World.OutlastTheTimeout();
        World.Time.Run(61);

        Assert.Equal(5, ScoreOf(alice));
    }

    [Theory]
    [OnBothEngines]
    public void AScoreWhosePostIsCancelledAfterItArrivedCountsOnce(DatabaseEngine engine)
    {
        On(engine);
        var alice = LogIn();
        using var arrived = new ManualResetEventSlim();
        using var answer = new ManualResetEventSlim();
        World.Intercept = request =>
        {
            if (request.Path == AddScore && !arrived.IsSet)
            {
                arrived.Set();
                answer.Wait(TimeSpan.FromMinutes(1));
            }

            return null;
        };
        using var giveUp = new CancellationTokenSource();
        World.Time.WaitsForBackgroundWork = false;
        _ = alice.Board.IncreaseScoreAsync(5, giveUp.Token);
        bool MayGoOn() => arrived.IsSet || !World.Time.Loop.HasBackgroundWork;
        World.Time.RunUntil(() => SpinWait.SpinUntil(MayGoOn, TimeSpan.FromMinutes(1)) && arrived.IsSet, seconds: 5);

        giveUp.Cancel();
        World.Time.Run(1);
        answer.Set();
        World.Time.WaitsForBackgroundWork = true;
        World.Time.Run(61);

        // Where calls run side by side, the post that nobody waits for any more may still be on its way into the database.
        SpinWait.SpinUntil(() => World.Server.Database.Scalar<long>($"SELECT COUNT(*) FROM scores") > 0, TimeSpan.FromMinutes(1));
        Assert.Equal(5, ScoreOf(alice));
        Assert.Single(World.RequestsTo(AddScore));
    }

    [Theory]
    [OnBothEngines(29, 3)]
    [OnBothEngines(31, 1)]
    public void AQueuedTeamScoreOutlivesARestartForHalfAnHourAtMost(DatabaseEngine engine, int minutes, double arrives)
    {
        On(engine);
        var alice = new Player(World);
        Ok(alice.Found());
        Ok(alice.Board.IncreaseTeamScoreAsync(1, 50, default));
        World.Intercept = _ => Reply.Status(503);
        Error(alice.Board.IncreaseTeamScoreAsync(2, 51, default));

        World.Time.Now += TimeSpan.FromMinutes(minutes);
        World.Intercept = null;
        alice = new Player(World);
        World.Time.Run(31);

        Assert.Equal(arrives, Ok(alice.Board.GetTeamStatusAsync(null, default)).Score);
    }

    [Theory]
    [OnBothEngines]
    public void AQueuedScoreIsNeverPostedForAnotherPlayer(DatabaseEngine engine)
    {
        On(engine);
        WithAQueuedScore();
        World.Intercept = null;
        var other = new Player(World, beforeBuild: device => device.Get<UserDelegateManager>().GetUserGameIdFunc = () => "someone else");
        ScoreOf(other);
        World.Time.Run(31);
        Assert.Equal(0, ScoreOf(other));
    }

    [Theory]
    [OnBothEngines]
    public void OfSeveralSeasonsOnlyThoseNotPostedAreQueued(DatabaseEngine engine)
    {
        On(engine);
        var alice = LogIn();
        var network = alice.Device.Get<LeaderboardServiceBuilder>().LeaderboardNetworkService;
        World.Intercept = request => request.Text.Contains("\"sid\":7") ? Reply.Status(500) : null;
        Assert.ThrowsAny<Exception>(() => World.Await(network.AddScoreAsync(Device.GameId, [5, 7, 9], 3, default)));
        Assert.Throws<ArgumentOutOfRangeException>(() => World.Await(network.AddScoreAsync(Device.GameId, [5], -1, default)));

        World.Intercept = null;
        World.Time.Run(61);
        Assert.Equal(["5", "7", "7", "9"], World.RequestsTo(AddScore).Select(request => request.Query["tag_season_id"]));
    }

    [Theory]
    [OnBothEngines]
    public void AWaiterThatGivesUpLeavesTheRunningCallsFlagSet(DatabaseEngine engine)
    {
        On(engine);
        var flag = new BusyFlag(World.Time.Loop);
        var running = new TaskCompletionSource<int>();
        using var patience = new CancellationTokenSource();
        _ = flag.RunAsync(() => running.Task, default);
        var quitter = flag.RunAsync(() => Task.FromResult(2), patience.Token);
        var next = flag.RunAsync(() => Task.FromResult(3), default);

        patience.Cancel();
        World.Time.Step(3);
        Assert.True(quitter.IsCanceled && !next.IsCompleted);
        running.SetException(new TimeoutException());
        Assert.Equal(3, World.Await(next));
    }

    private double ScoreOf(Player player) => Ok(player.Board.GetUserStatusAsync(null, default)).Score;

    private Player LogIn()
    {
        var player = new Player(World);
        SeasonId(player, LeaderboardType.Individual);
        return player;
    }

    private double[] QueuedOnDisk(Player player)
    {
        using var entered = World.Time.Loop.Enter();
        // A reader of the file that never writes it.
        var queued = (CacheConfig<AddScoreInfo>)LeaderboardCacheConfigs.AddScoreRetryCacheConfig(isProduction: true);
        var config = queued with { SaveInterval = null };
        var queue = CacheBuilder<AddScoreInfo>.Build(config, player.Device.Get<Common.IO.IIoService>());
        return [.. queue.GetRawItemsDeepCopy().Select(item => item.Score)];
    }

    private Player WithAQueuedScore()
    {
        var player = LogIn();
        World.Intercept = _ => Reply.Status(503);
        Error(player.Board.IncreaseScoreAsync(5, default));
        return player;
    }
}
