using Game.Tests.Account;
using StandIns.Network;

namespace Game.Tests.Faults;

/// <summary>The files of a player who has signed in, won a daily puzzle, paid, played and read a definition.</summary>
public sealed class UsedFolder
{
    private readonly Dictionary<string, byte[]> files;

    public UsedFolder()
    {
        using var game = GameDriver.Start(new() { Profile = profile => profile.AtLevel(120), Settings = """{"cloud": {}}""" });
        game.SignIn().Press("AcceptTransactionButton").OpenLevel(Day).SolveDaily().Restart();
        game.OpenShop().Buy("coins_1").Restart().Play(1);
        game.Get<NetworkStandIn>().IsOnline = false;
        ReadDefinition(game).Wait(60).Restart().ReachRack();
        Progress = ProgressOf(game);

        // The previous save is all that is left of a damaged profile, so the last one adds nothing that counts.
        game.Get<NetworkStandIn>().IsOnline = false;
        game.Profile.LastSeenUpdateReward--;
        game.Wait(60).Quit();
        files = Directory.GetFiles(game.Folder.Path, "*", SearchOption.AllDirectories)
            .ToDictionary(path => Path.GetRelativePath(game.Folder.Path, path), File.ReadAllBytes);
    }

    public static DateTime Day { get; } = new(2026, 6, 10);

    public (bool SignedIn, long Level, int Words, long Coins, int Stars) Progress { get; }

    public static (bool SignedIn, long Level, int Words, long Coins, int Stars) ProgressOf(GameDriver game) => (
        game.Profile.Connected,
        game.Profile.HighestUnlockedLevel,
        game.Level.FoundWords.Count(),
        game.Profile.AccountBalance,
        game.Get<DailyPuzzle.DailyPuzzleHelper>().GetConvertedScores(Day)[Day.Day - 1]);

    /// <summary>Finds a word that has a definition, and opens the dictionary on it.</summary>
    public static GameDriver ReadDefinition(GameDriver game)
    {
        var corpus = game.Get<Words.CorpusWithBaseWords>();
        var word = game.Level.WordsToFind.First(word => corpus.GetDefinitionAddress(word.CodedWord).Len > 0);
        return game.Swipe(word.Text).ReachRack().Press("DictionaryButton").Wait(1);
    }

    public void CopyTo(string folder)
    {
        foreach (var (name, content) in files)
        {
            var copy = new FileInfo(Path.Combine(folder, name));
            copy.Directory!.Create();
            File.WriteAllBytes(copy.FullName, content);
        }
    }
}
