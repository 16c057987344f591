using System.Text;

namespace Words;

/// <summary>The letters that a language's tiles can bear. A letter's place is its code in saved words: only append.</summary>
public sealed class Alphabet
{
    private const string Latin = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const string Accented = "ÀÁÂÃÄÇÈÉÊËÌÍÎÏÑÒÓÔÕÖÙÚÛÜ";
    private const string Unaccented = "AAAAACEEEEIIIINOOOOOUUUU";

    private static readonly Alphabet Plain = new(Latin);
    private static readonly Alphabet German = new(Latin + "ÄÖÜ");
    private static readonly Alphabet Spanish = new(Latin + "Ñ");
    private static readonly Alphabet Polish = new(Latin + "ĄĆĘŁŃÓŚŹŻ");

    private Alphabet(string letters) => Letters = letters;

    public string Letters { get; }

    public static Alphabet Of(Language language) => language switch
    {
        Language.de => German,
        Language.es => Spanish,
        Language.pl => Polish,
        _ => Plain,
    };

    /// <summary>A word as tiles spell it: in capitals, with SS for ß, and without the accents that this alphabet lacks.</summary>
    public string Fold(string spelling)
    {
        var tiles = new StringBuilder(spelling.ToUpperInvariant()).Replace("ß", "SS").Replace("Œ", "OE").Replace("Æ", "AE");
        for (var i = 0; i < tiles.Length; i++)
        {
            if (!Letters.Contains(tiles[i]) && Accented.IndexOf(tiles[i]) is >= 0 and var accent)
            {
                tiles[i] = Unaccented[accent];
            }
        }

        return tiles.ToString();
    }
}
