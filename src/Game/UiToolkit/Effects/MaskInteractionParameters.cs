using SkiaSharp;

namespace UiToolkit;

public enum MaskInteraction
{
    None = 0,
    Outside = 1,
    Inside = 2,
}

/// <summary>A decoration's picture. It has a sorting order of its own, and can keep to the inside or the outside of a mask.</summary>
public sealed class SpriteRenderer : Canvas
{
    private readonly Picture picture;
    private readonly Node? mask;

    /// <param name="mask">The node whose rectangle is the mask.</param>
    public SpriteRenderer(Picture picture, float side, Node? mask = null)
    {
        (this.picture, this.mask, OverrideSorting) = (picture, mask, true);
        this.At(Anchor.Center).Sized(side);
    }

    public MaskInteraction MaskInteraction { get; set => SetLook(ref field, value); }

    protected override void Draw(Painter painter)
    {
        using var restore = new SKAutoCanvasRestore(painter.Canvas);
        if (MaskInteraction != MaskInteraction.None)
        {
            using var outline = new SKPathBuilder();
            outline.AddPoly([.. (mask?.WorldCorners ?? []).Select(corner => Painter.Flip(ToLocal(corner)))], true);
            using var path = outline.Detach();
            painter.Canvas.ClipPath(
                path, MaskInteraction == MaskInteraction.Inside ? SKClipOperation.Intersect : SKClipOperation.Difference);
        }

        painter.DrawPicture(picture, painter.Bounds, Color.White);
    }
}

/// <summary>Lifts the sprites below its node to a depth, and tells them which side of their mask to show on.</summary>
public sealed class MaskInteractionParameters(
    bool selfInit = false, MaskInteraction maskInteraction = MaskInteraction.Outside, int depth = 3000)
    : Behaviour
{
    public void Init(MaskInteraction interaction, int addedDepth)
    {
        foreach (var sprite in Node.FindAll<SpriteRenderer>())
        {
            sprite.SortingOrder += addedDepth;
            sprite.MaskInteraction = interaction == MaskInteraction.None ? sprite.MaskInteraction : interaction;
        }
    }

    public void UpdateDepth(int referenceDepth, int newDepth) => Init(MaskInteraction.None, newDepth - referenceDepth);

    protected override void OnCreated()
    {
        if (selfInit)
        {
            Init(maskInteraction, depth);
        }
    }
}
