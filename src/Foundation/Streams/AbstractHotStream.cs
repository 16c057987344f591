namespace Foundation;

/// <summary>A stream whose subclass describes the source. It is connected from initialisation until disposal.</summary>
public abstract class AbstractHotStream<T> : AbstractController, IStream<T>
{
    private readonly ISubject<T> subject;

    protected AbstractHotStream() : this(new Subject<T>())
    {
    }

    private protected AbstractHotStream(ISubject<T> subject) => this.subject = subject;

    public Observable<T> Values => (Observable<T>)subject;

    protected abstract Observable<T> Describe();

    protected override void InitializeController() => Describe()
        .Do(value => StreamTraffic.Log(this, value))
        .Subscribe(subject.OnNext, subject.OnErrorResume, subject.OnCompleted)
        .AddTo(Disposable);
}

/// <summary>A hot stream that gives late subscribers its last value.</summary>
public abstract class AbstractReplayLastStream<T>() : AbstractHotStream<T>(new ReplaySubject<T>(1));
