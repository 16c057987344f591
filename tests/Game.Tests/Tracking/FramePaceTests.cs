using Tavrel.Performance;

namespace Game.Tests.Tracking;

public sealed class FramePaceTests
{
    [Fact]
    public void AFrameOnALimitFallsInTheBetterBin()
    {
        float[] frames = [1f / 59, 1f / 58, 1f / 29, 1f / 19, 0.5f, 1f / 14];

        var sample = frames.Aggregate(default(FramePaceController.Data), (sum, frame) => sum.With(frame));

        Assert.Equal(new(UltraLow: 1, Low: 1, MediumLow: 1, Acceptable: 2, Perfect: 1, Max: 0.5f, sample.Duration), sample);
    }

    [Fact]
    public void ASampleSurvivesAPauseButNotAStop()
    {
        using var time = new VirtualTime();
        using var pace = new FramePaceController(time.Loop);
        List<FramePaceController.Data> samples = [];
        pace.Initialize();
        pace.Subscribe(samples.Add);

        (Action Step, double Seconds)[] script = [(pace.Resume, 30), (pace.Start, 15), (pace.Stop, 30), (pace.Start, 15), (pace.Pause, 30)];
        foreach (var (step, seconds) in script)
        {
            step();
            time.Run(seconds);
        }

        Assert.Empty(samples);
        pace.Resume();
        time.Run(26);
        Assert.Equal(2, samples.Count);
        Assert.All(samples, sample => Assert.InRange(sample.Perfect, 1200, 1201));
    }

    [Fact]
    public void TheLoadWatchCountsGameTimeAndReportsOnce()
    {
        using var time = new VirtualTime();
        using var watch = new LoadGameController(time.Loop);
        List<long> reports = [];
        watch.Initialize();
        watch.Subscribe(reports.Add);

        time.Loop.TimeScale = 0.5f;
        foreach (var step in new[] { watch.Pause, watch.Resume, watch.Stop, watch.Stop })
        {
            time.Run(1);
            step();
        }

        Assert.InRange(Assert.Single(reports), 990, 1010);
        Assert.Equal(reports[0], watch.GetMsValue());
    }
}
