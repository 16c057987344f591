using System.Threading.Channels;
using Avatar.Contracts;
using Avatar.Entities;
using Avatar.Grid;
using Avatar.Helpers;
using Avatar.Screens;
using Leaderboard.Streams;
using Tavrel.GameServices.User;

namespace Leaderboard.Popups;

/// <summary>The player's public name, which every ranked list shows.</summary>
public sealed class LeaderboardPseudoChangePopupFlowEntity
    : CloseButtonPopupFlowEntity<LeaderboardPseudoChangePopupFlowEntity, LeaderboardPseudoChangePopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.LeaderboardPseudoChange;

    protected override string PopupAddress => "Leaderboard/PseudoChangePopup";

    protected override LeaderboardPseudoChangePopupFlowExposer CreateExposer() => new(withAvatars: false);
}

/// <summary>The player's public name and his avatar, asked for on the first visit of the tournament.</summary>
public sealed class LeaderboardPseudoChangeWithAvatarsPopupFlowEntity
    : CloseButtonPopupFlowEntity<LeaderboardPseudoChangeWithAvatarsPopupFlowEntity, LeaderboardPseudoChangePopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.LeaderboardPseudoChangeWithAvatars;

    protected override string PopupAddress => "Leaderboard/PseudoChangeWithAvatarsPopup";

    protected override LeaderboardPseudoChangePopupFlowExposer CreateExposer() => new(withAvatars: true);
}

public sealed class LeaderboardPseudoChangePopupFlowExposer : PopupFlowExposer, ICloseButtonPopupFlowExposer, IInstaller
{
    private readonly bool withAvatars;

    public LeaderboardPseudoChangePopupFlowExposer(bool withAvatars)
    {
        this.withAvatars = withAvatars;
        PseudoField.CharacterLimit = 0;
        var frame = new PopupFrame(withAvatars ? Texts.Leaderboard.PseudoAvatarTitle : Texts.Leaderboard.PseudoTitle, closable: true)
        {
            Kit.Body(Texts.Leaderboard.PseudoMessage),
            new Row(Theme.SmallGap) { PseudoField.Flexible(), EditButton }.FillWidth(),
            ErrorMessageText,
            ValidationMessageText,
        };
        if (withAvatars)
        {
            frame.Add(ExposerWithAvatars.ListAdapter);
        }

        frame.Add(CloseButton);
        Add(frame);
    }

    public Button CloseButton { get; } = Kit.PrimaryButton(Texts.Level.GotIt);

    public TextField PseudoField { get; } = Kit.TextField(Texts.Leaderboard.NamePlaceholder).Named("PseudoField");

    public Button EditButton { get; } = Kit.IconButton(Art.IconPencil, Theme.Blue).Named("EditButton");

    public Label ErrorMessageText { get; } = new(default, Theme.Body with { Color = Theme.Red.Lip, Size = 18 }) { Active = false };

    public Label ValidationMessageText { get; } = new(default, Theme.Body with { Color = Theme.Green.Lip, Size = 18 }) { Active = false };

    public LocalizedText NameValidatedMessage => Texts.Leaderboard.NameValidated;

    public LocalizedText NameGenericErrorMessage => Texts.Leaderboard.NameGenericError;

    public LocalizedText NameBadErrorMessage => Texts.Leaderboard.NameBadError;

    public LocalizedText NameLengthErrorMessage => Texts.Leaderboard.NameLengthError;

    public LocalizedText ConnectionErrorMessage => Texts.Leaderboard.ConnectionError;

    public LocalizedText ServiceUnavailableErrorMessage => Texts.Leaderboard.ServiceUnavailableError;

    public LeaderboardPseudoChangeWithAvatarsPopupExposer ExposerWithAvatars { get; } = new();

    public void Install(Binder container)
    {
        container.BindInstance(this);
        if (withAvatars)
        {
            container.BindInstance(ExposerWithAvatars);
            container.BindController<LeaderboardPseudoChangeWithAvatarsPopupController>();
            container.BindController<AvatarAssetReferenceDictionary>();
            container.BindChannel<AvatarModel>();
        }
        else
        {
            container.BindController<LeaderboardPseudoChangePopupController>();
        }
    }
}

/// <summary>The avatar grid of the name-and-avatar popup.</summary>
public sealed class LeaderboardPseudoChangeWithAvatarsPopupExposer
{
    public AvatarListAdapter ListAdapter { get; } = new AvatarListAdapter().Sized(0, 250).FillWidth();
}

