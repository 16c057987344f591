using Avatar.Entities;
using Leaderboard.Popups;
using static Avatar.Entities.AvatarConfiguration;

namespace Playtest.Gallery;

public sealed class TournamentPage : GalleryPage
{
    protected override void Show()
    {
        var catalogue = Start(new DriverOptions { Offline = true }).Get<AvatarConfiguration>();
        Capture("avatars", () => new Column(18)
        {
            Avatars(catalogue, Category.Default),
            Avatars(catalogue, Category.Special),
            Avatars(catalogue, Category.Trophy),
        });

        Game.Get<LeaderboardEventPopupFlowEntity>().DisplayPopup(default).Subscribe();
        Capture("tournament-event", after: 0.6);

        // A Friday, when the tournament runs: the header shows the player's rank after each level.
        Start(new DriverOptions
        {
            Now = new DateTimeOffset(2026, 6, 12, 9, 0, 0, TimeSpan.Zero),
            LiveEvents = true,
            Profile = profile => profile.AtLevel(30),
        }).Play(2).Solve();
        Capture("tournament-end-of-level", after: 1.5);
    }

    private static Grid Avatars(AvatarConfiguration catalogue, Category category)
    {
        var grid = new Grid(columns: 4, new Vector2(104, 104), spacing: 10);
        foreach (var avatar in catalogue.Avatars.Where(avatar => avatar.Category == category))
        {
            grid.Add(new Image(avatar.Image!.Picture, 104));
        }

        return grid;
    }
}
