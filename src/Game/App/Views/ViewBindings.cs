using System.Diagnostics.CodeAnalysis;
using Engine.Assets;

namespace App;

/// <summary>A node or behaviour that needs services. It is called once, when the view that it is part of joins a scene.</summary>
public interface IInjectable
{
    void Inject(Context context);
}

public static class ViewBindings
{
    /// <summary>Binds a view that lasts as long as the scene. A canvas with its own camera joins the camera stack.</summary>
    public static void BindView<[DynamicallyAccessedMembers(Binder.Bound)] T>(this Binder container) where T : Node
    {
        container.BindLazy<T>();
        container.BindController<SceneView<T>>();
    }

    /// <summary>Offers an asset by address for as long as the context lasts.</summary>
    public static void BindAddress(this Binder container, string address, Func<Context, object> create) =>
        container.BindAction(context => context.Resolve<AssetCatalog>().Add(address, () => create(context)));

    public static void InjectAll(this Node view, Context context)
    {
        foreach (var part in view.FindAll<IInjectable>().ToList())
        {
            part.Inject(context);
        }
    }

    // The view is on the stage before any controller starts, and is injected once every service exists. Not private, so that the
    // compiler's factory can make it.
    internal sealed class SceneView<T> : IInitializable where T : Node
    {
        private readonly T view;
        private readonly Context context;

        public SceneView(T view, SceneRoot root, CameraStackManager cameras, Context context)
        {
            (this.view, this.context) = (view, context);
            root.Add(view);
            if (view is Canvas { Camera: not (null or BaseCamera) } canvas)
            {
                cameras.AddCanvasToStack(canvas);
            }
        }

        public void Initialize() => view.InjectAll(context);
    }
}
