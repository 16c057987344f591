namespace ContentBuilder.Tests;

public sealed class LexiconTests : IDisposable
{
    private readonly SmallLexicon tables = new();

    public void Dispose() => tables.Dispose();

    /// <summary>A word whose senses are written twice stops the build, rather than show the row meant to be replaced first.</summary>
    [Fact]
    public void SensesWrittenTwiceAreRefused()
    {
        tables.Write("nl.exclusions.txt", "");
        tables.Zip("nl.everyday.tsv.gz", ["kat\t10"]);
        tables.Write("nl.senses.tsv", "kat\tHuisdier dat miauwt\nslang\tReptiel\nkat\tEen ander dier\n");

        var refused = Assert.Throws<InvalidDataException>(() => tables.Open(Language.nl));
        Assert.Contains("\"kat\" twice", refused.Message, StringComparison.Ordinal);
    }

    /// <summary>A headword alone keeps the dictionaries' lines of it out of the game, and only of it.</summary>
    [Fact]
    public void AHeadwordWithoutSensesHidesTheDictionarysLines()
    {
        tables.Of(Language.fr, ("accordé", "Homme, femme liés par un engagement de mariage"), ("accorde", "Forme du verbe accorder"));
        tables.Write("fr.senses.tsv", "accordé\n");

        var lexicon = tables.Open(Language.fr);
        Assert.Empty(lexicon.SensesOf("accordé"));
        Assert.Single(lexicon.SensesOf("accorde"));
    }
}
