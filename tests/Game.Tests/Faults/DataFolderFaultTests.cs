namespace Game.Tests.Faults;

public sealed class DataFolderFaultTests : IClassFixture<UsedFolder>, IDisposable
{
    private const string Definitions = "en-*.txt";

    private readonly TemporaryFolder folder = new();
    private readonly UsedFolder used;

    public DataFolderFaultTests(UsedFolder used)
    {
        this.used = used;
        used.CopyTo(folder.Path);
    }

    public enum Damage
    {
        Truncated,
        Garbled,

        /// <summary>A folder in the file's place, which stops an administrator too.</summary>
        Unwritable,
    }

    public static TheoryData<string, Damage> Cases
    {
        get
        {
            string[] files =
            [
                "user-connected.json", "user-connected.json.previous", "user-defaults.json", "signed-in-account.json", "robin.*.json",
                "preferences.json", "settings.json", "store-orders.json", "server.db", Definitions, "ia_prefs.dat", "ia_batch_*", "log.txt",
            ];
            TheoryData<string, Damage> cases = [];
            Array.ForEach(files, file => Array.ForEach(Enum.GetValues<Damage>(), damage => cases.Add(file, damage)));
            return cases;
        }
    }

    public void Dispose() => folder.Dispose();

    [Theory, MemberData(nameof(Cases))]
    public void ADamagedFileCostsNoProgress(string file, Damage damage)
    {
        Apply(damage, Directory.GetFiles(folder.Path, file, SearchOption.AllDirectories).Max()!);

        using var game = Start(UsedFolder.Day.AddHours(13));

        Assert.Equal(used.Progress, UsedFolder.ProgressOf(game));
        UsedFolder.ReadDefinition(game);
        Assert.DoesNotContain(game.Labels, label => label.DisplayedText.Contains('\uFFFD'));
        Assert.Equal(file == Definitions && damage == Damage.Unwritable, game.Shows(Texts.Definitions.None));
        PlaysOnAndRemembers(game, after: default);
    }

    [Theory]
    [InlineData(-365)]
    [InlineData(31)]
    public void AWrongClockCostsNoProgress(int days)
    {
        using var game = Start(UsedFolder.Day.AddDays(days));

        // A long absence earns a gift.
        Assert.InRange(game.Profile.AccountBalance, used.Progress.Coins, long.MaxValue);
        Assert.Equal(used.Progress, UsedFolder.ProgressOf(game) with { Coins = used.Progress.Coins });
        game.Restart().OpenLevel(UsedFolder.Day.AddDays(days)).SolveDaily().Restart().ReachRack();
        PlaysOnAndRemembers(game, after: TimeSpan.FromDays(1 - days));
        Assert.All(game.Errors, error => Assert.StartsWith("The calendar has no place for the stars of 2025", error));
    }

    private static void Apply(Damage damage, string path)
    {
        var content = File.ReadAllBytes(path);
        switch (damage)
        {
            case Damage.Truncated:
                File.WriteAllBytes(path, content[..(content.Length / 2)]);
                break;
            case Damage.Garbled:
                new Random(1).NextBytes(content);
                File.WriteAllBytes(path, content);
                break;
            default:
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
        }
    }

    private GameDriver Start(DateTime now) =>
        GameDriver.Start(new() { DataDirectory = folder.Path, Now = new DateTimeOffset(now, TimeSpan.Zero) }).ReachRack();

    private void PlaysOnAndRemembers(GameDriver game, TimeSpan after)
    {
        game.Play(1).Wait(30).Restart(after).ReachRack();

        var (signedIn, level, _, _, stars) = UsedFolder.ProgressOf(game);
        Assert.Equal((true, used.Progress.Level + 1, used.Progress.Stars), (signedIn, level, stars));
        Assert.Equal(0, game.Host.Loop.Log.UnhandledCount);
    }
}
