using Avatar.Contracts;
using Avatar.Entities;
using Avatar.Helpers;
using Leaderboard.Streams;
using Teams;

namespace Leaderboard.Lists;

/// <summary>A row that can show the player: it takes his new name and picture at once.</summary>
public interface IPlayerRow
{
    void UpdatePlayerName(string name);

    Task UpdateProfilePicture(string pictureId, AvatarLoader avatarLoader, AvatarConfiguration avatarConfiguration, CancellationToken token);
}

/// <summary>A list that holds the player's own row, with a pinned copy of it while the row is scrolled out of sight.</summary>
public interface IPlayerRankedList
{
    IPlayerRow? PinnedPlayerRow { get; }

    /// <summary>Changes the name in the own row's model; the row shows it when it is drawn again.</summary>
    void UpdatePlayerName(string name);

    void UpdateProfilePicture(string pictureId);
}

/// <summary>
/// What the tournament's and the league's list controllers share: the two messages of service trouble, the spinner of a slow
/// load, and the player's own row, which takes his new name and picture while the list is shown.
/// </summary>
public abstract class RankedListController<TController>(
    SimpleMessageNormalPriorityPopupFlowEntity messagePopup,
    IPseudoChangedStream pseudoChangedStream,
    IAvatarChangedStream avatarChangedStream,
    IServiceUpdateStream serviceUpdateStream,
    FrameLoop loop) : AbstractController<TController>
    where TController : RankedListController<TController>
{
    /// <summary>How a list that could not be loaded is told.</summary>
    protected enum ListTrouble
    {
        /// <summary>A service error whose cause is logged.</summary>
        Logged,

        /// <summary>A service error, and nothing more to say of it.</summary>
        Plain,

        Maintenance,
    }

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

    /// <summary>Tells the controllers to refresh and the player what went wrong with a list's load.</summary>
    /// <param name="cause">What is logged for <see cref="ListTrouble.Logged"/>.</param>
    protected void ReportListError(ListTrouble trouble, string cause)
    {
        serviceUpdateStream.OnNext(trouble == ListTrouble.Maintenance ? ServiceUpdateReason.ServerMaintenance : ServiceUpdateReason.ServiceError);
        switch (trouble)
        {
            case ListTrouble.Maintenance:
                ShowServiceUnavailableError();
                break;
            case ListTrouble.Plain:
                ShowServiceError(null);
                break;
            default:
                ShowServiceError(new InvalidOperationException(cause));
                break;
        }
    }

    /// <summary>Hides the spinner now, and shows it once a load has taken 2 s, until the load ends.</summary>
    /// <param name="loadEnded">Cancelled when the load ends, however it ends.</param>
    protected void ShowSpinnerWhileSlow(Node spinner, CancellationToken loadEnded)
    {
        spinner.Active = false;
        LoadingSpinner.ShowWhileSlowAsync(loop, spinner, loadEnded).Forget();
    }

    /// <summary>Hands each new name of the player to the list and its pinned row, until the token is cancelled.</summary>
    protected async Task FollowPlayerName(IPlayerRankedList list, CancellationToken cancellationToken)
    {
        while (true)
        {
            var name = await pseudoChangedStream.NextAsync(cancellationToken);
            list.UpdatePlayerName(name);
            list.PinnedPlayerRow?.UpdatePlayerName(name);
        }
    }

    /// <summary>Hands each new picture of the player to the list and its pinned row, one after the other.</summary>
    protected async Task FollowPlayerPicture(
        IPlayerRankedList list, AvatarLoader avatarLoader, AvatarConfiguration avatarConfiguration, CancellationToken cancellationToken)
    {
        while (true)
        {
            var id = await avatarChangedStream.NextAsync(cancellationToken);
            list.UpdateProfilePicture(id);
            if (list.PinnedPlayerRow is { } pinned)
            {
                await pinned.UpdateProfilePicture(id, avatarLoader, avatarConfiguration, cancellationToken);
            }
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
