using Autofac;

namespace Foundation;

/// <summary>
/// The services of the project, of a scene or of a loaded view. What a context lacks it takes from its parent. A service may inject
/// the context it is bound in.
/// </summary>
public sealed class Context : IDisposable
{
    private readonly ILifetimeScope scope;
    private readonly List<Func<object?>> createdAtStart = [];
    private readonly List<IDisposable> owned = [];
    private readonly List<Context> children = [];
    private readonly CancellationTokenSource lifetime = new();
    private readonly List<Type> madeByReflection = [];

    /// <summary>Makes the outermost context. Nothing in it runs before <see cref="Start"/>.</summary>
    public Context(Action<Binder> install) : this(null, install)
    {
    }

    private Context(Context? parent, Action<Binder> install)
    {
        Parent = parent;
        if (parent == null)
        {
            var builder = new ContainerBuilder();
            Fill(builder);
            scope = builder.Build();
        }
        else
        {
            scope = parent.scope.BeginLifetimeScope(Fill);
            parent.children.Add(this);
        }

        void Fill(ContainerBuilder builder)
        {
            var binder = new Binder(builder, this);
            binder.BindInstance(this);
            install(binder);
        }
    }

    public Context? Parent { get; }

    /// <summary>The services of the whole run that had no factory written by the compiler, and were made by reflection, in order.</summary>
    public IReadOnlyList<Type> MadeByReflection => Parent?.MadeByReflection ?? madeByReflection;

    /// <summary>Cancelled when the context ends.</summary>
    public CancellationToken Lifetime => lifetime.Token;

    /// <summary>Makes a context inside this one, to be started by the caller. It ends when this one does, at the latest.</summary>
    public Context CreateChild(Action<Binder> install) => new(this, install);

    /// <summary>Creates the non-lazy services, then initialises them in binding order. One that fails is logged; the rest go on.</summary>
    public Context Start()
    {
        List<object?> services = [];
        foreach (var create in createdAtStart)
        {
            Guard(() => services.Add(create()));
        }

        createdAtStart.Clear();
        foreach (var service in services.OfType<IInitializable>().Distinct())
        {
            Guard(service.Initialize);
        }

        return this;
    }

    public T Resolve<T>() where T : notnull => scope.Resolve<T>();

    public T Resolve<T>(string id) where T : notnull => scope.ResolveNamed<T>(id);

    public object Resolve(Type type) => scope.Resolve(type);

    /// <summary>The service, or null when nothing binds it.</summary>
    public T? TryResolve<T>() where T : class => scope.ResolveOptional<T>();

    /// <summary>Ends the inner contexts, then disposes the services, the last created first.</summary>
    public void Dispose()
    {
        if (lifetime.IsCancellationRequested)
        {
            return;
        }

        Guard(lifetime.Cancel);
        while (children.Count > 0)
        {
            var child = children[^1];
            children.Remove(child);
            child.Dispose();
        }

        for (var i = owned.Count - 1; i >= 0; i--)
        {
            Guard(owned[i].Dispose);
        }

        Parent?.children.Remove(this);
        scope.Dispose();
    }

    internal void CountMadeByReflection(Type type)
    {
        if (Parent is { } parent)
        {
            parent.CountMadeByReflection(type);
            return;
        }

        lock (madeByReflection)
        {
            madeByReflection.Add(type);
        }
    }

    internal void CreateAtStart(Func<object?> create) => createdAtStart.Add(create);

    internal object Own(object service)
    {
        if (service is IDisposable disposable)
        {
            owned.Add(disposable);
        }

        return service;
    }

    private static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception) when (FrameLoop.CurrentOrNull is { } loop)
        {
            loop.Log.Unhandled(exception);
        }
    }
}
