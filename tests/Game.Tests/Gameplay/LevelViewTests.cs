using Gameplay.Behaviours;

namespace Tests.Gameplay;

public sealed class LevelViewTests
{
    [Theory]
    [InlineData(1280, 800, 0)]
    [InlineData(405, 720, 90)]
    [InlineData(400, 1000, 90)]
    public void TheLevelFollowsTheWindowAndKeepsClearOfABanner(int width, int height, float banner)
    {
        using var game = LevelGame.Open();
        game.Swipe(game.NextWord).Stage.Resize(width, height);
        game.Stage.SafeInsets = new Insets(Bottom: banner);

        var view = game.Swipe(game.NextWord).Wait(1).View;

        Node[] parts = [.. game.FindAll<GameboardLetterComponent>(), view.GameRackExposer, view.ShuffleButton, view.HintCellButton];
        Assert.All(parts, part => Assert.InRange(Math.Abs(part.WorldCenter.X) + (part.WorldRect.Width / 2), 0, Stage.DesignSize.X / 2));
        Assert.All(parts, part => Assert.InRange(part.WorldRect.Bottom, banner - (game.Stage.Size.Y / 2), game.Stage.Size.Y / 2));
        Assert.Equal(2, game.Level.FoundWords.Count());
    }

    [Fact]
    public void TheRewardedButtonCoversAHiddenCellUntilItIsRevealedAndIsOfferedOnce()
    {
        using var game = LevelGame.Open(prepare: profile => profile.CollectiblesUnlocked.Value = true, now: DriverOptions.DayWithoutEvents).Wait(1);
        var button = game.View.RewardedImageCellButton;
        var covered = game.View.BoardContainer.Cells.Single(cell => Vector2.Distance(cell.Value.WorldCenter, button.WorldCenter) < 1).Key;
        Assert.True(button.Active);

        game.RevealByHint(covered);

        Assert.False(button.Active);
        Assert.False(game.Restart().OpenLevel().View.RewardedImageCellButton.Active);
    }
}
