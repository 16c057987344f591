namespace Foundation;

/// <summary>A service that starts with its context, subscribes to streams, and drops its subscriptions when the context ends.</summary>
public abstract class AbstractController : IInitializable, IDisposable
{
    private readonly CancellationTokenSource lifetime = new();

    protected CompositeDisposable Disposable { get; } = [];

    /// <summary>Cancelled when the controller is disposed.</summary>
    protected CancellationToken Lifetime => lifetime.Token;

    public void Initialize() => InitializeController();

    public virtual void Dispose()
    {
        Disposable.Dispose();
        lifetime.Cancel();
    }

    protected abstract void InitializeController();
}

/// <summary>A controller that tags its log lines with its name. <typeparamref name="T"/> is the controller itself.</summary>
public abstract class AbstractController<T> : AbstractController where T : AbstractController<T>
{
    public static string Tag { get; } = $"[{typeof(T).Name}]";
}
