using Engine.Storage;
using StandIns;

namespace Game.Tests.Faults;

/// <summary>A data folder that something stands in the way of: what is the game's is repaired, and the rest is told plainly.</summary>
public sealed class StartFaultTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("running.lock")]
    [InlineData("log.txt")]
    [InlineData("log-previous.txt")]
    public void AFolderInThePlaceOfOneOfTheGamesFilesIsSetAside(string file)
    {
        Directory.CreateDirectory(folder.PathOf(file));
        File.WriteAllText(Path.Combine(folder.PathOf(file), "kept"), "");

        using (var game = GameDriver.Start(new() { DataDirectory = folder.Path }))
        {
            Assert.Contains(game.Warnings, warning => warning.Contains($"{file} and was set aside", StringComparison.Ordinal));
            var second = Assert.Throws<DataFolderException>(() => new DataFolder(folder.Path).Claim());
            Assert.True(second.IsInUse);
        }

        Assert.True(File.Exists(folder.PathOf(file + ".damaged/kept")));
        Assert.Contains("set aside", File.ReadAllText(folder.PathOf("log.txt")));
    }

    [Fact]
    public void AFolderThatCannotBeUsedIsExplainedInThePlayersLanguage()
    {
        var file = folder.PathOf("a file");
        File.WriteAllText(file, "");

        var failure = Assert.Throws<DataFolderException>(() => new DataFolder(file).Claim());
        var message = DataFolderMessage.For(failure, "de");

        Assert.StartsWith($"Quillmoor kann nicht starten: Es kann nicht in seinen Ordner {file} schreiben.", message);
        Assert.Equal(
            [
                "Quillmoor nie może się uruchomić: dysk z jego folderem /q jest pełny. Zwolnij miejsce i uruchom go ponownie.",
                "Quillmoor cannot start: it may not write to its folder /q. Allow it, or name another folder with --data-dir.",
            ],
            [
                DataFolderMessage.For(new("", new IOException("", 28), "/q"), "pl"),
                DataFolderMessage.For(new("", new UnauthorizedAccessException(), "/q"), "xx"),
            ]);
    }
}
