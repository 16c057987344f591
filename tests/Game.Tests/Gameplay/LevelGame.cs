using Gameplay.Exposers;
using Hints;

namespace Tests.Gameplay;

public static class LevelGame
{
    /// <summary>A crossword of several words with a bounty word beside it.</summary>
    public const int BountyLevel = 118;

    public static GameDriver Open(int level = BountyLevel, Action<UserData>? prepare = null, DateTimeOffset? now = null) =>
        GameDriver.Start(new DriverOptions
        {
            Now = now,
            Offline = true,
            Profile = profile =>
            {
                profile.AtLevel(level).DailyPuzzleTutorialDisplayed = true;
                prepare?.Invoke(profile);
            },
        }).OpenLevel().ReachRack();

    extension(GameDriver game)
    {
        public GameViewExposer View => game.Get<GameViewExposer>();

        public string NextWord => game.Level.WordsToFind.First(word => !word.IsBounty).Text;

        /// <summary>What each cell shows.</summary>
        public List<string> Board =>
            [.. game.View.BoardContainer.Cells.Select(cell => $"{cell.Key} {cell.Value.State} {cell.Value.IsBounty}")];

        public bool RevealByHint(CellPosition cell)
        {
            using var scope = game.Host.Loop.Enter();
            return game.Get<IUsedHintStream>().UseHints(game.Level, new HintRequestData(HintType.Letter, cell));
        }

        /// <summary>Collects what a stream publishes from now on.</summary>
        public List<T> Listen<TStream, T>() where TStream : IStream<T>
        {
            List<T> values = [];
            game.Get<TStream>().Subscribe(values.Add);
            return values;
        }
    }
}
