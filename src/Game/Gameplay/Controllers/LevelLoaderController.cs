using Backgrounds;

namespace Gameplay.Controllers;

/// <summary>Makes the level to play out of the catalogue and the player's save, and publishes it as loaded.</summary>
public sealed class LevelLoaderController(
    LevelCatalogue catalogue,
    ICorpus corpus,
    UserData userData,
    LevelDataLoadedStream levelDataLoadedStream,
    IExpertModeUnlockedStream expertModeUnlockedStream,
    IGameBackgroundLoader backgroundLoader,
    Random random)
{
    /// <summary>An index past the last main level is an expert level.</summary>
    public void LoadLevel(long levelIndex)
    {
        levelIndex = Math.Max(levelIndex, 0);
        var isExpert = levelIndex >= catalogue.LevelDesign.NbLevel;
        if (isExpert && !userData.ExpertModeUnlocked)
        {
            expertModeUnlockedStream.OnNext((int)levelIndex);
        }

        var type = isExpert ? GameSaveType.ExpertMainLevel : GameSaveType.HighestUnlockedMainLevel;
        var puzzle = catalogue.GetPuzzle(levelIndex);
        var save = Resume(type, puzzle) ?? NewSave(type, default, puzzle);
        userData.LastPlayedMainLevel.Value = levelIndex;

        // All languages share one save, so the count may be left over from a game that another language has replaced.
        userData.SetBonusWordsInLevelCount(corpus.Language, save.DiscoveredBonusWords.Count);
        Publish(puzzle, save, levelIndex);
    }

    /// <summary>A daily puzzle always starts afresh, since its stars score one attempt.</summary>
    public void LoadDailyLevel(DateTime day)
    {
        var puzzle = catalogue.GetDailyPuzzle(day);
        Publish(puzzle, NewSave(GameSaveType.DailyLevelSave, day, puzzle), day.DayOfYear - 1);
    }

    private static GameSave NewSave(GameSaveType type, DateTime day, PuzzleData puzzle) => new(type, day, puzzle.Hash)
    {
        BountyCells = [.. puzzle.CodedWords.Where(word => word.IsBounty).SelectMany(word => word.Cells).Distinct()],
    };

    private GameSave? Resume(GameSaveType type, PuzzleData puzzle)
    {
        var text = userData.GetSaveData(type);
        var save = GameSaveSerializer.TryDecode(text);
        if (save == null && text.Length > 0)
        {
            Debug.LogWarning($"The {type} save cannot be read, so the level starts afresh: {text}");
        }

        return save?.SaveType == type && save.CanResume(puzzle) ? save : null;
    }

    private void Publish(PuzzleData puzzle, GameSave save, long index)
    {
        var level = new LevelData(puzzle, save, index, corpus, random);
        backgroundLoader.Load(level.IsDailyPuzzle, (int)index);
        levelDataLoadedStream.OnNext(level);
    }
}
