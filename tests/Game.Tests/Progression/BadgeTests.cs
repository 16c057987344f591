using Badges;
using Gameplay.Controllers;
using Tests.Gameplay;
using Words;

namespace Tests.Progression;

public class BadgeTests
{
    [Theory, InlineData(50, 0, "Gatherer"), InlineData(400, 200, "Scribe"), InlineData(10000, 7500, "Laureate")]
    public void OnlyTheBonusWordThatReachesAMilestoneUnlocksItsBadge(int milestone, int previous, string rank)
    {
        using var game = GameDriver.Start(new()
        {
            Offline = true,
            Profile = profile => profile.AtLevel(LevelGame.BountyLevel).SetBonusWordsTotalCount(Language.en, milestone - 2),
        }).OpenLevel().ReachRack();

        Assert.Empty(game.Swipe(game.BonusWord()).Wait(3).Popups);
        var view = game.Swipe(game.BonusWord()).Wait(4).Find<BadgeUnlockPopupFlowExposer>();
        Assert.Equal((previous, rank), (view.FoundWordsTextBehaviour.StartValue, view.BadgeName.DisplayedText));
        Assert.Contains($"{milestone}", game.VisibleTexts);
        Assert.Contains("badge-unlock", game.Sounds);
        Assert.Empty(game.Press(view.ContinueButton).Swipe(game.BonusWord()).Wait(3).Popups);
    }

    [Fact]
    public void ABadgeEarnedJustBeforeTheLastWordIsShownAndTheGameGoesOn()
    {
        using var game = LevelGame.Open(prepare: profile => profile.SetBonusWordsTotalCount(Language.en, 49));
        game.Swipe(game.BonusWord());

        using (game.Host.Loop.Enter())
        {
            game.Get<FoundWordsController>().FoundWordCount = int.MaxValue;
        }

        game.Wait(6).Press(game.Find<BadgeUnlockPopupFlowExposer>().ContinueButton).ReachRack();
        Assert.Equal(LevelGame.BountyLevel, game.Level.OverallIndex);
    }

    [Fact]
    public void TheScreenExplainsItselfOnceAndShowsTheBadgesOfTheLanguageInPlay()
    {
        using var game = GameDriver.Start(new()
        {
            Offline = true,
            Language = Language.fr,
            Profile = profile =>
            {
                profile.AtLevel(6).BadgeOverviewExplained = false;
                profile.SetBonusWordsTotalCount(Language.fr, 450);
                profile.SetBonusWordsTotalCount(Language.en, 9000);
            },
        });

        game.Press("BadgesButton").Press(game.Find<BadgesTutorialPopupFlowExposer>().CloseButton).Back().Settle();
        game.Press("SettingsButton").Press("BadgesButton");

        Assert.Equal((ViewEntityId.Badges, 0), (game.Screen, game.Popups.Count));
        var earned = game.FindAll<BadgeBehaviour>().Where(badge => badge.IconImage.Active).Select(badge => badge.MilestoneCount);
        Assert.Equal([50, 100, 200, 400], earned);
    }

    [Fact]
    public void AnOlderProfilesWordCountsBecomeItsTotalsOnce()
    {
        using var game = GameDriver.Start(new() { Offline = true, Profile = profile => profile.AtLevel(6) });
        game.Quit();
        File.WriteAllText(game.Folder.PathOf("user-defaults.json"), """
            {"tavrel.core.user_id": "a", "tavrel.core.account_balance": 400,
             "total_found_word_count.fr": 120, "total_found_word_count.de": 3,
             "pending_bonus_words_found": 7, "bonus_words_total_count.en": 9}
            """);

        game.Restart();
        Assert.Equal([120, 7, 9], new[] { Language.fr, Language.de, Language.en }.Select(game.Profile.GetBonusWordsTotalCount));
        game.Profile.SetBonusWordsTotalCount(Language.fr, 121);
        Assert.Equal(121, game.Restart().Profile.GetBonusWordsTotalCount(Language.fr));
    }
}
