using RewardPopups;

namespace Playtest.Gallery;

public sealed class RewardPopupsPage : GalleryPage
{
    protected override void Show()
    {
        var game = Start(new DriverOptions { Profile = ReturningPlayer });
        Capture("update-gift");
        game.Press("CollectButton");
        Capture("welcome-back");
        game.Find<WelcomeBackPopupFlowExposer>().IsGainingWateringCan = true;
        Capture("welcome-back-cans");
        game.Press("CollectButton");

        game.Get<RateApplicationPopupFlowEntity>().Display();
        Capture("rating");
        game.Press("StarButtons[4]");
        Capture("rating-chosen");
        game.Press("ConfirmButton");
        Capture("test-review");
        game.Back().Settle();

        Unwrap(DailyBonusType.DiscountReward, "daily-bonus-sale");
        game.Back().Settle();
        Unwrap(DailyBonusType.WateringCan, "daily-bonus-cans");
        game.Back().Settle();
        Unwrap(DailyBonusType.CoinsReward3, "daily-bonus-coins");
        game.Back().Settle();
        Capture("daily-bonus-doubling");
    }

    private static void ReturningPlayer(UserData profile)
    {
        profile.AtLevel(20).LastSeenUpdateReward = 0;
        profile.LastActivityDateInDays = 1;
    }

    private void Unwrap(DailyBonusType type, string name)
    {
        Game.Get<DailyBonusPopupFlowEntity>().ShowDebugPopup(type);
        Capture("daily-bonus");
        Game.Press("CollectButton");
        Capture(name, after: 0.4);
    }
}
