using Badges;

namespace BonusWords;

public sealed class BonusWordsPopupFlowExposer : PopupFlowExposer
{
    private const float ArrowSide = 44;

    private readonly Label totalBonusWordsFound = Kit.Value();
    private readonly Label totalBonusWordsFoundText = new(default, Theme.Caption with { Size = 15, MaxLines = 1 });
    private readonly Label alreadySolvedText = Kit.Body(Texts.BonusWords.AlreadySolved);
    private readonly Node progressBarRoot;
    private readonly ProgressBarWithHiddenRangesBehaviour badgeProgressBar;
    private int currentSeenRankIndex;
    private int currentBadgeRankIndex;

    public BonusWordsPopupFlowExposer()
    {
        progressBarRoot = new Column(Theme.SmallGap)
        {
            Kit.Body(Texts.BonusWords.FillTheGauge),
            new Row(Theme.SmallGap) { new Image(Art.Star, 48), ProgressBar.Flexible(), new Image(Art.CoinsStack, 60) }.FillWidth(),
        }.FillWidth();
        FoundWordsBubble = CreateBubble();
        badgeProgressBar = CreateBadgeProgressBar();
        var rankPicker = new Node
        {
            BadgesPreviousButton.At(Anchor.Left),
            BadgeName.Sized(250, ArrowSide),
            BadgesNextButton.At(Anchor.Right),
        }.FillWidth();
        var frame = new PopupFrame(Texts.BonusWords.Title, closable: true)
        {
            progressBarRoot,
            alreadySolvedText,
            Kit.Well(rankPicker, new Node { Height = 66 }.FillWidth().With(FoundWordsBubble), Track),
            HelpButton,
        };
        ExitButton = frame.CloseButton;
        Add(frame);
    }

    public Button HelpButton { get; } = Kit.QuietButton(Texts.BonusWords.HelpTitle, Art.IconHelp);

    public Button ExitButton { get; }

    public Button BadgesPreviousButton { get; } = Kit.IconButton(Art.IconBack, Theme.Blue, ArrowSide);

    public Button BadgesNextButton { get; } = Kit.IconButton(Art.IconNext, Theme.Blue, ArrowSide);

    public Gauge ProgressBar { get; } = Kit.Gauge(height: 34);

    public Label BadgeName { get; } = Kit.Heading();

    public BadgeTrack Track { get; } = new();

    /// <summary>Points at the end of the bar's fill, on the player's own rank.</summary>
    public Node FoundWordsBubble { get; }

    public int FoundWordsCount { get; private set; }

    public void Configure(BadgeSettings badgeSettings, BonusWordsData bonusWordsData, bool showProgressBar)
    {
        (progressBarRoot.Active, alreadySolvedText.Active) = (showProgressBar, !showProgressBar);
        ProgressBar.Show(bonusWordsData.PendingBonusWords, bonusWordsData.BonusWordsForReward);
        FoundWordsCount = bonusWordsData.TotalBonusWordsCount;
        totalBonusWordsFound.Text = Kit.Number(FoundWordsCount);
        totalBonusWordsFoundText.Text = Texts.BonusWords.Words.With(FoundWordsCount);
        currentBadgeRankIndex = badgeSettings.NextBadge(FoundWordsCount)?.RankIndex ?? badgeSettings.BadgeRanks.Count - 1;
        currentSeenRankIndex = currentBadgeRankIndex;
        ConfigureBadgeView(badgeSettings);
    }

    public void ChangeBadgesRank(BadgeSettings badgeSettings, int increment)
    {
        currentSeenRankIndex += increment;
        ConfigureBadgeView(badgeSettings);
        Track.Play(Motion.Cascade(Track.BadgeBehaviours));
    }

    private void ConfigureBadgeView(BadgeSettings badgeSettings)
    {
        var seen = currentSeenRankIndex;
        Track.ShowRank(badgeSettings, seen, FoundWordsCount);
        BadgeName.Text = badgeSettings.BadgeRanks[seen].BadgeRankNameLocalizedString;
        (BadgesPreviousButton.Active, BadgesNextButton.Active) = (seen > 0, seen < badgeSettings.BadgeRanks.Count - 1);
        FoundWordsBubble.Active = seen == currentBadgeRankIndex;

        if (badgeSettings.NextBadge(FoundWordsCount) is not { } next || seen < next.RankIndex)
        {
            badgeProgressBar.SetCompletion(1);
        }
        else if (seen > next.RankIndex)
        {
            badgeProgressBar.SetCompletionAtStep(0, 0, snap: true);
        }
        else
        {
            var percent = (float)(FoundWordsCount - next.Start) / (next.Milestone - next.Start);
            badgeProgressBar.SetCompletionAtStep(percent, next.Index + 1, snap: percent == 0 && next.Index > 0);
        }
    }

    private Node CreateBubble() => new Node
    {
        new Box(Theme.Paper.Face, 3) { Rotation = 45 }.Sized(16).CenteredAt(Anchor.Bottom),
        new Box(Theme.Paper.Face, 16) { new Column(-4) { totalBonusWordsFound, totalBonusWordsFoundText } }.Fill(),
    }.Sized(76, 56);

    // The first range is the bar's start, so that step n leads to the n-th badge.
    private ProgressBarWithHiddenRangesBehaviour CreateBadgeProgressBar()
    {
        var badges = Enumerable.Range(0, BadgeSettings.BadgesPerRank).Select(BadgeTrack.SpanOf);
        HiddenRange[] ranges = [new(0, 0, 0), .. badges.Select(span => new HiddenRange(span.Start, span.End, span.Middle))];
        return Track.Attach(
            new ProgressBarWithHiddenRangesBehaviour(Track.Gauge.Bar, ranges) { SnapToProgressTransform = FoundWordsBubble });
    }
}
