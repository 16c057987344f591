using System.IO.Compression;
using Platform.Network;
using Server.Http;
using Tavrel.Analytics.Loops;

namespace Analytics.Tests;

public sealed class DeliveryTests
{
    [Theory]
    [InlineData(38)]
    [InlineData(30)]
    [InlineData(18)]
    [InlineData(1)]
    [InlineData(-1)]
    public void Batches_recorded_offline_arrive_once_after_a_restart_whatever_is_left_of_the_preferences(int bytesLeft)
    {
        using var world = new AnalyticsWorld { Reachability = NetworkReachability.NotReachable };
        var logger = world.Start();
        foreach (var name in new[] { "a", "b", "c" })
        {
            logger.CustomEvent(name, userAction: true);
            world.Time.Run(3);
        }

        world.Stop();
        var preferences = world.Folder.PathOf("ia_prefs.dat");
        var stored = File.ReadAllBytes(preferences);
        File.Delete(preferences);
        if (bytesLeft >= 0)
        {
            File.WriteAllBytes(preferences, stored[..bytesLeft]);
        }

        world.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        world.Start().CustomEvent("d", userAction: true);
        world.Time.Run(19);

        Assert.Equal(["d", "c", "b", "a"], world.ReceivedCustomEvents);
        Assert.Equal(world.Received.Count, world.Requests.Count);
    }

    [Fact]
    public void Pausing_on_any_frame_loses_and_repeats_nothing()
    {
        using var world = new AnalyticsWorld();
        var logger = world.Start();
        var recorded = new List<string>();
        for (var frames = 1; frames < 240; frames += frames is > 25 and < 40 or > 150 and < 190 ? 1 : 13)
        {
            recorded.Add($"{frames:D3}{new string('x', 1600)}");
            logger.CustomEvent(recorded[^1], userAction: true);
            world.Time.Step(frames);
            world.Time.Loop.SetPaused(true);
            world.Time.Loop.SetPaused(false);
        }

        world.Time.Run(120);

        Assert.Equal(recorded, world.ReceivedCustomEvents.Order());
        Assert.Empty(world.Logged);
    }

    [Fact]
    public void An_outage_gets_one_log_line_and_costs_no_batch()
    {
        using var world = new AnalyticsWorld { Outage = Reply.Status(500) };
        world.Start().CustomEvent("kept", userAction: true);
        world.Time.Run(60);
        Assert.StartsWith("[Orvane] - Upload failed 500", Assert.Single(world.Logged));

        world.Outage = null;
        world.Time.Run(10);

        Assert.Equal(["kept"], world.ReceivedCustomEvents);
    }

    [Fact]
    public void A_closed_batch_that_cannot_be_written_is_sent_from_memory()
    {
        using var world = new AnalyticsWorld();
        File.WriteAllText(world.Folder.PathOf("20200"), "not a folder");

        world.Start().CustomEvent("saved", userAction: true);
        world.Time.Run(4);

        Assert.Equal("1", Assert.Single(world.Requests).Query["f"]);
        Assert.True(Assert.Single(world.Received).DeviceStatus.DiskErrorReported);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Preferences_that_cannot_be_written_are_reported_with_the_batch(bool diskFull)
    {
        using var world = new AnalyticsWorld();
        if (diskFull)
        {
            // The file opens, and its fields fail as they reach the disk.
            File.CreateSymbolicLink(world.Folder.PathOf("ia_prefs.dat"), "/dev/full");
        }
        else
        {
            Directory.CreateDirectory(world.Folder.PathOf("ia_prefs.dat"));
        }

        world.Start().CustomEvent("played", userAction: true);
        world.Time.Run(4);

        Assert.True(Assert.Single(world.Received).DeviceStatus.DiskErrorReported);
        Assert.Contains(world.Logged, line => line.Contains("Preferences - Write failed", StringComparison.Ordinal));
    }

    [Fact]
    public void Old_schemas_are_sent_while_damaged_files_and_those_beyond_a_thousand_are_dropped()
    {
        using var world = new AnalyticsWorld { UniqueIdentifier = "cd9e459ea708a948d5c2f5a6ca8838cf" };
        byte[] guid = [.. Enumerable.Range(0, 16).Select(index => (byte)(index * 0x11))];
        File.WriteAllBytes(
            world.Folder.PathOf("ia_prefs.dat"), [1, 0, .. guid, .. BitConverter.GetBytes(1500L), .. BitConverter.GetBytes(0L)]);
        File.WriteAllBytes(world.BatchPath(499, ""), Gzip("too old"));
        File.WriteAllBytes(world.BatchPath(600, ""), Gzip("old"));
        File.WriteAllBytes(world.BatchPath(700, ""), Gzip("cut short")[..^6]);

        world.Start();
        world.Time.RunUntil(() => world.Requests.Count == 2);
        world.Time.Run(1);

        Assert.Equal(
            [("1500", "2.2.0"), ("600", "1.0.0")],
            world.Requests.Select(request => (request.Query["b"], request.Headers["Schema-Version"])));
        Assert.Contains("FB-33221100554477668899aabbccddeeff", System.Text.Encoding.ASCII.GetString(world.Server.Events.Batches()[0]));
        Assert.StartsWith("[Orvane] - File corrupted", Assert.Single(world.Logged));
        Assert.Empty(Directory.GetFiles(world.Folder.Path, "*.bin"));
    }

    [Theory]
    [InlineData(AnalyticsWorld.ApiKey, 100, true, 200)]
    [InlineData("another key", 100, true, 401)]
    [InlineData(AnalyticsWorld.ApiKey, 100, false, 400)]
    [InlineData(AnalyticsWorld.ApiKey, 5_000_000, true, 400)]
    public void The_service_checks_key_packing_and_size(string key, int length, bool packed, int status)
    {
        using var world = new AnalyticsWorld();
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{world.Server.Url}/v1/event")
        {
            Headers = { { "Api-Key", key } },
            Content = new ByteArrayContent(packed ? Gzip(new string('x', length)) : new byte[length]),
        };

        Assert.Equal(status, (int)client.Send(request).StatusCode);
        Assert.Equal(status == 200 ? 1 : 0, world.Server.Events.Batches().Count);
    }

    [Theory]
    [InlineData(3000, TaskRhythmTarget.Fast, 2500)]
    [InlineData(504, TaskRhythmTarget.Fast, 500)]
    [InlineData(500, TaskRhythmTarget.CruisingSpeed, 1400)]
    [InlineData(6400, TaskRhythmTarget.Error, 11120)]
    [InlineData(9000, TaskRhythmTarget.NotApplicable, 500)]
    public void The_pace_eases_towards_its_target(int delay, TaskRhythmTarget result, int next) =>
        Assert.Equal(next, new AdaptivePace(3000, 500, 5000, 30_000).Next(delay, result));

    private static byte[] Gzip(string text)
    {
        var packed = new MemoryStream();
        using (var writer = new StreamWriter(new GZipStream(packed, CompressionLevel.Fastest)))
        {
            writer.Write(text);
        }

        return packed.ToArray();
    }
}
