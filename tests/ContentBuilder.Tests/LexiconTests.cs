using System.IO.Compression;
using ContentBuilder.Sources;

namespace ContentBuilder.Tests;

public sealed class LexiconTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lexicon-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>A word whose senses are written twice stops the build, rather than show the row meant to be replaced first.</summary>
    [Fact]
    public void SensesWrittenTwiceAreRefused()
    {
        File.WriteAllText(Path.Combine(folder.FullName, "nl.exclusions.txt"), "");
        using (var everyday = new GZipStream(File.Create(Path.Combine(folder.FullName, "nl.everyday.tsv.gz")), CompressionLevel.Fastest))
        {
            everyday.Write("kat\t10\n"u8);
        }

        File.WriteAllLines(Path.Combine(folder.FullName, "nl.senses.tsv"), ["kat\tHuisdier dat miauwt", "slang\tReptiel", "kat\tEen ander dier"]);

        var refused = Assert.Throws<InvalidDataException>(() => new Lexicon(folder.FullName, Language.nl));
        Assert.Contains("\"kat\" twice", refused.Message, StringComparison.Ordinal);
    }
}
