using Engine.Controls;
using Engine.Nodes;

namespace Tavrel.UI;

/// <summary>Draws an item into a row. Once the token is cancelled the row may show another item and must be left alone.</summary>
public delegate Task UpdateItemViewFromItemModelAsyncFunc<in TItemViewExposer, in TItemModel, in TUpdateConfig>(
    int index, TItemViewExposer exposer, TItemModel model, TUpdateConfig config, CancellationToken cancellationToken);

/// <summary>A recycling list that holds its item models and draws its rows asynchronously.</summary>
public abstract class ItemAsyncList<TItemViewExposer, TItemModel, TPopulationConfig, TUpdateConfig>(
    Func<TItemViewExposer> template, float rowHeight, float spacing) : RecyclingList<TItemViewExposer>(rowHeight, spacing)
    where TItemViewExposer : Node
{
    private readonly Dictionary<TItemViewExposer, CancellationTokenSource> runningUpdates = [];
    private List<TItemModel> models = [];

    public IReadOnlyList<TItemModel> Data => models;

    /// <summary>Chooses what builds a model's row. A list with several kinds of row sets this and the reuse test.</summary>
    public Func<TItemModel, Func<TItemViewExposer>> GetTemplateFromModelFunc { get; set; } = _ => template;

    public Func<TItemViewExposer, TItemModel, bool> IsTemplateRepresentationOfModelFunc { get; set; } = (_, _) => true;

    public UpdateItemViewFromItemModelAsyncFunc<TItemViewExposer, TItemModel, TUpdateConfig>? UpdateItemViewFromItemModelAsyncFunc
    {
        get;
        set;
    }

    /// <summary>Replaces all items and goes back to the first. A list that has been destroyed ignores it.</summary>
    public void RepopulateList(IEnumerable<TItemModel> listItemsInfos, TPopulationConfig config)
    {
        List<TItemModel> items = [.. listItemsInfos ?? throw new ArgumentException("listItemsInfos should never be null")];
        if (!IsDestroyed)
        {
            PrepareRepopulateListConfig(config, items);
            models = items;
            RefreshList();
        }
    }

    /// <summary>Without <paramref name="refreshImmediate"/>, a row in sight keeps what it shows until it is filled again.</summary>
    public void UpdateItemModel(TItemModel model, int index, bool refreshImmediate)
    {
        models[index] = model;
        if (refreshImmediate)
        {
            ResetItems(models.Count);
        }
    }

    /// <summary>Goes back to the first item and draws the rows anew.</summary>
    public void RefreshList()
    {
        ScrollPosition = 0;
        ResetItems(models.Count);
    }

    protected abstract void PrepareRepopulateListConfig(TPopulationConfig config, IReadOnlyList<TItemModel> listItemsInfos);

    protected abstract TUpdateConfig UpdateConfigOf(int index);

    protected override TItemViewExposer CreateRow(int index) => GetTemplateFromModelFunc(models[index])();

    protected override bool CanShow(TItemViewExposer row, int index) => IsTemplateRepresentationOfModelFunc(row, models[index]);

    protected override void FillRow(TItemViewExposer row, int index)
    {
        CancelUpdate(row);
        var update = runningUpdates[row] = new CancellationTokenSource();
        UpdateItemViewFromItemModelAsyncFunc?.Invoke(index, row, models[index], UpdateConfigOf(index), update.Token).Forget();
    }

    protected override void OnRecycled(TItemViewExposer row) => CancelUpdate(row);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        runningUpdates.Keys.ToList().ForEach(CancelUpdate);
    }

    protected void CancelUpdate(TItemViewExposer row)
    {
        if (runningUpdates.Remove(row, out var update))
        {
            update.Cancel();
            update.Dispose();
        }
    }
}
