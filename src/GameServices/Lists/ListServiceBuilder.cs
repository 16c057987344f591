using Engine.Nodes;
using Tavrel.UI;

namespace Tavrel.GameServices.Lists;

/// <summary>Keeps the one service that fills a screen's list. The screen calls <see cref="Destroy"/> when its list goes.</summary>
public abstract class ListServiceBuilder<TService> where TService : class
{
    private TService? service;

    public void Destroy() => service = null;

    protected static IStickyList<TModel> DrawnBy<TExposer, TModel>(
        StickyItemAsyncList<TExposer, TModel> list, UpdateItemViewFromItemModelAsyncFunc<TExposer, TModel, bool> updateRow)
        where TExposer : Node
    {
        list.UpdateItemViewFromItemModelAsyncFunc = updateRow;
        return list;
    }

    protected TService Keep(Func<TService> create) => service ??= create();
}
