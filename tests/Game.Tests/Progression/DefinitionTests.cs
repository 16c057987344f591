using Engine.Storage;
using Tests.Gameplay;
using WordDefinitions;
using Words;

namespace Tests.Progression;

public class DefinitionTests
{
    public static TheoryData<Language> Languages => [.. Enum.GetValues<Language>()];

    [Theory, MemberData(nameof(Languages))]
    public void TheDictionaryShowsAFoundWordsDefinitionInEveryLanguage(Language language)
    {
        using var game = GameDriver.Start(new() { Offline = true, Language = language, Profile = profile => profile.AtLevel(44) });
        var corpus = game.OpenLevel().ReachRack().Get<CorpusWithBaseWords>();
        var word = game.Level.WordsToFind.First(word => corpus.GetDefinitionAddress(word.CodedWord).Len > 0);
        var shipped = File.ReadAllBytes(ContentFolder.PathOf(corpus.DefinitionsFilePath));
        var address = corpus.GetDefinitionAddress(word.CodedWord);
        var entry = shipped.AsSpan((int)address.Offset, address.Len);
        var lines = System.Text.Encoding.UTF8.GetString(entry[1..]).Split('\n');
        Assert.False(game.CanTap("DictionaryButton"));

        var view = game.Swipe(word.Text).Press("DictionaryButton").Wait(1).Find<DefinitionsPopupFlowExposer>();

        var shown = view.Definition.FindAll<Label>().Select(label => label.DisplayedText).ToList();
        Assert.Equal(lines[0], shown[0]);
        Assert.EndsWith(shown[^1], lines[^1]);
        Assert.Equal(entry[0] == (byte)DefinitionSource.Wiktionary, view.Source.IsVisible);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void FoundWordsPageAlphabeticallyByArrowAndSwipeAndATappedWordOpensOnItself()
    {
        using var game = LevelGame.Open();
        var (grid, bonus) = (game.Level.WordsToFind.Take(2).ToList(), game.BonusWord());
        game.Swipe(grid[0].Text).Swipe(bonus).Swipe(bonus).Swipe(grid[1].Text).Restart().OpenLevel().ReachRack();
        List<string> expected = [.. game.Level.FoundWords.Select(word => word.Text).Append(bonus).Order()];

        var view = game.Press("DictionaryButton").Find<DefinitionsPopupFlowExposer>();
        var centre = view.SwipeArea.WorldCenter;
        string SwipeBy(float x, float y) => game.Drag(centre, centre + new Vector2(x, y)).Find<DefinitionsPopupFlowExposer>().Word;
        Assert.Equal(expected[0], SwipeBy(120, 0));
        Assert.Equal(expected[1], SwipeBy(-120, 10));
        Assert.Equal(expected[1], SwipeBy(-100, 90));
        game.Press(view.RightButton);
        Assert.Equal(expected[2], view.Word);

        game.Back().Settle().TapAt(game.Level.GetLetterComponent(game.Level.SavedData.Hints[0].Cell).WorldCenter).Settle();
        Assert.Empty(game.Popups);
        var ownCell = grid[1].Cells.First(cell => game.Level.FoundWords.Count(word => word.Contains(cell)) == 1);
        game.TapAt(game.Level.GetLetterComponent(ownCell).WorldCenter).Settle();
        Assert.Equal(grid[1].Text, game.Find<DefinitionsPopupFlowExposer>().Word);
    }

    [Fact]
    public void TheCopyReplacesOlderOnesInItsOwnFolderAndAFailedCopyIsTriedAgain()
    {
        using var game = LevelGame.Open();
        var folder = game.Folder.PathOf("definitions");
        File.WriteAllText(folder, "in the way");
        game.Swipe(game.NextWord).Press("DictionaryButton").Wait(1);
        Assert.True(game.Shows(Texts.Definitions.None));
        Assert.Contains(game.Errors, error => error.Contains("Copy error from"));

        File.Delete(folder);
        AtomicFile.Write(Path.Combine(folder, "fr-older.txt"), "stale");
        File.WriteAllText(game.Folder.PathOf("bystander.json"), "{}");
        game.Back().Settle().Press("DictionaryButton").Wait(1);

        Assert.False(game.Shows(Texts.Definitions.None));
        Assert.StartsWith("en-", Path.GetFileName(Assert.Single(Directory.GetFiles(folder))));
        Assert.True(File.Exists(game.Folder.PathOf("bystander.json")));
    }

    [Fact]
    public void ACopyCutShortIsMadeAgain()
    {
        using var game = LevelGame.Open();
        AtomicFile.Write(DefinitionFiles.PathOfCopy(game.Folder, game.Get<CorpusWithBaseWords>().DefinitionsFilePath), "cut");

        game.Swipe(game.NextWord).Press("DictionaryButton").Wait(1);

        Assert.False(game.Shows(Texts.Definitions.None));
    }

    [Fact]
    public void AWordWithoutADefinitionSaysSo()
    {
        using var game = LevelGame.Open();

        game.Get<DefinitionsPopupFlowEntity>().DisplayPopup(default, [new DefinitionData(CodedWord.From("ZZZ", Language.en), "ZZZ")]);

        Assert.True(game.Wait(1).Shows(Texts.Definitions.None));
        Assert.False(game.Find<DefinitionsPopupFlowExposer>().Source.IsVisible);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AnEntryWithAStrangeSourceByteShowsWithoutASource()
    {
        using var game = LevelGame.Open();
        var corpus = game.Get<CorpusWithBaseWords>();
        var bytes = File.ReadAllBytes(ContentFolder.PathOf(corpus.DefinitionsFilePath));
        bytes[corpus.GetDefinitionAddress(CodedWord.From(game.NextWord, Language.en)).Offset] = 9;
        game.Swipe(game.NextWord).Press("DictionaryButton").Wait(1).Back().Settle();
        AtomicFile.Write(DefinitionFiles.PathOfCopy(game.Folder, corpus.DefinitionsFilePath), bytes);

        var view = game.Press("DictionaryButton").Wait(1).Find<DefinitionsPopupFlowExposer>();

        Assert.Equal((false, false), (game.Shows(Texts.Definitions.None), view.Source.IsVisible));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void NoDefinitionShowsACharacterThatTheFontLacks()
    {
        using var game = GameDriver.Start(new() { Offline = true });
        var characters = Directory.GetFiles(ContentFolder.PathOf("definitions"), "*.bin")
            .SelectMany(path => File.ReadAllText(path).Distinct())
            .Where(character => !char.IsControl(character))
            .Distinct();
        var text = new DefinitionText().AddTo(game.Stage.Root);

        text.Show("word\n" + string.Join('\n', characters));
        text.EnsureLayout();

        Assert.Empty(text.FindAll<Label>().Where(label => label.LacksGlyphs).Select(label => label.DisplayedText));
    }
}
