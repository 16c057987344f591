namespace Navigation;

/// <summary>
/// The view of a popup, usually one <see cref="PopupFrame"/>. It springs open and leaves like every other unless it overrides that.
/// </summary>
public abstract class PopupFlowExposer() : LayerExposer(sortingOrder: 0)
{
    /// <summary>The cross of a closable frame, which the button popups treat as a way to close or cancel.</summary>
    public IEnumerable<Button> FrameCloseButtons => FindAll<PopupFrame>().Select(frame => frame.CloseButton);

    /// <summary>Moves the view to a sorting order. Canvases inside it keep their distance from it.</summary>
    public void SetDepth(int depth)
    {
        var shift = depth - SortingOrder;
        var decorations = FindAll<PopupDecorationContainerBehaviour>().ToList();
        foreach (var canvas in FindAll<Canvas>().Except(decorations.SelectMany(container => container.Node.FindAll<Canvas>())))
        {
            canvas.SortingOrder += shift;
        }

        decorations.ForEach(container => container.SetDepth(depth));
    }

    protected override Timeline CreateViewIn() => Motion.PopupIn(Content);

    protected override Timeline CreateViewOut() => Motion.PopupOut(Content);
}

public interface ICloseButtonPopupFlowExposer
{
    Button CloseButton { get; }
}

public interface IConfirmCancelButtonPopupFlowExposer
{
    Button ConfirmButton { get; }

    Button CancelButton { get; }
}
