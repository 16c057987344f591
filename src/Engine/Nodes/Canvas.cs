namespace Engine.Nodes;

/// <summary>
/// A layer of the picture; only nodes under a canvas are drawn. Layers are ordered by camera, then by sorting order.
/// A canvas without a camera belongs to the canvas above it in the tree or, when there is none, lies over every camera.
/// </summary>
public class Canvas : Node
{
    public Canvas(Camera? camera = null, int sortingOrder = 0)
    {
        Camera = camera;
        SortingOrder = sortingOrder;
        this.Fill();
    }

    /// <summary>A canvas whose camera is neither the base camera nor in its stack is not drawn.</summary>
    public Camera? Camera { get; set => SetLook(ref field, value); }

    public int SortingOrder { get; set => SetLook(ref field, value); }

    /// <summary>Lifts a nested canvas out of its place in the tree, to stand by its own sorting order.</summary>
    public bool OverrideSorting { get; set => SetLook(ref field, value); }

    /// <summary>A disabled canvas is neither drawn nor pressed, but its nodes stay active and keep their room.</summary>
    public bool Enabled { get; set => SetLook(ref field, value); } = true;

    /// <summary>The camera that draws it: its own or that of the canvas above it.</summary>
    public Camera? WorldCamera => Camera ?? Parent?.Closest<Canvas>()?.WorldCamera;

    internal bool IsLayer => Camera != null || OverrideSorting || Parent?.Closest<Canvas>() == null;

    internal override bool IsShown => Enabled && base.IsShown;

    protected override void OnStageChanged(Stage? previous)
    {
        previous?.LetGo(this);
        Stage?.Canvases.Add(this);
    }
}
