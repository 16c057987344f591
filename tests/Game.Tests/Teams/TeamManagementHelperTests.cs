using Teams;
using Language = Tavrel.GameServices.Team.Models.Language;

namespace Game.Tests.Teams;

public sealed class TeamManagementHelperTests
{
    [Fact]
    public void TheMinimumLevelClimbsItsLadderAndWalksItBackExactly()
    {
        int[] ladder = [0, 100, 200, 300, 400, 500, 1000, 1500, 2000, 2500, 3000, 4000, 5000, 6000, 7000, 8000];
        Assert.Equal(ladder[1..], ladder[..^1].Select(TeamManagementHelper.AddMinLevel));
        Assert.Equal(ladder[..^1], ladder[1..].Select(TeamManagementHelper.RemoveMinLevel));
    }

    [Theory]
    [InlineData(2999, 3499, 2499)]
    [InlineData(7500, 8000, 6500)]
    [InlineData(9000, 8000, 8000)]
    [InlineData(50, 150, 0)]
    [InlineData(501, 1001, 1)]
    [InlineData(3001, 4001, 2001)]
    public void OffTheLadderTheStepsStillHoldTheirBounds(int level, int up, int down) =>
        Assert.Equal((up, down), (TeamManagementHelper.AddMinLevel(level), TeamManagementHelper.RemoveMinLevel(level)));

    [Theory]
    [InlineData("ab", false)]
    [InlineData("abc", true)]
    [InlineData("fifteen letters", true)]
    [InlineData("sixteen letters!", false)]
    [InlineData(" ab", true)]
    [InlineData("🦉🦉", true)]
    public void ANameCountsItsCodeUnitsAsTyped(string name, bool isValid) => Assert.Equal(isValid, TeamManagementHelper.IsNameValid(name));

    [Theory]
    [InlineData("pt", Language.Portuguese)]
    [InlineData("tr", Language.Turkish)]
    [InlineData("pl", Language.English)]
    [InlineData("EN", Language.English)]
    [InlineData("", Language.English)]
    public void ALanguageTheServiceDoesNotKnowIsEnglish(string code, Language language) =>
        Assert.Equal(language, TeamManagementHelper.GetLanguageFromLanguageCode(code));
}
