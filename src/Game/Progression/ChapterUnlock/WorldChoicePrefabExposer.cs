namespace ChapterUnlock;

/// <summary>One world of the chapter list. The player's own is unfolded.</summary>
public sealed class WorldChoicePrefabExposer : Column
{
    /// <summary>Folded, with the gap to its neighbours.</summary>
    public const float DefaultHeight = 70;

    private const int VisualWorldShift = 1;

    public WorldChoicePrefabExposer(int worldIndex, ChapterUnlockData player)
    {
        (WorldIndex, IsCurrent, IsDone) = (worldIndex, worldIndex == player.World, worldIndex < player.World);
        var levels = PuzzleInfo.GetNbLevelForWorld(worldIndex);
        var reached = (player.Chapter * PuzzleInfo.GetNbLevelPerChapterForWorld(worldIndex)) + player.LevelInChapter;
        var tone = IsCurrent ? Theme.Violet : Theme.Sand;
        var ink = IsLocked ? Theme.QuietInk : tone.Ink;
        CountField = new Label($"{(IsDone ? levels : IsCurrent ? reached : 0)}/{levels}", Theme.Value with { Size = 20, Color = ink });

        var names = new Column(-6)
        {
            Line(Texts.EndGame.World.With(worldIndex + VisualWorldShift), Theme.Caption with { Size = 15, Color = ink }),
            Line(PlaceNames.World(worldIndex), Theme.Value with { Size = 23, Color = ink }),
        };
        var flag = Kit.Icon(IsDone ? Art.IconCheck : IsCurrent ? Art.IconFlag : Art.IconLock, color: IsDone ? Theme.Green.Lip : ink);
        var banner = new Slab(tone, 18, lip: 4) { new Row(12) { flag, names.Flexible(), CountField }.Fill(Insets.Symmetric(14, 0)) };
        Add(new Node { banner.Fill(new Insets(Top: 2, Bottom: 10)) }.Sized(0, DefaultHeight).FillWidth());

        var chapterCount = IsCurrent ? PuzzleInfo.GetNbChapterForWorld(worldIndex) : 0;
        Chapters = [.. Enumerable.Range(0, chapterCount).Select(chapter => new ChapterChoicePrefabExposer(chapter, player).AddTo(this))];
        this.Sized(0, DefaultHeight + (chapterCount * ChapterChoicePrefabExposer.DefaultHeight)).FillWidth();
    }

    public int WorldIndex { get; }

    public bool IsCurrent { get; }

    public bool IsDone { get; }

    public bool IsLocked => !IsCurrent && !IsDone;

    public Label CountField { get; }

    public IReadOnlyList<ChapterChoicePrefabExposer> Chapters { get; }

    private static Label Line(LocalizedText text, TextStyle style) =>
        new Label(text, style with { Align = Align.Start, MaxLines = 1 }).FillWidth();
}