/// <summary>
/// Sends the name that the player types, once it has 3 to 15 characters and differs from the one the service holds. A name
/// becomes the one held only once the service has taken it, so after a failure the same name can be sent again.
/// </summary>
public class LeaderboardPseudoChangePopupController(
    LeaderboardPseudoChangePopupFlowExposer exposer, IPseudoChangedStream pseudoChangedStream, IUserService userService)
    : AbstractController<LeaderboardPseudoChangePopupController>
{
    public const int ShortestName = 3;
    public const int LongestName = 15;

    protected LeaderboardPseudoChangePopupFlowExposer Exposer => exposer;

    protected IUserService UserService => userService;

    /// <summary>The message of a refusal, or null for a code that has none.</summary>
    public static LocalizedText? MessageOf(SetUserInfoError code, LeaderboardPseudoChangePopupFlowExposer exposer)
    {
        bool Has(SetUserInfoError flag) => (code & flag) == flag;
        return code switch
        {
            SetUserInfoError.ServiceUnavailable => exposer.ServiceUnavailableErrorMessage,
            SetUserInfoError.InnerException => exposer.ConnectionErrorMessage,
            _ when Has(SetUserInfoError.ShortnameIsTooLong) || Has(SetUserInfoError.ShortnameIsTooShort) => exposer.NameLengthErrorMessage,
            _ when Has(SetUserInfoError.ShortnameIsBadBehaviour) => exposer.NameBadErrorMessage,
            _ when Has(SetUserInfoError.Error) || Has(SetUserInfoError.PictureIsTooLong) => exposer.NameGenericErrorMessage,
            _ => null,
        };
    }

    protected override void InitializeController() => Guard(NameLoop).Forget();

    // 998 and 999 share bits with the flags. The service answers a bare Error for letters that a name cannot hold.
    private static bool IsRefusedName(SetUserInfoError code) =>
        code is not (SetUserInfoError.ServiceUnavailable or SetUserInfoError.InnerException)
        && (code & SetUserInfoError.PictureIsTooLong) == 0
        && (code & (SetUserInfoError.Error | SetUserInfoError.ShortnameIsTooLong | SetUserInfoError.ShortnameIsTooShort
            | SetUserInfoError.ShortnameIsBadBehaviour)) != 0;

    protected async Task Guard(Func<CancellationToken, Task> work)
    {
        try
        {
            await work(Lifetime);
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }
    }

    private async Task NameLoop(CancellationToken cancellationToken)
    {
        var field = exposer.PseudoField;
        SetInteractable(false);
        var read = await userService.GetUserNameAsync(cancellationToken);
        cancellationToken.ThrowIfCancellationRequested();
        if (!read.TryUnwrap(out var serverName, out var readError))
        {
            Debug.LogError(readError);
            return;
        }

        if (string.IsNullOrEmpty(serverName))
        {
            Debug.LogException(new InvalidOperationException("Cannot get user name response"));
            return;
        }

        field.Text = serverName;
        var first = true;
        while (!cancellationToken.IsCancellationRequested)
        {
            SetInteractable(true);
            if (first)
            {
                first = false;
                field.Text = "";
                field.Select();
            }
            else
            {
                var edit = await field.Selected.Select(_ => false).Merge(exposer.EditButton.Clicked.Select(_ => true)).NextAsync(cancellationToken);
                if (edit)
                {
                    field.Select();
                }
            }

            exposer.ErrorMessageText.Active = exposer.ValidationMessageText.Active = false;
            var newName = await field.EditEnded.NextAsync(cancellationToken);
            field.Deselect();
            await CommonLoop.NextFrame(cancellationToken);
            SetInteractable(false);
            if (newName.Length == 0)
            {
                field.Text = serverName;
                continue;
            }

            if (newName.Length is < ShortestName or > LongestName)
            {
                Show(exposer.ErrorMessageText, exposer.NameLengthErrorMessage);
                continue;
            }

            if (newName == serverName)
            {
                continue;
            }

            // A popup put away while its name is on the way does not call the name back: the service takes it all the same,
            // and every list must then show it.
            var sent = await userService.SetUserNameAsync(newName, CancellationToken.None);
            if (sent.IsOk)
            {
                pseudoChangedStream.OnNext(newName);
            }

            cancellationToken.ThrowIfCancellationRequested();
            if (sent.TryGetErr(out var error))
            {
                if (MessageOf(error.Error, exposer) is { } message)
                {
                    Show(exposer.ErrorMessageText, message);
                }
                else
                {
                    Debug.LogException(new ArgumentOutOfRangeException(nameof(error), error.Error, "Unknown refusal of a name"));
                }

                // A name that the service will not have is the player's to change, and they have been told why.
                if (IsRefusedName(error.Error) || error.IsUnreachable)
                {
                    Debug.LogWarning(error);
                }
                else
                {
                    Debug.LogError(error);
                }
            }
            else
            {
                serverName = newName;
                Show(exposer.ValidationMessageText, exposer.NameValidatedMessage);
            }
        }
    }

    private FrameLoop CommonLoop => FrameLoop.Current;

    private static void Show(Label label, LocalizedText text)
    {
        label.Text = text;
        label.Active = true;
    }

    private void SetInteractable(bool interactable) => exposer.PseudoField.Interactable = exposer.EditButton.Interactable = interactable;
}

