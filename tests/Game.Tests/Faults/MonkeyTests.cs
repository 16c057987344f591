namespace Game.Tests.Faults;

public sealed class MonkeyTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData(120, true)]
    public void RandomInputNeitherBreaksNorBlocksTheGame(int? level, bool offline)
    {
        using var game = GameDriver.Start(new()
        {
            Offline = offline,
            UnaskedAds = true,
            Profile = level == null ? null : profile => profile.AtLevel(level.Value),
        });
        var monkey = new Monkey(game, seed: 1);

        monkey.Run(1500);

        Assert.Contains(nameof(ViewEntityId.EndOfGame), monkey.Seen);
    }
}
