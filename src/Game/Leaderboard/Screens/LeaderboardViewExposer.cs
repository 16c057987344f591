using Leaderboard.Installers;
using Leaderboard.Lists;

namespace Leaderboard.Screens;

/// <summary>The tournament's screen: the season, its cups on the way to four chests, and the player's group.</summary>
public sealed class LeaderboardViewExposer : ScreenExposer, IInstaller
{
    public const int MaxTrophyAnimationCount = 10;
    public const float TrophyAnimationDurationPerItem = 0.6f;
    public const float TrophyAnimationDelta = 0.08f;

    private readonly IconForRankDelegate topIcons = new(
        [
            new AssetReferenceSprite(Art.LeaderboardMedalGold, ""),
            new AssetReferenceSprite(Art.LeaderboardMedalSilver, ""),
            new AssetReferenceSprite(Art.LeaderboardMedalBronze, ""),
        ],
        repeatLastIconsAddress: false);

    private readonly SharedSprite userBackgroundHandle = new(new AssetReferenceSprite(Art.LeaderboardRowOwn, ""));
    private readonly SharedSprite otherBackgroundHandle = new(new AssetReferenceSprite(Art.LeaderboardRowOthers, ""));

    public LeaderboardViewExposer()
    {
        var bubbles = new Row(Theme.Gap).With(
            [.. specialChestsInfo.Append(TrophyChestInfo).Zip(ProgressBar.RewardSteps, (chest, step) => new Column(2) { chest, step })]);
        var header = Kit.Plate(new Column(Theme.SmallGap)
        {
            DateText,
            ProgressBar.FillWidth(),
            bubbles,
            FinishText,
        }.FillWidth());
        LoadingSpinner.CenteredAt(Anchor.Center, 0, -80).Floating();
        TrophyAnimationEndpoint.At(Anchor.Center).Floating();
        ProgressBar.With(TrophyAnimationEndpoint);
        Add(Screen.With(header.FillWidth(), List.Flexible(), LoadingSpinner));
    }

    public ScreenFrame Screen { get; } = new(Texts.Leaderboard.Title);

    public LeaderboardListView List { get; } = new();

    public Spinner LoadingSpinner { get; } = Kit.Spinner().Hidden();

    public MultiProgressionBehaviour ProgressBar { get; } = new();

    public Label DateText { get; } = new(default, Theme.LightBody with { Size = 24, MaxLines = 1 });

    public Label FinishText { get; } = new Label(Texts.Leaderboard.Finished, Theme.LightBody with { MaxLines = 1 }) { Active = false };

    public IReadOnlyList<LeaderboardBubbleChestExposer> SpecialChestsInfo => specialChestsInfo;

    public LeaderboardBubbleChestExposer TrophyChestInfo { get; } = new(Art.ChestClosed, "TrophyChest");

    /// <summary>Where the cups of a result land.</summary>
    public Node TrophyAnimationEndpoint { get; } = new Node().Sized(10);

    private readonly IReadOnlyList<LeaderboardBubbleChestExposer> specialChestsInfo =
        [.. Enumerable.Range(1, 3).Select(level => new LeaderboardBubbleChestExposer(Art.ChestSpecialClosed, $"SpecialChest{level}"))];

    public void Install(Binder container) => new LeaderBoardViewInstaller(this).Install(container);

    public Task<Picture?> GetTopIconForRankAsync(int rank, CancellationToken cancellationToken) =>
        topIcons.GetIconForRankAsync(rank, cancellationToken);

    /// <summary>The background of the player's own row, loaded once for every row that shows it.</summary>
    public Task<Picture?> GetUserBackgroundAsync(CancellationToken cancellationToken) => userBackgroundHandle.GetAsync(cancellationToken);

    public Task<Picture?> GetOthersBackgroundAsync(CancellationToken cancellationToken) => otherBackgroundHandle.GetAsync(cancellationToken);

    /// <summary>Opens a bubble on a tap, and closes it at the next release of a touch anywhere; at most one is open.</summary>
    public Observable<Unit> ChestInfoStream() =>
        specialChestsInfo.Append(TrophyChestInfo)
            .Select(bubble => bubble.OnClickAsObservable())
            .Merge()
            .Select(bubble => Observable.Create<Unit>(observer =>
            {
                bubble.Open();
                var input = bubble.Stage!.Input;
                var closing = input.Pressed.Take(1).SelectMany(_ => input.Released.Take(1))
                    .Subscribe(_ =>
                    {
                        bubble.Close();
                        observer.OnNext(Unit.Default);
                    });
                return Disposable.Create(() =>
                {
                    closing.Dispose();
                    bubble.Close();
                });
            }))
            .Switch();

