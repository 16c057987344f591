using System.IO.Compression;
using Google.FlatBuffers;
using Server.Http;
using Tavrel.Analytics.Data;
using NetworkReachability = Platform.Network.NetworkReachability;

namespace Analytics.Tests;

/// <summary>The loops that save, close and send batches meet on the same files: whatever overlaps, each event arrives once.</summary>
public sealed class BatchRaceTests
{
    [Fact]
    public void An_event_recorded_while_its_batch_is_being_written_reaches_the_file_at_the_next_save()
    {
        using var world = new AnalyticsWorld { Reachability = NetworkReachability.NotReachable };
        var logger = world.Start();
        logger.CustomEvent("first", userAction: true);
        var file = world.BatchPath(1);

        // The frame in which a save has written the file; what that save's end does comes in the next frame.
        for (var frames = 0; !File.Exists(file); frames++)
        {
            Assert.True(frames < 120, "The first event was never saved.");
            world.Time.Step();
            world.Time.WaitForBackgroundWork();
        }

        logger.CustomEvent("during the write", userAction: true);
        world.Time.Run(1.2);

        Assert.Equal(["first", "during the write"], EventsIn(file));
    }

    [Fact]
    public void A_closed_batch_whose_upload_is_cancelled_by_a_pause_is_kept_and_arrives_once()
    {
        using var world = new AnalyticsWorld();
        using var reached = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        world.Outage = null;
        var logger = world.Start();
        world.Server.Api.Intercept = request =>
        {
            world.Requests.Add(request);
            if (!reached.IsSet)
            {
                reached.Set();
                release.Wait(TimeSpan.FromMinutes(1));
                return Reply.Dropped;
            }

            return null;
        };
        logger.CustomEvent("kept", userAction: true);

        // The batch closes after a few seconds and its upload begins, which the server holds.
        world.Time.WaitsForBackgroundWork = false;
        bool MayGoOn() => reached.IsSet || !world.Time.Loop.HasBackgroundWork;
        world.Time.RunUntil(() => SpinWait.SpinUntil(MayGoOn, TimeSpan.FromMinutes(1)) && reached.IsSet, seconds: 10);
        logger.Disable();
        world.Time.Run(1);
        release.Set();
        world.Time.WaitsForBackgroundWork = true;
        Assert.Single(Directory.GetFiles(world.Folder.PathOf("20200"), "*.bin"));

        logger.Enable();
        world.Time.Run(10);

        Assert.Equal(["kept"], world.ReceivedCustomEvents);
        Assert.Empty(Directory.GetFiles(world.Folder.PathOf("20200"), "*.bin"));
    }

    [Fact]
    public void A_batch_that_closes_while_the_one_before_is_being_sent_waits_its_turn()
    {
        using var world = new AnalyticsWorld();
        using var reached = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var logger = world.Start();
        world.Server.Api.Intercept = request =>
        {
            world.Requests.Add(request);
            if (!reached.IsSet)
            {
                reached.Set();
                release.Wait(TimeSpan.FromMinutes(1));
            }

            return null;
        };
        logger.CustomEvent("one", userAction: true);
        world.Time.WaitsForBackgroundWork = false;
        bool MayGoOn() => reached.IsSet || !world.Time.Loop.HasBackgroundWork;
        world.Time.RunUntil(() => SpinWait.SpinUntil(MayGoOn, TimeSpan.FromMinutes(1)) && reached.IsSet, seconds: 10);

        // While the first upload is held, the next batch fills and closes.
        foreach (var name in new[] { "two", "three" })
        {
            logger.CustomEvent(name, userAction: true);
            world.Time.Run(6);
        }

        release.Set();
        world.Time.WaitsForBackgroundWork = true;
        world.Time.Run(30);

        Assert.Equal(["one", "three", "two"], world.ReceivedCustomEvents.Order());
        Assert.Equal(world.Received.Count, world.Requests.Count);
        Assert.Empty(world.Logged);
    }

