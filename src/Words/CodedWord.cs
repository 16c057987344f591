namespace Words;

/// <summary>
/// A word of up to ten letters in 64 bits: its length in the top four, then six bits a letter, first letter highest.
/// Codes therefore sort by length, then by alphabet. The default value is the empty word.
/// </summary>
public readonly record struct CodedWord(ulong Value) : IComparable<CodedWord>
{
    public const int MaxLength = 10;
    public const int BitsPerLetter = 6;

    private const int LengthShift = MaxLength * BitsPerLetter;
    private const ulong LetterMask = (1 << BitsPerLetter) - 1;

    public int Length => (int)(Value >> LengthShift);

    /// <summary>The place in the alphabet of one of the word's letters.</summary>
    public int this[int index] => (int)((Value >> Shift(index)) & LetterMask);

    public static CodedWord From(ReadOnlySpan<char> tiles, Language language) => TryFrom(tiles, language, out var word)
        ? word
        : throw new FormatException($"\"{tiles}\" cannot be spelt with up to {MaxLength} tiles of the language {language}.");

    public static bool TryFrom(ReadOnlySpan<char> tiles, Language language, out CodedWord word)
    {
        var letters = Alphabet.Of(language).Letters;
        word = default;
        if (tiles.Length > MaxLength || tiles.ContainsAnyExcept(letters))
        {
            return false;
        }

        foreach (var tile in tiles)
        {
            word = word.Append(letters.IndexOf(tile));
        }

        return true;
    }

    /// <summary>This word with one more letter, given by its place in the alphabet.</summary>
    public CodedWord Append(int letter)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan((ulong)letter, LetterMask, nameof(letter));
        return Length < MaxLength
            ? new(Value + (1UL << LengthShift) + ((ulong)letter << Shift(Length)))
            : throw new InvalidOperationException($"A word has at most {MaxLength} letters.");
    }

    /// <summary>The word's text. A code from a damaged save shows question marks for letters that the language lacks.</summary>
    public string GetWord(Language language)
    {
        var letters = Alphabet.Of(language).Letters;
        Span<char> tiles = stackalloc char[Math.Min(Length, MaxLength)];
        for (var i = 0; i < tiles.Length; i++)
        {
            tiles[i] = this[i] < letters.Length ? letters[this[i]] : '?';
        }

        return new string(tiles);
    }

    public int CompareTo(CodedWord other) => Value.CompareTo(other.Value);

    private static int Shift(int index) => LengthShift - ((index + 1) * BitsPerLetter);
}
