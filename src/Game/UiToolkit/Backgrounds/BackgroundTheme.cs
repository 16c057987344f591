namespace Backgrounds;

/// <summary>Which background goes with which season and level, by address.</summary>
public sealed record BackgroundTheme(
    IReadOnlyList<BackgroundTheme.Definition> HomeBackgrounds,
    IReadOnlyList<string> MainPuzzleAddresses,
    string DailyPuzzleAddress,
    string DefaultAddress)
{
    public const string Address = "BackgroundTheme";

    public string GetHomeBackgroundAddress(string themeName) =>
        HomeBackgrounds.FirstOrDefault(background => background.Name == themeName)?.Address ?? DefaultAddress;

    /// <summary>The chapters take the backgrounds in turn, and start over when they run out.</summary>
    public string GetGameBackgroundAddress(bool isDaily, int index) =>
        isDaily ? DailyPuzzleAddress : MainPuzzleAddresses[PuzzleInfo.GetOverallChapter(index) % MainPuzzleAddresses.Count];

    public sealed record Definition(string Name, string Address);
}
