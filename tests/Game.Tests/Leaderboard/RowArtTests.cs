using Leaderboard.Lists;

namespace Game.Tests.Leaderboard;

public sealed class RowArtTests
{
    private static readonly Picture[] Medals = [Art.LeaderboardMedalGold, Art.LeaderboardMedalSilver, Art.LeaderboardMedalBronze];

    [Theory]
    [InlineData(1, false, 0)]
    [InlineData(3, false, 2)]
    [InlineData(4, false, null)]
    [InlineData(57, true, 2)]
    [InlineData(0, true, null)]
    public async Task TheFirstRanksWearTheirMedalAndTheOthersTheLastOneOnlyWhenAsked(int rank, bool repeatLast, int? medal)
    {
        using var icons = new IconForRankDelegate([.. Medals.Select(picture => new AssetReferenceSprite(picture, ""))], repeatLast);

        Assert.Equal(medal is { } index ? Medals[index] : null, await icons.GetIconForRankAsync(rank, default));
    }
}
