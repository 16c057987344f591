using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using ContentBuilder.Sources;

namespace ContentBuilder.Tests;

/// <summary>One language's committed content and its sources, each read once for all tests.</summary>
public sealed class Shipped
{
    private static readonly ConcurrentDictionary<Language, Shipped> Cache = [];

    private Shipped(Language language)
    {
        using var wordList = File.OpenRead(PathOf(CorpusWithBaseWords.FilePath(language)));
        Corpus = CorpusWithBaseWords.Read(wordList);
        Lexicon = new(DataFolder, language);
        Main = [.. File.ReadLines(PathOf(LevelDesign.MainFilePath(language))).Select(LevelDesign.Parse)];
        Daily = [.. File.ReadLines(PathOf(LevelDesign.DailyFilePath(language))).Select(LevelDesign.Parse)];
    }

    public static string DataFolder => Path.Combine(Repository(), "tools", "ContentBuilder", "data");

    public static TheoryData<Language> Languages => [.. Enum.GetValues<Language>()];

    public CorpusWithBaseWords Corpus { get; }

    public Lexicon Lexicon { get; }

    public LevelDesign[] Main { get; }

    public LevelDesign[] Daily { get; }

    public LevelDesign[] Levels => [.. Main, .. Daily];

    public static Shipped In(Language language) => Cache.GetOrAdd(language, _ => new(language));

    public static string PathOf(string contentFile) => Path.Combine(Repository(), "content", contentFile);

    public CodedWord Code(string spelling) => CodedWord.From(Lexicon.Alphabet.Fold(spelling), Corpus.Language);

    public Task<(string Text, DefinitionSource Source)> Define(string spelling) =>
        Definitions.Read(PathOf(Corpus.DefinitionsFilePath), Corpus.GetDefinitionAddress(Code(spelling)), CancellationToken.None);

    private static string Repository([CallerFilePath] string thisFile = "") => Path.GetFullPath(Path.Combine(thisFile, "..", "..", ".."));
}
