using Engine.Storage;

namespace WordDefinitions;

/// <summary>A found word and where its definition lies. A word without one has no address and no paths.</summary>
/// <param name="Filepath">The shipped file, relative to the content folder.</param>
/// <param name="PersistantFilePath">The file's copy in the data folder.</param>
public sealed record DefinitionData(
    CodedWord CodedWord, string Word, Definitions.Address Address = default, string Filepath = "", string PersistantFilePath = "");

/// <summary>The grid words and bonus words found in the level, in alphabetical order: when it is loaded, and after each new one.</summary>
public interface ILivingWordListStream : IStream<IReadOnlyList<DefinitionData>>;

public sealed class LivingWordListStream : SharedStream<IReadOnlyList<DefinitionData>>, ILivingWordListStream
{
    private readonly CorpusWithBaseWords corpus;
    private readonly Localizer localizer;
    private readonly string persistantFilePath;

    public LivingWordListStream(
        ILevelDataLoadedStream levels, IFoundWordStream foundWords, CorpusWithBaseWords corpus, Localizer localizer, DataFolder dataFolder)
    {
        (this.corpus, this.localizer) = (corpus, localizer);
        persistantFilePath = DefinitionFiles.PathOfCopy(dataFolder, corpus.DefinitionsFilePath);
        var grown = foundWords.Values.Where(found => found.ValidationStatus is ValidationStatus.Valid or ValidationStatus.Bonus);
        SetObservable(levels.Values.Merge(grown.Select(_ => levels.Current!)).Select(ListOf));
    }

    private IReadOnlyList<DefinitionData> ListOf(LevelData level) =>
    [
        .. level.FoundWords.Select(word => word.CodedWord)
            .Concat(level.SavedData.DiscoveredBonusWords)
            .Select(LookUp)
            .OrderBy(entry => entry.Word, StringComparer.Create(localizer.Culture, ignoreCase: false)),
    ];

    private DefinitionData LookUp(CodedWord word)
    {
        var entry = new DefinitionData(word, word.GetWord(corpus.Language));
        return corpus.GetDefinitionAddress(word) is { Len: > 0 } address && corpus.DefinitionsFilePath != ""
            ? entry with { Address = address, Filepath = corpus.DefinitionsFilePath, PersistantFilePath = persistantFilePath }
            : entry;
    }
}
