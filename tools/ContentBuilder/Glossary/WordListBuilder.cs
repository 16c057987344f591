using System.Security.Cryptography;
using ContentBuilder.Sources;

namespace ContentBuilder.Glossary;

/// <summary>Makes a language's definitions file and the word list that points into it. Equal entries are stored once.</summary>
public static class WordListBuilder
{
    public const string DefinitionsFolder = "definitions";

    public static (CorpusWithBaseWords Corpus, byte[] Definitions) Build(Lexicon lexicon, EntryWriter entries)
    {
        using var file = new MemoryStream();
        var stored = new Dictionary<(string, DefinitionSource), Definitions.Address>();
        var addresses = lexicon.Accepted.Select(word => word.Key).Order(StringComparer.Ordinal).ToDictionary(
            tiles => CodedWord.From(tiles, lexicon.Language),
            tiles => entries.Write(tiles) is { } entry ? Store(entry) : Definitions.Address.None);

        // The game copies the file once and keeps the copy for as long as the name stays the same.
        var bytes = file.ToArray();
        var name = $"{DefinitionsFolder}/{lexicon.Language}-{Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 4)}.bin";
        return (new(lexicon.Language, name, addresses), bytes);

        Definitions.Address Store(Entry entry)
        {
            if (!stored.TryGetValue((entry.Text, entry.Source), out var address))
            {
                var encoded = Definitions.Encode(entry.Text, entry.Source);
                stored[(entry.Text, entry.Source)] = address = new(file.Position, encoded.Length);
                file.Write(encoded);
            }

            return address;
        }
    }
}
