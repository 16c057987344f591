using Teams;

namespace Playtest;

public sealed partial class GameDriver
{
    /// <summary>From home, through the team button; the help that the first visit shows is closed.</summary>
    public GameDriver OpenTeams()
    {
        WaitForTeam().Press("TeamButton").WaitUntil(() => Screen == ViewEntityId.Team, what: "the team screen").Settle();
        return ShowsView<TeamHelpPopupFlowExposer>() ? Press("CloseHelpButton") : this;
    }

    public bool ShowsView<TView>() where TView : Node => FindAll<TView>().Any(view => view.IsVisible);

    /// <summary>The row of the join tab or of the top teams that shows this team's name.</summary>
    public Node TeamRow(string name) => WaitUntil(() => TeamRowOrNull(name) != null, what: $"the row of {name}").TeamRowOrNull(name)!;

    private Node? TeamRowOrNull(string name) => FindAll<TeamListItemExposer>().Where(row => row.IsVisible && row.NameText.DisplayedText == name)
        .Select(row => (Node)row.Button)
        .Concat(FindAll<TeamTopLeaderboardListItemExposer>().Where(row => row.IsVisible && row.NameText.DisplayedText == name)
            .Select(row => row.Button))
        .FirstOrDefault();

    public IReadOnlyList<MemberListItemExposer> MemberRows() => [.. FindAll<MemberListItemExposer>().Where(row => row.IsVisible)];

    /// <summary>Looks a team up by name on the join tab and opens its card.</summary>
    public TeamInfoPopupFlowExposer SearchAndOpen(string name)
    {
        Press("TeamSearchField").PressKey(Key.SelectAll).Type(name).PressKey(Key.Enter);
        WaitUntil(
            () => FindAll<TeamListItemExposer>().Where(row => row.IsVisible) is var rows && rows.Any()
                && rows.All(row => row.NameText.DisplayedText.Contains(name, StringComparison.OrdinalIgnoreCase)),
            what: $"the teams named like {name}");
        return Press(FindAll<TeamListItemExposer>().First(row => row.IsVisible).Button).WaitUntil(ShowsView<TeamInfoPopupFlowExposer>, what: "the team card").Settle().Find<TeamInfoPopupFlowExposer>();
    }

    /// <summary>Fills the create tab and founds the team, with the first emblem and the minimum level raised this many steps.</summary>
    public GameDriver CreateTeam(string name, int minLevelSteps = 0, string description = "")
    {
        Press("CreateTab").Press("TeamNameField").Type(name);
        if (description.Length > 0)
        {
            Press("TeamDescriptionField").Type(description);
        }

        Press("EmblemChoiceOpen").Press("Emblem emblem_03").Press("KeepEmblemButton");
        for (var step = 0; step < minLevelSteps; step++)
        {
            Press("MinLevelMore");
        }

        return Press("CreateTeam").WaitForTeam(team => team.IsInATeam);
    }

    /// <summary>The owner's sheet, from the members tab's team button.</summary>
    public TeamLeaderInfoPopupFlowExposer OpenLeaderSheet() =>
        Press("TeamInfoButton").WaitUntil(ShowsView<TeamLeaderInfoPopupFlowExposer>, what: "the leader sheet").Settle()
            .Find<TeamLeaderInfoPopupFlowExposer>();

    /// <summary>Home and back to the team screen, which is then built anew; the league's invitation, if it shows, waits.</summary>
    public GameDriver ReopenTeams()
    {
        Back().WaitUntil(() => Screen == ViewEntityId.Home, what: "the home screen").Settle();
        if (Popups.Contains("LeagueEvent"))
        {
            Press("CancelButton");
        }

        return Press("TeamButton").WaitUntil(() => Screen == ViewEntityId.Team, what: "the team screen").Settle();
    }
}
