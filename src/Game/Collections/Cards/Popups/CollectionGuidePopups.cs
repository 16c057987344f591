using PlayerSettings;
using Utils;

namespace Collections;

public sealed class CollectionNewTutorialPopupFlowExposer : WalletPopupFlowExposer
{
    private static readonly Vector2 PageSize = new(390, 400);

    public CollectionNewTutorialPopupFlowExposer()
    {
        ScrollArea = new DiscreteScrollArea(
        [
            Page(Art.CardPack, Texts.Collection.NewPage1, Step1Button),
            Page(Art.Cards, Texts.Collection.NewPage2, Step2Button),
            Page(Art.CoinsPile, Texts.Collection.NewPage3, CoinsAmountText, Step3Button),
        ], PageSize)
        { IndexButtons = [new Button(), new Button(), new Button()] };
        Add(new PopupFrame(Texts.Collection.NewTitle) { new Node { ClipsChildren = true }.With(ScrollArea).Sized(PageSize.X, PageSize.Y) });
    }

    public ChunkyButton Step1Button { get; } = Kit.PrimaryButton(Texts.Collection.Next).Named("Step1Button");

    public ChunkyButton Step2Button { get; } = Kit.PrimaryButton(Texts.Collection.Next).Named("Step2Button");

    public ChunkyButton Step3Button { get; } = Kit.PrimaryButton(Texts.Collection.Collect).Named("Step3Button");

    public Label CoinsAmountText { get; } = new(default, Theme.Amount);

    /// <summary>Three pages, which only the step buttons turn.</summary>
    public DiscreteScrollArea ScrollArea { get; }

    public void SetReward(int coins) => CoinsAmountText.Text = TextContent.Markup($"+{coins:N0} <sprite name=\"coin\">");

    private static Column Page(Picture picture, LocalizedText text, params Node[] rest) =>
        new Column(Theme.Gap) { Kit.Illustration(picture, 110), Kit.Body(text).FillWidth() }.With(rest).FillWidth();
}

/// <summary>Introduces the collection that replaced the first one, and pays coins for what that one left over.</summary>
public sealed class CollectionNewTutorialPopupFlowEntity : PopupFlowEntity<CollectionNewTutorialPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.CollectionNewTutorial;

    public override PopupFlowDuplicationType DuplicationType => PopupFlowDuplicationType.Additive;

    protected override string PopupAddress => "Collection/NewTutorialPopup";

    private PopupFlowEntityDataDelegate<int> DataDelegate => field ??= new(this);

    public Observable<Unit> DisplayPopup(int reward) => DataDelegate.Display(reward);

    protected override void ConfigureExposer(PopupFlowToken token, CollectionNewTutorialPopupFlowExposer exposer)
    {
        exposer.ScrollArea.Init(0);
        exposer.SetReward(DataDelegate.GetConfigureData(token));
    }

    // Neither back nor a cross: only the steps lead on.
    protected override async Task LivingLoop(CollectionNewTutorialPopupFlowExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        try
        {
            var coins = DataDelegate.GetLivingLoopData(token);
            await WaitForButton(token, exposer.Step1Button);
            exposer.ScrollArea.ScrollItem(1);
            await WaitForButton(token, exposer.Step2Button);
            exposer.ScrollArea.ScrollItem(1);
            await WaitForButton(token, exposer.Step3Button);
            if (coins >= 1)
            {
                var flight = FrontExposer.DailyBonus.Of(coins, exposer.Step3Button, exposer.Wallet.Currency, exposer.Wallet.Value);
                CommonInjectables.CurrenciesCurrentValueController.AddTransaction(
                    CurrencyType.Coins, UpdateReason.CollectibleCoinCompensation, coins, addCurrencyData: flight);
            }

            CommonInjectables.UserData.NewCollectionExplained = true;
        }
        finally
        {
            DataDelegate.RemoveData(token);
        }

        await Close(token);
    }
}

public sealed class CollectionHelpPopupFlowExposer : PopupFlowExposer, ICloseButtonPopupFlowExposer
{
    public CollectionHelpPopupFlowExposer() => Add(new PopupFrame(Texts.Collection.HelpTitle, closable: true)
    {
        Kit.Rule(Art.Leaf, Texts.Collection.Help1),
        Kit.Rule(Art.CardPack, Texts.Collection.Help2),
        Kit.Rule(Art.Star, Texts.Collection.Help4),
        Kit.Rule(Art.DuplicateToken, Texts.Collection.Help3),
        CloseHelpButton,
    });

    public ChunkyButton CloseHelpButton { get; } = Kit.PrimaryButton(Texts.Collection.GotIt);

    public Button CloseButton => CloseHelpButton;
}

/// <summary>Opens from the header's help button while the collection is shown.</summary>
public sealed class CollectionHelpPopupFlowEntity : CloseButtonPopupFlowEntity<CollectionHelpPopupFlowEntity, CollectionHelpPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.CollectionHelp;

    protected override string PopupAddress => "Collection/HelpPopup";

    public override void Initialize()
    {
        base.Initialize();
        CommonInjectables.HeaderExposer.HelpButton.Button.Clicked
            .Where(_ => CommonInjectables.ActiveView.Value == ViewEntityId.Collection)
            .Subscribe(_ => PopupFlowManager.Add(this))
            .AddTo(CommonInjectables.Disposable);
    }
}

