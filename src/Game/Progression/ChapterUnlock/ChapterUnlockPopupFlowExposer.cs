using Sounds.Controllers;
using Sounds.Enums;
using Themes;

namespace ChapterUnlock;

/// <summary>The worlds around the player's, with the chapters of that one.</summary>
public sealed class ChapterUnlockPopupFlowExposer : PopupFlowExposer
{
    private const int FewestWorlds = 5;
    private const float ShortestList = 560;
    private const float UnlockAt = 0.45f;
    private const float ShownSeconds = 2;

    private readonly SfxController sfx;
    private readonly IReadOnlyList<Picture> banners;
    private readonly PopupFrame frame = new(Texts.EndGame.NewChapter);
    private readonly Column worldChoiceRoot = new Column().FillWidth();
    private readonly List<WorldChoicePrefabExposer> worlds = [];

    public ChapterUnlockPopupFlowExposer(SfxController sfx, ThemeExposer theme)
    {
        (this.sfx, banners) = (sfx, theme.BannersList.Banners);
        Add(frame.With(worldChoiceRoot));
    }

    public IReadOnlyList<WorldChoicePrefabExposer> Worlds => worlds;

    /// <summary>Null past the last world.</summary>
    public ChapterChoicePrefabExposer? CurrentChapter => worlds.SelectMany(world => world.Chapters).FirstOrDefault(row => row.IsCurrent);

    public void ConfigureExposer(LevelDesignData levelDesign, ChapterUnlockData player)
    {
        var last = PuzzleInfo.GetNbWorld(levelDesign);
        var first = Math.Max(Math.Min(player.World - 1, last - FewestWorlds), 0);
        var height = 0f;
        for (var world = first; world <= last && (world <= player.World || worlds.Count < FewestWorlds || height < ShortestList); world++)
        {
            worlds.Add(new WorldChoicePrefabExposer(world, player).AddTo(worldChoiceRoot));
            height += worlds[^1].Height;
        }

        foreach (var chapter in worlds.SelectMany(world => world.Chapters))
        {
            chapter.Banner.Picture = banners[PuzzleInfo.GetOverallChapter(player.World, chapter.ChapterIndex) % banners.Count];
        }

        if (CurrentChapter == null)
        {
            frame.Title = Texts.EndGame.AllWorldsComplete;
        }
    }

    protected override Timeline CreateViewIn()
    {
        var opening = base.CreateViewIn().Lasting(ShownSeconds);
        return CurrentChapter is { } chapter
            ? opening.Include(chapter.Unlocking(() => sfx.PlaySfx(Sfx.ChestOpening)), UnlockAt)
            : opening;
    }
}
