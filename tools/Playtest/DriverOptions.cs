using System.Drawing;
using Server;
using Words;

namespace Playtest;

public sealed record DriverOptions
{
    /// <summary>Without one, the game gets an empty folder that is deleted with the driver.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The system's language.</summary>
    public Language Language { get; init; } = Language.en;

    /// <summary>The language code that the system hands over, as the window reads it; that of <see cref="Language"/> unless given.</summary>
    public string? SystemLocale { get; init; }

    public Size Size { get; init; } = new(540, 960);

    /// <summary>When the game starts; the offset is its time zone. Noon UTC on 10 June 2026 unless set.</summary>
    public DateTimeOffset? Now { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>No network, and so no server to start: the quicker way for whatever needs none.</summary>
    public bool Offline { get; init; }

    /// <summary>Interstitials and the banner, as a player gets them. Videos need no option, only the network.</summary>
    public bool UnaskedAds { get; init; }

    /// <summary>A Saturday, when a collection event does not run and a tournament, without <see cref="LiveEvents"/>, cannot.</summary>
    public static DateTimeOffset DayWithoutEvents { get; } = new(2026, 6, 13, 12, 0, 0, TimeSpan.Zero);

    /// <summary>Collection and tournament events unlock at their levels, as a player gets them.</summary>
    public bool LiveEvents { get; init; }

    /// <summary>The consent form opens at the first start, instead of counting as answered.</summary>
    public bool AsksConsent { get; init; }

    /// <summary>Edits the saved profile before the first start.</summary>
    public Action<UserData>? Profile { get; init; }

    /// <summary>The text of a settings file to put in the data folder.</summary>
    public string? Settings { get; init; }

    /// <summary>Called before every start, when the stand-ins exist and can be scripted.</summary>
    public Action<GameDriver>? BeforeStart { get; init; }

    /// <summary>Replaces stand-ins.</summary>
    public Action<Binder>? Bind { get; init; }

    public Func<ServerOptions, ServerOptions> ConfigureServer { get; init; } = options => options;

    /// <summary>Whether the system could open an address. It can by default, without opening anything.</summary>
    public Func<string, bool> OpenUrl { get; init; } = _ => true;
}

/// <summary>Something that a player could not have done, or a wait that did not end.</summary>
public sealed class DriverException(string message) : Exception(message);
