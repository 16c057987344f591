using System.Diagnostics;

namespace Game.Tests.Faults;

/// <summary>A disk that refuses the saves: the player is told, play goes on, and the progress reaches the file once it can.</summary>
public sealed class SaveFaultTests
{
    private const string FullDisk = "/dev/full";

    [Fact]
    public void AFullDiskIsToldOnceAndTheSavesAreRetriedUntilTheyWork()
    {
        using var game = GameDriver.Start(new() { Profile = profile => profile.AtLevel(5) }).ReachRack();
        var file = game.Folder.PathOf(UserDataStore.AnonymousFileName);
        var saved = File.ReadAllText(file);
        File.CreateSymbolicLink(file + ".tmp", FullDisk);

        var level = game.Profile.HighestUnlockedMainLevel.Value;
        game.Swipe(game.Level.WordsToFind.First().Text).Wait(3);
        Assert.True(game.Shows(Texts.Saving.DiskFull));
        game.Press("CloseButton").Swipe(game.Level.WordsToFind.First().Text).Wait(3);
        Assert.Empty(game.Popups);
        game.Solve().Wait(3);

        Assert.Equal(saved, File.ReadAllText(file));
        Assert.Single(game.Errors, error => error.StartsWith("Cannot save the profile", StringComparison.Ordinal));

        File.Delete(file + ".tmp");
        game.Wait(2);
        Assert.Equal(level + 1, game.Restart().Profile.HighestUnlockedMainLevel.Value);
    }

    [Fact]
    public void ALevelFinishedInTheFrameBeforeAKillIsKeptThoughItsFlushHasNotRun()
    {
        using var game = GameDriver.Start(new() { Profile = profile => profile.AtLevel(5) }).ReachRack();
        var level = game.Profile.HighestUnlockedMainLevel.Value;
        while (game.Level.WordsToFind.Skip(1).Any())
        {
            game.Swipe(game.Level.WordsToFind.First().Text);
        }

        game.Time.WaitsForBackgroundWork = false;
        game.Swipe(game.Level.WordsToFind.Single().Text);
        Assert.True(game.Level.IsComplete);
        game.Kill();

        Assert.Equal(level + 1, game.Restart().Profile.HighestUnlockedMainLevel.Value);
    }
}

/// <summary>Watches another process's system calls, which the rest of the tests, running beside it, would crowd.</summary>
[CollectionDefinition(nameof(SystemCallTests), DisableParallelization = true)]
[Collection(nameof(SystemCallTests))]
public sealed class SystemCallTests
{
    [Fact]
    public void ASaveFlushesItsFileAndTheFolderOfItsRename()
    {
        const string Tracer = "/usr/bin/strace";
        if (!File.Exists(Tracer))
        {
            // The system calls cannot be watched here; the save is the same with or without them.
            return;
        }

        using var folder = new TemporaryFolder();
        var data = Path.Combine(folder.Path, "data");
        var trace = Path.Combine(folder.Path, "trace");
        var playtest = Path.Combine(AppContext.BaseDirectory, "Quillmoor.Playtest");
        using var run = Process.Start(new ProcessStartInfo(Tracer)
        {
            ArgumentList = { "-f", "-y", "-qq", "-e", "trace=fsync,rename,renameat,renameat2", "-o", trace, playtest, "--data-dir", data, "--offline" },
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        run.StandardInput.WriteLine("settle");
        run.StandardInput.WriteLine("wait 2");
        run.StandardInput.Close();
        run.StandardOutput.ReadToEnd();
        Assert.True(run.WaitForExit(TimeSpan.FromMinutes(1)));

        // Each line begins with the thread's id, padded to five places: a shorter id leaves more than one space.
        var calls = File.ReadAllLines(trace).Select(line => line[(line.IndexOf(' ') + 1)..].TrimStart()).ToList();
        var rename = calls.FindIndex(call => call.StartsWith("rename", StringComparison.Ordinal) && call.Contains(UserDataStore.AnonymousFileName));
        Assert.True(rename >= 0, $"No rename of the profile among: {string.Join('\n', calls.TakeLast(40))}");
        // A call that another thread interrupts is cut in two lines, the first of which ends "<unfinished ...>".
        Assert.Contains(calls.Skip(rename), call => call.StartsWith("fsync(", StringComparison.Ordinal) && call.Contains($"<{data}>"));
        Assert.Contains(calls, call => call.StartsWith("fsync(", StringComparison.Ordinal) && call.Contains($"{UserDataStore.AnonymousFileName}>"));
    }
}
