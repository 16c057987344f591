using Ad.Rewarded;

namespace Ad.Controllers;

/// <summary>How many videos the player may still watch. It is refilled every so many hours of the local clock.</summary>
public sealed class RewardedAllowance(IAdRewardedShownStream videoShown, FrameLoop loop)
{
    public const string AdVideoServiceMaximumCount = "ad_video_service_maximum_count";
    public const string AdVideoServiceRefreshDurationHours = "ad_video_service_refresh_duration_hours";

    // Keeps a damaged date, or an endless period, within what a timer can count.
    private const double LongestWaitMinutes = 24 * 60;

    private readonly ReactiveProperty<long> remaining = new();

    public Observable<long> Remaining => remaining;

    private TimeSpan LocalTimeSince1970 => loop.WallClock.Now - DateTime.UnixEpoch;

    /// <summary>Keeps the allowance of one profile under one configuration, until disposed.</summary>
    public IDisposable Follow(UserData user, IRemoteConfig config)
    {
        var nextRefresh = new SerialDisposable();
        remaining.Value = user.RemainingRewardedVideoCount;
        UpdateRemainingRewardedVideoCount(user, config, nextRefresh);
        var spending = videoShown.Subscribe(_ => SetRemainingRewardedVideoCount(user, user.RemainingRewardedVideoCount - 1));
        return Disposable.Combine(nextRefresh, spending);
    }

    private void UpdateRemainingRewardedVideoCount(UserData user, IRemoteConfig config, SerialDisposable nextRefresh)
    {
        var hours = Convert.ToInt64(LocalTimeSince1970.TotalHours);
        var period = config.GetInt(AdVideoServiceRefreshDurationHours);
        if (user.LastRewardedVideoRefreshDate < 0 || hours - user.LastRewardedVideoRefreshDate >= period)
        {
            user.LastRewardedVideoRefreshDate = hours;
            SetRemainingRewardedVideoCount(user, config.GetInt(AdVideoServiceMaximumCount));
        }

        if (period > 0)
        {
            var minutes = ((user.LastRewardedVideoRefreshDate + (double)period) * 60) - Math.Round(LocalTimeSince1970.TotalMinutes);
            nextRefresh.Disposable = Observable.Timer(TimeSpan.FromMinutes(Math.Min(minutes, LongestWaitMinutes)), loop.RealTime)
                .Subscribe(_ => UpdateRemainingRewardedVideoCount(user, config, nextRefresh));
        }
    }

    private void SetRemainingRewardedVideoCount(UserData user, long count) =>
        remaining.Value = user.RemainingRewardedVideoCount = Math.Max(count, 0);
}
