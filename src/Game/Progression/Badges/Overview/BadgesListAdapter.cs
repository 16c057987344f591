namespace Badges;

public sealed record BadgeRankModel(
    int RankIndex,
    BadgeRankDefinition RankDefinition,
    IReadOnlyList<int> Milestones,
    IReadOnlyList<Picture> BackgroundSprites,
    Picture SpriteOff,
    int TotalBonusWords);

/// <summary>The list of the badges screen: a card for each rank.</summary>
public sealed class BadgesListAdapter : RecyclingList<BadgeRankBehaviour>
{
    private List<BadgeRankModel> items = [];

    public BadgesListAdapter() : base(rowHeight: 178, spacing: 4)
    {
        this.FillWidth(-Scrollbar.Lane);
        _ = new Scrollbar(this);
    }

    public void OnDataRetrieved(IEnumerable<BadgeRankModel> ranks)
    {
        items = [.. ranks.OrderBy(rank => rank.RankIndex)];
        ResetItems(items.Count);
    }

    protected override BadgeRankBehaviour CreateRow(int index) => new();

    protected override void FillRow(BadgeRankBehaviour row, int index) => row.Configure(items[index]);
}

public sealed class BadgeRankBehaviour : Node
{
    public BadgeRankBehaviour() => Add(new Slab(Theme.Cream, Theme.CardRadius)
    {
        new Column(2) { BadgeRankText, new Row(44).With(Items) },
    }.Fill(new Insets(Scrollbar.Lane, 0, Scrollbar.Lane, 12)));

    public Label BadgeRankText { get; } = Kit.Value();

    public IReadOnlyList<BadgeBehaviour> Items { get; } =
        [.. Enumerable.Range(0, BadgeSettings.BadgesPerRank).Select(_ => new BadgeBehaviour(side: 92))];

    public void Configure(BadgeRankModel model)
    {
        BadgeRankText.Text = model.RankDefinition.BadgeRankNameLocalizedString;
        foreach (var (index, milestone) in model.Milestones.Index())
        {
            var isEarned = model.TotalBonusWords >= milestone;
            var background = isEarned ? model.BackgroundSprites[index] : model.SpriteOff;
            Items[index].Configure(background, model.RankDefinition.BadgeRankSprite, milestone, isEarned);
        }
    }
}
