using System.Globalization;
using Server.Users;

namespace Server.Teams;

/// <summary>The answer to creating or editing a team.</summary>
[Flags]
public enum TeamVerdict
{
    None = 0,
    Ok = 1,
    Error = 2,
    NameIsOffensive = 4,
    NameIsTooLong = 8,
    NameIsTooShort = 16,
    DescriptionIsOffensive = 32,
    DescriptionIsTooLong = 64,

    /// <summary>A founder is in a team already, or an editor is in none.</summary>
    WrongMembership = 128,
    NotTheOwner = 256,
    LogoIsTooLong = 512,
    MinLevelIsTooLow = 1024,
    VisibilityIsInvalid = 2048,
}

public static class TeamRules
{
    public const int MostMembers = 30;
    public const int Open = 1;
    public const int Closed = 2;
    public const int Languages = 8;
    public const long HighestLevel = 1_000_000;

    private const int ShortestName = 3;
    private const int LongestName = 15;
    private const int LongestDescription = 50;
    private const int LongestCode = 64;

    public static TeamVerdict FaultsOf(Team team)
    {
        (bool IsBroken, TeamVerdict Fault)[] rules =
        [
            (NameRules.IsOffensive(team.Name), TeamVerdict.NameIsOffensive),
            (NameRules.Length(team.Name) > LongestName, TeamVerdict.NameIsTooLong),
            (NameRules.Length(team.Name) < ShortestName, TeamVerdict.NameIsTooShort),
            (NameRules.IsOffensive(team.Description), TeamVerdict.DescriptionIsOffensive),
            (NameRules.Length(team.Description) > LongestDescription, TeamVerdict.DescriptionIsTooLong),
            (team.Logo.Length > LongestCode, TeamVerdict.LogoIsTooLong),
            (team.MinLevel < 0, TeamVerdict.MinLevelIsTooLow),
            (team.Visibility is not (Open or Closed), TeamVerdict.VisibilityIsInvalid),
            (!NameRules.IsName(team.Name) || !IsPlain(team.Description), TeamVerdict.Error),
            (team.EntryConditions.Length > LongestCode, TeamVerdict.Error),
            (team.Language is < 1 or > Languages || team.MinLevel > HighestLevel, TeamVerdict.Error),
        ];
        return rules.Where(rule => rule.IsBroken).Aggregate(TeamVerdict.None, (faults, rule) => faults | rule.Fault);
    }

    // Plain as a player's name is, and without the private-use characters that a game's texts may give a meaning of their own,
    // such as a picture.
    private static bool IsPlain(string text) =>
        NameRules.IsPlainText(text) && !text.Any(character => char.GetUnicodeCategory(character) == UnicodeCategory.PrivateUse);
}
