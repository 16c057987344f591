using Platform.Device;
using Platform.Review;

namespace RewardPopups;

public interface IRateApplicationStream : IStream<Unit>
{
    /// <summary>Sends the player straight to the game's store page.</summary>
    void RateApplication();
}

public sealed class RateApplicationStream : SubjectStream<Unit>, IRateApplicationStream
{
    public void RateApplication() => OnNext(Unit.Default);
}

/// <summary>Asks for a number of stars. Any answer ends the asking; the best one leads on to the store's review dialog.</summary>
public sealed class RateApplicationPopupFlowEntity(
    IRateApplicationStream rateApplicationStream, IReviewService reviewManager, IUrlOpener urlOpener, StorePageSettings storePages)
    : ConfirmCancelButtonPopupFlowEntity<RateApplicationPopupFlowEntity, RateApplicationPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.RateApplication;

    protected override string PopupAddress => "Popup/RateApplicationPopup";

    // The menu's button that asks for this has played its click already.
    public override void Initialize() => rateApplicationStream.Subscribe(_ =>
    {
        MarkAsRated();
        HandleAcceptToRateApplication();
    }).AddTo(CommonInjectables.Disposable);

    protected override async ValueTask<PopupAnswer> OnConfirm(PopupFlowToken token, CancellationToken cancellationToken)
    {
        MarkAsRated();
        if (ExposerOf(token).SelectedStar == RateApplicationPopupFlowExposer.StarCount - 1)
        {
            await HandleConfirm(cancellationToken);
        }

        return PopupAnswer.Close;
    }

    private void MarkAsRated()
    {
        CommonInjectables.UserData.GameRated = true;
        CommonInjectables.AdService.DiscardNextResumeInterstitial();
        CommonInjectables.AdService.DiscardNextInterstitial();
    }

    private async Task HandleConfirm(CancellationToken cancellationToken)
    {
        var info = await reviewManager.RequestReviewFlowAsync(cancellationToken);
        var (operation, error) = info.Error == ReviewErrorCode.NoError
            ? ("launchReviewOperation", await reviewManager.LaunchReviewFlowAsync(info, cancellationToken))
            : ("requestReviewOperation", info.Error);
        if (error != ReviewErrorCode.NoError)
        {
            Debug.LogException(new InvalidOperationException($"PlayReview {operation} Error: {error}"));
            HandleAcceptToRateApplication();
        }
    }

    private void HandleAcceptToRateApplication() => urlOpener.Open(storePages.AndroidUrl);
}
