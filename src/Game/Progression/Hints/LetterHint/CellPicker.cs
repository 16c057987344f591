using Gameplay.Exposers;

namespace Hints;

/// <summary>Lifts the board above the letter hint's popup and offers its hidden cells, until it is disposed.</summary>
public sealed class CellPicker : IDisposable
{
    private readonly ReactiveProperty<BoardLetterData?> picked = new();
    private readonly List<BoardLetterData> offered;
    private readonly GameViewExposer view;
    private readonly IDisposable picking;

    public CellPicker(LevelData level, GameViewExposer view, Observable<BoardLetterData> presses)
    {
        this.view = view;
        offered = [.. level.HintData.GameboardLettersData.Values.Where(letter => !letter.LetterRevealed)];
        offered.ForEach(letter => letter.LetterComponent.HintLetterSelected(selected: false, startTime: 0));
        picking = presses.Where(offered.Contains).Subscribe(Pick);
        LiftBoard(true);
    }

    public ReadOnlyReactiveProperty<BoardLetterData?> Picked => picked;

    public void Dispose()
    {
        picking.Dispose();
        offered.ForEach(letter => letter.LetterComponent.ResetHintLetter());
        LiftBoard(false);
    }

    private void LiftBoard(bool isLifted) =>
        (view.ToFindCellsCanvas.OverrideSorting, view.RewardedImageCellButton.Alpha) = (isLifted, isLifted ? 0 : 1);

    // Both cells take over the pulse where it stands, to stay in step with the others.
    private void Pick(BoardLetterData letter)
    {
        var startTime = letter.LetterComponent.GetHintLetterAnimationTime();
        picked.Value?.LetterComponent.HintLetterSelected(selected: false, startTime);
        letter.LetterComponent.HintLetterSelected(selected: true, startTime);
        picked.Value = letter;
    }
}
