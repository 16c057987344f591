using Shop.Streams;

namespace Shop.NavigationEntities;

/// <summary>A popup that sells something. It closes by its cross, by back, or by itself as soon as any product is granted.</summary>
public abstract class ProductPopupFlowEntity<TEntity, TExposer> : ButtonPopupFlowEntity<TEntity, TExposer>
    where TEntity : PopupFlowEntity<TExposer>
    where TExposer : PopupFlowExposer, ICloseButtonPopupFlowExposer
{
    public required ICloseProductPopupStream CloseProductPopupStream { private get; init; }

    protected override async Task LivingLoop(TExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        var leaving = WaitForButtonOrBack(token, exposer.CloseButton);
        var first = await Task.WhenAny(leaving, CloseProductPopupStream.NextAsync(exposer.DestroyToken));
        await first;
        await Close(token);
        OnClosed(leftWithoutBuying: first == leaving);
    }

    protected virtual void OnClosed(bool leftWithoutBuying)
    {
    }
}
