namespace Navigation;

/// <summary>A view that opens and closes as a whole.</summary>
public interface IAddressableViewExposer
{
    Canvas Canvas { get; }

    PlayableAssetData ViewInPlayableData { get; }

    PlayableAssetData ViewOutPlayableData { get; }
}

/// <summary>A view with a layer of its own. What is added to it goes into its <see cref="Content"/>, which moves as it opens.</summary>
public abstract class LayerExposer : Canvas, IAddressableViewExposer
{
    protected LayerExposer(int sortingOrder) : base(sortingOrder: sortingOrder)
    {
        Camera = OverlayCamera = new Camera(GetType().Name);
        base.Add(Content);
    }

    public Canvas Canvas => this;

    public Camera OverlayCamera { get; }

    public Node Content { get; } = new Node().Fill();

    public PlayableAssetData ViewInPlayableData => field ??= this.Playable(CreateViewIn());

    public PlayableAssetData ViewOutPlayableData => field ??= this.Playable(CreateViewOut());

    public override void Add(Node child) => Content.Add(child);

    /// <summary>Covers the whole window, behind the content, and stays still.</summary>
    protected void AddBackdrop(Node backdrop)
    {
        base.Add(backdrop.Fill());
        Content.BringToFront();
    }

    protected abstract Timeline CreateViewIn();

    protected abstract Timeline CreateViewOut();
}

/// <summary>
/// The view of a screen. It holds a <see cref="ScreenFrame"/> or a <see cref="PortraitColumn"/>, and lies under the header.
/// </summary>
public abstract class ScreenExposer() : LayerExposer(SortingOrders.Screen)
{
    protected override Timeline CreateViewIn() => Motion.ScreenIn(Content);

    protected override Timeline CreateViewOut() => Motion.ScreenOut(Content);
}
