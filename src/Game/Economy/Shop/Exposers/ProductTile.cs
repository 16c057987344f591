using Shop.Entities;

namespace Shop.Exposers;

/// <summary>A card with a product's price on its button.</summary>
public abstract class ProductTile : Slab
{
    protected ProductTile(ShopProductBase product, Tone tone, float buttonWidth = 132) : base(tone, Theme.CardRadius + 2)
    {
        (Product, Name) = (product, product.Tag);
        PurchaseButton = Kit.PriceButton(product.Price ?? "", width: buttonWidth);
        this.FillWidth();
        if (tone.IsVivid)
        {
            (Color, BottomColor) = (tone.Face.Lighter(0.16f), tone.Face);
        }
    }

    public ShopProductBase Product { get; }

    public ChunkyButton PurchaseButton { get; }

    /// <summary>The product, at each press of the button.</summary>
    public Observable<ProductBase> PurchaseStream => PurchaseButton.Clicked.Select(ProductBase (_) => Product);

    /// <summary>A label that rides on the top edge, over the button.</summary>
    protected Pill AddTag(LocalizedText text, Tone tone, bool shown)
    {
        var tag = Kit.Badge(text, tone, height: 28).CenteredAt(Anchor.TopRight, -20).Floating().AddTo(this);
        (tag.Alignment, tag.BorderColor, tag.BorderWidth, tag.Active) = (Anchor.Right, Theme.Cream.Face, 2.5f, shown);
        return tag;
    }
}

/// <summary>A still sunburst behind a product's picture.</summary>
public sealed class ProductGlow : Node
{
    public ProductGlow(Image image, Color color, float side)
    {
        Size = image.Size;
        this.With(new Rays(turns: false) { Color = color }.Sized(side).Floating(), image);
    }
}
