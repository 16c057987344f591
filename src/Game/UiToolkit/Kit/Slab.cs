namespace UiToolkit;

/// <summary>A raised box in a tone, with its lip and shadow: what panels, cards, tiles and buttons are cut from.</summary>
public class Slab : Box
{
    public Slab(Tone tone, float radius, float lip = Theme.Lip)
        : base(tone.Face, radius)
    {
        Tone = tone;
        LipHeight = lip;
        ShadowColor = Theme.Shadow;
        ShadowDrop = lip * 0.6f;
    }

    public Tone Tone
    {
        get;
        set => (field, Color, LipColor) = (value, value.Face, value.Lip);
    }
}

/// <summary>A slab that stacks its children in a column and is as tall as they need.</summary>
public sealed class Card : Slab
{
    public Card(Tone? tone = null)
        : base(tone ?? Theme.Cream, Theme.CardRadius)
    {
        Padding = Theme.Gap;
        Content.SetParent(this);
        this.FillWidth();
    }

    public Column Content { get; } = new Column(Theme.SmallGap).FillWidth();

    public override void Add(Node child) => (child.IgnoresLayout ? this : (Node)Content).Adopt(child);
}

public static class Parenting
{
    /// <summary>Makes the child the node's very own, also where <see cref="Node.Add"/> would pass it on to the node's content.</summary>
    public static T Adopt<T>(this Node parent, T child)
        where T : Node
    {
        child.SetParent(parent);
        return child;
    }
}
