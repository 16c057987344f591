namespace WordDefinitions;

public sealed class DefinitionsPopupFlowEntity : CloseButtonPopupFlowEntity<DefinitionsPopupFlowEntity, DefinitionsPopupFlowExposer>
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.Definitions;

    protected override string PopupAddress => "Gameboard/DefinitionsPopup";

    private PopupFlowEntityDataDelegate<Data> DataDelegate => field ??= new(this);

    /// <summary>Opens on the selected word, or on the first.</summary>
    public Observable<Unit> DisplayPopup(Optional<CodedWord> selectedWord, IReadOnlyList<DefinitionData> wordList) =>
        DataDelegate.Display(new Data(selectedWord, wordList));

    protected override void ConfigureExposer(PopupFlowToken token, DefinitionsPopupFlowExposer exposer)
    {
        var (selectedWord, wordList) = DataDelegate.GetConfigureData(token);
        var index = selectedWord.HasValue ? wordList.Index().First(entry => entry.Item.CodedWord == selectedWord.Value).Index : 0;
        exposer.Configure(wordList, index);
    }

    private sealed record Data(Optional<CodedWord> SelectedWord, IReadOnlyList<DefinitionData> WordList);
}
