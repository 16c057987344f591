using System.Text;
using ContentBuilder.Glossary;
using ContentBuilder.Levels;
using ContentBuilder.Sources;

namespace ContentBuilder;

/// <summary>Everything that the game ships for one language, by path within the content folder, and what the build saw.</summary>
public sealed record LanguageContent(Language Language, IReadOnlyDictionary<string, byte[]> Files, string Report)
{
    /// <summary>Another seed deals other levels, as does any change to the sources, the exclusions or the curve.</summary>
    private const int Seed = 1;

    public static LanguageContent Build(string dataFolder, Language language)
    {
        var lexicon = new Lexicon(dataFolder, language);
        var entries = new EntryWriter(lexicon);
        var (corpus, definitions) = WordListBuilder.Build(lexicon, entries);
        var seenLevels = File.ReadLines(Path.Combine(dataFolder, $"{language}.seen-levels.jsonl")).Select(LevelDesign.Parse).ToList();
        var catalogue = new CatalogueBuilder(new Vocabulary(lexicon, entries), seenLevels, new Random(Seed));
        var (main, daily) = catalogue.Build();

        using var wordList = new MemoryStream();
        corpus.Write(wordList);
        return new(language, new Dictionary<string, byte[]>
        {
            [CorpusWithBaseWords.FilePath(language)] = wordList.ToArray(),
            [corpus.DefinitionsFilePath] = definitions,
            [LevelDesign.MainFilePath(language)] = ToLines(main),
            [LevelDesign.DailyFilePath(language)] = ToLines(daily),
        },
        Describe(lexicon, entries, [.. main, .. daily], catalogue.FarReaching));
    }

    /// <summary>How common the grid words are, how often a level had to reach further, and what chose their first senses.</summary>
    private static string Describe(Lexicon lexicon, EntryWriter entries, List<LevelDesign> levels, int farReaching)
    {
        var words = levels.SelectMany(level => level.Words).Select(placed => placed.Word).ToList();
        var ranks = words.Select(word => lexicon.Accepted[word].Min(lexicon.FrequencyRank)).ToList();
        var written = words.Distinct().Select(entries.Write).OfType<Entry>().ToList();
        var leads = written.CountBy(entry => entry.Lead).OrderByDescending(count => count.Value);
        return $"grid uses within the commonest 5,000 {Share(5000)}, 8,000 {Share(8000)}; "
            + $"{farReaching} levels reach past the commonest {lexicon.Profile.CommonRanks:N0}; first senses by rule: "
            + string.Join(", ", leads.Select(count => $"{count.Key} {count.Value}"))
            + $"; of them mended to be read: {written.Count(entry => entry.Mended)}";

        string Share(int rank) => $"{100.0 * ranks.Count(r => r <= rank) / ranks.Count:0.0} %";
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
