using Engine.Assets;

namespace Navigation;

/// <summary>Loads the views of screens and popups onto the stage. A view that nobody releases goes with the scene.</summary>
public interface ILoadAddressableViewHelper
{
    /// <summary>Gives an address its view for the life of the scene, unless it has one.</summary>
    void Offer(string address, Func<Node> create);

    /// <param name="blockNavigation">Blocks input and pauses the navigator until the load has ended, however it ends.</param>
    /// <exception cref="AssetLoadException">The view cannot be made.</exception>
    Task<T> LoadAddressableViewAsync<T>(string address, bool blockNavigation, CancellationToken cancellationToken) where T : Node;

    void Release(Node view);
}

public sealed class LoadAddressableViewHelper(
    AssetCatalog assets, Stage stage, INavigationManager navigationManager, INavigationBlockedStream blockedStream)
    : ILoadAddressableViewHelper, IDisposable
{
    private readonly CompositeDisposable offers = [];
    private readonly List<Node> views = [];

    public void Offer(string address, Func<Node> create)
    {
        if (!assets.Contains(address))
        {
            assets.Add(address, create).AddTo(offers);
        }
    }

    public async Task<T> LoadAddressableViewAsync<T>(string address, bool blockNavigation, CancellationToken cancellationToken) where T : Node
    {
        using var block = blockNavigation ? blockedStream.Block() : null;
        var pause = blockNavigation ? navigationManager.Pause($"LoadAddressableViewAsync {address}") : default;
        try
        {
            var view = await assets.LoadAsync<T>(address, cancellationToken);
            views.Add(view);
            stage.Root.Add(view);
            return view;
        }
        catch (AssetLoadException)
        {
            Debug.LogError($"No object loaded for address {address}");
            throw;
        }
        finally
        {
            navigationManager.TryToResume(pause);
        }
    }

    public void Release(Node view)
    {
        views.Remove(view);
        assets.Release(view);
        view.Destroy();
    }

    public void Dispose()
    {
        offers.Dispose();
        views.ToList().ForEach(Release);
    }
}
