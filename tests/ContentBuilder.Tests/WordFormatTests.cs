using System.Text.Json;

namespace ContentBuilder.Tests;

public sealed class WordFormatTests
{
    [Theory]
    [InlineData(Language.fr, "façade", "FACADE")]
    [InlineData(Language.es, "pingüino", "PINGUINO")]
    [InlineData(Language.es, "añadió", "AÑADIO")]
    [InlineData(Language.de, "größe", "GRÖSSE")]
    [InlineData(Language.nl, "zeeën", "ZEEEN")]
    [InlineData(Language.pl, "źdźbłożółć", "ŹDŹBŁOŻÓŁĆ")]
    public void AWordFoldsToItsTilesAndSurvivesCoding(Language language, string spelling, string tiles)
    {
        Assert.Equal(tiles, Alphabet.Of(language).Fold(spelling));
        Assert.Equal(tiles, CodedWord.From(tiles, language).GetWord(language));
    }

    [Fact]
    public void CodesKeepTheValuesThatSavedGamesHold()
    {
        Assert.Equal(0x3080_4C00_0000_0000UL, CodedWord.From("CAT", Language.en).Value);
        Assert.NotEqual(CodedWord.From("AAA", Language.en), CodedWord.From("AAAA", Language.en));
    }

    [Theory, InlineData("ABCDEFGHIJK"), InlineData("AÑO"), InlineData("cat")]
    public void TextThatTilesCannotSpellHasNoCode(string text) => Assert.False(CodedWord.TryFrom(text, Language.en, out _));

    [Fact]
    public void AWordListCutShortAnywhereIsRefused()
    {
        var cat = CodedWord.From("CAT", Language.en);
        using var file = new MemoryStream();
        new CorpusWithBaseWords(Language.en, "en.bin", new Dictionary<CodedWord, Definitions.Address> { [cat] = new(7, 9) }).Write(file);
        var bytes = file.ToArray();

        Assert.Equal(new(7, 9), CorpusWithBaseWords.Read(new MemoryStream(bytes)).GetDefinitionAddress(cat));
        Assert.All(Enumerable.Range(0, bytes.Length), length =>
            Assert.Throws<InvalidDataException>(() => CorpusWithBaseWords.Read(new MemoryStream(bytes[..length]))));
    }

    [Fact]
    public async Task ADefinitionThatCannotBeReadWholeIsEmpty()
    {
        var path = Shipped.PathOf(Shipped.In(Language.nl).Corpus.DefinitionsFilePath);
        var nothing = ("", DefinitionSource.Unknown);

        Assert.Equal(nothing, await Definitions.Read(path, new(new FileInfo(path).Length - 5, 10), CancellationToken.None));
        Assert.Equal(nothing, await Definitions.Read(path, Definitions.Address.None, CancellationToken.None));
        Assert.Equal(nothing, await Definitions.Read(path + ".missing", new(0, 10), CancellationToken.None));
    }

    [Theory, InlineData("null"), InlineData("""{"id":"a","letters":"TAC","crossword":true}""")]
    public void AnIncompleteLevelIsRefused(string line) => Assert.Throws<JsonException>(() => LevelDesign.Parse(line));
}
