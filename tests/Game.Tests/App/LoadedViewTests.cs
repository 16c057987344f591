using Engine.Assets;

namespace Game.Tests.App;

public sealed class LoadedViewTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AViewsOwnControllerLivesAsLongAsTheViewAndItsScene(bool sceneEnds)
    {
        using var game = GameDriver.Start(new() { Offline = true });
        var assets = game.Get<AssetCatalog>();
        assets.Add("Sample", () => new SampleView());

        var view = game.Time.Await(game.Get<AddressablesHelper>().InstantiateAssetAsync<SampleView>("Sample"));
        Assert.Equal(["injected", "started"], view.Events);

        if (sceneEnds)
        {
            game.Quit();
        }
        else
        {
            view.Destroy();
        }

        Assert.Equal(["injected", "started", "ended"], view.Events);
        Assert.DoesNotContain("Sample", assets.Loaded);
    }

    private sealed class SampleView : Node, IInstaller, IInjectable
    {
        public List<string> Events { get; } = [];

        public void Inject(Context context) => Events.Add("injected");

        public void Install(Binder container)
        {
            container.BindInstance(this);
            container.BindController<SampleController>();
        }
    }

    private sealed class SampleController(SampleView view) : IInitializable, IDisposable
    {
        public void Initialize() => view.Events.Add("started");

        public void Dispose() => view.Events.Add("ended");
    }
}
