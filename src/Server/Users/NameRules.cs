using System.Text.RegularExpressions;

namespace Server.Users;

/// <summary>What holds for every text that one player writes and others read.</summary>
public static partial class NameRules
{
    /// <summary>Counts UTF-16 units, as the clients' text fields do, so that what a field lets through the server takes too.</summary>
    public static int Length(string text) => text.Length;

    /// <summary>
    /// Whether a text shows as it reads wherever it is shown: no control character (NUL, a new line), no mark that turns the direction
    /// of what follows (U+202E), and no half of a character.
    /// </summary>
    public static bool IsPlainText(string text)
    {
        for (var index = 0; index < text.Length; index++)
        {
            var unit = text[index];
            if (char.IsHighSurrogate(unit) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
            {
                index++;
            }
            else if (char.IsControl(unit) || char.IsSurrogate(unit) || unit is (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069'))
            {
                return false;
            }
        }

        return true;
    }

    public static bool IsOffensive(string text) => BadWords().IsMatch(text);

    // The second group is innocent inside longer words ("computador", "Ignazio"), so those count only when they stand alone.
    [GeneratedRegex(
        @"fuck|bitch|asshole|hitler|salope|connard|arschloch|schei(ss|ß)e|mierda|klootzak|caralho|vaffanculo|stronzo|kurwa"
        + @"|(?<!\p{L})(shit|cunt|nazi|merde|merda|puta|pute|kut|cazzo|chuj)(?!\p{L})",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex BadWords();
}
