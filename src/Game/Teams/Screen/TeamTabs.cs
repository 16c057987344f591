using TeamLeague;

namespace Teams;

/// <summary>Bits: a tab may belong to both groups.</summary>
[Flags]
public enum TeamTabGroupId
{
    None = 0,
    NotInATeam = 1,
    InATeam = 2,
}

public enum TeamTabId
{
    None = 0,
    Join = 1,
    Create = 2,
    Leaderboard = 3,
    Chat = 4,
    Member = 5,
}

public sealed record TeamTab(TeamTabId TabId, TeamTabGroupId TabGroupId, TabButton Button, TabWindow Window)
{
    public bool BelongsTo(TeamTabGroupId group) => (group & TabGroupId) == group;
}

public sealed record TeamTabGroup(TeamTabGroupId Id, TeamTabId DefaultTabId)
{
    public bool Matches(TeamTabGroupId group) => (group & Id) == group;
}

/// <summary>Follows the player's team: the tabs of a player without a team, or those of a member.</summary>
public sealed class TeamTabsController(
    TeamViewExposer viewExposer,
    TeamController teamController,
    UserData userData,
    SimpleMessageNormalPriorityPopupFlowEntity simpleMessageNormalPriorityPopupFlowEntity) : AbstractController
{
    // Every selection is told, even one equal to the last.
    private readonly ReactiveProperty<TeamTabInfo> infoProperty = new(default, equalityComparer: null);
    private readonly CompositeDisposable buttonsCompositeDisposable = [];
    private TeamTabGroupId currentTabGroupId;
    private TeamTabId currentTabId;
    private TeamTabGroup? currentTabGroup;
    private TeamTab? currentTab;

    public ReadOnlyReactiveProperty<TeamTabInfo> Info => infoProperty;

    public TeamTabGroupId GetCurrentTabGroupId() => currentTabGroupId;

    public void ChangeTabGroup(TeamTabGroupId id)
    {
        if (viewExposer.TabGroups.FirstOrDefault(group => group.Matches(id)) is not { } group || group == currentTabGroup)
        {
            return;
        }

        (currentTabGroup, currentTabGroupId) = (group, group.Id);
        currentTab = viewExposer.Tabs.First(tab => tab.BelongsTo(group.Id) && tab.TabId == group.DefaultTabId);
        currentTabId = currentTab.TabId;
        RefreshTabs();
        Publish();
    }

    public override void Dispose()
    {
        buttonsCompositeDisposable.Dispose();
        base.Dispose();
    }

    protected override void InitializeController() => teamController.Info.Values.Subscribe(OnTeamInfo).AddTo(Disposable);

    private static void SetState(TeamTab tab, bool visible, bool selected)
    {
        tab.Window.SetVisible(visible && selected);
        tab.Button.SetVisible(visible);
        tab.Button.SetSelected(selected);
    }

    private void OnTeamInfo(TeamController.TeamInfo info)
    {
        if (!info.HasValue)
        {
            return;
        }

        if (info.IsLeader == true && info.IsInATeam && info.TeamId != "" && userData.TeamLeader != info.TeamId)
        {
            simpleMessageNormalPriorityPopupFlowEntity.DisplayMessage(viewExposer.NewLeaderboardLocalizedString).Subscribe().AddTo(Disposable);
            userData.TeamLeader = info.TeamId;
        }

        ChangeTabGroup(info.IsInATeam ? TeamTabGroupId.InATeam : TeamTabGroupId.NotInATeam);
    }

    private void RefreshTabs()
    {
        buttonsCompositeDisposable.Clear();
        var clicks = new List<Observable<TeamTab>>();
        foreach (var tab in viewExposer.Tabs)
        {
            var belongs = tab.BelongsTo(currentTabGroupId);
            if (belongs)
            {
                clicks.Add(tab.Button.OnClickAsObservable().Select(_ => tab));
            }

            SetState(tab, visible: belongs, selected: false);
        }

        SetState(currentTab!, visible: true, selected: true);
        clicks.Merge().Subscribe(ChangeTab).AddTo(buttonsCompositeDisposable);
    }

    private void ChangeTab(TeamTab clicked)
    {
        if (clicked == currentTab)
        {
            return;
        }

        SetState(currentTab!, visible: true, selected: false);
        (currentTab, currentTabId) = (clicked, clicked.TabId);
        SetState(clicked, visible: true, selected: true);
        Publish();
    }

    private void Publish() => infoProperty.Value = new TeamTabInfo(currentTabGroupId, currentTabId, currentTabGroup, currentTab);

    /// <summary>Which tab is on screen. The default one, before the team is known, is none.</summary>
    public readonly record struct TeamTabInfo(TeamTabGroupId TabGroupId, TeamTabId TabId, TeamTabGroup? TabGroup, TeamTab? Tab)
    {
        public bool HasValue => TabGroup != null;

        public bool IsInATab => HasValue && TabGroupId != TeamTabGroupId.None && TabId != TeamTabId.None && Tab != null;

        public bool Shows(TeamTabId tab) => IsInATab && TabId == tab;
    }
}
