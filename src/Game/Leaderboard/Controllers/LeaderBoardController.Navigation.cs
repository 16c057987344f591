using System.Globalization;
using EventManager.WordGame;
using Leaderboard.Entities;

namespace Leaderboard.Controllers;

// The ways into the tournament, and the announcement of a new one.
public sealed partial class LeaderBoardController
{
    private static readonly TimeSpan KnownStateWait = TimeSpan.FromSeconds(4);

    private readonly Subject<Unit> openRequests = new();

    /// <summary>The player asks for the tournament, from the home screen's button or the header's wallet.</summary>
    public void OpenTournament() => openRequests.OnNext(Unit.Default);

    /// <summary>
    /// The announcement of the tournament event that runs, and the player's answer; null when none runs or it has been shown.
    /// The caller remembers that it was shown.
    /// </summary>
    public Observable<bool>? CheckLeaderboardEvent() =>
        IsInLeaderboardEvent && UserData.LastSeenLeaderboardEvent != Events.Value.OccurrenceKey()
            ? leaderboardEventPopupEntity.Value.DisplayPopup(default)
            : null;

    /// <summary>The countdown to the next period, in days, hours and minutes, or under a day in hours, minutes and seconds.</summary>
    public static LocalizedText UpcomingText(TimeSpan left)
    {
        var invariant = CultureInfo.InvariantCulture;
        return left.TotalDays >= 1
            ? Texts.Tournament.UpcomingLong.With(
                ((int)left.TotalDays).ToString("00", invariant), left.ToString("hh", invariant), left.ToString("mm", invariant))
            : Texts.Tournament.UpcomingShort.With(
                ((int)left.TotalHours).ToString("00", invariant), left.ToString("mm", invariant), left.ToString("ss", invariant));
    }

    private void Navigation()
    {
        common.HeaderExposer.EventWalletButton.Button.Clicked.Where(_ => IsInLeaderboardEvent)
            .Merge(openRequests)
            .Select(_ => Observable.FromAsync(WaitForKnownState))
            .Switch()
            .Subscribe(Open)
            .AddTo(Disposable);
    }

    /// <summary>The snapshot once its state is known, or after a few seconds without an answer.</summary>
    private async ValueTask<LeaderboardInfo> WaitForKnownState(CancellationToken cancellationToken)
    {
        common.NavigationBlockedStream.BlockNavigation(true);
        try
        {
            using var waiting = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
            var known = infoProperty.Where(info => info.State != LeaderboardState.Unknown).NextAsync(waiting.Token);
            var timeout = common.Loop.Delay(KnownStateWait, waiting.Token);
            await Task.WhenAny(known, timeout);
            cancellationToken.ThrowIfCancellationRequested();
            waiting.Cancel();
            return infoProperty.Value;
        }
        finally
        {
            common.NavigationBlockedStream.BlockNavigation(false);
        }
    }

    private void Open(LeaderboardInfo info)
    {
        switch (info.State)
        {
            case LeaderboardState.Unknown or LeaderboardState.ServiceError or LeaderboardState.InnerError:
                messagePopup.Value.DisplayMessage(Texts.Tournament.GenericServiceError).Subscribe().AddTo(Disposable);
                break;
            case LeaderboardState.ServerMaintenance:
                messagePopup.Value.DisplayMessage(Texts.Tournament.GenericServiceMaintenance).Subscribe().AddTo(Disposable);
                break;
            case LeaderboardState.InGroup or LeaderboardState.HasResult:
                leaderboardViewEntity.Value.TryToGoTo(info);
                break;
            case LeaderboardState.NotInGroup:
                leaderboardEventPopupEntity.Value.DisplayPopup(default).Subscribe().AddTo(Disposable);
                break;
            case LeaderboardState.None or LeaderboardState.WaitForResult:
                // The countdown to a coming period belongs to the home screen's button.
                break;
            default:
                Debug.LogException(new InvalidOperationException($"Try to open leaderboard when bad state {info}"));
                break;
        }
    }
}
