using NavigationContext;

namespace Game.Tests.Navigation;

public sealed class PopupEntityTests
{
    [Fact]
    public void ItShowsOnceAtATimeAndGivesEverythingBack()
    {
        using var game = GameDriver.Start(new() { Offline = true, Profile = profile => profile.AtLevel(5) });
        using var scope = game.Host.Loop.Enter();
        var context = game.Get<Context>().CreateChild(container => container.BindPopupEntity<Flash, FlashView>(bindShowStream: true));
        context.Start();
        var flash = context.Resolve<Flash>();

        context.Resolve<IShowPopupStream<Flash, FlashView>>().OnNext(Unit.Default);
        game.WaitUntil(() => flash.IsVisible);
        flash.DisplayPopup().Subscribe();

        Assert.Equal(["Trying to open already open popup : None"], game.Errors);
        Assert.Empty(game.Settle().Stage.Root.FindAll<FlashView>());
        Assert.True(game.Get<INavigationManager>().IsIdle && game.CanTap("ToGameButton"));
    }

    private sealed class FlashView(CommonInjectables common) : AddressablePopupCameraExposerBase(common);

    private sealed class Flash(IShowPopupStream<Flash, FlashView> requests, Context context) : PopupEntity<FlashView>(requests)
    {
        protected override string PopupAddress => "Test/Flash";

        protected override PopupEntityId PopupEntityId => PopupEntityId.None;

        protected override FlashView CreateExposer() => context.Resolve<FlashView>();
    }
}
