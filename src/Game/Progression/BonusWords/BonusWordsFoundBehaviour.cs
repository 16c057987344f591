namespace BonusWords;

/// <summary>Pops up with a level's last word to say how many bonus words it gave, if any.</summary>
public sealed class BonusWordsFoundBehaviour : Node, IInjectable
{
    private const float RoomInRack = 170;

    private readonly Pill label = Kit.Counter(Art.Star, height: 32).Hidden();

    public BonusWordsFoundBehaviour() => this.Sized(RoomInRack, 0).Add(label);

    public int Words { get; private set; }

    public void Inject(Context context)
    {
        var levels = context.Resolve<ILevelDataLoadedStream>();
        levels.Subscribe(_ => label.Active = false).AddTo(Lifetime);
        context.Resolve<IFoundWordStream>().Values
            .Where(found => found.IsLast)
            .Subscribe(_ => Show(levels.Current!.SavedData.DiscoveredBonusWords.Count))
            .AddTo(Lifetime);
    }

    private void Show(int words)
    {
        (Words, label.Text, label.Active) = (words, Texts.BonusWords.InLevel.With(words), words > 0);
        label.Play(Motion.PopIn(label));
    }
}
