namespace EventManager;

/// <summary>
/// A value of the clock that is worked out again every second, but only while somebody watches it: a screen without a countdown
/// keeps no timer running. Read while nobody watches, it is worked out at once.
/// </summary>
public sealed class Countdown<T>(Func<T> compute, T empty) : Observable<T>, IDisposable
{
    private static readonly TimeSpan Second = TimeSpan.FromSeconds(1);

    private readonly ReactiveProperty<T> latest = new(empty);
    private int watchers;
    private IDisposable? ticking;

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

    /// <summary>Works the value out now; watchers hear of it only when it changed.</summary>
    public void Recompute() => latest.Value = compute();

    public void Dispose()
    {
        ticking?.Dispose();
        ticking = null;
        latest.Dispose();
    }

    protected override IDisposable SubscribeCore(Observer<T> observer)
    {
        if (watchers++ == 0)
        {
            Recompute();
            ticking = Observable.Interval(Second).Subscribe(_ => Recompute());
        }

        var subscription = latest.Subscribe(observer.OnNext, observer.OnErrorResume, observer.OnCompleted);
        return R3.Disposable.Create(() =>
        {
            subscription.Dispose();
            if (--watchers == 0)
            {
                ticking?.Dispose();
                ticking = null;
            }
        });
    }
}
