using Ad.Contracts;
using Ad.Entities;
using Ad.Initialization;
using StandIns.Ads;

namespace Playtest.Gallery;

public sealed class AdsPage : GalleryPage
{
    protected override void Show()
    {
        var game = Start(new DriverOptions
        {
            UnaskedAds = true,
            AsksConsent = true,
            Profile = profile =>
            {
                profile.AtLevel(70);
                Experiments.SetExperiment(AvailableTestValues.CoffeeBreak, ABCTest.TestA, profile);
            },
        });
        Capture("ads-consent");
        game.Press("AllowButton");
        Capture("ads-banner");

        var videos = game.Get<RewardedVideos>();
        videos.WatchAsync(RewardedVideoPlacement.Regular, 30).Forget();
        Capture("ads-video");
        game.WatchVideo();
        Capture("ads-reward-loop");
        game.Press("RewardedButton").CloseVideoEarly();
        Capture("ads-video-failed");
        game.Back().Settle();

        videos.WatchAsync(RewardedVideoPlacement.ChapterEnd, 30).Forget();
        game.WatchVideo().Tap("ContinueButton");
        Capture("ads-reward", after: 0.5);
        game.Settle();

        game.Get<CoffeeBreakPopupFlowEntity>().Display();
        Capture("ads-coffee-break");
        Capture("ads-interstitial", after: 3);
        game.Tap(game.Find<InterstitialSheet>().CloseButton);
        Capture("ads-coffee-break-paid", after: 0.9);

        game.Settle().Get<IAdInitializationService>().ShowSdkReport();
        Capture("ads-inspector");
    }
}
