using Platform.Ads;

namespace Ad.AdMob;

public sealed class InterstitialAdMobManager(FullScreenFormat format, FrameLoop loop)
    : ClassicAdMobManager(format, TimeSpan.FromHours(59), loop);

public sealed class RewardedAdMobManager(FullScreenFormat format, FrameLoop loop)
    : ClassicAdMobManager(format, TimeSpan.FromMinutes(59), loop);

/// <summary>Holds one ad at a time, and replaces it when it has been shown, has failed to, or is older than its shelf life.</summary>
public abstract class ClassicAdMobManager(FullScreenFormat format, TimeSpan shelfLife, FrameLoop loop) : IAdMobFormatManager
{
    private const int MostRetryDoublings = 4;

    private CancellationTokenSource? supplying;
    private IFullScreenAd? adObject;
    private bool loadingInProgress;

    public bool IsReady => adObject is { CanShow: true };

    public void StartLoadProcess()
    {
        if (loadingInProgress)
        {
            Debug.LogError($"{GetType().Name} - Load() must be called only once");
            return;
        }

        loadingInProgress = true;
        Reload(delaySeconds: 0);
    }

    public string Show(string placement)
    {
        if (adObject is not { CanShow: true } ad)
        {
            return "";
        }

        // An ad that expired on screen would never report its close.
        TokenHelper.DisposeTokenSource(ref supplying);
        return format.Show(ad, placement, closed: () => Reload(delaySeconds: 0), failed: () => Reload(delaySeconds: 1));
    }

    public void Dispose() => ClearAdObject();

    private void ClearAdObject()
    {
        TokenHelper.DisposeTokenSource(ref supplying);
        adObject?.Dispose();
        adObject = null;
    }

    private void Reload(float delaySeconds)
    {
        ClearAdObject();
        SupplyAsync(delaySeconds, TokenHelper.ResetTokenSource(ref supplying)).Forget();
    }

    private async Task SupplyAsync(float delaySeconds, CancellationToken cancellationToken)
    {
        if (delaySeconds > 0)
        {
            await loop.Delay(delaySeconds, cancellationToken);
        }

        adObject = await LoadAsync(cancellationToken);
        format.NoteLoaded(adObject);
        await loop.RealTime.Delay(shelfLife, cancellationToken);
        Reload(delaySeconds: 0);
    }

    private async Task<IFullScreenAd> LoadAsync(CancellationToken cancellationToken)
    {
        for (var doublings = 0; ; doublings = Math.Min(doublings + 1, MostRetryDoublings))
        {
            var (ad, error) = await format.Source.LoadAsync(format.AdUnitId);
            if (ad != null && error == null && !cancellationToken.IsCancellationRequested)
            {
                return ad;
            }

            ad?.Dispose();
            cancellationToken.ThrowIfCancellationRequested();
            var outcome = error == null ? "returned null ad" : $"failed: {error.Code} {error.Message}";
            Debug.LogError($"{GetType().Name} - LoadAd({format.AdUnitId}) {outcome}");
            await loop.Delay(1 << doublings, cancellationToken);
        }
    }
}
