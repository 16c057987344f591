using Avatar.Helpers;
using Teams;

namespace TeamLeague;

/// <summary>The league screen's view: a line that says how the league stands, two tabs and their lists.</summary>
public sealed class LeagueViewExposer : ScreenExposer, IInstaller
{
    public LeagueViewExposer()
    {
        Tabs =
        [
            new LeagueTab(LeagueTabId.Team, TeamsTabButton, LeagueTeamTab),
            new LeagueTab(LeagueTabId.Members, MembersTabButton, LeagueMemberTab),
        ];
        var windows = new Node { LeagueTeamTab.Fill(), LeagueMemberTab.Fill(), LoadingSpinner.At(Anchor.Center) }.Flexible().FillWidth();
        Add(new ScreenFrame(Texts.Home.League)
        {
            Kit.Plate(HeaderText).FillWidth(),
            new Row(Theme.Gap).With(Tabs.Select(tab => tab.Button)),
            windows,
        });
    }

    public Label HeaderText { get; } = new(default, Theme.LightBody with { Size = 19 });

    public LocalizedText ExplanationLocalizedString => Texts.League.Explanation;

    public LocalizedText LeagueEndedLocalizedString => Texts.League.Ended;

    public LeagueTabButton TeamsTabButton { get; } = new(Texts.League.TeamsTab);

    public LeagueTabButton MembersTabButton { get; } = new(Texts.League.MembersTab);

    public Spinner LoadingSpinner { get; } = Kit.Spinner();

    public LeagueTeamTabExposer LeagueTeamTab { get; } = new();

    public LeagueMemberTabExposer LeagueMemberTab { get; } = new();

    /// <summary>In order; the first is shown when the screen opens.</summary>
    public IReadOnlyList<LeagueTab> Tabs { get; }

    public void Install(Binder container) => new LeagueViewInstaller(this).Install(container);
}

public sealed class LeagueTeamTabExposer : Node
{
    public LeagueTeamTabExposer() => Add(List.Fill());

    public LeagueTeamListView List { get; } = new();
}

/// <summary>The members of the player's team, with the leader's bubble for excluding one.</summary>
public sealed class LeagueMemberTabExposer : Node
{
    private const float TooltipWidth = 210;

    public LeagueMemberTabExposer()
    {
        var exclude = Kit.PriceButton(Texts.Teams.Exclude, Theme.Red, width: TooltipWidth - 24).Named("ExcludeButton");
        var bubble = new Slab(Theme.Cream, Theme.CardRadius) { exclude }.Padded(12);
        ExcludeTooltipBehaviour = new TooltipBehaviour(exclude, bubble);
        ExcludeTooltipBehaviour.With(bubble.CenteredAt(Anchor.Center)).Sized(TooltipWidth, Theme.SmallButtonHeight + 24);
        this.With(List.Fill(), ExcludeTooltipBehaviour);

        // A scroll would leave the bubble pointing at another member.
        List.Scrolled.Subscribe(_ => ExcludeTooltipBehaviour.ForceCloseTooltip());
    }

    public LeagueMemberListView List { get; } = new();

    public TooltipBehaviour ExcludeTooltipBehaviour { get; }
}

/// <summary>What lives as long as one view of the league screen.</summary>
public sealed class LeagueViewInstaller(LeagueViewExposer exposer) : IInstaller
{
    public void Install(Binder container)
    {
        container.BindInstance(exposer);
        container.BindController<LeagueTabsController>();
        container.BindController<LeagueListsController>();
        container.BindInstance(exposer.LeagueTeamTab.List);
        container.BindInstance(exposer.LeagueMemberTab.List);
        container.BindChannel<ClickedLeagueMemberItemModel>();
        container.BindChannel<ClickedLeagueTeamItemModel>();
        container.BindController<AvatarLoader>();
    }
}
