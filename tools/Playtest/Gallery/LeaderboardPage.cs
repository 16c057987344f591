using Avatar.Runtime;
using Leaderboard.Controllers;
using Leaderboard.Entities;
using Leaderboard.Popups;
using Leaderboard.Screens;
using Screens;

namespace Playtest.Gallery;

public sealed class LeaderboardPage : GalleryPage
{
    private static readonly DateTimeOffset FridayMorning = new(2026, 6, 12, 9, 0, 0, TimeSpan.Zero);

    private static readonly DateTimeOffset Monday = new(2026, 6, 15, 10, 0, 0, TimeSpan.Zero);

    protected override void Show()
    {
        // Between two tournaments the home button counts down to the next one.
        Start(new DriverOptions
        {
            Now = new DateTimeOffset(2026, 6, 11, 20, 0, 0, TimeSpan.Zero),
            LiveEvents = true,
            Profile = profile => profile.AtLevel(30),
        });
        Game.SkipAnnouncement().Settle().Press(Game.Get<HomeViewExposer>().LeaderboardButton);
        Capture("tournament-countdown", after: 1);

        var game = Start(new DriverOptions
        {
            Now = FridayMorning,
            LiveEvents = true,
            Profile = profile =>
            {
                (profile.AtLevel(30).ActualLeaderboardSeasonId, profile.ActualLeaderboardCupCount) = (2026061, 8);
                profile.TournamentBoardTutorialViewed = true;
            },
        });
        game.Press("CancelButton").Play(3).Restart().Settle();
        Capture("tournament-home-button");
        game.Press(game.Get<HomeViewExposer>().LeaderboardButton);
        Capture("tournament-help");
        game.Press("CloseButton").Settle();
        Capture("tournament-name-and-avatar");
        game.Type("ab").PressKey(Engine.Input.Key.Enter).Settle();
        Capture("tournament-name-too-short");
        game.Press("CloseButton").Settle();
        Capture("tournament-screen");
        game.Press(game.Get<HeaderExposer>().NotificationButton.Button);
        Capture("tournament-notifications");
        game.Press("CloseButton").Settle();
        game.Get<LeaderboardGameboardTutoPopupFlowEntity>().Display();
        Capture("tournament-board-pointer");
        game.Press("ToLeaderboardButton").Settle();
        game.Get<LeaderboardTutoToAvatarPopupFlowEntity>().DisplayPopup(game.Get<LeaderboardViewEntity>().ViewExposer);
        Capture("tournament-avatar-pointer");
        game.Press("Row").Settle();
        game.Press("SpecialChest2");
        Capture("tournament-chest-bubble", after: 0.5);

        // Monday: the result, its coins, then the chests that its cups open.
        game.Restart(after: Monday - game.Time.Now).Settle().SkipAnnouncement().Settle();
        game.WaitUntil(() => game.Get<LeaderBoardController>().Info.CurrentValue.State == LeaderboardState.HasResult).Settle();
        Capture("tournament-result-button");
        game.Press(game.Get<HomeViewExposer>().LeaderboardButton);
        Capture("tournament-end", after: 1);

        game.Press("ContinueButton").Settle();
        var chests = Game.Get<AvatarController>();
        Game.Get<LeaderboardUnlockChestPopupFlowEntity>().DisplayPopup([(chests.UnlockSpecialChest(1), 1), (chests.UnlockTrophyChest(), 3)]);
        Capture("tournament-chest", after: 1);

        game.Press("GetRewardButton").Press("GetRewardButton").Settle();
        game.Get<Avatar.Screens.AvatarViewEntity>().GoTo();
        Capture("avatar-help");
        game.Back().Settle();
        Capture("avatar-screen");
        var grid = game.Find<Avatar.Screens.AvatarViewExposer>().ListAdapter;
        grid.ScrollPosition = grid.MaxScroll;
        Capture("avatar-screen-trophies");
        game.Press("ChangePseudoButton");
        Capture("avatar-name");
    }
}
