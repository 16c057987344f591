using Ad.AdMob.Data;
using Platform.Ads;
using Platform.Diagnostics;

namespace Ad.AdMob;

/// <summary>Keeps ads of one full-screen format available.</summary>
public interface IAdMobFormatManager : IDisposable
{
    bool IsReady { get; }

    void StartLoadProcess();

    /// <summary>Returns the hash of the impression, or nothing when no ad was there to show.</summary>
    string Show(string placement);
}

/// <summary>Interstitials or rewarded videos: where they come from and how one is shown, whichever kind of manager loads them.</summary>
/// <param name="Name">How the format is named in crash reports.</param>
public sealed record FullScreenFormat(
    string Name, IFullScreenAdSource Source, string AdUnitId, AdFormatEvents Events, ICrashReporter? CrashReporter)
{
    public void NoteLoaded(IServedAd ad) => CrashReporter.NoteResponse($"{Name}_ad_response_id", ad);

    /// <summary>Shows an ad and reports what happens to it under this placement, then calls one of the two endings.</summary>
    public string Show(IFullScreenAd ad, string placement, Action closed, Action failed)
    {
        var hash = Guid.NewGuid().ToString();
        var info = ad.ToAdInfo(placement, hash);
        ad.ImpressionRecorded.Subscribe(_ => Events.OnAdDisplay.OnNext(info));
        ad.Paid.Subscribe(value => Events.OnAdRevenue.OnNext(value.ToAdRevenue(info)));
        ad.RewardEarned.Subscribe(_ => Events.OnAdRewardGranted.OnNext(info));
        ad.Closed.Subscribe(_ =>
        {
            Events.OnAdHidden.OnNext(info);
            closed();
        });
        ad.FailedToShow.Subscribe(error =>
        {
            Events.OnAdError.OnNext((info, error));
            failed();
        });
        CrashReporter.NoteResponse($"{Name}_show_ad_response_id", ad);
        ad.Show();
        return hash;
    }
}

internal static class CrashReporterExtensions
{
    public static void NoteResponse(this ICrashReporter? crashReporter, string key, IServedAd ad)
    {
        if (ad.Response is { } response)
        {
            crashReporter?.SetCustomKey(key, response.ResponseId);
        }
    }
}
