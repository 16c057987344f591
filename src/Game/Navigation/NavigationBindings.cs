using System.Diagnostics.CodeAnalysis;
using NavigationContext;

namespace Navigation;

public static class NavigationBindings
{
    /// <summary>Binds a screen whose view is part of the scene.</summary>
    public static void BindViewEntity<[DynamicallyAccessedMembers(Binder.Bound)] T>(this Binder container) where T : ViewEntity =>
        container.Bind(typeof(T), lazy: false, typeof(ViewEntity), typeof(IViewEntity<ViewEntity, ViewEntityId>));

    /// <summary>Binds a screen and the view that it loads.</summary>
    public static void BindViewEntity<[DynamicallyAccessedMembers(Binder.Bound)] T, [DynamicallyAccessedMembers(Binder.Bound)] TExposer>(this Binder container)
        where T : AddressableViewEntity<TExposer>
        where TExposer : Node, IAddressableViewExposer
    {
        container.BindViewEntity<T>();
        container.BindTransient<TExposer>();
    }

    /// <summary>
    /// Binds a popup and its view. It is created on first use, unless it is initialised with the scene as the button popups are.
    /// </summary>
    public static void BindPopupFlowEntity<[DynamicallyAccessedMembers(Binder.Bound)] TEntity, [DynamicallyAccessedMembers(Binder.Bound)] TExposer>(
        this Binder container, bool bindShowStream = false, bool bindQuitedStream = false)
        where TEntity : PopupFlowEntity<TExposer>
        where TExposer : PopupFlowExposer
    {
        container.Bind(typeof(TEntity), lazy: true, typeof(PopupFlowEntity), typeof(IPopupFlowEntity<PopupFlowEntity, PopupFlowEntityId>));
        container.BindTransient<TExposer>();
        if (bindShowStream)
        {
            container.BindLazy<IShowPopupFlowStream<TEntity, TExposer>, ShowPopupFlowStream<TEntity, TExposer>>();
        }

        if (bindQuitedStream)
        {
            container.BindLazy<IQuitedPopupFlowStream<TEntity, TExposer>, QuitedPopupFlowStream<TEntity, TExposer>>();
        }
    }

    /// <summary>Binds a popup that bypasses the queue, and its view. It starts with the scene.</summary>
    public static void BindPopupEntity<[DynamicallyAccessedMembers(Binder.Bound)] T, [DynamicallyAccessedMembers(Binder.Bound)] TExposer>(this Binder container, bool bindShowStream = false, bool bindQuitedStream = false)
        where T : PopupEntity<TExposer>
        where TExposer : AddressablePopupCameraExposerBase
    {
        container.Bind<IPopupEntity<TExposer>, PopupEntity<TExposer>, T>();
        container.BindTransient<TExposer>();
        if (bindShowStream)
        {
            container.BindLazy<IShowPopupStream<T, TExposer>, ShowPopupStream<T, TExposer>>();
        }

        if (bindQuitedStream)
        {
            container.BindLazy<IQuitedPopupStream<T, TExposer>, QuitedPopupStream<T, TExposer>>();
        }
    }
}
