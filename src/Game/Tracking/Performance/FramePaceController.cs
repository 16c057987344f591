namespace Tavrel.Performance;

public interface IFramePace
{
    /// <summary>Frames are not counted until <see cref="Resume"/>; the sample in progress survives.</summary>
    void Pause();

    void Resume();

    /// <summary>Drops the sample in progress.</summary>
    void Stop();

    /// <summary>Frames count from here on; those of loading say nothing about play.</summary>
    void Start();
}

/// <summary>Sorts frames by how long they took, and publishes a sample for every twenty seconds of them.</summary>
public sealed class FramePaceController(FrameLoop loop)
    : AbstractController<FramePaceController>, IFramePace, IStream<FramePaceController.Data>
{
    public const float BatchDuration = 20;

    private readonly Subject<Data> samples = new();
    private Data sample;
    private bool paused;

    public bool Started { get; private set; }

    public Observable<Data> Values => samples;

    public void Pause() => paused = true;

    public void Resume() => paused = false;

    public void Stop() => (Started, sample) = (false, default);

    public void Start() => Started = true;

    protected override void InitializeController() => loop.Update.Subscribe(CountFrame).AddTo(Disposable);

    private void CountFrame()
    {
        if (!Started || paused)
        {
            return;
        }

        sample = sample.With(loop.UnscaledDeltaTime);
        if (sample is { Duration: >= BatchDuration } complete)
        {
            sample = default;
            samples.OnNext(complete);
        }
    }

    /// <summary>How many frames fell in each bin, with the longest frame and the sum of them all in seconds.</summary>
    public readonly record struct Data(int UltraLow, int Low, int MediumLow, int Acceptable, int Perfect, float Max, float Duration)
    {
        public int Total => UltraLow + Low + MediumLow + Acceptable + Perfect;

        public float Avg => Duration / Total;

        /// <summary>This sample with one more frame.</summary>
        public Data With(float seconds)
        {
            var timed = this with { Max = Math.Max(Max, seconds), Duration = Duration + seconds };
            return seconds switch
            {
                <= 1f / 59 => timed with { Perfect = Perfect + 1 },
                <= 1f / 29 => timed with { Acceptable = Acceptable + 1 },
                <= 1f / 19 => timed with { MediumLow = MediumLow + 1 },
                <= 1f / 14 => timed with { Low = Low + 1 },
                _ => timed with { UltraLow = UltraLow + 1 },
            };
        }

        public override string ToString() =>
            $"Count: {Total}, UltraLow: {UltraLow}, Low: {Low}, MediumLow: {MediumLow}, Acceptable: {Acceptable}, "
            + $"Perfect: {Perfect}, , Max: {Max}";
    }
}
