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

    [Theory]
    [InlineData(540, 960)]
    [InlineData(506, 901)]
    public void NothingTouchesTheCellsAndTheBonusWordsOfAFinishedLevelTakeTheRacksPlace(int width, int height)
    {
        using var game = LevelGame.Open(
            level: 268, prepare: profile => (profile.PiggyBankUnlockTimestamp, profile.PiggyBankCurrentAmount.Value) = (Chrono.NowToSeconds(), 650));
        game.Stage.Resize(width, height);
        var view = game.Swipe(game.BonusWord()).Wait(1).View;
        Node[] controls = [view.PiggyBankButton, view.ShuffleButton, view.HintCanvasGroup, view.GiftButton, view.HintCellButton, view.BonusButton];
        Assert.All(game.FindAll<GameboardLetterComponent>(), cell => Assert.DoesNotContain(
            controls, control => control.IsVisible && control.WorldRect.Overlaps(cell.WorldRect)));

        while (game.Level.WordsToFind.FirstOrDefault() is { } word)
        {
            game.Swipe(word.Text);
        }

        game.Wait(0.5);

        var pill = view.GameRackExposer.FindAll<BonusWords.BonusWordsFoundBehaviour>().Single().FindAll<Pill>().Single();
        Assert.True(pill.IsVisible);
        Assert.DoesNotContain(
            view.GameRackExposer.RackLetters.LetterComponents,
            letter => letter.IsVisible && letter.WorldScale > 0.01f && letter.WorldRect.Overlaps(pill.WorldRect));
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
