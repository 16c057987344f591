using Gameplay.Behaviours;
using Gameplay.Helpers;

namespace Gameplay.Exposers;

/// <summary>The ring of letters, the line that joins the chosen ones, and the place above it where the word shows.</summary>
public sealed class GameRackExposer : Node
{
    public const float Diameter = 328;

    private const float PreviewLift = 38;

    private readonly Node letters = new Node().Fill();

    public GameRackExposer()
    {
        var places = Enumerable.Range(0, CodedWord.MaxLength).Select(_ => new RackLetterComponent().Hidden().AddTo(letters));
        RackLetters = new RackLetters([.. places]);
        this.Sized(Diameter).With(RackBorder.With(RackReflect), Trail, letters, PreviewRoot);
        Pointer.KeepsDrags = true;

        var intro = new Timeline().Scale(RackBorder, 0.6f, 1, 0.3f, Ease.OutBack).Fade(RackBorder, 0, 1, 0.15f);
        foreach (var (index, letter) in RackLetters.LetterComponents.Index())
        {
            intro.Scale(letter, 0, 1, 0.28f, Ease.OutBack, at: 0.15f + (index * 0.045f));
        }

        ViewInPlayableData = this.Playable(intro);
    }

    public Box RackBorder { get; } = new Box(Theme.Cream.Face.WithAlpha(0.94f), Box.Round).Fill();

    public Ring RackReflect { get; } = new Ring(Theme.Cream.Lip.WithAlpha(0.7f), 2).Fill(7);

    public Line Trail { get; } = new(Theme.Violet.Face.Lighter(0.18f), 14);

    public Node PreviewRoot { get; } =
        new Node { ReceivesPointer = false }.Sized(Stage.DesignSize.X, 1).CenteredAt(Anchor.Top, 0, PreviewLift);

    public RackLetters RackLetters { get; }

    public PlayableAssetData ViewInPlayableData { get; }

    /// <summary>Sets out a level's letters, larger and closer in when they are few, and returns what picks them.</summary>
    public RackSelection Distribute(string rack)
    {
        var letterSize = Math.Min(92, 108 - (rack.Length * 4.6f));
        var selection = new RackSelection(rack.Length, ((Diameter - letterSize) / 2) - (rack.Length > 4 ? 12 : 22));
        RackLetters.Distribute(rack);
        foreach (var (letter, place) in RackLetters.LetterComponents.Zip(selection.Places))
        {
            letter.Place(place, letterSize);
        }

        return selection;
    }

    /// <summary>Where on the stage a letter of a word leaves the preview from.</summary>
    public Vector2 PreviewPoint(int index, int length) => PreviewRoot.ToWorld(new((index - ((length - 1) / 2f)) * WordPreview.TileSize, 0));

    /// <summary>The places on the stage to swipe through for a word; none when the rack cannot spell it.</summary>
    public IReadOnlyList<Vector2> PathOf(string word)
    {
        var unused = RackLetters.LetterComponents.Where(letter => letter.Active).ToList();
        List<Vector2> path = [];
        foreach (var character in word)
        {
            if (unused.Find(letter => letter.Character == character) is not { } letter)
            {
                return [];
            }

            unused.Remove(letter);
            path.Add(ToWorld(letter.Position));
        }

        return path;
    }

    public override bool Contains(Vector2 local) => local.Length() <= (Diameter / 2) + 6;
}
