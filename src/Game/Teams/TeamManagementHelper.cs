using Language = Tavrel.GameServices.Team.Models.Language;

namespace Teams;

/// <summary>What a team's name, description and entry level may be, on the player's side. Lengths count UTF-16 units, untrimmed.</summary>
public static class TeamManagementHelper
{
    public const int NameMinLength = 3;
    public const int NameMaxLength = 15;
    public const int DescriptionMinLength = 0;
    public const int DescriptionMaxLength = 50;
    public const int MinLevelLowEdge = 500;
    public const int MinLevelLowGap = 100;
    public const int MinLevelMidEdge = 3000;
    public const int MinLevelMidGap = 500;
    public const int MinLevelMaxEdge = 8000;
    public const int MinLevelMaxGap = 1000;

    public static bool IsNameValid(string name) => name.Length is >= NameMinLength and <= NameMaxLength;

    public static bool IsDescriptionValid(string description) => description.Length is >= DescriptionMinLength and <= DescriptionMaxLength;

    /// <summary>The next rung of 0, 100 … 500, 1000 … 3000, 4000 … 8000.</summary>
    public static int AddMinLevel(int actualLevel) => actualLevel switch
    {
        < MinLevelLowEdge => actualLevel + MinLevelLowGap,
        < MinLevelMidEdge => actualLevel + MinLevelMidGap,
        _ => Math.Min(actualLevel + MinLevelMaxGap, MinLevelMaxEdge),
    };

    public static int RemoveMinLevel(int actualLevel) => actualLevel switch
    {
        > MinLevelMidEdge => actualLevel - MinLevelMaxGap,
        > MinLevelLowEdge => actualLevel - MinLevelMidGap,
        _ => Math.Max(actualLevel - MinLevelLowGap, 0),
    };

    /// <summary>The service knows fewer languages than the game: the others, Polish among them, count as English.</summary>
    public static Language GetLanguageFromLanguageCode(string languageCode) => languageCode switch
    {
        "fr" => Language.French,
        "de" => Language.German,
        "es" => Language.Spanish,
        "nl" => Language.Dutch,
        "pt" => Language.Portuguese,
        "it" => Language.Italian,
        "tr" => Language.Turkish,
        _ => Language.English,
    };

    public static Language GetLanguageFromLanguageCode(UserData userData) => GetLanguageFromLanguageCode(userData.Language.ToString());
}
