using Engine.Assets;

namespace Navigation;

/// <summary>Loads the views of screens and popups into the scene. Destroying a view releases it.</summary>
public interface ILoadAddressableViewHelper
{
    /// <summary>Gives an address its view for the life of the scene, unless it has one.</summary>
    void Offer(string address, Func<Node> create);

    /// <param name="blockNavigation">Blocks input and pauses the navigator until the load has ended, however it ends.</param>
    /// <exception cref="AssetLoadException">The view cannot be made.</exception>
    Task<T> LoadAddressableViewAsync<T>(string address, bool blockNavigation, CancellationToken cancellationToken) where T : Node;
}

public sealed class LoadAddressableViewHelper(AssetCatalog assets, CommonInjectables common) : ILoadAddressableViewHelper
{
    public void Offer(string address, Func<Node> create)
    {
        if (!assets.Contains(address))
        {
            assets.Add(address, create).AddTo(common.Disposable);
        }
    }

    public async Task<T> LoadAddressableViewAsync<T>(string address, bool blockNavigation, CancellationToken cancellationToken)
        where T : Node
    {
        var navigator = common.NavigationManager;
        using var block = blockNavigation ? common.NavigationBlockedStream.Block() : null;
        var pause = blockNavigation ? navigator.Pause($"LoadAddressableViewAsync {address}") : default;
        try
        {
            return await common.Addressables.InstantiateAssetAsync<T>(address, cancellationToken: cancellationToken);
        }
        catch (AssetLoadException)
        {
            Debug.LogError($"No object loaded for address {address}");
            throw;
        }
        finally
        {
            navigator.TryToResume(pause);
        }
    }
}
