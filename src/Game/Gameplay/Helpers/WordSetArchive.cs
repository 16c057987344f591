namespace Gameplay.Helpers;

/// <summary>A set of words as Base64 text. The codes are sorted and only the steps between them stored, a few bytes a word.</summary>
public static class WordSetArchive
{
    public static string Encode(IEnumerable<CodedWord> words)
    {
        var writer = new BitWriter();
        ulong previous = 0;
        writer.WriteList([.. words.Select(word => word.Value).Distinct().Order()], (ulong code) =>
        {
            writer.WriteCompact(code - previous);
            previous = code;
        });
        return Convert.ToBase64String(writer.ToArray());
    }

    /// <summary>The empty text is the empty set. Null when the text is damaged.</summary>
    public static List<CodedWord>? TryDecode(string text)
    {
        try
        {
            var reader = new BitReader(Convert.FromBase64String(text));
            ulong code = 0;
            return text.Length == 0 ? [] : reader.ReadList(() => new CodedWord(code += reader.ReadCompact()));
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
