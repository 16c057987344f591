namespace UI;

public enum AnimationType
{
    None = 0,

    /// <summary>The idle loop.</summary>
    Generic = 1,
    Sad = 2,
    Happy = 3,
    Angry = 4,
    Speak = 5,
    Focus = 6,
    Clever = 7,
    SadLoop = 8,
    HappyLoop = 9,
}

public readonly record struct AnimationInfo(AnimationType AnimationType, PlayableAssetData AnimationData);

/// <summary>
/// Plays a persona's moods: once, and then back to idling, or in a loop. Asking for the mood that is playing changes nothing.
/// </summary>
public sealed class AvatarAnimScript(Director? director, IReadOnlyList<AnimationInfo> animationsInfo) : Behaviour
{
    private const float LatestStart = 5000;

    private CancellationTokenSource? running;

    public AnimationType CurrentAnimation { get; private set; }

    /// <param name="initialTime">Seconds into the loop; it wraps.</param>
    public void PlayGeneric(float initialTime = 0) => SetAnimationState(AnimationType.Generic, once: false, initialTime);

    public void PlaySad() => SetAnimationState(AnimationType.Sad, once: true);

    public void PlayHappy() => SetAnimationState(AnimationType.Happy, once: true);

    public void PlaySpeak() => SetAnimationState(AnimationType.Speak, once: true);

    public void PlayFocus() => SetAnimationState(AnimationType.Focus, once: true);

    public void PlayClever() => SetAnimationState(AnimationType.Clever, once: true);

    public void PlayHappyLoop() => SetAnimationState(AnimationType.HappyLoop, once: false);

    public void PlaySadLoop() => SetAnimationState(AnimationType.SadLoop, once: false);

    public void PlaySpeakLoop() => SetAnimationState(AnimationType.Speak, once: false);

    public void PlayFocusLoop() => SetAnimationState(AnimationType.Focus, once: false);

    public void PlayCleverLoop() => SetAnimationState(AnimationType.Clever, once: false);

    public bool TryGetAnimation(AnimationType animationType, out AnimationInfo info)
    {
        info = animationsInfo.FirstOrDefault(entry => entry.AnimationType == animationType);
        return info != default;
    }

    // A random start keeps personas that stand side by side from blinking together.
    protected override void OnStarted() => PlayGeneric(Node.Stage!.Sparkle.NextSingle() * LatestStart);

    protected override void OnDestroyed() => running?.Cancel();

    private void SetAnimationState(AnimationType state, bool once, float initialTime = 0)
    {
        if (director == null || state == CurrentAnimation)
        {
            return;
        }

        running?.Cancel();
        running = new CancellationTokenSource();
        if (once)
        {
            PlayOnceThenIdle(state, running.Token).Forget();
        }
        else
        {
            Loop(state, initialTime);
        }
    }

    private async Task PlayOnceThenIdle(AnimationType mood, CancellationToken token)
    {
        CurrentAnimation = mood;
        if (TryGetAnimation(mood, out var info))
        {
            await info.AnimationData.PlayThenWhilePlayingAsync(token);
        }

        token.ThrowIfCancellationRequested();
        Loop(AnimationType.Generic, 0);
    }

    private void Loop(AnimationType mood, float initialTime)
    {
        CurrentAnimation = mood;
        if (TryGetAnimation(mood, out var info))
        {
            var timeline = info.AnimationData.Asset;
            director!.Play(timeline, WrapMode.Loop, initialTime > 0 && timeline.Duration > 0 ? initialTime % timeline.Duration : 0);
        }
    }
}
