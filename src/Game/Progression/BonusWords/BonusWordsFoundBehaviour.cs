using Gameplay.Behaviours;

namespace BonusWords;

/// <summary>
/// Pops up with a level's last word to say how many bonus words it gave, if any. It takes the middle of the rack, whose letters
/// have nothing left to spell and step aside for it.
/// </summary>
public sealed class BonusWordsFoundBehaviour : Node, IInjectable
{
    private const float RoomInRack = 170;

    private readonly Pill label = Kit.Counter(Art.Star, height: 32).Hidden();
    private readonly RackLetters letters;

    public BonusWordsFoundBehaviour(RackLetters letters)
    {
        this.letters = letters;
        this.Sized(RoomInRack, 0).Add(label);
    }

    public int Words { get; private set; }

    public void Inject(Context context)
    {
        var levels = context.Resolve<ILevelDataLoadedStream>();
        levels.Subscribe(_ => Reset()).AddTo(Lifetime);
        context.Resolve<IFoundWordStream>().Values
            .Where(found => found.IsLast)
            .Subscribe(_ => Show(levels.Current!.SavedData.DiscoveredBonusWords.Count))
            .AddTo(Lifetime);
    }

    private void Reset()
    {
        label.Active = false;
        foreach (var letter in letters.LetterComponents)
        {
            letter.Scale = 1;
        }
    }

    private void Show(int words)
    {
        (Words, label.Text, label.Active) = (words, Texts.BonusWords.InLevel.With(words), words > 0);
        if (words == 0)
        {
            return;
        }

        var moves = letters.LetterComponents.Where(letter => letter.Active)
            .Aggregate(new Timeline(), (timeline, letter) => timeline.Include(Motion.PopOut(letter)));
        this.Play(moves.Include(Motion.PopIn(label), at: Theme.FadeSeconds));
    }
}
