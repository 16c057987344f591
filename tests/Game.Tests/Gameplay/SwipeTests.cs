using Gameplay.Behaviours;
using static Gameplay.Entities.ValidationStatus;

namespace Tests.Gameplay;

public sealed class SwipeTests
{
    [Fact]
    public void EachSwipeHasItsOutcomeAndTheNextNeedNotWaitForIt()
    {
        using var game = LevelGame.Open();
        var found = game.Listen<IFoundWordStream, FoundWordData>();
        var (word, bonus) = (game.NextWord, game.BonusWord());

        game.Swipe(word).Swipe(word).Swipe(bonus).Swipe(bonus).Swipe(word[..2]).Swipe(word[..1]).Wait(2);

        Assert.Equal(
            [Valid, DuplicateValid, Bonus, DuplicateBonus, Invalid],
            found.Select(outcome => outcome.ValidationStatus));
        Assert.Equal(word.Length, game.FindAll<GameboardLetterComponent>().Count(cell => cell.State == CellState.Complete));
        Assert.Empty(game.FindAll<WordPreview>());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void LettingGoOutsideTheWindowSubmitsAndMinimisingDropsTheWord()
    {
        using var game = LevelGame.Open();
        var path = game.View.GameRackExposer.PathOf(game.NextWord);
        game.Stage.Input.PointerDown(path[0]);
        path.Skip(1).ToList().ForEach(game.Stage.Input.PointerMove);
        Assert.True(game.Wait(0.1).Get<IWordWritingStream>().IsWriting);

        game.Minimise(1).Wait(1);
        Assert.False(game.Get<IWordWritingStream>().IsWriting);
        Assert.Empty(game.View.GameRackExposer.Trail.Points);
        Assert.Empty(game.Level.FoundWords);

        var outwards = path[^1] - game.View.GameRackExposer.WorldCenter;
        game.ReachRack().Drag([.. path, path[^1] + (outwards * 50)]);
        Assert.Single(game.Level.FoundWords);
    }

    [Fact]
    public void ShuffleMovesTheLettersAndWordsAreSwipedWhereTheyThenStand()
    {
        using var game = LevelGame.Open();
        var before = game.Rack;

        game.Press("ShuffleButton");

        Assert.NotEqual(before, game.Rack);
        Assert.Equal(before.Order(), game.Rack.Order());
        Assert.Single(game.Swipe(game.NextWord).Level.FoundWords);
    }

    [Fact]
    public void AStillLevelDrawsNothing()
    {
        using var game = LevelGame.Open();
        game.Swipe(game.NextWord).Wait(8);
        game.Stage.NeedsDraw = false;
        Assert.False(game.Wait(3).Stage.NeedsDraw);
    }
}
