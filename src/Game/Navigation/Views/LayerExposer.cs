namespace Navigation;

/// <summary>A view that opens and closes as a whole.</summary>
public interface IAddressableViewExposer
{
    Canvas Canvas { get; }

    PlayableAssetData ViewInPlayableData { get; }

    PlayableAssetData ViewOutPlayableData { get; }
}

/// <summary>A view with a layer of its own. What is added to it goes into the portrait column.</summary>
public abstract class LayerExposer : Canvas, IAddressableViewExposer
{
    protected LayerExposer(int sortingOrder) : base(sortingOrder: sortingOrder)
    {
        Camera = OverlayCamera = new Camera(GetType().Name);
        base.Add(Content);
    }

    public Canvas Canvas => this;

    public Camera OverlayCamera { get; }

    public PortraitColumn Content { get; } = [];

    public PlayableAssetData ViewInPlayableData => field ??= this.Playable(CreateViewIn());

    public PlayableAssetData ViewOutPlayableData => field ??= this.Playable(CreateViewOut());

    public override void Add(Node child) => Content.Add(child);

    /// <summary>Covers the whole window, behind the portrait column.</summary>
    protected void AddBackdrop(Node backdrop)
    {
        base.Add(backdrop.Fill());
        Content.BringToFront();
    }

    protected abstract Timeline CreateViewIn();

    protected abstract Timeline CreateViewOut();
}

/// <summary>The view of a screen. It lies under the header, which takes the top <see cref="HeaderHeight"/> of the column.</summary>
public abstract class ScreenExposer() : LayerExposer(SortingOrders.Screen)
{
    public const float HeaderHeight = 88;

    protected override Timeline CreateViewIn() => Motion.ScreenIn(Content);

    protected override Timeline CreateViewOut() => Motion.ScreenOut(Content);
}
