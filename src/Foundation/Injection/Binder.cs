using System.Diagnostics.CodeAnalysis;
using System.Threading.Channels;
using Autofac;
using Autofac.Builder;

namespace Foundation;

/// <summary>
/// What an installer fills a context with. Every binding is one instance, which the context disposes when it ends. A later binding
/// of a contract replaces an earlier one; <c>IEnumerable&lt;T&gt;</c> gives them all and <c>Lazy&lt;T&gt;</c> breaks a cycle.
/// </summary>
public sealed class Binder
{
    private readonly ContainerBuilder builder;
    private readonly Context context;

    /// <summary>What a bound type keeps in the trimmed native program: the constructors and properties that make it.</summary>
    public const DynamicallyAccessedMemberTypes Bound = DynamicallyAccessedMemberTypes.PublicConstructors | DynamicallyAccessedMemberTypes.PublicProperties;

    internal Binder(ContainerBuilder builder, Context context)
    {
        this.builder = builder;
        this.context = context;
    }

    /// <summary>The enclosing context, which is already running.</summary>
    public Context Parent => context.Parent ?? throw new InvalidOperationException("The outermost context has no parent.");

    public void Install<TInstaller>() where TInstaller : IInstaller, new() => new TInstaller().Install(this);

    /// <summary>Binds a controller under its type and all its interfaces, created when the context starts.</summary>
    public void BindController<[DynamicallyAccessedMembers(Bound | DynamicallyAccessedMemberTypes.Interfaces)] T>() where T : class => Bind(typeof(T), lazy: false, typeof(T).GetInterfaces());

    /// <summary>Binds a stream under its type and all its interfaces, created when the context starts.</summary>
    public void BindStream<[DynamicallyAccessedMembers(Bound | DynamicallyAccessedMemberTypes.Interfaces)] T>() where T : class => BindController<T>();

    public void Bind<[DynamicallyAccessedMembers(Bound)] T>() where T : class => Bind(typeof(T), lazy: false);

    public void Bind<TContract, [DynamicallyAccessedMembers(Bound)] T>() where T : class, TContract => Bind(typeof(T), lazy: false, typeof(TContract));

    public void Bind<TFirst, TSecond, [DynamicallyAccessedMembers(Bound)] T>() where T : class, TFirst, TSecond =>
        Bind(typeof(T), lazy: false, typeof(TFirst), typeof(TSecond));

    public void Bind<TFirst, TSecond, TThird, [DynamicallyAccessedMembers(Bound)] T>() where T : class, TFirst, TSecond, TThird =>
        Bind(typeof(T), lazy: false, typeof(TFirst), typeof(TSecond), typeof(TThird));

    public void BindLazy<[DynamicallyAccessedMembers(Bound)] T>() where T : class => Bind(typeof(T), lazy: true);

    public void BindLazy<TContract, [DynamicallyAccessedMembers(Bound)] T>() where T : class, TContract => Bind(typeof(T), lazy: true, typeof(TContract));

    /// <summary>Binds a type under itself and the contracts. One that is <see cref="IInitializable"/> is never lazy.</summary>
    public void Bind([DynamicallyAccessedMembers(Bound)] Type type, bool lazy, params Type[] contracts) =>
        Bind(type, services => ServiceActivator.Create(type, services, context), lazy && !type.IsAssignableTo(typeof(IInitializable)), contracts);

    /// <summary>Binds what <paramref name="create"/> makes. It is initialised only when it is not lazy.</summary>
    public void BindFactory<T>(Func<Context, T> create, bool lazy = true, params Type[] contracts) where T : class =>
        Bind(typeof(T), _ => create(context), lazy, contracts);

    /// <summary>Runs <paramref name="begin"/> as the context starts, in binding order, and disposes the result as it ends.</summary>
    public void BindAction(Func<Context, IDisposable> begin) => context.CreateAtStart(() => context.Own(begin(context)));

    /// <summary>Binds a section of the settings, read into a record.</summary>
    public void BindSettings<T>(string section) where T : class => BindFactory(owner => owner.Resolve<Settings>().Get<T>(section));

    /// <summary>The exception to one instance for each binding: whoever asks gets a new one, and owns it.</summary>
    public void BindTransient<[DynamicallyAccessedMembers(Bound)] T>() where T : class =>
        builder.Register(services => (T)ServiceActivator.Create(typeof(T), services, context)).InstancePerDependency().ExternallyOwned();

    /// <summary>Gives another name to a service, or to a part of one, without owning it.</summary>
    public void BindAlias<T>(Func<Context, T> find) where T : class => builder.Register(_ => find(context)).ExternallyOwned();

    /// <summary>Binds an object that exists already. The context neither initialises nor disposes it.</summary>
    public void BindInstance<T>(T instance) where T : class => builder.RegisterInstance(instance).ExternallyOwned();

    /// <summary>Binds an object under an identifier, for <see cref="Context.Resolve{T}(string)"/>.</summary>
    public void BindInstance<T>(T instance, string id) where T : class => builder.RegisterInstance(instance).Named<T>(id).ExternallyOwned();

    /// <summary>Binds the writer and the reader of an unbounded channel with a single consumer.</summary>
    public void BindChannel<T>()
    {
        // Synchronous continuations keep the hand-over off the thread pool, which a virtual clock would outrun.
        var channel = Channel.CreateUnbounded<T>(new() { SingleReader = true, AllowSynchronousContinuations = true });
        BindInstance(channel.Writer);
        BindInstance(channel.Reader);
    }

    private void Bind(Type type, Func<IComponentContext, object> create, bool lazy, Type[] contracts)
    {
        var registration = RegistrationBuilder.ForDelegate(type, (services, _) => context.Own(create(services)))
            .As([type, .. contracts.Where(contract => contract != type)])
            .SingleInstance()
            .ExternallyOwned();
        builder.RegisterComponent(registration.CreateRegistration());
        if (!lazy)
        {
            context.CreateAtStart(() => context.Resolve(type));
        }
    }
}
