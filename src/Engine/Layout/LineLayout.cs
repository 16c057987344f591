using Engine.Nodes;

namespace Engine.Layout;

/// <summary>Start is left or top.</summary>
public enum Align
{
    Start,
    Center,
    End,
}

/// <summary>
/// Lays its active children out one after another and, unless given a size, is as large as they need. A child stretched
/// across the line fills it; one that is flexible, or stretched along it, shares what the others leave.
/// </summary>
public abstract class LineLayout(float spacing, Align align) : Node
{
    /// <summary>The children that take room, each with its size along the line.</summary>
    private protected List<(Node Child, float Length)> Slots { get; } = [];

    public float Spacing { get; set => SetPlacement(ref field, value); } = spacing;

    /// <summary>Where children sit across the line.</summary>
    public Align Align { get; set => SetPlacement(ref field, value); } = align;

    /// <summary>Where the children sit along the line when they do not fill it.</summary>
    public Align Justify { get; set => SetPlacement(ref field, value); } = Align.Center;

    private protected float UsedLength
    {
        get
        {
            var length = Math.Max(0, Slots.Count - 1) * Spacing;
            foreach (var slot in Slots)
            {
                length += slot.Length;
            }

            return length;
        }
    }

    private protected static float Lead(Align align, float spare) => spare * (int)align / 2;

    private protected abstract float ShareOf(Node child);

    private protected void GatherSlots()
    {
        Slots.Clear();
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i].TakesRoom)
            {
                Slots.Add((Children[i], 0));
            }
        }
    }

    private protected void ShareOut(float length)
    {
        var (spare, shares) = (Math.Max(0, length - UsedLength), 0f);
        foreach (var slot in Slots)
        {
            shares += ShareOf(slot.Child);
        }

        for (var i = 0; shares > 0 && i < Slots.Count; i++)
        {
            Slots[i] = (Slots[i].Child, Slots[i].Length + (spare * ShareOf(Slots[i].Child) / shares));
        }
    }
}
