using Server;

namespace StandIns;

public sealed record HostOptions(string DataDirectory)
{
    /// <summary>The system's language, in two letters. It rules until the player picks one.</summary>
    public string Locale { get; init; } = "en";

    public int Seed { get; init; }

    public bool Offline { get; init; }

    public Func<ServerOptions, ServerOptions> ConfigureServer { get; init; } = options => options;

    /// <summary>
    /// Shows an address in the system's browser or mail program, and tells whether it could. Without a window nothing opens.
    /// </summary>
    public Func<string, bool> OpenUrl { get; init; } = _ => true;

    /// <summary>The host's own answers to platform contracts. They replace the stand-ins.</summary>
    public Action<Binder>? Bind { get; init; }
}
