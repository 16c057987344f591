using System.Globalization;
using Tavrel.UI;
using TeamLeague;

namespace Teams;

public readonly record struct TeamTopLeaderboardItemModel(string Id, string Name, string? Logo, int Rank, int Score);

/// <summary>The best teams, which a name filter narrows on the device.</summary>
public sealed class TeamTopLeaderboardListView()
    : StickyItemAsyncList<TeamTopLeaderboardListItemExposer, TeamTopLeaderboardItemModel>(() => new TeamTopLeaderboardListItemExposer(), 80, 8)
{
    private const int ShortestFilter = 3;

    private string activeFilter = "";
    private List<TeamTopLeaderboardItemModel> fullList = [];
    private int? initialStickyItemIndex;

    public TeamTopLeaderboardListItemExposer? TopLeaderboardItemExposer => StickyExternalExposer;

    public string Filter
    {
        get => activeFilter;
        set
        {
            if (string.IsNullOrEmpty(value) || value.Length < ShortestFilter)
            {
                activeFilter = "";
                if (Data.Count != fullList.Count)
                {
                    RepopulateList(fullList, initialStickyItemIndex);
                }

                return;
            }

            activeFilter = value;
            var wanted = value.ToUpper(CultureInfo.CurrentCulture);
            List<TeamTopLeaderboardItemModel> kept =
                [.. fullList.Where(item => item.Name.ToUpper(CultureInfo.CurrentCulture).Contains(wanted, StringComparison.Ordinal))];
            var pinned = initialStickyItemIndex is { } index ? kept.FindIndex(item => item.Id == fullList[index].Id) : -1;
            RepopulateList(kept, pinned >= 0 ? pinned : null);
        }
    }

    public void SaveResult() => (fullList, initialStickyItemIndex) = ([.. Data], StickyIdx);
}

public sealed class TeamTopLeaderboardTabExposer : Column
{
    public TeamTopLeaderboardTabExposer()
        : base(Theme.SmallGap)
    {
        LoadingSpinner.Active = false;
        this.With(SearchInputField, new Node { List.Fill(), LoadingSpinner.CenteredAt(Anchor.Center) }.Flexible().FillWidth());
    }

    public TeamTopLeaderboardListView List { get; } = new();

    public TextField SearchInputField { get; } = Kit.TextField(Texts.Teams.FilterPlaceholder).Named("TopTeamsFilter");

    public Spinner LoadingSpinner { get; } = Kit.Spinner();
}

/// <summary>A ranked team: rank or medal, emblem, name and score; the player's own team on a coloured ground.</summary>
public sealed class TeamTopLeaderboardListItemExposer : Node
{
    public TeamTopLeaderboardListItemExposer()
    {
        TopIconImage.Active = false;
        PlayerBackgroundImage.Active = false;
        Reward.Active = false;
        Button.With(
            BackgroundImage.Fill().Floating(),
            PlayerBackgroundImage.Fill().Floating(),
            new Row(10)
            {
                new Node { RankBackground.Fill(), RankText.Fill(), TopIconImage.Fill() }.Sized(46),
                Emblem,
                NameText.Flexible(),
                ScoreText,
                Reward,
            }.Fill(Insets.Symmetric(12, 6)));
        this.With(Button.Fill());
    }

    public TeamLogoLoaderDelegate EmblemLoader { get; } = new();

    public Node RootRectTransform => this;

    public Button Button { get; } = new Button().Named("TopTeamRow");

    public Image Emblem { get; } = new(null, 56);

    public Label NameText { get; } = new(default, Theme.Value with { Align = Align.Start });

    public Label ScoreText { get; } = new(default, Theme.Value);

    public Label RankText { get; } = new(default, Theme.Value with { Size = 20 });

    public Box RankBackground { get; } = new(Theme.Sand.Face, Box.Round);

    public Image TopIconImage { get; } = new(null, 44);

    public Slab BackgroundImage { get; } = new(Theme.Cream, Theme.CardRadius);

    public Slab PlayerBackgroundImage { get; } = new(Theme.Honey, Theme.CardRadius);

    public Node Reward { get; } = new();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        EmblemLoader.Dispose();
    }
}
