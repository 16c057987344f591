namespace UiToolkit;

/// <summary>Gives every sprite below its node one opacity, which a timeline can drive. They start invisible.</summary>
public sealed class FadeSprites : Behaviour
{
    private List<SpriteRenderer> sprites = [];

    public float Alpha
    {
        get;
        set
        {
            field = value;
            sprites.ForEach(sprite => sprite.Alpha = value);
        }
    }

    protected override void OnCreated()
    {
        sprites = [.. Node.FindAll<SpriteRenderer>()];
        Alpha = 0;
    }
}

/// <summary>Plays a clip each time it is enabled, from a random moment if several should not move in step.</summary>
public sealed class PlayAnimatorClip(ClipAnimation animator, string clipName, bool isRandomOffset = false) : Behaviour
{
    protected override void OnEnabled()
    {
        if (clipName != "")
        {
            animator.Play(clipName, isRandomOffset ? Node.Stage!.Sparkle.NextSingle() : 0);
        }
    }
}

public sealed class DirectorPlayAt(Director director) : Behaviour
{
    public void PlayFromTime(float timeInSeconds)
    {
        director.Time = timeInSeconds;
        director.Resume();
        director.Timeline?.Evaluate(timeInSeconds);
    }
}

/// <summary>Shows the stars that were earned one after another. The down arrow plays it again.</summary>
public sealed class StarSequenceController(IReadOnlyList<Node> stars, int earned, float delay) : Behaviour
{
    private int shown;
    private float untilNext;

    public bool IsEnd { get; private set; }

    public void Reset()
    {
        (IsEnd, shown, untilNext) = (false, 0, delay);
        foreach (var star in stars)
        {
            star.Active = false;
        }
    }

    protected override void OnStarted()
    {
        Reset();
        Node.Stage!.Input.KeyPressed.Where(key => key == Key.Down && IsRunning).Subscribe(_ => Reset()).AddTo(Node.Lifetime);
    }

    protected override void Update(float deltaTime)
    {
        if (IsEnd || (untilNext -= deltaTime) > 0)
        {
            return;
        }

        untilNext = delay;
        IsEnd = shown >= Math.Min(earned, stars.Count);
        if (!IsEnd)
        {
            stars[shown++].Active = true;
        }
    }
}

/// <summary>Now and then wiggles the next of some buttons, passing over those that are hidden or locked.</summary>
public sealed class RoundedButtonRandomAnimation(params Node[] buttons) : Behaviour
{
    private static readonly TimeSpan Beat = TimeSpan.FromSeconds(0.5);

    public float MinSecond { get; init; } = 2;

    public float MaxSecond { get; init; } = 7;

    public float AnimationDuration { get; init; } = 1.2f;

    protected override void OnStarted() => Run(Node.Stage!, Node.DestroyToken).Forget();

    private async Task Run(Stage stage, CancellationToken token)
    {
        for (var turn = 0; buttons.Length > 0; turn = (turn + 1) % buttons.Length)
        {
            do
            {
                await stage.Loop.GameTime.Delay(Beat, token);
            }
            while (Node.Closest<Canvas>() is { Enabled: false });

            if (buttons[turn] is { ActiveInHierarchy: true, Interactable: true } button)
            {
                await stage.Loop.GameTime.Delay(TimeSpan.FromSeconds(float.Lerp(MinSecond, MaxSecond, stage.Sparkle.NextSingle())), token);
                button.Play(Motion.Wiggle(button), channel: nameof(Motion.Wiggle));
                await stage.Loop.GameTime.Delay(TimeSpan.FromSeconds(AnimationDuration), token);
            }
        }
    }
}
