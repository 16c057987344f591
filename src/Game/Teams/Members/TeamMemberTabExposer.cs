using Avatar.Contracts;
using Avatar.Entities;
using Avatar.Helpers;
using Leaderboard.Lists;
using Leaderboard.Streams;
using Tavrel.UI;

namespace Teams;

/// <summary>One member of the player's team, as the members tab lists it.</summary>
public readonly record struct MemberItemModel(string Id, string Name, string? Avatar, int Role, int Rank, int HelpCount, int LevelCount);

public sealed class MemberListView() : StickyItemAsyncList<MemberListItemExposer, MemberItemModel>(() => new MemberListItemExposer(), 84, 8)
{
    public MemberListItemExposer? MemberListItemExposer => StickyExternalExposer;
}

/// <summary>The team's header above the list of its members, with the leader's bubble for excluding one.</summary>
public sealed class TeamMemberTabExposer : Column
{
    private const float TooltipWidth = 210;

    public TeamMemberTabExposer()
        : base(Theme.SmallGap)
    {
        MemberListLoadingSpinner.Active = false;
        var exclude = Kit.PriceButton(Texts.Teams.Exclude, Theme.Red, width: TooltipWidth - 24).Named("ExcludeButton");
        var bubble = new Slab(Theme.Cream, Theme.CardRadius) { exclude }.Padded(12);
        ExcludeTooltipBehaviour = new TooltipBehaviour(exclude, bubble);
        ExcludeTooltipBehaviour.With(bubble.CenteredAt(Anchor.Center)).Sized(TooltipWidth, Theme.SmallButtonHeight + 24);
        var header = Kit.RowCard(
            TeamEmblem,
            new Column(2, Align.Start) { TeamName, new Row(2) { Kit.Icon(Art.IconSmiley, 24, Theme.QuietInk), TeamMemberCount, TeamMaxMemberCount } }
                .Flexible(),
            TeamInfoButton);
        var list = new Node { MemberList.Fill(), MemberListLoadingSpinner.CenteredAt(Anchor.Center), ExcludeTooltipBehaviour };
        this.With(header, list.Flexible().FillWidth());
        MemberList.Scrolled.Subscribe(OnScrollPositionChanged);
    }

    public MemberListView MemberList { get; } = new();

    public Spinner MemberListLoadingSpinner { get; } = Kit.Spinner();

    public Image TeamEmblem { get; } = new(null, 72);

    public Label TeamName { get; } = new(default, Theme.Heading with { MaxLines = 1, Align = Align.Start });

    public Label TeamMemberCount { get; } = new(default, Theme.Value);

    public Label TeamMaxMemberCount { get; } = new(default, Theme.Value with { Color = Theme.QuietInk });

    public Button TeamInfoButton { get; } = Kit.IconButton(Art.IconSliders).Named("TeamInfoButton");

    public TooltipBehaviour ExcludeTooltipBehaviour { get; }

    /// <summary>Any scroll closes an open bubble, which would otherwise point at another row.</summary>
    public void OnScrollPositionChanged(float position) => ExcludeTooltipBehaviour.ForceCloseTooltip();
}

/// <summary>A member's row: rank or medal, picture, name and level; the leader's has a banner, the player's own a coloured ground.</summary>
public sealed class MemberListItemExposer : Node
{
    public MemberListItemExposer()
    {
        RankIcon.Active = false;
        LeaderBanner.Active = false;
        CurrentUserNameBackground.Active = false;
        HelpButton.Active = HelpCountText.Active = false;
        Button.With(
            Background.Fill().Floating(),
            CurrentUserNameBackground.Fill().Floating(),
            new Row(10)
            {
                new Node { RankBackground.Fill(), RankText.Fill(), RankIcon.Fill() }.Sized(46),
                Avatar,
                new Column(0, Align.Start) { NameText, LeaderBanner }.Flexible(),
                LevelCountText,
            }.Fill(Insets.Symmetric(12, 6)));
        this.With(Button.Fill(), HelpButton, HelpCountText);
        Lifetime.Add(AvatarLoaderDelegate);
    }

    public AvatarLoaderDelegate AvatarLoaderDelegate { get; } = new();

    public Node RootRectTransform => this;

    public Button HelpButton { get; } = new();

    public Button Button { get; } = new Button().Named("MemberRow");

    public Pill LeaderBanner { get; } = Kit.Badge(Texts.Teams.Leader, Theme.Gold, height: 22);

    public Box RankBackground { get; } = new(Theme.Sand.Face, Box.Round);

    public Image RankIcon { get; } = new(null, 44);

    public Label RankText { get; } = new(default, Theme.Value with { Size = 20 });

    public Image Avatar { get; } = new(null, 56);

    public Label NameText { get; } = new(default, Theme.Value with { Align = Align.Start });

    public Label HelpCountText { get; } = new(default, Theme.Caption);

    public Label LevelCountText { get; } = new(default, Theme.Caption with { MaxLines = 1 });

    public Slab Background { get; } = new(Theme.Cream, Theme.CardRadius);

    public Slab CurrentUserNameBackground { get; } = new(Theme.Honey, Theme.CardRadius);

    /// <summary>The player's own row takes his new name and picture while it shows him.</summary>
    public void FollowPlayer(
        IPseudoChangedStream nameChanges, IAvatarChangedStream pictureChanges, AvatarLoader avatarLoader, AvatarConfiguration configuration, CancellationToken token)
    {
        var followed = new CompositeDisposable(
            nameChanges.Subscribe(name => NameText.Text = name),
            pictureChanges.Subscribe(id => AvatarLoaderDelegate.SetProfilePictureAsync(avatarLoader, id, configuration, Avatar, token).Forget()));
        token.Register(followed.Dispose);
        DestroyToken.Register(followed.Dispose);
    }
}
