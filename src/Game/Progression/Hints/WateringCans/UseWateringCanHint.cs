namespace Hints;

/// <summary>The words that the level screen wants watered.</summary>
public interface IUseWateringCanHint : IStream<PuzzleData.Word>
{
    void WantToUse(PuzzleData.Word word);
}

public sealed class UseWateringCanHint : SubjectStream<PuzzleData.Word>, IUseWateringCanHint
{
    public void WantToUse(PuzzleData.Word word) => OnNext(word);
}
