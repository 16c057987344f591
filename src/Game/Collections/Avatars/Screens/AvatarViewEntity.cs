using System.Threading.Channels;
using Avatar.Contracts;
using Avatar.Entities;
using Avatar.Grid;
using Avatar.Helpers;
using EventManager.WordGame;
using Leaderboard.Popups;
using Leaderboard.Streams;
using Tavrel.GameServices.User;

namespace Avatar.Screens;

/// <summary>The screen where the player picks the avatar that every ranked list shows. It explains itself on the first visit.</summary>
public sealed class AvatarViewEntity(Lazy<AvatarHelpPopupFlowEntity> avatarHelpPopupEntity, WordGameEventManager eventManager)
    : AddressableViewEntity<AvatarViewExposer>
{
    public override ViewEntityId Id => ViewEntityId.Avatar;

    protected override string Address => "Avatar/AvatarView";

    public override void Open(ViewEntity? from)
    {
        ViewExposer.Screen.EventWalletGap.Active = eventManager.HasValue;
        base.Open(from);
    }

    public override void WaitForOpenedValidation(ViewEntity? from)
    {
        var (profile, help) = (CommonInjectables.UserData, avatarHelpPopupEntity.Value);
        if (!ExplainOnFirstVisit(profile.AvatarTutorialViewed, help.DisplayPopup, () => profile.AvatarTutorialViewed = true))
        {
            InformOpenedValidationComplete();
        }
    }

    protected override void InitializeController()
    {
    }
}

public sealed class AvatarViewExposer : ScreenExposer, IInstaller
{
    public AvatarViewExposer()
    {
        _ = new Scrollbar(ListAdapter);
        var current = new Box(Theme.Paper.Face, Box.Round).Sized(96).With(CurrentAvatarImage.Fill(new Insets(5)));
        Add(Screen.With(
            Kit.Plate(new Row(Theme.Gap) { current, Pseudo.Flexible(), ChangePseudoButton }.FillWidth()).FillWidth(),
            ListAdapter.Flexible()));
    }

    public ScreenFrame Screen { get; } = new(Texts.Avatars.Title);

    public AvatarListAdapter ListAdapter { get; } = new AvatarListAdapter { Padding = new Insets(0, 0, Scrollbar.Lane, 0) }.FillWidth(0, -Scrollbar.Lane);

    public Image CurrentAvatarImage { get; } = new(null, 86) { Active = false };

    public Label Pseudo { get; } = new(default, Theme.LightBody with { Size = 26, MaxLines = 1, Align = Align.Start }) { Active = false };

    public Button ChangePseudoButton { get; } = Kit.IconButton(Art.IconPencil, Theme.Blue).Named("ChangePseudoButton");

    public void Install(Binder container)
    {
        container.BindInstance(this);
        container.BindController<AvatarViewController>();
        container.BindController<AvatarAssetReferenceDictionary>();
        container.BindChannel<AvatarModel>();
    }
}

