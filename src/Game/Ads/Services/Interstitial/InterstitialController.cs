using Ad.Interstitial;

namespace Ad.Services.Interstitial;

public interface IInterstitialService
{
    /// <summary>Requests are skipped until this is turned on.</summary>
    void Enable(bool enabled);

    /// <summary>Returns the impression id of the request.</summary>
    string Show(string placement);

    bool IsAdReadyToShow();
}

public sealed class InterstitialController(
    IAdInterstitialService interstitialService,
    IAdInterstitialSkippedStream adInterstitialSkippedStream,
    ShowInterstitialStream showInterstitialStream) : AbstractController, IInterstitialService
{
    private bool isEnabled;

    public void Enable(bool enabled)
    {
        isEnabled = enabled;
        interstitialService.Enabled(enabled);
    }

    public string Show(string placement)
    {
        var hash = StreamHelper.NewImpressionId();
        showInterstitialStream.OnNext(placement, hash);
        return hash;
    }

    public bool IsAdReadyToShow() => interstitialService.IsAdReadyToShow();

    protected override void InitializeController() => showInterstitialStream.Subscribe(Forward).AddTo(Disposable);

    private void Forward(InterstitialRequest request)
    {
        if (isEnabled)
        {
            StreamHelper.LogShow("interstitial", request.Hash);
            interstitialService.Show(request.Placement, request.Hash);
        }
        else
        {
            adInterstitialSkippedStream.Skipped("");
        }
    }
}
