using AutoPlay;

namespace Tests.DevTools;

public sealed class SolverTests
{
    [Fact]
    public void TheSolverSwipesEveryWordLeftAndFinishesTheLevel()
    {
        using var game = GameDriver.Start(new() { Offline = true, Profile = profile => profile.AtLevel(13) }).OpenLevel().ReachRack();
        game.Swipe(game.Level.WordsToFind.First().Text).Settle();
        var level = game.Level;
        var paths = AutoPlayController.LettersOfWordsLeft(level);

        Assert.Equal(level.PuzzleData.CodedWords.Count - 1, paths.Count);
        Assert.All(paths.Values, path => Assert.Equal(path.Count, path.Distinct().Count()));
        Assert.Contains(paths, entry => level.PuzzleData.CodedWords[entry.Key].Text.Distinct().Count() < entry.Value.Count);

        game.SolveWithSolver(speed: 2);
        Assert.True(level.IsComplete);
        Assert.Empty(game.Errors);
    }
}
