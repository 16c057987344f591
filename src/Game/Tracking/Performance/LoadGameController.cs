namespace Tavrel.Performance;

public interface ITimeWatchLifeCycle
{
    void Pause();

    void Resume();

    void Stop();
}

/// <summary>The measured time in milliseconds, once, as the watch stops.</summary>
public interface ILoadGameStopped : IStream<long>;

/// <summary>A stopwatch in game time, which runs from its initialisation.</summary>
public sealed class LoadGameController(FrameLoop loop) : AbstractController<LoadGameController>, ITimeWatchLifeCycle, ILoadGameStopped
{
    private readonly Subject<long> stop = new();
    private bool watch = true;
    private bool running = true;
    private float seconds;

    public Observable<long> Values => stop;

    public float GetSValue() => seconds;

    public long GetMsValue() => (long)(seconds * 1000);

    public void Pause() => watch = false;

    public void Resume() => watch = true;

    public void Stop()
    {
        if (running)
        {
            running = false;
            stop.OnNext(GetMsValue());
        }
    }

    protected override void InitializeController() =>
        Observable.EveryUpdate(loop.Update).TakeUntil(stop).Where(_ => watch).Subscribe(_ => seconds += loop.DeltaTime).AddTo(Disposable);
}
