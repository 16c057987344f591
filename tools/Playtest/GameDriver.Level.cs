using Gameplay.Entities;
using Gameplay.Exposers;
using Gameplay.Streams;
using LevelScreen;
using Words;

namespace Playtest;

// Playing a level, by swipes across the rack.
public sealed partial class GameDriver
{
    /// <summary>The level loaded last.</summary>
    public LevelData? LevelOrNull => Get<ILevelDataLoadedStream>().Current;

    public LevelData Level => LevelOrNull ?? throw Failure("No level is loaded");

    /// <summary>The rack's letters, clockwise from the top.</summary>
    public string Rack => RackView.RackLetters.Text;

    public bool CanSwipe => RackView.PointToPress() != null;

    private GameRackExposer RackView => Get<GameViewExposer>().GameRackExposer;

    /// <summary>Asks for the highest unlocked level, or for a day's puzzle, unless a level is open already, and settles.</summary>
    public GameDriver OpenLevel(DateTime? day = null)
    {
        if (Screen == ViewEntityId.Game)
        {
            return this;
        }

        SkipAnnouncement();
        var screen = Get<GameViewEntity>();
        using (Host.Loop.Enter())
        {
            if (day == null)
            {
                screen.GoFromHome();
            }
            else
            {
                screen.GoToDailyLevel(day.Value);
            }
        }

        return Settle();
    }

    /// <summary>Drags through the word's letters and lets go. It does not wait for what follows.</summary>
    public GameDriver Swipe(string word)
    {
        WaitUntil(() => CanSwipe, what: "the rack to take input");
        var path = RackView.PathOf(word.ToUpperInvariant());
        return path.Count > 0 ? Drag(path) : throw Failure($"{word} cannot be spelt with {Rack}");
    }

    /// <summary>Where the word's letters lie in a window of this size.</summary>
    public List<Vector2> PixelsOf(string word) => [.. RackView.PathOf(word.ToUpperInvariant()).Select(Stage.ToPixel)];

    /// <summary>Swipes every word left, backing out of any popup in the way, and runs until the level is announced complete.</summary>
    public GameDriver Solve()
    {
        var isAnnounced = false;
        using var listening = Get<ILevelCompleteStream>().Subscribe(_ => isAnnounced = true);
        ReachRack();
        while (Level.WordsToFind.FirstOrDefault() is { } word)
        {
            ReachRack().Swipe(word.Text);
            if (Level.WordsToFind.Contains(word))
            {
                throw Failure($"Swiping {word.Text} did not find it");
            }
        }

        return WaitUntil(() => isAnnounced, what: "the level to complete");
    }

    /// <summary>A word that the rack spells and the word list knows, which is neither in the grid nor found yet.</summary>
    public string BonusWord()
    {
        var corpus = Get<CorpusWithBaseWords>();
        return corpus.Words
            .Where(word => word.Length >= 3 && Level.PuzzleData.IndexOf(word) < 0 && !Level.SavedData.DiscoveredBonusWords.Contains(word))
            .Select(word => word.GetWord(corpus.Language))
            .FirstOrDefault(word => word.All(Rack.Contains) && RackView.PathOf(word).Count > 0)
            ?? throw Failure($"{Rack} has no bonus word left");
    }
}
