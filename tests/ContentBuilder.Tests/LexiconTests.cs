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
}
