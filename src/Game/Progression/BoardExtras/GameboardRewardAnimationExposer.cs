namespace BoardExtras;

/// <summary>One word of praise, which springs up, lingers and floats away.</summary>
public sealed class GameboardRewardAnimationExposer : Node, IInjectable
{
    private const float LingerSeconds = 1.1f;

    private static readonly IReadOnlyList<LocalizedText> Praises =
    [
        Texts.BoardExtras.Great, Texts.BoardExtras.WellDone, Texts.BoardExtras.Superb, Texts.BoardExtras.Brilliant,
        Texts.BoardExtras.Wonderful,
    ];

    private readonly Timeline rewardAnimation;

    public GameboardRewardAnimationExposer(Node praise)
    {
        var sparkles = Kit.Sparkles(speed: 260).Fill();
        this.With(sparkles, praise).Hidden();
        rewardAnimation = new Timeline()
            .Show(this, active: true)
            .Include(Motion.PopIn(praise))
            .Rotate(praise, -10, 0, Theme.PopSeconds, Ease.OutBack)
            .Signal(0.1f, () => sparkles.Burst(12))
            .Move(praise, Vector2.Zero, new Vector2(0, 18), Theme.FadeSeconds, Ease.In, LingerSeconds)
            .Fade(praise, 1, 0, Theme.FadeSeconds, Ease.In, LingerSeconds)
            .Show(this, active: false, at: LingerSeconds + Theme.FadeSeconds);
    }

    public void Inject(Context context) =>
        Attach(new GameboardRewardLabelBehaviour(context.Resolve<Random>(), Praises, [.. FindAll<Label>()]));

    public void Play() => this.Play(rewardAnimation);

    public void Stop()
    {
        this.Director().Stop();
        Active = false;
    }
}

/// <summary>A set of praise animations in one place.</summary>
public sealed class GameboardRewardAnimationSerializer : Node
{
    private GameboardRewardAnimationSerializer(Vector2 alignment, Node[] looks)
    {
        ReceivesPointer = false;
        GameboardRewardAnimations = [.. looks.Select(look => new GameboardRewardAnimationExposer(look).At(alignment).AddTo(this))];
        this.Sized(Stage.DesignSize.X, 80);
    }

    public IReadOnlyList<GameboardRewardAnimationExposer> GameboardRewardAnimations { get; }

    public static GameboardRewardAnimationSerializer Lettered() =>
        new(Anchor.Center, [Lettering(Theme.Green), Lettering(Theme.Blue), Lettering(Theme.Violet), Lettering(Theme.Red)]);

    /// <summary>A bubble for a persona who stands under the set's left end.</summary>
    public static GameboardRewardAnimationSerializer Spoken() => new(Anchor.BottomLeft, [Kit.Bubble(tail: new Vector2(0.3f, 0))]);

    private static Label Lettering(Tone tone) => new(default, Theme.Lettering(tone, 48) with { OutlineWidth = 6, MaxLines = 1 });
}
