using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using Autofac;

namespace Foundation;

/// <summary>
/// Makes a service from its widest constructor and its <c>required</c> properties. The container's own activator compiles code for
/// every bound type, which slows the launch and never pays off for objects that are made once.
/// </summary>
internal static class ServiceActivator
{
    public static object Create([DynamicallyAccessedMembers(Binder.Bound)] Type type, IComponentContext services)
    {
        var constructor = type.GetConstructors().MaxBy(candidate => candidate.GetParameters().Length)
            ?? throw new InvalidOperationException($"{type.Name} has no public constructor.");
        var arguments = Array.ConvertAll(constructor.GetParameters(), parameter => parameter.HasDefaultValue
            ? services.ResolveOptional(parameter.ParameterType) ?? parameter.DefaultValue
            : services.Resolve(parameter.ParameterType));
        var service = constructor.Invoke(BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);

        foreach (var property in type.GetProperties().Where(IsRequired))
        {
            property.SetValue(service, services.Resolve(property.PropertyType));
        }

        return service;
    }

    private static bool IsRequired(PropertyInfo property) => property.IsDefined(typeof(RequiredMemberAttribute), inherit: false);
}
