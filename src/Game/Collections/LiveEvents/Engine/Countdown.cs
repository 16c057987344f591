namespace EventManager;

/// <summary>
/// A value of the clock that is worked out again every second, but only while somebody watches it: a screen without a countdown
/// keeps no timer running. Read while nobody watches, it is worked out at once. A day or more away, it reads in days and hours:
/// a still window is then woken only when the hour of the time left changes, and the other seconds wait for a frame that
/// something else brings.
/// </summary>
public sealed class Countdown<T>(Func<T> compute, T empty, Func<T, TimeSpan> timeLeftOf) : Observable<T>, IDisposable
{
    private static readonly TimeSpan Second = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    // The hour is taken to have changed a little after it has, so that what it shows has changed too.
    private static readonly TimeSpan PastTheHour = TimeSpan.FromMilliseconds(10);

    private readonly ReactiveProperty<T> latest = new(empty);
    private int watchers;
    private IDisposable? ticking;
    private bool? wasFar;

    public T Value
    {
        get
        {
            if (watchers == 0)
            {
                Recompute();
            }

            return latest.Value;
        }
    }

    /// <summary>True while a timer runs for a watcher.</summary>
    public bool IsTicking => ticking != null;

    /// <summary>Works the value out now, as for a new end; watchers hear of it only when it changed.</summary>
    public void Recompute()
    {
        wasFar = null;
        Refresh();
    }

    public void Dispose()
    {
        StopTicking();
        latest.Dispose();
    }

    private void Refresh()
    {
        latest.Value = compute();
        if (watchers > 0)
        {
            Tick();
        }
    }

    /// <summary>Sets the beat for the time left, when it is new or has come within a day.</summary>
    private void Tick()
    {
        var left = timeLeftOf(latest.Value);
        var isFar = left >= Day;
        if (isFar == wasFar)
        {
            return;
        }

        ticking?.Dispose();
        wasFar = isFar;
        var loop = FrameLoop.Current;
        ticking = isFar
            ? R3.Disposable.Combine(
                Observable.Interval(Second, loop.GameTime.WithoutWaking).Subscribe(_ => Refresh()),
                Observable.Timer(TimeSpan.FromTicks(left.Ticks % Hour.Ticks) + PastTheHour, Hour, loop.GameTime).Subscribe(_ => Refresh()))
            : Observable.Interval(Second, loop.GameTime).Subscribe(_ => Refresh());
    }

    private void StopTicking()
    {
        ticking?.Dispose();
        (ticking, wasFar) = (null, null);
    }

    protected override IDisposable SubscribeCore(Observer<T> observer)
    {
        if (watchers++ == 0)
        {
            Recompute();
        }

        var subscription = latest.Subscribe(observer.OnNext, observer.OnErrorResume, observer.OnCompleted);
        return R3.Disposable.Create(() =>
        {
            subscription.Dispose();
            if (--watchers == 0)
            {
                StopTicking();
            }
        });
    }
}
