using Avatar.Contracts;
using Leaderboard.Streams;
using Teams;

namespace Leaderboard.Lists;

/// <summary>
/// What the tournament's and the league's list controllers share: the two messages of service trouble, the spinner of a slow
/// load, and the player's own row, which takes his new name and picture while the list is shown.
/// </summary>
public abstract class RankedListController<TController>(
    SimpleMessageNormalPriorityPopupFlowEntity messagePopup,
    IPseudoChangedStream pseudoChangedStream,
    IAvatarChangedStream avatarChangedStream,
    FrameLoop loop) : AbstractController<TController>
    where TController : RankedListController<TController>
{
    /// <summary>Logs the exception, when there is one, and tells the player that the service is in trouble.</summary>
    public void ShowServiceError(Exception? exception)
    {
        if (exception != null)
        {
            Debug.LogException(exception);
        }

        messagePopup.DisplayMessage(Texts.Tournament.GenericServiceError).Subscribe().AddTo(Disposable);
    }

    public void ShowServiceUnavailableError() =>
        messagePopup.DisplayMessage(Texts.Tournament.GenericServiceMaintenance).Subscribe().AddTo(Disposable);

    /// <summary>Hides the spinner now, and shows it once a load has taken 2 s, until the load ends.</summary>
    /// <param name="loadEnded">Cancelled when the load ends, however it ends.</param>
    protected void ShowSpinnerWhileSlow(Node spinner, CancellationToken loadEnded)
    {
        spinner.Active = false;
        LoadingSpinner.ShowWhileSlowAsync(loop, spinner, loadEnded).Forget();
    }

    /// <summary>Hands each new name of the player to the list, until the token is cancelled.</summary>
    protected async Task FollowPlayerName(Action<string> rename, CancellationToken cancellationToken)
    {
        while (true)
        {
            rename(await pseudoChangedStream.NextAsync(cancellationToken));
        }
    }

    /// <summary>Hands each new picture of the player to the list, one after the other, until the token is cancelled.</summary>
    protected async Task FollowPlayerPicture(Func<string, Task> repicture, CancellationToken cancellationToken)
    {
        while (true)
        {
            await repicture(await avatarChangedStream.NextAsync(cancellationToken));
        }
    }

    /// <summary>Runs a loop of the controller: a cancellation ends it quietly, anything else is logged.</summary>
    protected static async Task RunQuietly(Func<CancellationToken, Task> work, CancellationToken cancellationToken)
    {
        try
        {
            await work(cancellationToken);
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }
    }
}
