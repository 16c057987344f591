using Authentification.Installers;

namespace Authentification.Exposers;

/// <summary>One frame with five pages: the invitation, the providers, the wait, and the two choices about an existing save.</summary>
public sealed class AskAuthPopupFlowExposer : PopupFlowExposer, IInstaller
{
    private const string PageChannel = "Page";

    private readonly PopupFrame frame = new(Texts.Account.Title);
    private readonly Spinner spinner = Kit.Spinner(72);
    private readonly Column offer;
    private readonly Column introPage;
    private readonly Column providersPage;
    private readonly Column loadingPage;
    private readonly Column existingSavePage;
    private readonly Column unreadableSavePage;

    public AskAuthPopupFlowExposer()
    {
        offer = Page(Kit.Illustration(Art.Cloud, 120), GiftText);
        introPage = Page(Kit.Body(Texts.Account.Invitation), ConnectButton);
        providersPage = Page(Kit.Body(Texts.Account.ChooseProvider), GoogleButton, AppleButton, FacebookButton);
        loadingPage = Page(Kit.Space(24), spinner, Kit.Body(Texts.Account.SigningIn), Kit.Space(12));
        existingSavePage = Page(
            AccountDetails,
            Kit.Well(new Column(Theme.SmallGap)
            {
                Kit.Heading(Texts.Account.InTheCloud),
                Figure(Art.Book, Texts.Account.LevelsSolved, LevelCount),
                Figure(Art.Coin, Texts.Account.Coins, CoinCount),
            }.FillWidth()),
            KeepOldButton.FillWidth(),
            OverwriteButton.FillWidth(),
            CancelAlreadyButton.FillWidth());
        unreadableSavePage = Page(
            Kit.Icon(Art.IconWarning, 72, Theme.Red.Face),
            Kit.Body(Texts.Account.UnreadableSave),
            OverwriteMaybeButton,
            CancelAlreadyMaybeButton);
        Add(frame.With(offer, introPage, providersPage, loadingPage, existingSavePage, unreadableSavePage, CancelButton));
    }

    public Button ConnectButton { get; } = Kit.PrimaryButton(Texts.Account.SignIn);

    public Button CloseButton => frame.CloseButton;

    public Button CancelButton { get; } = Kit.QuietButton(Texts.Account.NotNow);

    public Button GoogleButton { get; } = Kit.SecondaryButton("Google");

    public Button AppleButton { get; } = Kit.SecondaryButton("Apple");

    public Button FacebookButton { get; } = Kit.SecondaryButton("Facebook");

    public Button KeepOldButton { get; } = Kit.PrimaryButton(Texts.Account.KeepCloudSave);

    public Button OverwriteButton { get; } = Kit.DangerButton(Texts.Account.ReplaceCloudSave);

    public Button CancelAlreadyButton { get; } = Kit.QuietButton(Texts.Account.GiveUp);

    public Button OverwriteMaybeButton { get; } = Kit.DangerButton(Texts.Account.GoOnAnyway);

    public Button CancelAlreadyMaybeButton { get; } = Kit.QuietButton(Texts.Account.GiveUp);

    public Label AccountDetails { get; } = Kit.Body(Texts.Account.AccountDetails);

    public Label LevelCount { get; } = Kit.Value();

    public Label CoinCount { get; } = Kit.Value();

    public Label GiftText { get; } = Kit.Heading();

    public PlayableAssetData ToConnectionPlayableData => field ??= TurnTo(providersPage);

    public PlayableAssetData ToLoadingPlayableData => field ??= TurnTo(loadingPage);

    public PlayableAssetData LoadingPlayableData =>
        field ??= this.Playable(Motion.Pulse(spinner).Signal(0, () => ShowPage(loadingPage)), PageChannel);

    public PlayableAssetData FromLoadingToAlreadyConnectedPlayableData => field ??= TurnTo(existingSavePage);

    public PlayableAssetData FromLoadingToMaybeAlreadyConnectedPlayableData => field ??= TurnTo(unreadableSavePage);

    public void Install(Binder container) => new AskAuthPopupInstaller(this).Install(container);

    public void OpenAt(bool withIntro) => ShowPage(withIntro ? introPage : providersPage);

    public void SetGiftValue(int value)
    {
        GiftText.Text = Texts.Account.Gift.With(value);
        GiftText.Active = value > 0;
    }

    public void SetUserData(IReadOnlyDictionary<string, object> dictionary)
    {
        CoinCount.Text = Kit.Number(dictionary.GetValueOrDefault(UserData.CoinsKey) as long? ?? 0);
        LevelCount.Text = Kit.Number(dictionary.GetValueOrDefault(UserData.HighestLevelKey) as long? ?? 0);
    }

    private static Column Page(params Node[] children) => new Column(Theme.Gap).With(children).FillWidth();

    private static Row Figure(Picture picture, LocalizedText caption, Label value) =>
        new Row(12) { new Image(picture, 34), new Label(caption, Theme.Body with { Align = Align.Start }).Flexible(), value }.FillWidth();

    private PlayableAssetData TurnTo(Column page) => this.Playable(
        Motion.PopupOut(Content).Signal(Theme.PopupOutSeconds, () => ShowPage(page))
            .Include(Motion.PopupIn(Content), Theme.PopupOutSeconds),
        PageChannel);

    private void ShowPage(Column shown)
    {
        foreach (var page in new[] { introPage, providersPage, loadingPage, existingSavePage, unreadableSavePage })
        {
            page.Active = page == shown;
        }

        offer.Active = CancelButton.Active = introPage.Active || providersPage.Active;
        CloseButton.Active = introPage.Active;
    }
}