/// <summary>
/// Wears the avatar that the player taps and sends it to the service; on opening, the service's picture and name win over the
/// device's. Leaving the screen cancels an upload under way.
/// </summary>
public sealed class AvatarViewController(
    AvatarViewExposer viewExposer,
    AvatarConfiguration avatarConfiguration,
    IAvatarUserData avatarUserData,
    IUserService userService,
    AvatarAssetReferenceDictionary avatarAssetReferenceDictionary,
    ChannelReader<AvatarModel> channelReader,
    ChannelWriter<AvatarModel> channelWriter,
    IShowPopupFlowStream<LeaderboardPseudoChangePopupFlowEntity, LeaderboardPseudoChangePopupFlowExposer> showPseudoChangePopupStream,
    IPseudoChangedStream pseudoChangedStream,
    IAvatarChangedStream avatarChangedStream,
    IAvatarsResetStream avatarsResetStream) : AbstractController<AvatarViewController>
{
    private CancellationTokenSource? initialLoadToken;
    private CancellationTokenSource? selectPictureToken;
    private CancellationTokenSource? loadDefaultPictureToken;
    private CancellationTokenSource? loadNameToken;
    private AssetReferenceSpriteARC? lastLoadedProfilePictureReferenceSprite;

    public override void Dispose()
    {
        TokenHelper.DisposeTokenSource(ref initialLoadToken);
        TokenHelper.DisposeTokenSource(ref selectPictureToken);
        TokenHelper.DisposeTokenSource(ref loadDefaultPictureToken);
        TokenHelper.DisposeTokenSource(ref loadNameToken);
        lastLoadedProfilePictureReferenceSprite?.ReleaseAsset();
        lastLoadedProfilePictureReferenceSprite = null;
        base.Dispose();
    }

    public void SetPseudo(string name) => viewExposer.Pseudo.Text = name;

    protected override void InitializeController()
    {
        ApplyProfilePicture(avatarUserData.LastKnownAvatar);
        RefreshList();
        Quietly(RefreshAvatarServerInfo(TokenHelper.ResetTokenSourceAsLinked(ref initialLoadToken, Lifetime))).Forget();
        Quietly(RefreshServerName(TokenHelper.ResetTokenSourceAsLinked(ref loadNameToken, Lifetime))).Forget();
        Quietly(SelectionLoop(Lifetime)).Forget();
        viewExposer.ChangePseudoButton.Clicked.Subscribe(_ => showPseudoChangePopupStream.OnNext(Unit.Default)).AddTo(Disposable);
        pseudoChangedStream.Subscribe(SetPseudo).AddTo(Disposable);
        avatarsResetStream.Subscribe(_ => RefreshList()).AddTo(Disposable);
    }

    private static async Task Quietly(Task work)
    {
        try
        {
            await work;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }
    }

    private void RefreshList() => viewExposer.ListAdapter.ResetData(
        avatarAssetReferenceDictionary, avatarConfiguration.Avatars, avatarUserData, avatarUserData.LastKnownAvatar, channelWriter);

    private async Task SelectionLoop(CancellationToken cancellationToken)
    {
        while (!cancellationToken.IsCancellationRequested)
        {
            while (channelReader.TryRead(out _))
            {
            }

            var model = await channelReader.ReadAsync(cancellationToken);
            switch (model.ItemState)
            {
                case AvatarModel.State.Unlocked:
                    TryToSendPictureChanged(model.Id);
                    break;
                case AvatarModel.State.Locked or AvatarModel.State.None:
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(cancellationToken), model.ItemState, "Unknown state of an avatar");
            }
        }
    }

    private void TryToSendPictureChanged(string pictureId)
    {
        ApplyProfilePictureAndRefreshSelection(pictureId);
        var token = TokenHelper.ResetTokenSourceAsLinked(ref selectPictureToken, Lifetime);
        Quietly(userService.SetUserPictureIdAsync(pictureId, token)).Forget();
    }

    private void ApplyProfilePictureAndRefreshSelection(string pictureId)
    {
        ApplyProfilePicture(pictureId);
        avatarChangedStream.OnNext(pictureId);
        viewExposer.ListAdapter.RefreshSelection(avatarUserData.LastKnownAvatar);
    }

    private void ApplyProfilePicture(string pictureId)
    {
        avatarUserData.LastKnownAvatar = pictureId;
        TokenHelper.DisposeTokenSource(ref initialLoadToken);
        TokenHelper.DisposeTokenSource(ref loadDefaultPictureToken);
        var image = viewExposer.CurrentAvatarImage;
        image.Active = false;
        image.Picture = null;
        lastLoadedProfilePictureReferenceSprite?.ReleaseAsset();
        lastLoadedProfilePictureReferenceSprite = null;
        if (avatarAssetReferenceDictionary.GetAssetReferenceSpriteARCForAvatar(pictureId) is { } reference)
        {
            Quietly(LoadPicture(reference, TokenHelper.ResetTokenSourceAsLinked(ref loadDefaultPictureToken, Lifetime))).Forget();
        }
    }

    private async Task LoadPicture(AssetReferenceSpriteARC reference, CancellationToken cancellationToken)
    {
        AssetReferenceSprite sprite;
        try
        {
            sprite = await reference.LoadAssetAsync(cancellationToken).WaitAsync(cancellationToken);
        }
        catch (OperationCanceledException)
        {
            reference.ReleaseAsset();
            throw;
        }

        if (cancellationToken.IsCancellationRequested)
        {
            reference.ReleaseAsset();
            return;
        }

        lastLoadedProfilePictureReferenceSprite = reference;
        viewExposer.CurrentAvatarImage.Picture = sprite.Picture;
        viewExposer.CurrentAvatarImage.Active = true;
    }

    private async Task RefreshAvatarServerInfo(CancellationToken cancellationToken)
    {
        if (await ServerAvatar.ReadAsync(userService, avatarConfiguration, cancellationToken) is { } serverId
            && serverId != avatarUserData.LastKnownAvatar)
        {
            ApplyProfilePictureAndRefreshSelection(serverId);
        }
    }

    private async Task RefreshServerName(CancellationToken cancellationToken)
    {
        viewExposer.Pseudo.Active = false;
        var read = await userService.GetUserNameAsync(cancellationToken);
        cancellationToken.ThrowIfCancellationRequested();
        if (!read.TryUnwrap(out var name, out var error))
        {
            Debug.LogError(error);
            return;
        }

        if (string.IsNullOrEmpty(name))
        {
            Debug.LogException(new InvalidOperationException("Cannot get user name response"));
            return;
        }

        viewExposer.Pseudo.Active = true;
        SetPseudo(name);
    }
}

/// <summary>What the avatars are and how they are won. The header's help button opens it on the avatar screen.</summary>
public sealed class AvatarHelpPopupFlowEntity : ScreenHelpPopupFlowEntity<AvatarHelpPopupFlowEntity, AvatarHelpPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.AvatarHelp;

    protected override string PopupAddress => "Avatar/HelpPopup";

    protected override ViewEntityId Screen => ViewEntityId.Avatar;
}

public sealed class AvatarHelpPopupFlowExposer : PopupFlowExposer, ICloseButtonPopupFlowExposer
{
    public AvatarHelpPopupFlowExposer() => Add(new PopupFrame(Texts.Avatars.HelpTitle, closable: true)
    {
        Kit.Rule(Art.PersonaFox, Texts.Avatars.HelpDefault),
        Kit.Rule(Art.ChestSpecialClosed, Texts.Avatars.HelpSpecial),
        Kit.Rule(Art.Crown, Texts.Avatars.HelpTrophy),
        CloseButton,
    });

    public Button CloseButton { get; } = Kit.PrimaryButton(Texts.Level.GotIt);
}
