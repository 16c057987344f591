using Gameplay.Exposers;

namespace BoardExtras;

/// <summary>The button that gives coins for a video. It appears once a video is ready, and is padlocked between videos.</summary>
public sealed class GiftController(
    CommonInjectables common,
    GameViewExposer view,
    IWordWritingStream wordWritingStream,
    IRewardedVideoRequestedStream requests) : AbstractController<GiftController>
{
    public const RewardedVideoPlacement GiftAdRewardedPlacement = RewardedVideoPlacement.Regular;

    protected override void InitializeController()
    {
        var button = view.GiftButton;
        CoinsFromRewardHelper.GetCoinsFromRewardStream(common.UserData, common.RemoteConfigStream)
            .Subscribe(coins => button.Value = coins)
            .AddTo(Disposable);
        common.AdService.RewardedReady
            .SkipWhile(isReady => !isReady)
            .Subscribe(isReady => (button.Active, button.Interactable, button.Unlocked) = (true, isReady, isReady))
            .AddTo(Disposable);
        button.Clicked.Where(_ => !wordWritingStream.IsWriting).Subscribe(_ =>
        {
            common.SfxController.PlayClick();
            requests.RewardedVideoRequested(new RewardedRequestData(GiftAdRewardedPlacement, button.Value));
        }).AddTo(Disposable);
    }
}
