namespace Words;

/// <summary>The words that the game accepts in one language.</summary>
public interface ICorpus
{
    Language Language { get; }

    bool Contains(CodedWord word);
}
