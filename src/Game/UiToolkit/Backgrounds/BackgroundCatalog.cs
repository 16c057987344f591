using Backgrounds.Painting;

namespace Backgrounds;

/// <summary>The backgrounds that ship with the game, and the theme that deals them out.</summary>
public static class BackgroundCatalog
{
    private const string DefaultAddress = "Backgrounds/Summer";

    private static readonly (string Season, HomeBackgroundBehaviour Background)[] Seasons =
    [
        ("spring", Home("Spring", Landscapes.Spring)),
        ("autumn", Home("Autumn", Landscapes.Autumn)),
        ("halloween", Home("Halloween", Landscapes.Halloween)),
        ("winter", Home("Winter", Landscapes.Winter)),
        ("christmas", Home("Christmas", Landscapes.Christmas)),
    ];

    private static readonly GameBackgroundBehaviour[] Chapters =
    [
        Game("HeatherHill", Landscapes.HeatherHill, rack: 0xFFF9EC, reflection: 0xA9D08E),
        Game("VioletDusk", Landscapes.VioletDusk, rack: 0xFFF5F0, reflection: 0xCDB0E6),
        Game("StillWater", Landscapes.StillWater, rack: 0xF3FDF7, reflection: 0x8FD0C8),
        Game("AmberWood", Landscapes.AmberWood, rack: 0xFFF6E6, reflection: 0xF0B480),
        Game("FireflyNight", Landscapes.FireflyNight, rack: 0xF3F7FF, reflection: 0xA5BCE6),
        Game("BlossomVale", Landscapes.BlossomVale, rack: 0xFFF6F8, reflection: 0xF5B5D0),
        Game("PineRidge", Landscapes.PineRidge, rack: 0xF8FCF0, reflection: 0x9CCBAA),
        Game("CoralCoast", Landscapes.CoralCoast, rack: 0xFFF4EA, reflection: 0xF4AE9C),
        Game("GoldenFields", Landscapes.GoldenFields, rack: 0xFFFBEA, reflection: 0xEBC76E),
        Game("NorthernLights", Landscapes.NorthernLights, rack: 0xF2FCFF, reflection: 0x94DAD2),
        Game("RainbowDowns", Landscapes.RainbowDowns, rack: 0xFFFDF2, reflection: 0x9CD2E4),
        Game("MoonlitMere", Landscapes.MoonlitMere, rack: 0xF8F4FF, reflection: 0xBCAAEC),
    ];

    private static readonly GameBackgroundBehaviour Daily = Game("Daybreak", Landscapes.Daybreak, rack: 0xFFF9EC, reflection: 0xFFC83D);

    public static IReadOnlyList<IBackgroundInfo> All { get; } =
        [Home("Summer", Landscapes.Summer), .. Seasons.Select(entry => entry.Background), .. Chapters, Daily];

    public static BackgroundTheme Theme { get; } = new(
        [.. Seasons.Select(entry => new BackgroundTheme.Definition(entry.Season, entry.Background.Address))],
        [.. Chapters.Select(chapter => chapter.Address)],
        Daily.Address,
        DefaultAddress);

    /// <summary>The landscapes of the chapters in their order, for showing in small.</summary>
    public static IReadOnlyList<Picture> ChapterPictures { get; } = [.. Chapters.Select(chapter => chapter.Prefab)];

    public static void BindAddresses(Binder container)
    {
        container.BindAddress(BackgroundTheme.Address, _ => Theme);
        foreach (var background in All)
        {
            // A load is a copy, as whoever loads it may write to it.
            container.BindAddress(background.Address, _ =>
                background is GameBackgroundBehaviour game ? game with { } : (HomeBackgroundBehaviour)background with { });
        }
    }

    private static HomeBackgroundBehaviour Home(string name, Landscape landscape) =>
        new(Painted(name, landscape)) { Address = $"Backgrounds/{name}" };

    private static GameBackgroundBehaviour Game(string name, Landscape landscape, int rack, int reflection) =>
        new(Painted(name, landscape), Color.Rgb(rack).WithAlpha(0.95f), Color.Rgb(reflection)) { Address = $"Backgrounds/{name}" };

    private static Picture Painted(string name, Landscape landscape) =>
        Picture.Painted($"Landscape {name}", (canvas, size) => LandscapePainter.Paint(canvas, landscape, size.Width, size.Height));
}
