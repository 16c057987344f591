using Tavrel.GameServices.Team.Models;
using Tavrel.UI;
using TeamLeague;

namespace Teams;

/// <summary>A team that the join tab lists, and whether the player could join it.</summary>
public readonly record struct TeamItemModel(TeamBasicInfo TeamInfo, bool IsUnlocked);

public readonly record struct ClickedTeamItemModel(TeamBasicInfo TeamInfo, bool IsUserCurrentTeam);

public sealed class TeamListView() : StickyItemAsyncList<TeamListItemExposer, TeamItemModel>(() => new TeamListItemExposer(), 88, 10)
{
    public TeamListItemExposer? TeamListItemExposer => StickyExternalExposer;
}

/// <summary>The suggested or searched teams, under a search field.</summary>
public sealed class TeamJoinTabExposer : Column
{
    public TeamJoinTabExposer()
        : base(Theme.SmallGap)
    {
        SearchBarInputField.CharacterLimit = 40;
        SearchErrorText.Active = false;
        TeamListLoadingSpinner.Active = false;
        this.With(
            new Row(Theme.SmallGap) { SearchBarInputField.Flexible(), SearchBarMagnifier }.FillWidth(),
            SearchErrorText,
            new Node { TeamList.Fill(), TeamListLoadingSpinner.CenteredAt(Anchor.Center) }.Flexible().FillWidth());
    }

    public TeamListView TeamList { get; } = new();

    public Spinner TeamListLoadingSpinner { get; } = Kit.Spinner();

    public TextField SearchBarInputField { get; } = Kit.TextField(Texts.Teams.SearchPlaceholder).Named("TeamSearchField");

    public Button SearchBarMagnifier { get; } = Kit.IconButton(Art.Magnifier).Named("TeamSearchButton");

    public LocalizedText SearchBarLocalizedString => Texts.Teams.SearchPlaceholder;

    public Label SearchErrorText { get; } = new(default, Theme.LightBody with { Size = 18 });

    public LocalizedText NameLengthErrorLocalizedString => Texts.Teams.NameLengthError;
}

/// <summary>One team to join: its emblem, its name and how full it is, greyed with a padlock when it would not take the player.</summary>
public sealed class TeamListItemExposer : Node
{
    public TeamListItemExposer()
    {
        LockedBackground.Active = false;
        Padlock.Active = false;
        Button.With(
            UnlockedBackground.Fill().Floating(),
            LockedBackground.Fill().Floating(),
            new Row(12) { Emblem, NameText.Flexible(), new Row(2) { MemberCountText, MaxMemberCountText }, Padlock }
                .Fill(Insets.Symmetric(Theme.Gap, 8)));
        this.With(Button.Fill());
    }

    public TeamLogoLoaderDelegate EmblemLoader { get; } = new();

    public Node RootRectTransform => this;

    public Button Button { get; } = new Button().Named("TeamRow");

    public Image Emblem { get; } = new(null, 64);

    public Label NameText { get; } = new(default, Theme.Value with { Align = Align.Start });

    public Label MemberCountText { get; } = new(default, Theme.Value);

    public Label MaxMemberCountText { get; } = new(default, Theme.Value with { Color = Theme.QuietInk });

    public Slab UnlockedBackground { get; } = new(Theme.Cream, Theme.CardRadius);

    public Slab LockedBackground { get; } = new(Theme.Disabled, Theme.CardRadius);

    public Image Padlock { get; } = new(Art.IconLock, 26) { Tint = Theme.QuietInk };

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        EmblemLoader.Dispose();
    }
}
