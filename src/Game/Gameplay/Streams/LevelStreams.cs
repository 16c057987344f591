namespace Gameplay.Streams;

/// <summary>Each level loaded for play. It does not replay: ask <see cref="Current"/> for the latest.</summary>
public interface ILevelDataLoadedStream : IStream<LevelData>
{
    LevelData? Current { get; }
}

public sealed class LevelDataLoadedStream : SubjectStream<LevelData>, ILevelDataLoadedStream
{
    public LevelData? Current { get; private set; }

    public override void OnNext(LevelData value)
    {
        Current = value;
        base.OnNext(value);
    }
}

/// <summary>Each completed level of any kind, once the board has shown its last word.</summary>
public interface ILevelCompleteStream : IStream<EndOfGameData>;

public interface ILevelCompleteLauncherStream
{
    void OnNext(EndOfGameData value);
}

public sealed class LevelCompleteStream : SubjectStream<EndOfGameData>, ILevelCompleteStream, ILevelCompleteLauncherStream;

/// <summary>The player wants to go on from this completed level.</summary>
public interface ILoadNextLevelStream : IStream<EndOfGameData>;

public sealed class LoadNextLevelStream : SubjectStream<EndOfGameData>, ILoadNextLevelStream;

/// <summary>The player has gone past the last main level, to the level of this index.</summary>
public interface IExpertModeUnlockedStream : IStream<int>
{
    void OnNext(int value);
}

public sealed class ExpertModeUnlockedStream : SubjectStream<int>, IExpertModeUnlockedStream;
