using System.Text.RegularExpressions;

namespace Server.Users;

/// <summary>What holds for every text that one player writes and others read.</summary>
public static partial class NameRules
{
    /// <summary>Counts characters, so that one outside the basic plane is not two.</summary>
    public static int Length(string text) => text.EnumerateRunes().Count();

    public static bool IsOffensive(string text) => BadWords().IsMatch(text);

    // The second group is innocent inside longer words ("computador", "Ignazio"), so those count only when they stand alone.
    [GeneratedRegex(
        @"fuck|bitch|asshole|hitler|salope|connard|arschloch|schei(ss|ß)e|mierda|klootzak|caralho|vaffanculo|stronzo|kurwa"
        + @"|(?<!\p{L})(shit|cunt|nazi|merde|merda|puta|pute|kut|cazzo|chuj)(?!\p{L})",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex BadWords();
}