    [Fact]
    public void A_closed_batch_whose_write_finds_the_file_lock_taken_is_sent_from_memory_once()
    {
        using var world = new AnalyticsWorld { FileLockTimeout = TimeSpan.Zero };
        var logger = world.Start();
        logger.CustomEvent("written", userAction: true);
        world.Time.RunUntil(() => File.Exists(world.BatchPath(1)));
        logger.CustomEvent("held", userAction: true);

        // The closing write, due a few seconds in, cannot have the lock: the batch goes out at once, with all it holds.
        lock (world.FileLock)
        {
            world.Time.RunUntil(() => world.Received.Count == 1, seconds: 10);
        }

        world.Time.Run(20);

        Assert.Equal(["written", "held"], world.ReceivedCustomEvents);
        Assert.Equal(["1"], world.Requests.Where(request => request.Query["b"] == "1").Select(request => request.Query["f"]));
        Assert.False(File.Exists(world.BatchPath(1)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_closed_batch_that_can_be_neither_written_nor_sent_is_kept_until_it_can_be_either(bool diskFull)
    {
        using var world = new AnalyticsWorld { FileLockTimeout = TimeSpan.Zero, Outage = Reply.Status(500) };
        var logger = world.Start();
        logger.CustomEvent("written", userAction: true);
        world.Time.RunUntil(() => File.Exists(world.BatchPath(1)));
        logger.CustomEvent("held", userAction: true);
        var temporary = world.BatchPath(1) + ".tmp";
        if (diskFull)
        {
            // Every write of this batch, from its closing on, fails as it reaches the disk, which stays full.
            File.CreateSymbolicLink(temporary, "/dev/full");
            world.Time.RunUntil(() => world.Requests.Any(request => request.Query["f"] == "1"), seconds: 10);
        }
        else
        {
            // The closing write cannot have the lock; the next step that has it writes the batch while the server still fails.
            lock (world.FileLock)
            {
                world.Time.RunUntil(() => world.Requests.Any(request => request.Query["f"] == "1"), seconds: 10);
            }
        }

        logger.CustomEvent("next", userAction: true);
        world.Time.Run(20);
        if (!diskFull)
        {
            Assert.Equal(["written", "held"], EventsIn(world.BatchPath(1)));
        }

        world.Outage = null;
        world.Time.Run(30);

        Assert.Equal(["held", "next", "written"], world.ReceivedCustomEvents.Order());
        Assert.Distinct(world.Received.Select(batch => batch.BatchIndex));
    }

    [Fact]
    public void The_sender_leaves_alone_a_closed_batch_whose_closing_has_not_ended()
    {
        using var world = new AnalyticsWorld { Reachability = NetworkReachability.NotReachable, FileLockTimeout = TimeSpan.Zero };
        using var reached = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        world.Start().CustomEvent("first", userAction: true);
        world.Time.RunUntil(() => File.Exists(world.BatchPath(1)));

        // A new run leaves batch 1 behind as final, and records into batch 2, whose first write is long before its closing.
        var logger = world.Start();
        logger.CustomEvent("old", userAction: true);
        world.Time.RunUntil(() => File.Exists(world.BatchPath(2)));
        logger.CustomEvent("new", userAction: true);

        // Batch 2 closes while the lock is taken, so its closing is the upload from memory, which the server holds.
        world.Server.Api.Intercept = request =>
        {
            world.Requests.Add(request);
            if (!reached.IsSet)
            {
                reached.Set();
                release.Wait(TimeSpan.FromMinutes(1));
            }

            return null;
        };
        world.Time.WaitsForBackgroundWork = false;
        lock (world.FileLock)
        {
            world.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
            bool MayGoOn() => reached.IsSet || !world.Time.Loop.HasBackgroundWork;
            world.Time.RunUntil(() => SpinWait.SpinUntil(MayGoOn, TimeSpan.FromMinutes(1)) && reached.IsSet, seconds: 20);
        }

        // Meanwhile the sender takes the newest batch that is final: 1, not 2, whose file still holds its older content. Each frame
        // gives that request a moment to arrive, so that game time stays well short of the held upload's time-out.
        world.Time.TryRunUntil(() => SpinWait.SpinUntil(() => world.Requests.Count == 2, TimeSpan.FromMilliseconds(50)), seconds: 20);
        Assert.Equal(["1", "2"], world.Requests.Select(request => request.Query["b"]).Order());
        release.Set();
        world.Time.WaitsForBackgroundWork = true;
        world.Time.Run(20);

        Assert.Equal(["first", "new", "old"], world.ReceivedCustomEvents.Order());
        Assert.Equal(world.Received.Count, world.Requests.Count);
        Assert.False(File.Exists(world.BatchPath(1)) || File.Exists(world.BatchPath(2)));
    }

    private static List<string> EventsIn(string file)
    {
        using var unpacked = new MemoryStream();
        using (var gzip = new GZipStream(File.OpenRead(file), CompressionMode.Decompress))
        {
            gzip.CopyTo(unpacked);
        }

        return [.. Batch.GetRootAsBatch(new ByteBuffer(unpacked.ToArray())).UnPack().CustomEvents.Select(custom => custom.Name)];
    }
}
