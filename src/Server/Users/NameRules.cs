using System.Text.RegularExpressions;

namespace Server.Users;

/// <summary>What holds for every text that one player writes and others read.</summary>
public static partial class NameRules
{
    // The ranges of code points that names may use, in order; a test of the game holds them to its fonts.
    private static readonly (int First, int Last)[] NameCharacters =
    [
        (0x0020, 0x007E), (0x00A1, 0x00AC), (0x00AE, 0x0132), (0x0134, 0x017E), (0x018F, 0x018F), (0x0192, 0x0192), (0x01A0, 0x01A1),
        (0x01AF, 0x01B0), (0x01C4, 0x01CE), (0x01D4, 0x01D4), (0x01E6, 0x01E7), (0x01EA, 0x01EB), (0x01FA, 0x021B), (0x022A, 0x022D),
        (0x0230, 0x0233), (0x0237, 0x0237), (0x0259, 0x0259), (0x02BB, 0x02BC), (0x02BE, 0x02BF), (0x02C6, 0x02CC), (0x02D8, 0x02DD),
        (0x0300, 0x0304), (0x0306, 0x030C), (0x030F, 0x030F), (0x0311, 0x0312), (0x031B, 0x031B), (0x0323, 0x0324), (0x0326, 0x0328),
        (0x032E, 0x032E), (0x0331, 0x0331), (0x03C0, 0x03C0), (0x1E08, 0x1E09), (0x1E0C, 0x1E0F), (0x1E14, 0x1E17), (0x1E1C, 0x1E1D),
        (0x1E20, 0x1E21), (0x1E24, 0x1E25), (0x1E2A, 0x1E2B), (0x1E2E, 0x1E2F), (0x1E36, 0x1E37), (0x1E3A, 0x1E3B), (0x1E42, 0x1E49),
        (0x1E4C, 0x1E53), (0x1E5A, 0x1E5B), (0x1E5E, 0x1E69), (0x1E6C, 0x1E6F), (0x1E78, 0x1E7B), (0x1E80, 0x1E85), (0x1E8E, 0x1E8F),
        (0x1E92, 0x1E93), (0x1E97, 0x1E97), (0x1E9E, 0x1E9E), (0x1EA0, 0x1EF9), (0x2010, 0x2010), (0x2012, 0x2015), (0x2018, 0x201A),
        (0x201C, 0x201E), (0x2020, 0x2022), (0x2026, 0x2026), (0x2030, 0x2030), (0x2032, 0x2033), (0x2039, 0x203A), (0x2044, 0x2044),
        (0x2070, 0x2070), (0x2074, 0x2079), (0x2080, 0x2089), (0x20A1, 0x20A1), (0x20A3, 0x20A4), (0x20A6, 0x20A7), (0x20A9, 0x20A9),
        (0x20AB, 0x20AE), (0x20B1, 0x20B2), (0x20B5, 0x20B5), (0x20B9, 0x20BA), (0x20BC, 0x20BD), (0x2113, 0x2113), (0x2116, 0x2116),
        (0x2122, 0x2122), (0x2126, 0x2126), (0x212E, 0x212E), (0x2202, 0x2202), (0x2205, 0x2206), (0x220F, 0x220F), (0x2211, 0x2212),
        (0x2215, 0x2215), (0x2219, 0x221A), (0x221E, 0x221E), (0x222B, 0x222B), (0x2248, 0x2248), (0x2260, 0x2260), (0x2264, 0x2265),
        (0x25CA, 0x25CA), (0xFB01, 0xFB02),
    ];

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

    /// <summary>
    /// Whether a player's or a team's name holds only what every name may: letters, marks, digits, punctuation, symbols and the plain
    /// space, and of those only what both of the game's fonts draw. So nothing of the control, format, private-use, surrogate or
    /// separator kinds gets in: no mark that turns the direction of text, no joiner, no character that the game gives a meaning of its
    /// own (it draws U+E000 as its coin), and no emoji, for which the fonts have no picture.
    /// </summary>
    public static bool IsName(string text) => text.EnumerateRunes().All(rune => IsNameCharacter(rune.Value));

    /// <summary>Whether one character, by its code point, may stand in a name.</summary>
    public static bool IsNameCharacter(int codePoint)
    {
        var (low, high) = (0, NameCharacters.Length - 1);
        while (low <= high)
        {
            var middle = (low + high) / 2;
            var (first, last) = NameCharacters[middle];
            if (codePoint < first)
            {
                high = middle - 1;
            }
            else if (codePoint > last)
            {
                low = middle + 1;
            }
            else
            {
                return true;
            }
        }

        return false;
    }

    public static bool IsOffensive(string text) => BadWords().IsMatch(text);

    // The second group is innocent inside longer words ("computador", "Ignazio"), so those count only when they stand alone.
    [GeneratedRegex(
        @"fuck|bitch|asshole|hitler|salope|connard|arschloch|schei(ss|ß)e|mierda|klootzak|caralho|vaffanculo|stronzo|kurwa"
        + @"|(?<!\p{L})(shit|cunt|nazi|merde|merda|puta|pute|kut|cazzo|chuj)(?!\p{L})",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex BadWords();
}
