using Tavrel.GameServices.Team.Models;
using TeamLeague;

namespace Teams;

/// <summary>The team screen: a bar of tabs over their windows. Which tabs show depends on whether the player has a team.</summary>
public sealed class TeamViewExposer : ScreenExposer, IInstaller
{
    private readonly TeamLogoLoaderDelegate teamLogoLoader = new();

    public TeamViewExposer()
    {
        var join = Tab(TeamTabId.Join, TeamTabGroupId.NotInATeam, Texts.Teams.TabJoin, JoinTab, "JoinTab");
        var create = Tab(TeamTabId.Create, TeamTabGroupId.NotInATeam, Texts.Teams.TabCreate, CreateTab, "CreateTab");
        var members = Tab(TeamTabId.Member, TeamTabGroupId.InATeam, Texts.Teams.TabMembers, MemberTab, "MembersTab");
        var top = Tab(TeamTabId.Leaderboard, TeamTabGroupId.NotInATeam | TeamTabGroupId.InATeam, Texts.Teams.TabTop, TopTab, "TopTab");
        Tabs = [join, create, members, top];
        TabGroups = [new(TeamTabGroupId.NotInATeam, TeamTabId.Join), new(TeamTabGroupId.InATeam, TeamTabId.Member)];

        var bar = new Row(Theme.SmallGap).With(Tabs.Select(tab => tab.Button.Flexible())).FillWidth();
        var windows = new Node().With(Tabs.Select(tab => tab.Window.Fill())).Flexible().FillWidth();
        Add(Screen.With(bar, windows));
    }

    public ScreenFrame Screen { get; } = new(Texts.Teams.Title);

    public IReadOnlyList<TeamTabGroup> TabGroups { get; }

    public IReadOnlyList<TeamTab> Tabs { get; }

    public LocalizedText NewLeaderboardLocalizedString => Texts.Teams.NewLeader;

    public TeamJoinTabExposer JoinTab { get; } = new();

    public TeamCreateTabExposer CreateTab { get; } = new();

    public TeamMemberTabExposer MemberTab { get; } = new();

    public TeamTopLeaderboardTabExposer TopTab { get; } = new();

    /// <summary>Shows the emblem of the members tab's header.</summary>
    public Task<bool> LoadEmblem(TeamBasicInfo info, TeamEmblems emblems, Image image, CancellationToken cancellation) =>
        emblems.ShowAsync(teamLogoLoader, info.Logo, image, cancellation);

    /// <summary>Medals for the first three ranks; none for the others.</summary>
    public static Picture? GetIconForRank(int rank) => rank switch
    {
        1 => Art.BadgeGold,
        2 => Art.BadgeSilver,
        3 => Art.BadgeBronze,
        _ => null,
    };

    public void Install(Binder container) => new TeamViewInstaller(this).Install(container);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        teamLogoLoader.Dispose();
    }

    private static TeamTab Tab(TeamTabId id, TeamTabGroupId groups, LocalizedText title, Node content, string name)
    {
        var window = new TabWindow { content.Fill() };
        window.Active = false;
        return new TeamTab(id, groups, new TabButton(title).Named(name), window);
    }
}
