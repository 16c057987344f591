using Gameplay.Behaviours;
using Gameplay.Exposers;

namespace LevelScreen;

/// <summary>Explains the first word that has coins on its cells, which stand out above the dimmer.</summary>
public sealed class BountyWordExplanationPopupExposer : BoardPopupExposer
{
    private readonly CellSpotlight spotlight = new();

    public BountyWordExplanationPopupExposer(CommonInjectables commonInjectables)
        : base(commonInjectables, Texts.Hints.BountyTitle, Kit.Body(Texts.Hints.BountyHelp))
    {
        Panel.AtBottom();
        AddBackdrop(spotlight);
    }

    /// <summary>Ends once the popup has closed again.</summary>
    public Task Show(LevelData level)
    {
        var cells = level.PuzzleData.CodedWords.Where(word => word.IsBounty).SelectMany(word => word.Cells);
        spotlight.Show(cells.Select(level.GetLetterComponent));
        return Show();
    }

    protected override Timeline CreateViewIn() => base.CreateViewIn().Signal(Theme.PopupInSeconds, HighlightBounty);

    private void HighlightBounty()
    {
        foreach (var (index, cell) in spotlight.Copies.Index())
        {
            cell.Highlight(index);
        }
    }
}
