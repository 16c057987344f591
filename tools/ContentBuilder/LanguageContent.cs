using System.Text;
using ContentBuilder.Glossary;
using ContentBuilder.Levels;
using ContentBuilder.Sources;

namespace ContentBuilder;

/// <summary>Everything that the game ships for one language, by path within the content folder.</summary>
public sealed record LanguageContent(Language Language, IReadOnlyDictionary<string, byte[]> Files)
{
    /// <summary>Another seed deals other levels, as does any change to the sources, the exclusions or the curve.</summary>
    private const int Seed = 1;

    public static LanguageContent Build(string dataFolder, Language language)
    {
        var lexicon = new Lexicon(dataFolder, language);
        var entries = new EntryWriter(lexicon);
        var (corpus, definitions) = WordListBuilder.Build(lexicon, entries);
        var seenLevels = File.ReadLines(Path.Combine(dataFolder, $"{language}.seen-levels.jsonl")).Select(LevelDesign.Parse).ToList();
        var (main, daily) = new CatalogueBuilder(new Vocabulary(lexicon, entries), seenLevels, new Random(Seed)).Build();

        using var wordList = new MemoryStream();
        corpus.Write(wordList);
        return new(language, new Dictionary<string, byte[]>
        {
            [CorpusWithBaseWords.FilePath(language)] = wordList.ToArray(),
            [corpus.DefinitionsFilePath] = definitions,
            [LevelDesign.MainFilePath(language)] = ToLines(main),
            [LevelDesign.DailyFilePath(language)] = ToLines(daily),
        });
    }

    public void WriteTo(string contentFolder)
    {
        // The definitions file is named after its bytes, so the new one would not replace the old.
        var definitions = Directory.CreateDirectory(Path.Combine(contentFolder, WordListBuilder.DefinitionsFolder));
        foreach (var old in definitions.GetFiles($"{Language}-*.bin"))
        {
            old.Delete();
        }

        foreach (var (name, bytes) in Files)
        {
            var file = new FileInfo(Path.Combine(contentFolder, name));
            file.Directory!.Create();
            File.WriteAllBytes(file.FullName, bytes);
        }
    }

    private static byte[] ToLines(IEnumerable<LevelDesign> levels) =>
        Encoding.UTF8.GetBytes(string.Concat(levels.Select(level => level.ToLine() + "\n")));
}
