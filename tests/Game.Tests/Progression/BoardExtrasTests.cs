using BoardExtras;
using Tests.Gameplay;
using UI;

namespace Tests.Progression;

public sealed class BoardExtrasTests
{
    [Theory]
    [InlineData(150, false, 1)]
    [InlineData(150, true, 1)]
    [InlineData(0, false, 0)]
    public void PraiseFollowsItsProbabilityAndNeverShowsTwiceAtOnce(int percent, bool hasPersona, int shown)
    {
        using var game = Open(LevelGame.BountyLevel, $$"""{"game_reward_probability_percents": {{percent}}}""", hasPersona);

        game.Swipe(game.NextWord).Swipe(game.NextWord).Wait(1);

        Assert.Equal(shown, game.FindAll<GameboardRewardAnimationExposer>().Count);
        Assert.Empty(game.Wait(2).FindAll<GameboardRewardAnimationExposer>());
        Assert.Equal(hasPersona, game.View.PersonaExposer.Active);
    }

    [Theory]
    [InlineData(6, 1, "New hint after level 12")]
    [InlineData(13, 1, "Daily puzzle after level 100")]
    [InlineData(6, int.MaxValue, "Daily puzzle after level 100")]
    [InlineData(6, 2, "Daily puzzle after level 100")]
    [InlineData(102, 2, "New hint after level 112")]
    [InlineData(102, 1, null)]
    public void TheBannerNamesTheNearestFeatureUntilTheFirstSwipe(int level, int hintWorld, string? expected)
    {
        using var game = Open(level, $$"""{"unlock_letter_hint_when_finishing_world": {{hintWorld}}}""");

        Assert.Equal(expected, Banner());
        game.Swipe(game.NextWord).Wait(0.5);
        Assert.Null(Banner());

        string? Banner() => game.VisibleTexts.SingleOrDefault(text => text.Contains("after level"));
    }

    [Fact]
    public void TheGiftButtonShowsOnlyWithAVideoAndPaysForIt()
    {
        using (var offline = LevelGame.Open())
        {
            Assert.False(offline.View.GiftButton.Active);
        }

        using var game = GameDriver.Start(new DriverOptions { Profile = profile => profile.AtLevel(44).AccountBalance = 0 }).OpenLevel();

        Assert.Equal(30, game.Press("GiftButton").WatchVideo().Press("ContinueButton").Profile.AccountBalance);
    }

    [Fact]
    public void ThePersonaIsChosenInItsPopupAndAnswersEachWord()
    {
        using var game = Open(LevelGame.BountyLevel, "{}", hasPersona: true);
        var toggles = game.Press(game.View.PersonaExposer).Find<PersonaChangePopupFlowExposer>().PersonaToggles;

        game.Press(toggles[2]).Press(toggles[2]);
        Assert.Equal([false, false, true, false], toggles.Select(toggle => toggle.IsOn));
        var persona = game.Back().Settle().Restart().OpenLevel().Find<Persona>();
        Assert.Same(game.View.PersonaExposer.Personas[2], persona);

        var word = game.NextWord;
        Assert.Equal(
            [AnimationType.Happy, AnimationType.Focus, AnimationType.Clever, AnimationType.Sad],
            new[] { word, word, game.BonusWord(), game.Rack[..2] }.Select(MoodAfter));
        game.Solve();
        Assert.Equal(AnimationType.HappyLoop, persona.Script.CurrentAnimation);
        game.ReachRack();
        Assert.Equal(AnimationType.Generic, persona.Script.CurrentAnimation);

        AnimationType MoodAfter(string swiped)
        {
            game.ReachRack().Swipe(swiped);
            return persona.Script.CurrentAnimation;
        }
    }

    [Fact]
    public void AnIdlingPersonaLetsTheLevelRestBetweenItsBlinks()
    {
        using var game = Open(LevelGame.BountyLevel, "{}", hasPersona: true);
        game.Wait(10);

        Assert.Equal(AnimationType.Generic, game.Find<Persona>().Script.CurrentAnimation);
        Assert.False(game.Host.Loop.IsBusy);
        Assert.InRange(game.Rest(60), 20, 40);
    }

    private static GameDriver Open(int level, string remoteConfig, bool hasPersona = false) => GameDriver.Start(new DriverOptions
    {
        Offline = true,
        Profile = profile => Experiments.SetExperiment(
            AvailableTestValues.AvatarOnBoard, hasPersona ? ABCTest.TestA : ABCTest.Control, profile.AtLevel(level)),
        BeforeStart = game => File.WriteAllText(game.Folder.PathOf(RemoteConfigStream.FileName), remoteConfig),
    }).OpenLevel();
}
