using Engine.Assets;

namespace App;

/// <summary>Loads views by address into the scene.</summary>
public sealed class AddressablesHelper(AssetCatalog assets, SceneRoot sceneRoot, Context scene)
{
    /// <summary>
    /// Makes the view under <paramref name="parent"/>, or at the scene's root, and injects its parts. A view that is an
    /// <see cref="IInstaller"/> gets a context of its own. Destroying the view ends that context and releases the asset.
    /// </summary>
    /// <exception cref="AssetLoadException">There is no such view, or it could not be built.</exception>
    public async Task<T> InstantiateAssetAsync<T>(string key, Node? parent = null, CancellationToken cancellationToken = default)
        where T : Node
    {
        using var loading = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, scene.Lifetime);
        var view = await assets.LoadAsync<T>(key, loading.Token);
        view.Lifetime.Add(Disposable.Create(() => assets.Release(view)));
        try
        {
            (parent ?? sceneRoot).Add(view);
            Inject(view);
            return view;
        }
        catch
        {
            view.Destroy();
            throw;
        }
    }

    private void Inject(Node view)
    {
        if (view is IInstaller installer)
        {
            var context = scene.CreateChild(installer.Install).AddTo(view.Lifetime);
            view.InjectAll(context);
            context.Start();
        }
        else
        {
            view.InjectAll(scene);
        }
    }
}
