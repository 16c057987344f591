namespace Screens;

/// <summary>Points a returning player at the menu button.</summary>
public sealed class NavigationDrawerTutorialPopupFlowEntity
    : CloseButtonPopupFlowEntity<NavigationDrawerTutorialPopupFlowEntity, NavigationDrawerTutorialPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.NavigationDrawerTutorial;

    protected override string PopupAddress => "Popup/NavigationDrawerTutorial";

    protected override void ConfigureExposer(PopupFlowToken token, NavigationDrawerTutorialPopupFlowExposer exposer) =>
        exposer.NavigationButton.Visible = true;
}

public sealed class NavigationDrawerTutorialPopupFlowExposer : PopupFlowExposer, ICloseButtonPopupFlowExposer
{
    public NavigationDrawerTutorialPopupFlowExposer()
    {
        var hand = new Image(Art.Hand, 76).At(Anchor.TopLeft, Theme.Margin - 8, -76);
        hand.Play(Motion.Bob(hand, 7), WrapMode.Loop);
        Add(new PortraitColumn
        {
            HeaderExposer.PlaceAsSettingsButton(NavigationButton),
            hand,
            Kit.Bubble(Texts.Drawer.Tutorial, Anchor.Left, maxWidth: 380).At(Anchor.TopLeft, 116, -64),
        });
    }

    public HeaderButtonBehaviour NavigationButton { get; } = new(Kit.IconButton(Art.IconMenu));

    public Button CloseButton => NavigationButton.Button;

    // No spring: the button has to stay on top of the header's own.
    protected override Timeline CreateViewIn() => Motion.FadeIn(Content);

    protected override Timeline CreateViewOut() => Motion.FadeOut(Content);
}
