using Game.Tests.Account;

namespace Game.Tests.Screens;

public sealed class HomeTests
{
    [Fact]
    public void EverythingDueComesInOrderAndTheDailyPuzzleLeadsToTheCalendar()
    {
        using var game = StartWithEverythingDue(TutorialState.NotApplicable);

        Assert.Equal(["UpdateReward", "RackHintRefund", "WelcomeBack", "DailyBonus", "DailyPuzzleTuto"], game.DismissPopups());
        Assert.Equal(ViewEntityId.DailyPuzzleCalendar, game.Screen);

        Assert.Equal(["AskAuth"], game.Back().Settle().DismissPopups());
        Assert.True(game is { Screen: ViewEntityId.Home, Errors: [] } && game.Get<INavigationManager>().IsIdle);
    }

    [Fact]
    public void TheMenuTutorialComesAfterTheGiftsOfAReturnAndBeforeTheDailyBonus()
    {
        using var game = StartWithEverythingDue(TutorialState.Todo);

        Assert.Equal(["UpdateReward", "RackHintRefund", "WelcomeBack", "NavigationDrawerTutorial"], game.DismissPopups());
    }

    [Fact]
    public void TheSignInGiftComesBetweenTheRefundAndTheWelcomeBack()
    {
        using var game = GameDriver.Start(new() { Profile = profile => profile.AtLevel(30) }).SignIn();
        game.WaitUntil(() => game.Popups is ["AuthGift"]);
        (game.Profile.RackHintRefunded, game.Profile.Item3Balance) = (false, 2);

        Assert.Equal(["RackHintRefund", "AuthGift", "WelcomeBack"], game.Restart(TimeSpan.FromDays(30)).DismissPopups());
    }

    [Fact]
    public void ThePlayButtonNamesTheLevelThatItOpens()
    {
        using var game = GameDriver.Start(new() { Offline = true, Profile = profile => profile.AtLevel(5) });
        Assert.True(game.CanTap("Level 5"));

        game.Play(1).OpenLevel().Press("SettingsButton").Press("HomeButton").Press("Level 6");

        Assert.Equal(5, game.Level.OverallIndex);
    }

    private static GameDriver StartWithEverythingDue(TutorialState menuTutorial) => GameDriver.Start(new()
    {
        Profile = profile =>
        {
            profile.AtLevel(120).DailyPuzzleTutorialDisplayed = false;
            (profile.LastSeenUpdateReward, profile.Item3Balance, profile.LastActivityDateInDays) = (0, 2, 1);
            (profile.LastDailyBonusDisplayDate, profile.AuthenticationLaunchStepCounter) = (0, 0);
            profile.NavigationTutorialShown = (long)menuTutorial;
        },
    });
}
