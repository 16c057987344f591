namespace Tracking;

/// <param name="ValidEventNames">The only events that the attribution service hears of.</param>
public sealed record SingularConfig(string SingularKey, string SingularSecret, IReadOnlyList<string> ValidEventNames)
{
    /// <summary>Without the key and the secret, so that it is safe to log.</summary>
    public override string ToString() => $"Attribution of {string.Join(", ", ValidEventNames)}";
}

public sealed class SingularEventValidator(SingularConfig config)
{
    public bool IsValidName(string name) => config.ValidEventNames.Contains(name);
}

/// <summary>Install attribution, for the whole run.</summary>
public sealed class SingularInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindController<SingularStartupController>();
        container.BindController<SingularController>();
        container.BindSettings<SingularConfig>("attribution");
        container.BindLazy<SingularEventValidator>();
    }
}
