namespace ChapterUnlock;

/// <summary>One chapter of the player's world.</summary>
public sealed class ChapterChoicePrefabExposer : Node
{
    public const float DefaultHeight = 56;

    private readonly Slab card = new(Theme.Paper, 14, lip: 3);
    private readonly Image padlock = new(Art.Padlock, 32);
    private readonly Particles sparkles = Kit.Sparkles(speed: 260);

    public ChapterChoicePrefabExposer(int chapterIndex, ChapterUnlockData player)
    {
        (ChapterIndex, IsCurrent, IsDone) = (chapterIndex, chapterIndex == player.Chapter, chapterIndex < player.Chapter);
        var levels = PuzzleInfo.GetNbLevelPerChapterForWorld(player.World);
        var style = Theme.Value with { Size = 20, Color = IsLocked ? Theme.QuietInk : Theme.Ink };
        CountField = new Label($"{(IsDone ? levels : IsCurrent ? player.LevelInChapter : 0)}/{levels}", style) { Active = !IsLocked };
        padlock.Active = !IsDone;
        Banner.Tint = Color.White.WithAlpha(IsLocked ? 0.45f : 1);
        Banner.Add(new Box(Color.Clear, 7) { BorderColor = Theme.Cream.Lip, BorderWidth = 3 }.Fill(-2));

        var letter = Kit.Tile($"{(char)('A' + chapterIndex)}", 32, IsDone ? Theme.Green : IsCurrent ? Theme.Violet : Theme.Disabled);
        var name = new Label(PlaceNames.Chapter(player.World, chapterIndex), style with { Align = Align.Start });
        var status = new Node { CountField, padlock }.Sized(58, 40);
        card.With(new Row(10) { letter, name.Flexible(), Banner, status }.Fill(Insets.Symmetric(Theme.SmallGap, 0)), sparkles.Fill());
        this.Sized(0, DefaultHeight).FillWidth(Theme.Margin, 0).Add(card.Fill(new Insets(Bottom: 9)));
    }

    public int ChapterIndex { get; }

    public bool IsCurrent { get; }

    public bool IsDone { get; }

    public bool IsLocked => !IsCurrent && !IsDone;

    public Label CountField { get; }

    /// <summary>The chapter's landscape, in small.</summary>
    public Image Banner { get; } = new Image().Sized(40, 30);

    /// <summary>The padlock rattles and flies off, and the row turns to gold.</summary>
    public Timeline Unlocking(Action onOpened)
    {
        const float OpensAt = 0.4f;
        return new Timeline()
            .Rotate(padlock, 0, 22, OpensAt, Ease.Shake)
            .Scale(padlock, 1, 1.9f, OpensAt + Theme.FadeSeconds, Ease.In)
            .Include(Motion.FadeOut(padlock), OpensAt)
            .Include(Motion.PopIn(CountField), OpensAt)
            .Include(Motion.Pulse(card, 1.04f), OpensAt)
            .Tint(color => card.Color = color, Theme.Paper.Face, Theme.Gold.Face, Theme.FadeSeconds, at: OpensAt)
            .Tint(color => card.LipColor = color, Theme.Paper.Lip, Theme.Gold.Lip, Theme.FadeSeconds, at: OpensAt)
            .Signal(OpensAt, () => sparkles.Burst(26))
            .Signal(OpensAt, onOpened);
    }
}
