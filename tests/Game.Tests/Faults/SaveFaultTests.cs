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
}
