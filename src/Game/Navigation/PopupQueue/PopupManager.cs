namespace Navigation;

/// <summary>The popup queue of the game scene.</summary>
public sealed class PopupManager(BackgroundPopupExposer backgroundPopupExposer, FrameLoop loop, PopupFlowTokenSource tokens)
    : PopupFlowManager<PopupFlowEntity, PopupFlowEntityId>(loop, tokens)
{
    private const int PausedLayers = 10;

    public override int StandardDepth => backgroundPopupExposer.SortingOrder;

    public override int BackDepth => StandardDepth - (PausedLayers * DepthStep);

    public override int DepthStep => 100;
}
