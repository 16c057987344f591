using Platform.Ads;

namespace StandIns.Ads;

/// <summary>The placeholders of one full-screen format. A load waits for the network, and so costs an offline player no errors.</summary>
public sealed class FullScreenAdsStandIn(string testAdUnitId, AdNetworkStandIn network, Stage stage, Func<FullScreenAdSheet> createSheet)
    : IFullScreenAdSource
{
    private const long PriceMicros = 9_000;

    private readonly Dictionary<string, Buffer> buffers = [];

    public string TestAdUnitId => testAdUnitId;

    /// <summary>Without any, loads wait as they do offline.</summary>
    public bool HasAds { get; set; } = true;

    public bool FailsToLoad { get; set; }

    public bool FailsToShow { get; set; }

    /// <summary>Plays an ad to its end inside the call that shows it, as some networks answer, instead of on a later frame.</summary>
    public bool AnswersAtOnce { get; set; }

    public int Loads { get; private set; }

    public int Shows { get; private set; }

    private FrameLoop Loop => stage.Loop;

    private bool IsServing => HasAds && network.IsOnline;

    public async Task<(IFullScreenAd? Ad, AdError? Error)> LoadAsync(string adUnitId)
    {
        await Loop.NextFrame();
        await Loop.WaitUntil(() => IsServing);
        Loads++;
        return FailsToLoad ? (null, new AdError(3, "The test network was told to fail.")) : (new Placeholder(adUnitId, this), null);
    }

    public void StartPreloading(string adUnitId, uint bufferSize)
    {
        StopPreloading(adUnitId);
        FillAsync(adUnitId, buffers[adUnitId] = new Buffer(), bufferSize).Forget();
    }

    public void StopPreloading(string adUnitId)
    {
        if (buffers.Remove(adUnitId, out var buffer))
        {
            buffer.Filling.Cancel();
        }
    }

    public bool HasPreloadedAd(string adUnitId) => IsServing && buffers.GetValueOrDefault(adUnitId) is { Ads.Count: > 0 };

    public IFullScreenAd? TakePreloadedAd(string adUnitId) => HasPreloadedAd(adUnitId) ? buffers[adUnitId].Ads.Dequeue() : null;

    private async Task FillAsync(string adUnitId, Buffer buffer, uint size)
    {
        while (true)
        {
            await Loop.WaitUntil(() => buffer.Ads.Count < size && !FailsToLoad, buffer.Filling.Token);
            if (await LoadAsync(adUnitId) is ({ } ad, _))
            {
                buffer.Ads.Enqueue(ad);
            }
        }
    }

    private void PresentAtOnce(Placeholder ad)
    {
        Shows++;
        ad.Appear();
        ad.Close(isRewarded: true);
    }

    private async Task PresentAsync(Placeholder ad)
    {
        await Loop.Yield();
        if (FailsToShow || stage.Root.OfType<FullScreenAdSheet>().Any())
        {
            ad.Fail(new AdError(1, FailsToShow ? "The test network was told to fail." : "Another ad is showing."));
            return;
        }

        // On a phone the game stops behind an ad. Here its frames must go on, to draw the ad, so only its clock is stopped.
        var timeScale = Loop.TimeScale;
        Loop.TimeScale = 0;
        Loop.AnnouncePause(true);
        Shows++;
        ad.Appear();
        var sheet = createSheet();
        var closedWith = await sheet.ShowAsync(stage);
        Loop.TimeScale = timeScale;
        Loop.AnnouncePause(false);
        ad.Close(isRewarded: sheet is VideoSheet && closedWith == null);
    }

    private sealed class Buffer
    {
        public Queue<IFullScreenAd> Ads { get; } = [];

        public CancellationTokenSource Filling { get; } = new();
    }

    private sealed class Placeholder(string adUnitId, FullScreenAdsStandIn source) : ServedAdStandIn(adUnitId, PriceMicros), IFullScreenAd
    {
        private readonly Subject<Unit> rewardEarned = new();
        private readonly Subject<Unit> closed = new();
        private readonly Subject<AdError> failedToShow = new();
        private bool isUsed;

        public bool CanShow => !isUsed && !IsDestroyed && source.IsServing;

        public Observable<Unit> RewardEarned => rewardEarned;

        public Observable<Unit> Closed => closed;

        public Observable<AdError> FailedToShow => failedToShow;

        public void Show()
        {
            isUsed = true;
            if (source.AnswersAtOnce)
            {
                source.PresentAtOnce(this);
                return;
            }

            source.PresentAsync(this).Forget();
        }

        public void Appear() => RecordImpression();

        public void Fail(AdError error) => failedToShow.OnNext(error);

        public void Close(bool isRewarded)
        {
            if (isRewarded)
            {
                rewardEarned.OnNext(Unit.Default);
            }

            closed.OnNext(Unit.Default);
        }
    }
}
