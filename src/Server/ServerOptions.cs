namespace Server;

public sealed record ServerOptions
{
    /// <summary>The folder of the database. Without one, the world lives in memory and ends with the server.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>A PostgreSQL connection string. With one, the world lives in that database, which other servers may share.</summary>
    public string? ConnectionString { get; init; }

    /// <summary>Addresses to listen on, separated by semicolons. Port 0 takes a free one.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The key that analytics uploads must carry. Without one, none is taken.</summary>
    public string? AnalyticsApiKey { get; init; }

    /// <summary>Fills groups and the team list with computer players.</summary>
    public bool Rivals { get; init; }

    /// <summary>
    /// Names the account behind a provider's sign-in token. No provider can be asked from here, so by default none passes.
    /// </summary>
    public Func<Users.Provider, string, string?> VerifyProviderToken { get; init; } = (_, _) => null;

    /// <summary>The key that an operator's message must carry. Without one, the server takes no message.</summary>
    public string? OperatorKey { get; init; }

    /// <summary>Promotes another game of ours to every game that asks.</summary>
    public bool CrossPromotion { get; init; }

    /// <summary>The share of players, in percent, that the promotion is meant for.</summary>
    public float CrossPromotionAudience { get; init; } = 100;

    /// <summary>The version-policy file of each application, by its identifier.</summary>
    public IReadOnlyDictionary<string, string> VersionPolicies { get; init; } = new Dictionary<string, string>();

    /// <summary>Takes the server's error lines, on any thread.</summary>
    public Action<string> LogError { get; init; } = Console.Error.WriteLine;
}
