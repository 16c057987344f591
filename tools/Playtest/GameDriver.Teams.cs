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
}
