using Teams;

namespace Playtest.Gallery;

public sealed class TeamsPage : GalleryPage
{
    protected override void Show()
    {
        Start(new DriverOptions
        {
            Profile = profile =>
        {
            profile.AtLevel(45).TeamTutorialViewed = false;
            profile.AccountBalance = 1240;
        }
        });
        Game.WaitUntil(Game.ShowsView<TeamTutorialPopupFlowExposer>);
        Capture("team-tutorial");
        Game.Press("CloseButton").WaitUntil(Game.ShowsView<TeamHelpPopupFlowExposer>);
        Capture("team-help");
        Game.Press("CloseHelpButton").WaitUntil(() => Game.FindAll<TeamListItemExposer>().Any(row => row.IsVisible));
        Capture("team-join");

        Game.Press("TeamSearchField").Type("ab").PressKey(Key.Enter);
        Capture("team-join-search-error");
        Game.SearchAndOpen("Quills");
        Capture("team-card");
        Game.Press("CloseButton").Press("TopTab");
        Game.WaitUntil(() => Game.FindAll<TeamTopLeaderboardListItemExposer>().Any(row => row.IsVisible));
        Capture("team-top");

        Game.Press("CreateTab").Press("TeamNameField").Type("Heather Hill Readers");
        Game.Press("TeamDescriptionField").Type("Every evening, a few words");
        Capture("team-create-errors");
        Game.Press("TeamNameField").PressKey(Key.SelectAll).Type("Heath Readers");
        Game.Press("EmblemChoiceOpen").Press("Emblem emblem_07");
        Capture("team-emblems");
        Game.Press("KeepEmblemButton").Press("MinLevelMore").Press("EnrollmentOff");
        Capture("team-create");

        Game.Press("CreateTeam").WaitForTeam(team => team.IsInATeam).WaitUntil(() => Game.MemberRows().Count > 0);
        Capture("team-members");
        using (Game.Host.Loop.Enter())
        {
            var tab = Game.Find<TeamMemberTabExposer>();
            tab.ExcludeTooltipBehaviour.Open(Game.MemberRows()[0], CancellationToken.None).Forget();
        }

        Capture("team-member-tooltip", after: 0.3);
        Game.Find<TeamMemberTabExposer>().ExcludeTooltipBehaviour.ForceCloseTooltip();
        Game.Settle();
        Game.OpenLeaderSheet();
        Capture("team-leader-sheet");
        Game.Press("LeaderQuitButton");
        Capture("team-quit");
        Game.Press("CancelQuitButton").Press("CloseLeaderSheet").Settle();

        using (Game.Host.Loop.Enter())
        {
            Game.Get<TeamExcludePopupFlowEntity>().DisplayPopup("Zofia Kowalczyk").Subscribe();
        }

        Capture("team-exclude");
    }
}
