namespace TeamLeague;

public enum LeagueTabId
{
    None = 0,
    Team = 1,
    Members = 2,
}

/// <summary>One tab of the league screen: its button and the window that it shows.</summary>
public sealed record LeagueTab(LeagueTabId TabId, LeagueTabButton Button, Node Window);

/// <summary>A tab's button: violet while its tab is shown.</summary>
public sealed class LeagueTabButton : ChunkyButton
{
    public LeagueTabButton(TextContent text)
        : base(Theme.Sand, Theme.SmallButtonHeight, text) => PreferredWidth = 200;

    public void SetSelected(bool selected) => Tone = selected ? Theme.Violet : Theme.Sand;
}

/// <summary>Switches the league screen's tabs, and says which one is shown.</summary>
public sealed class LeagueTabsController(LeagueViewExposer viewExposer) : AbstractController<LeagueTabsController>
{
    private readonly PublishedRecord<LeagueTabInfo> infoProperty = new();
    private LeagueTab? currentTab;

    public IPublishedRecord<LeagueTabInfo> Info => infoProperty;

    public LeagueTabId CurrentTabId { get; private set; }

    public void ChangeTab(LeagueTab? tab)
    {
        if (tab == currentTab)
        {
            return;
        }

        Deactivate(currentTab);
        SelectTab(tab);
        Activate(tab);
        infoProperty.Publish(new LeagueTabInfo(true, CurrentTabId, currentTab));
    }

    public void SelectTab(LeagueTab? tab) => (currentTab, CurrentTabId) = (tab, tab?.TabId ?? LeagueTabId.None);

    public override void Dispose()
    {
        base.Dispose();
        infoProperty.Dispose();
    }

    protected override void InitializeController()
    {
        var tabs = viewExposer.Tabs;
        SelectTab(tabs.FirstOrDefault());
        Activate(currentTab);
        foreach (var tab in tabs.Skip(1))
        {
            Deactivate(tab);
        }

        infoProperty.Publish(new LeagueTabInfo(true, CurrentTabId, currentTab));
        tabs.Select(tab => tab.Button.Clicked.Select(_ => tab)).Merge().Subscribe(ChangeTab).AddTo(Disposable);
    }

    private static void Activate(LeagueTab? tab)
    {
        if (tab != null)
        {
            (tab.Window.Active, tab.Button.Active) = (true, true);
            tab.Button.SetSelected(true);
        }
    }

    private static void Deactivate(LeagueTab? tab)
    {
        if (tab != null)
        {
            (tab.Window.Active, tab.Button.Active) = (false, true);
            tab.Button.SetSelected(false);
        }
    }

    public readonly record struct LeagueTabInfo(bool HasValue, LeagueTabId TabId, LeagueTab? Tab)
    {
        public bool IsInATab => HasValue && TabId != LeagueTabId.None && Tab != null;
    }
}
