using Gameplay.Controllers;

namespace WordDefinitions;

/// <summary>Opens the definitions from the header's dictionary button, and from a tap on a found word.</summary>
public sealed class DefinitionController(
    CommonInjectables common,
    ILivingWordListStream livingWordListStream,
    GameboardController board,
    DefinitionsPopupFlowEntity popup) : AbstractController<DefinitionController>
{
    private IReadOnlyList<DefinitionData> wordList = [];

    protected override void InitializeController()
    {
        var dictionaryButton = common.HeaderExposer.DictionaryButton;
        dictionaryButton.Unlocked = false;
        livingWordListStream.Subscribe(list => (wordList, dictionaryButton.Unlocked) = (list, list.Count > 0)).AddTo(Disposable);

        // The board also takes presses while a letter hint is being aimed, and those are not meant for us.
        var tappedWords = board.CellPressed
            .Where(_ => common.NavigationManager.IsIdle)
            .Select(FirstFoundWordThrough)
            .Where(word => word.HasValue);
        dictionaryButton.Button.Clicked.Select(_ => Optionals.Empty<CodedWord>()).Merge(tappedWords)
            .Where(_ => wordList.Count > 0)
            .Subscribe(selectedWord =>
            {
                common.SfxController.PlayClick();
                popup.DisplayPopup(selectedWord, wordList);
            })
            .AddTo(Disposable);
    }

    private Optional<CodedWord> FirstFoundWordThrough(BoardLetterData cell)
    {
        var crossing = common.LevelDataLoadedStream.Current!.FoundWords.Where(word => word.Contains(cell.LetterPosition)).ToList();
        return wordList.Select(entry => entry.CodedWord).FirstOptional(listed => crossing.Exists(word => word.CodedWord == listed));
    }
}