public sealed class CollectionNotificationsPopupFlowExposer
    : PopupFlowExposer, ICloseButtonPopupFlowExposer, INotificationSwitchExposer, IInstaller
{
    public CollectionNotificationsPopupFlowExposer() => Add(new PopupFrame(Texts.Collection.NotificationsTitle, closable: true)
    {
        Kit.Icon(Art.IconBell, 80, Theme.Violet.Face),
        new Row(Theme.Gap) { Checkmark, NotificationsText.Flexible(), Toggle },
        CloseNotificationButton,
    }.FillWidth());

    public ChunkyButton CloseNotificationButton { get; } = Kit.PrimaryButton(Texts.Collection.GotIt);

    public Button CloseButton => CloseNotificationButton;

    public ImprovedToggle Toggle { get; } = Kit.Switch().Named("NotificationsToggle");

    public LocalizedText DisabledString => Texts.Collection.NotificationsOff;

    public LocalizedText EnabledString => Texts.Collection.NotificationsOn;

    public Label NotificationsText { get; } = new(default, Theme.Body with { Align = Align.Start });

    public Image Checkmark { get; } = Kit.Icon(Art.IconCheck, 30, Theme.Green.Face);

    public void Install(Binder container) => new CollectionNotificationsPopupInstaller(this).Install(container);
}

/// <summary>What lives as long as one view of the collection's reminders popup.</summary>
public sealed class CollectionNotificationsPopupInstaller(CollectionNotificationsPopupFlowExposer exposer) : IInstaller
{
    public CollectionNotificationsPopupFlowExposer Exposer => exposer;

    public void Install(Binder container)
    {
        container.BindInstance(exposer);
        container.BindController<CollectionNotificationsPopupController>();
    }
}

public sealed class CollectionNotificationsPopupController(CollectionNotificationsPopupFlowExposer exposer, UserData userData)
    : NotificationSwitchController<CollectionNotificationsPopupController, CollectionNotificationsPopupFlowExposer>(exposer)
{
    protected override bool Enabled
    {
        get => userData.CollectionNotificationsEnabled;
        set => userData.CollectionNotificationsEnabled = value;
    }
}

/// <summary>Opens from the header's bell while the collection is shown, when the system lets the game send notifications.</summary>
public sealed class CollectionNotificationsPopupFlowEntity(NativeGoToSettings nativeGoToSettings)
    : CloseButtonPopupFlowEntity<CollectionNotificationsPopupFlowEntity, CollectionNotificationsPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.CollectionNotifications;

    protected override string PopupAddress => "Collection/NotificationsPopup";

    public override void Initialize()
    {
        base.Initialize();
        CommonInjectables.HeaderExposer.NotificationButton.Button.Clicked
            .Where(_ => CommonInjectables.ActiveView.Value == ViewEntityId.Collection
                && nativeGoToSettings.AreNotificationsEnabled())
            .Subscribe(_ => PopupFlowManager.Add(this))
            .AddTo(CommonInjectables.Disposable);
    }
}

public sealed class CollectionDuplicateTutorialPopupFlowExposer : PopupFlowExposer, ICloseButtonPopupFlowExposer
{
    public CollectionDuplicateTutorialPopupFlowExposer() => Add(new PopupFrame(Texts.Collection.DuplicateTitle)
    {
        Kit.Illustration(Art.DuplicateToken, 130),
        Kit.Body(Texts.Collection.DuplicateBody),
        CloseButton,
    });

    public Button CloseButton { get; } = Kit.PrimaryButton(Texts.Collection.Continue);
}

/// <summary>Shown once, with the first duplicate token.</summary>
public sealed class CollectionDuplicateTutorialPopupFlowEntity
    : CloseButtonPopupFlowEntity<CollectionDuplicateTutorialPopupFlowEntity, CollectionDuplicateTutorialPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.CollectionDuplicateTutorial;

    protected override string PopupAddress => "Collection/DuplicateTutorialPopup";
}

public sealed class CollectionDuplicateExplanationPopupFlowExposer : PopupFlowExposer, ICloseButtonPopupFlowExposer
{
    public CollectionDuplicateExplanationPopupFlowExposer(CollectionGeneralConfiguration configuration) =>
        Add(new PopupFrame(Texts.Collection.TokensTitle, closable: true)
        {
            Kit.Illustration(Art.CardPack, 120),
            Kit.Body(Texts.Collection.TokensBody.With(configuration.DuplicatesAmountForReward)),
            CloseHelpButton,
        });

    public ChunkyButton CloseHelpButton { get; } = Kit.PrimaryButton(Texts.Collection.GotIt);

    public Button CloseButton => CloseHelpButton;
}

/// <summary>What duplicate tokens buy.</summary>
public sealed class CollectionDuplicateExplanationPopupFlowEntity
    : CloseButtonPopupFlowEntity<CollectionDuplicateExplanationPopupFlowEntity, CollectionDuplicateExplanationPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.CollectionDuplicateExplanation;

    protected override string PopupAddress => "Collection/DuplicateExplanationPopup";
}