    /// <summary>x2, x3, x4 special avatars and x1 trophy avatar: what the chests hold.</summary>
    public void ConfigureContentCount()
    {
        for (var k = 0; k < specialChestsInfo.Count; k++)
        {
            specialChestsInfo[k].SetCount(k + 2, 0);
        }

        TrophyChestInfo.SetCount(0, 1);
    }

    protected override void OnDestroyed()
    {
        userBackgroundHandle.Release();
        otherBackgroundHandle.Release();
        topIcons.Dispose();
        base.OnDestroyed();
    }
}

/// <summary>A chest on the cup bar, with the bubble that tells what it holds.</summary>
public sealed class LeaderboardBubbleChestExposer : Node
{
    public const string OpenHash = "Open";

    private readonly SpeechBubble bubble = Kit.Bubble(default, Anchor.Bottom, maxWidth: 170);

    public LeaderboardBubbleChestExposer(Picture chest, string name)
    {
        Button = Kit.PictureButton(chest, 64).Named(name);
        bubble.Label.Active = false;
        bubble.With(new Row(Theme.SmallGap) { SpecialComponent.Root, TrophyComponent.Root }.CenteredAt(Anchor.Center));
        bubble.Sized(110, 66).CenteredAt(Anchor.Top, 0, 46).Floating();
        bubble.Active = false;
        Animator = new Animator(bubble).Flag(OpenHash, Motion.PopIn(bubble));
        this.Sized(72, 72).With(Button, bubble);
    }

    public Button Button { get; }

    public Animator Animator { get; }

    public InfoComponent SpecialComponent { get; } = new(Art.PersonaFox);

    public InfoComponent TrophyComponent { get; } = new(Art.Crown);

    public void SetCount(int special, int trophy)
    {
        SpecialComponent.Set(special);
        TrophyComponent.Set(trophy);
    }

    public void Open()
    {
        bubble.Active = true;
        Animator.SetBool(OpenHash, true);
        Button.ReceivesPointer = false;
    }

    public void Close()
    {
        Animator.SetBool(OpenHash, false);
        bubble.Active = false;
        Button.ReceivesPointer = true;
    }

    public Observable<LeaderboardBubbleChestExposer> OnClickAsObservable() => Button.Clicked.Select(_ => this);

    /// <summary>One kind of avatar in a chest, and how many.</summary>
    public sealed class InfoComponent
    {
        public InfoComponent(Picture picture) => Root = new Row(4) { new Image(picture, 36), Text };

        public Row Root { get; }

        public Label Text { get; } = Kit.Value();

        public void Set(int count)
        {
            Root.Active = count > 0;
            Text.Text = "x" + count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}

/// <summary>The cups of the season on a bar, with the four chests at their thresholds.</summary>
public sealed class MultiProgressionBehaviour : Node
{
    private readonly Gauge gauge = Kit.Gauge(height: 26);
    private int total;

    public MultiProgressionBehaviour()
    {
        Height = 40;
        this.With(new Row(Theme.SmallGap) { new Image(Art.Trophy, 34), gauge.Flexible(), ObtainedStarCountText }.FillWidth());
    }

    /// <summary>The thresholds of special chests 1, 2, 3 and of the trophy chest, which the screen writes under the chests.</summary>
    public IReadOnlyList<Label> RewardSteps { get; } = [.. Enumerable.Range(0, 4).Select(_ => new Label(default, Theme.LightBody with { Size = 16, MaxLines = 1 }))];

    public Label ObtainedStarCountText { get; } = new(default, Theme.LightBody with { Size = 22, MaxLines = 1 });

    public void SetScoreText(int score)
    {
        ObtainedStarCountText.Active = true;
        ObtainedStarCountText.Text = "x" + score.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void InitRewardSteps(int c1, int c2, int c3, int tc, int score)
    {
        total = Math.Max(tc, 1);
        foreach (var (step, target) in RewardSteps.Zip([c1, c2, c3, tc]))
        {
            step.Text = Kit.Number(target);
            step.Color = score >= target ? Theme.Gold.Face : Color.White;
        }
    }

    public void Init(int c1, int c2, int c3, int tc, int score)
    {
        SetScoreText(score);
        InitRewardSteps(c1, c2, c3, tc, score);
        gauge.Show(Math.Min(score, total), total);
    }

    public void InitAndAnimate(int c1, int c2, int c3, int tc, int newScore, int oldScore)
    {
        SetScoreText(newScore);
        InitRewardSteps(c1, c2, c3, tc, newScore);
        gauge.Show(Math.Min(oldScore, total), total);
        gauge.Label.Text = Texts.Numbers.OutOf.With(Math.Min(newScore, total), total);
        gauge.FillTo(Math.Min((float)newScore / total, 1));
    }
}
