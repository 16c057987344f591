using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using Autofac;

namespace Foundation;

/// <summary>
/// Makes a service from its widest constructor and its <c>required</c> properties, with the factory that the compiler wrote for it
/// (<see cref="ServiceFactories"/>) or else by reflection. The container's own activator compiles code for every bound type, which
/// slows the launch and never pays off for objects that are made once.
/// </summary>
internal static class ServiceActivator
{
    /// <summary>
    /// The required properties that each class declares itself. Views share their base classes, whose attributes would otherwise be
    /// searched again for each of them: the native program reads attributes afresh from its metadata every time it is asked.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> DeclaredRequired = new();

    public static object Create([DynamicallyAccessedMembers(Binder.Bound)] Type type, IComponentContext services, Context context)
    {
        if (ServiceFactories.For(type) is { } factory)
        {
            return factory(new ServiceArguments(services));
        }

        context.CountMadeByReflection(type);
        // Parameters too are read afresh at each call, so they are read once for each constructor.
        var (constructor, parameters) = type.GetConstructors().Select(candidate => (candidate, candidate.GetParameters()))
            .MaxBy(candidate => candidate.Item2.Length);
        if (constructor == null)
        {
            throw new InvalidOperationException($"{type.Name} has no public constructor.");
        }

        var arguments = Array.ConvertAll(parameters, parameter => parameter.HasDefaultValue
            ? services.ResolveOptional(parameter.ParameterType) ?? parameter.DefaultValue
            : services.Resolve(parameter.ParameterType));
        var service = constructor.Invoke(BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);

        // The compiler marks the constructors of a class that has required members, its own or inherited.
        if (constructor.IsDefined(typeof(CompilerFeatureRequiredAttribute), inherit: false))
        {
            SetRequiredProperties(type, service, services);
        }

        return service;
    }

    /// <summary>
    /// Only the classes that declare required members are searched, one at a time: asking a view for all its properties at once
    /// sorts out the hundreds that it inherits, which costs more than making it.
    /// </summary>
    private static void SetRequiredProperties(
        [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)] Type? level, object service, IComponentContext services)
    {
        if (level == null)
        {
            return;
        }

        if (!DeclaredRequired.TryGetValue(level, out var required))
        {
            required = level.IsDefined(typeof(RequiredMemberAttribute), inherit: false)
                ? Array.FindAll(level.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly),
                    property => property.IsDefined(typeof(RequiredMemberAttribute), inherit: false))
                : [];
            DeclaredRequired.TryAdd(level, required);
        }

        foreach (var property in required)
        {
            property.SetValue(service, services.Resolve(property.PropertyType));
        }

        SetRequiredProperties(level.BaseType, service, services);
    }
}
