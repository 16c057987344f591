namespace Gameplay.Streams;

/// <summary>The outcome of every swipe, and the words that hints complete. The save and the profile are up to date by then.</summary>
public interface IFoundWordStream : IStream<FoundWordData>
{
    void OnNext(FoundWordData foundWord);
}

/// <summary>True when the player starts choosing letters on the rack, false when they let go.</summary>
public interface IWordWritingStream : IStream<bool>
{
    bool IsWriting { get; }
}

public sealed class WordWritingStream : SubjectStream<bool>, IWordWritingStream
{
    public bool IsWriting { get; private set; }

    public override void OnNext(bool value)
    {
        IsWriting = value;
        base.OnNext(value);
    }
}

/// <summary>The board has shown a found word that deserves praise.</summary>
public interface IPlayRewardAnimationStream : IStream<Unit>;

public sealed class PlayRewardAnimationStream : SubjectStream<Unit>, IPlayRewardAnimationStream;