/// <summary>The name, and the avatar: a tap on a default avatar wears it at once, and tells the service in the background.</summary>
public sealed class LeaderboardPseudoChangeWithAvatarsPopupController(
    LeaderboardPseudoChangePopupFlowExposer exposer,
    IPseudoChangedStream pseudoChangedStream,
    IUserService userService,
    LeaderboardPseudoChangeWithAvatarsPopupExposer exposerWithAvatars,
    AvatarConfiguration avatarConfiguration,
    AvatarAssetReferenceDictionary avatarAssetReferenceDictionary,
    ChannelReader<AvatarModel> channelReader,
    ChannelWriter<AvatarModel> channelWriter,
    IAvatarUserData avatarUserData,
    IAvatarChangedStream avatarChangedStream) : LeaderboardPseudoChangePopupController(exposer, pseudoChangedStream, userService)
{
    private CancellationTokenSource? refreshAvatarFromServerToken;
    private CancellationTokenSource? selectAvatarToken;

    public override void Dispose()
    {
        TokenHelper.DisposeTokenSource(ref refreshAvatarFromServerToken);
        TokenHelper.DisposeTokenSource(ref selectAvatarToken);
        base.Dispose();
    }

    protected override void InitializeController()
    {
        base.InitializeController();
        RefreshList();
        Guard(RefreshAvatarFromServer).Forget();
        Guard(SelectionLoop).Forget();
    }

    private AvatarListAdapter List => exposerWithAvatars.ListAdapter;

    private void RefreshList() => List.ResetData(
        avatarAssetReferenceDictionary,
        avatarConfiguration.Avatars.Where(avatar => avatar.Category == AvatarConfiguration.Category.Default),
        avatarUserData,
        avatarUserData.LastKnownAvatar,
        channelWriter);

    private async Task RefreshAvatarFromServer(CancellationToken lifetime)
    {
        var cancellationToken = TokenHelper.ResetTokenSourceAsLinked(ref refreshAvatarFromServerToken, lifetime);
        if (await ServerAvatar.ReadAsync(UserService, avatarConfiguration, cancellationToken) is { } id && avatarUserData.LastKnownAvatar != id)
        {
            ChangeAvatarLocally(id);
        }
    }

    private async Task SelectionLoop(CancellationToken cancellationToken)
    {
        while (true)
        {
            while (channelReader.TryRead(out _))
            {
            }

            var model = await channelReader.ReadAsync(cancellationToken);
            switch (model.ItemState)
            {
                case AvatarModel.State.None or AvatarModel.State.Locked:
                    break;
                case AvatarModel.State.Unlocked:
                    ChangeAvatarLocally(model.Id);
                    TryChangeAvatarRemotely(model.Id);
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(cancellationToken), model.ItemState, "Unknown state of an avatar");
            }
        }
    }

    private void ChangeAvatarLocally(string id)
    {
        avatarUserData.LastKnownAvatar = id;
        List.RefreshSelection(id);
        avatarChangedStream.OnNext(id);
    }

    private void TryChangeAvatarRemotely(string id)
    {
        var token = TokenHelper.ResetTokenSourceAsLinked(ref selectAvatarToken, Lifetime);
        Guard(_ => UserService.SetUserPictureIdAsync(id, token)).Forget();
    }
}
