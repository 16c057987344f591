using Backgrounds;
using Tavrel.GameServices.Leaderboard.Services;
using TeamLeague;

namespace Playtest.Gallery;

/// <summary>The team league: home buttons, the league screen with its popups, the end-of-level button, the result, the emblems.</summary>
public sealed class LeaguePage : GalleryPage
{
    protected override void Show()
    {
        Capture("league-emblems", Emblems);

        var game = Start(new DriverOptions { Profile = profile => profile.AtLevel(45) }).WaitForTeam().JoinSuggestedTeam();
        Capture("league-home");
        game.Press("LeagueButton");
        Capture("league-event");
        game.Press("ConfirmButton").ReachRack().Solve();
        Capture("league-end-of-level", after: 2);

        game.Press("LeagueButton");
        Capture("league-help");
        game.Press("CloseButton");
        Capture("league-teams");
        game.Press("TeamListItemExposer");
        Capture("league-team-card");
        game.Back().Settle().Press("MembersTabButton");
        Capture("league-members");
        using (game.Host.Loop.Enter())
        {
            var tab = game.Find<LeagueMemberTabExposer>();
            tab.ExcludeTooltipBehaviour.Open(game.FindAll<LeagueMemberListItemExposer>().First(row => row.IsVisible), CancellationToken.None).Forget();
        }

        Capture("league-member-tooltip", after: 0.3);
        game.Find<LeagueMemberTabExposer>().ExcludeTooltipBehaviour.ForceCloseTooltip();
        game.Settle();

        var level = game.Profile.HighestUnlockedLevel;
        game.Time.Await(game.Get<ITeamLeaderboardService>().IncreaseTeamScoreAsync(500, level, default));
        game.Restart(TimeSpan.FromDays(6)).WaitForTeam(team => team.LeagueInfo.State == TeamLeaderboardState.HasResult).Settle();
        Capture("league-home-result");
        game.Press("LeagueButton");
        Capture("league-result");
    }

    private static Node Emblems()
    {
        var catalogue = EmblemConfiguration.CreateDefault();
        var grid = new Grid(5, new Vector2(84), 16);
        foreach (var emblem in catalogue.Emblems)
        {
            grid.Add(new Image(emblem.Image!.Picture, 84));
        }

        grid.Add(new Image(catalogue.Gold.Picture, 84));
        grid.Add(new Image(catalogue.Selection.Picture, 84));
        return new Image(BackgroundCatalog.All[0].Prefab).Fill().With(new PortraitColumn { grid.At(Anchor.Center) });
    }
}
