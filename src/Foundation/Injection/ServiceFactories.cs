using System.Collections.Concurrent;
using Autofac;

namespace Foundation;

/// <summary>
/// How to make each bound service, written by the compiler from its widest public constructor and its required properties. Without
/// it the native program reads both from its metadata for every service it makes, which was most of building a scene at launch.
/// Each assembly adds the services it binds from a module initializer, as it adds its JSON contexts; one that is not here is made by
/// reflection (<see cref="ServiceActivator"/>).
/// </summary>
public static class ServiceFactories
{
    private static readonly ConcurrentDictionary<Type, Func<ServiceArguments, object>> Factories = new();

    public static void Add<T>(Func<ServiceArguments, T> create) where T : class => Factories.TryAdd(typeof(T), create);

    internal static Func<ServiceArguments, object>? For(Type type) => Factories.GetValueOrDefault(type);
}

/// <summary>What a written factory asks of the container.</summary>
public readonly struct ServiceArguments
{
    private readonly IComponentContext services;

    internal ServiceArguments(IComponentContext services) => this.services = services;

    public T Get<T>() where T : notnull => services.Resolve<T>();

    /// <summary>For a parameter with a default: the service when something binds it, otherwise the default.</summary>
    public T Optional<T>(T fallback) => services.TryResolve(typeof(T), out var found) ? (T)found : fallback;
}
