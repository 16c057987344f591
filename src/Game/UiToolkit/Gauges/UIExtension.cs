namespace UiToolkit;

/// <summary>Gives an image the size or pivot of its own picture. Without a picture nothing changes.</summary>
public static class UIExtension
{
    public static void SetNativeSpritePivot(this FilledSlicedImage image) =>
        image.Pivot = image.Sprite?.Pivot / image.Sprite?.Size ?? image.Pivot;

    public static void SetNativeWidth(this FilledSlicedImage image) => image.Width = image.Sprite?.Size.X ?? image.Width;

    public static void SetNativeHeight(this FilledSlicedImage image) => image.Height = image.Sprite?.Size.Y ?? image.Height;

    /// <summary>A plain picture turns about its middle.</summary>
    public static void SetNativeSpritePivot(this Image image) => image.Pivot = image.Picture == null ? image.Pivot : Anchor.Center;

    public static void SetNativeWidth(this Image image) => image.Width = NaturalSize(image)?.Width ?? image.Width;

    public static void SetNativeHeight(this Image image) => image.Height = NaturalSize(image)?.Height ?? image.Height;

    private static SkiaSharp.SKSize? NaturalSize(Image image) =>
        image.Picture == null ? null : image.Stage?.Pictures.NaturalSize(image.Picture);
}
