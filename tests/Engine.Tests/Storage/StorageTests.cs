using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class StorageTests : IDisposable
{
    private readonly TemporaryFolder temporary = new();
    private readonly Log log = new();

    private DataFolder Folder => new(temporary.Path);

    public void Dispose() => temporary.Dispose();

    [Fact]
    public void ASaveKeepsThePreviousContentAndAFailedOneChangesNothing()
    {
        var (path, previous) = (Folder.PathOf("deep/save"), Folder.PathOf("deep/previous"));
        foreach (var text in new[] { "one", "two", "three" })
        {
            AtomicFile.Write(path, text, previous);
        }

        Directory.CreateDirectory(path + ".tmp");
        Assert.Throws<UnauthorizedAccessException>(() => AtomicFile.Write(path, "four", previous));
        Assert.Equal(("three", "two"), (File.ReadAllText(path), File.ReadAllText(previous)));
    }

    // A descriptor left open on each save would, over a long session, leave the game unable to open its saves at all.
    [Fact]
    public void ASaveWithoutAPreviousCopyReplacesTheLastAndLeavesNoFileOpen()
    {
        var path = Folder.PathOf("deep/save");
        AtomicFile.Write(path, "first");
        var openBefore = OpenFiles();
        for (var round = 0; round < 200; round++)
        {
            AtomicFile.Write(path, $"save {round}");
            AtomicFile.Write(path + ".late", $"save {round}", flush: false);
            AtomicFile.Flush(path + ".late");
        }

        AtomicFile.Flush(Folder.PathOf("deep/never-written"));
        Assert.InRange(OpenFiles() - openBefore, -50, 50);
        Assert.Equal(("save 199", "save 199"), (File.ReadAllText(path), File.ReadAllText(path + ".late")));
    }

    [Fact]
    public void PreferencesSurviveARestartAndAWrongTypeReadsAsTheFallback()
    {
        var before = new Preferences(Folder, log);
        before.SetInt("tier", 2);
        before.SetString("version", "1.0");
        before.SetInt("gone", 1);
        before.DeleteKey("gone");
        before.Save();

        var after = new Preferences(Folder, log);
        Assert.Equal((2, "1.0", -1), (after.GetInt("tier"), after.GetString("version"), after.GetInt("version", -1)));
        Assert.False(after.HasKey("gone"));
    }

    [Fact]
    public void EveryDamagedPreferencesFileIsSetAsideUnderItsOwnName()
    {
        string[] damaged = ["", "[1]", """{"a": 1, "a": 2}""", """{"a":"""];
        foreach (var text in damaged)
        {
            File.WriteAllText(Folder.PathOf("preferences.json"), text);
            Assert.False(new Preferences(Folder, log).HasKey("a"));
        }

        Assert.Equal(damaged, Directory.GetFiles(Folder.Path, "*.damaged*").Order().Select(File.ReadAllText));
    }

    [Fact]
    public void AFolderServesOneGameAtATimeAndMustBeWritable()
    {
        using (Folder.Claim())
        {
            Assert.Contains("Another game", Assert.Throws<DataFolderException>(Folder.Claim).Message);
        }

        Folder.Claim().Dispose();
        var belowAFile = new DataFolder(Folder.PathOf("running.lock/below"));
        Assert.Contains("Cannot write", Assert.Throws<DataFolderException>(belowAFile.Claim).Message);
    }

    [Fact]
    public void TheLogStaysBoundedAndKeepsItsLatestLines()
    {
        using (new LogFile(Folder, log, new WallClock(TimeProvider.System)))
        {
            for (var i = 1; i <= 500; i++)
            {
                log.Info($"{new string('x', 10_000)} line {i}");
            }
        }

        Assert.InRange(new DirectoryInfo(Folder.Path).GetFiles().Sum(file => file.Length), LogFile.SizeLimit, 2.1 * LogFile.SizeLimit);
        Assert.EndsWith("line 500", File.ReadLines(Folder.PathOf("log.txt")).Last());
    }

    // Only Linux lists a process's open files; elsewhere the count stays at nought.
    private static int OpenFiles() => OperatingSystem.IsLinux() ? Directory.GetFileSystemEntries("/proc/self/fd").Length : 0;
}
