using Engine.Animation;

namespace Tavrel.Animations;

/// <summary>
/// A timeline with the director that plays it: how views hand their animations to controllers. Several may share a director.
/// Every "play then" form starts playing when it is called, not when its stream is subscribed.
/// </summary>
public sealed class PlayableAssetData(Director director, Timeline asset)
{
    public Director Director => director;

    public Timeline Asset => asset;

    public bool IsPlaying => director.IsPlaying && HoldsAsset;

    private bool HoldsAsset => director.Timeline == asset;

    public void Play(WrapMode wrapMode = WrapMode.None) => director.Play(asset, wrapMode);

    public void EvaluateFrame(double time) => director.Pose(asset, (float)time);

    public void EvaluateFirstFrame() => EvaluateFrame(0);

    public void EvaluateLastFrame() => EvaluateFrame(asset.Duration);

    /// <summary>
    /// Plays with nobody waiting for the end. Should another timeline take the director first, this one is shown finished beneath
    /// it, so that nothing it moves is left halfway.
    /// </summary>
    public void PlayToTheEnd()
    {
        Play();
        var watching = new SingleAssignmentDisposable();
        watching.Disposable = director.Played.Merge(director.Stopped).Subscribe(_ =>
        {
            if (HoldsAsset && director.IsPlaying)
            {
                return;
            }

            watching.Dispose();
            if (!HoldsAsset && director.Timeline is { } replacement)
            {
                asset.Evaluate(asset.Duration);
                replacement.Evaluate(director.Time);
            }
        });
    }

    public Observable<Unit> PlayThenWhilePlayingAsObservable()
    {
        Play();
        return DirectorStoppedAsObservable(anyAsset: true).Take(1);
    }

    public Observable<Unit> PlayThenAtProgressAsObservable(float normalizedProgress, WrapMode wrapMode)
    {
        if (director.UpdateMode != DirectorUpdateMode.GameTime)
        {
            throw UnsupportedUpdateMode();
        }

        Play(wrapMode);
        return Observable.Timer(TimeAt(normalizedProgress), FrameLoop.Current.GameTime);
    }

    public Observable<Unit> DirectorStoppedAsObservable(bool anyAsset = false) => director.Stopped.Where(_ => anyAsset || HoldsAsset);

    public Observable<Unit> DirectorPausedAsObservable(bool anyAsset = false) => director.Paused.Where(_ => anyAsset || HoldsAsset);

    public Observable<Unit> DirectorStartedAsObservable() => director.Played.Where(_ => HoldsAsset);

    public Observable<Unit> DirectorDeactivatedAsObservable(bool anyAsset = false, bool raiseOnDestroyed = false) =>
        director.Node.ActiveInHierarchyChanged
            .Where(active => !active && (director.Node.IsDestroyed ? raiseOnDestroyed : anyAsset || HoldsAsset))
            .AsUnitObservable();

    public Task PlayThenWhilePlayingAsync(CancellationToken cancellationToken = default)
    {
        Play();
        return FrameLoop.Current.WaitUntil(() => !director.IsPlaying, cancellationToken);
    }

    /// <summary>Holding and looping never stop, so those wait for one full length.</summary>
    public Task PlayThenWhilePlayingAsync(WrapMode wrapMode, CancellationToken cancellationToken = default) => wrapMode switch
    {
        WrapMode.Hold or WrapMode.Loop => PlayThenAtProgressAsync(1, wrapMode, cancellationToken),
        WrapMode.None => PlayThenWhilePlayingAsync(cancellationToken),
        _ => Task.FromException(new ArgumentOutOfRangeException(nameof(wrapMode), wrapMode, null)),
    };

    public async Task PlayThenAtProgressAsync(float normalizedProgress, WrapMode wrapMode, CancellationToken cancellationToken = default)
    {
        Play(wrapMode);
        var clock = director.UpdateMode switch
        {
            DirectorUpdateMode.GameTime => FrameLoop.Current.GameTime,
            DirectorUpdateMode.UnscaledGameTime => FrameLoop.Current.UnscaledTime,
            _ => throw UnsupportedUpdateMode(),
        };
        await clock.Delay(TimeAt(normalizedProgress), cancellationToken);
    }

    public Task DirectorStoppedAsync(bool anyAsset = false, CancellationToken cancellationToken = default) =>
        UntilRaisedOrCancelled(DirectorStoppedAsObservable(anyAsset), cancellationToken);

    public Task DirectorStartedAsync(CancellationToken cancellationToken = default) =>
        UntilRaisedOrCancelled(DirectorStartedAsObservable(), cancellationToken);

    public Task DirectorPausedAsync(bool anyAsset = false, CancellationToken cancellationToken = default) =>
        UntilRaisedOrCancelled(DirectorPausedAsObservable(anyAsset), cancellationToken);

    private static async Task UntilRaisedOrCancelled(Observable<Unit> events, CancellationToken cancellationToken)
    {
        var raised = false;
        using var listening = events.Subscribe(_ => raised = true);
        if (!cancellationToken.IsCancellationRequested)
        {
            await FrameLoop.Current.WaitUntil(() => raised || cancellationToken.IsCancellationRequested, CancellationToken.None);
        }
    }

    private TimeSpan TimeAt(float progress) => TimeSpan.FromSeconds(asset.Duration * Math.Clamp(progress, 0, 1));

    private NotSupportedException UnsupportedUpdateMode() => new($"Unsupported director update mode {director.UpdateMode}");
}

/// <summary>A view's list of timelines, played by index.</summary>
public sealed class PlayableAssetDataComponent(params IReadOnlyList<PlayableAssetData> datas) : Engine.Nodes.Behaviour
{
    public IReadOnlyList<PlayableAssetData> Datas => datas;

    public void Play(int index, WrapMode mode) => datas[index].Play(mode);

    public void PlayHold(int index) => Play(index, WrapMode.Hold);

    public void PlayLoop(int index) => Play(index, WrapMode.Loop);

    public void PlayNone(int index) => Play(index, WrapMode.None);
}
