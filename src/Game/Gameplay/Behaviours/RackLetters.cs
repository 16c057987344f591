namespace Gameplay.Behaviours;

/// <summary>One place on the rack, and the letter that stands there.</summary>
public sealed class RackLetterComponent : Node
{
    private const float HoverAlpha = 0.22f;

    private readonly Box disc = new Box(Theme.Violet.Face, Box.Round) { Alpha = 0 }.Fill();
    private readonly Label label = new Label("", Theme.Value).Fill();
    private readonly Node face = new Node().Fill();
    private bool isSelected;

    public RackLetterComponent() => Add(face.With(disc, label));

    public char Character
    {
        get;
        set
        {
            field = value;
            label.Text = $"{value}";
        }
    }

    public void Place(Vector2 centre, float size)
    {
        this.Sized(size).Position = centre;
        label.Style = Theme.Value with { Size = size * 0.72f };
    }

    public void Select(bool selected)
    {
        isSelected = selected;
        label.Color = selected ? Color.White : Theme.Ink;
        face.Play(selected
            ? new Timeline().Fade(disc, 1, 1, 0).Scale(disc, 0.7f, 1, 0.14f, Ease.OutBack).Scale(label, 1, 1.22f, 0.2f, Ease.Pulse)
            : new Timeline().Fade(disc, disc.Alpha, 0, 0.14f).Scale(disc, disc.Scale, 0.7f, 0.14f).Scale(label, label.Scale, 1, 0.14f));
    }

    public void Hover(bool isHovered)
    {
        if (!isSelected)
        {
            face.Play(new Timeline().Fade(disc, disc.Alpha, isHovered ? HoverAlpha : 0, 0.1f).Scale(disc, disc.Scale, 1, 0.1f));
        }
    }

    /// <summary>Shows its new letter coming from where that stood before, swinging in towards the middle of the rack.</summary>
    public void SlideFrom(Vector2 earlierPlace)
    {
        this.Play(new Timeline().Value(Move, 0, 1, 0.42f, Ease.InOut).Scale(face, 1, 0.72f, 0.42f, Ease.Pulse));

        void Move(float share) =>
            face.Offset = (Vector2.Lerp(earlierPlace, Position, share) * (1 - (0.25f * Ease.Pulse(share)))) - Position;
    }
}

/// <summary>The rack's letters: which place shows which.</summary>
public sealed class RackLetters(IReadOnlyList<RackLetterComponent> letterComponents)
{
    public IReadOnlyList<RackLetterComponent> LetterComponents => letterComponents;

    /// <summary>The letters in use, clockwise from the top.</summary>
    public string Text => string.Concat(letterComponents.TakeWhile(letter => letter.Active).Select(letter => letter.Character));

    public void Distribute(string rack)
    {
        foreach (var (index, letter) in letterComponents.Index())
        {
            letter.Active = index < rack.Length;
            letter.Character = letter.Active ? rack[index] : ' ';
        }
    }

    /// <summary>Moves every letter to another place.</summary>
    public void Shuffle(Random random)
    {
        var before = Text;
        var sources = Enumerable.Range(0, before.Length).ToArray();
        for (var place = sources.Length - 1; place > 0; place--)
        {
            // Never swapping a place with itself makes one cycle of them all.
            var other = random.Next(place);
            (sources[place], sources[other]) = (sources[other], sources[place]);
        }

        foreach (var (place, source) in sources.Index())
        {
            letterComponents[place].Character = before[source];
            letterComponents[place].SlideFrom(letterComponents[source].Position);
        }
    }
}
