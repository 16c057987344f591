using System.Globalization;
using ChapterUnlock;
using Words;

namespace Game.Tests.Progression;

public sealed class MainPathTests
{
    private static readonly CultureInfo English = CultureInfo.GetCultureInfo("en");

    public static TheoryData<Language> Languages => [.. Enum.GetValues<Language>()];

    [Theory]
    [MemberData(nameof(Languages))]
    public void ANewPlayerGetsThroughThirtyLevels(Language language)
    {
        using var game = GameDriver.Start(new() { Language = language, Offline = true }).Play(30);

        Assert.Equal((30, 30), (game.Level.OverallIndex, game.Profile.HighestUnlockedLevel));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AdvertisementsBetweenLevelsHoldNobodyUp()
    {
        using var game = GameDriver.Start(new() { UnaskedAds = true, Profile = profile => profile.AtLevel(65) }).Play(10);

        Assert.Equal(74, game.Level.OverallIndex);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AMainLevelBeyondTheLastBecomesTheLastEverywhereWithAWarning()
    {
        var last = LevelCatalogue.Load(Language.en).LevelDesign.NbLevel;
        using var game = GameDriver.Start(new()
        {
            Offline = true,
            Profile = profile => profile.AtLevel(62).HighestUnlockedMainLevel.Value = 12_345,
        });

        Assert.Contains($"Level {last:N0}", game.VisibleTexts);
        game.OpenLevel();
        Assert.Equal((last - 1, last - 1), (game.Level.OverallIndex, game.Profile.HighestUnlockedMainLevel.Value));
        Assert.Contains(game.Warnings, warning => warning.Contains("12,346", StringComparison.Ordinal));
        Assert.Equal(last - 1, game.Restart().Profile.HighestUnlockedMainLevel.Value);
    }

    [Fact]
    public void AfterTheLastMainLevelPlayGoesOnInExpertMode()
    {
        var last = LevelCatalogue.Load(Language.en).LevelDesign.NbLevel;
        using var game = GameDriver.Start(new() { Offline = true, Profile = profile => profile.AtLevel(last) });

        game.Solve().Press("SkipButton");
        Assert.Equal(["ExpertModeUnlocked"], game.Popups);
        game.Play(1).Restart().Play(18);
        Assert.Equal((LevelKindEnum.ExpertMode, last + 19), (game.Level.LevelKind, game.Level.OverallIndex));

        // An expert chapter pays too, but there is no list to show.
        var coins = game.Solve().Profile.AccountBalance;
        game.Press("SkipButton").Tap(string.Create(English, $"Level {last + 21:N0}")).Wait(0.6);
        Assert.Equal((ViewEntityId.Game, coins + 10), (game.Screen, game.Profile.AccountBalance));
        Assert.True(game.Profile.ExpertModeExplained);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(1012, 4, "4/12 0/100 0/100 0/100 0/100 0/100", 0, 1)]
    [InlineData(1012, 12, "12/12 0/100 0/100 0/100 0/100", 0, 0)]
    [InlineData(212, 52, "12/12 40/100 0/100", 0, 2)]
    [InlineData(2012, 1832, "100/100 100/100 100/100 100/100 20/100", 15, 1)]
    [InlineData(2012, 1992, "100/100 100/100 100/100 100/100 100/100 80/100", 15, 4)]
    [InlineData(212, 212, "12/12 100/100 100/100", 0, null)]
    public void TheChapterListShowsTheWorldsAroundThePlayer(int levels, int levelIndex, string counts, int firstWorld, int? chapter)
    {
        using var game = GameDriver.Start(new() { Offline = true, Profile = profile => profile.AtLevel(45) });
        var list = game.Get<ChapterUnlockPopupFlowExposer>().AddTo(game.Stage.Root);

        list.ConfigureExposer(new LevelDesignData(levels), ChapterUnlockData.Of(levelIndex));
        game.Time.Await(list.ViewInPlayableData.PlayThenWhilePlayingAsync());

        Assert.Equal(counts, string.Join(' ', list.Worlds.Select(world => world.CountField.DisplayedText)));
        Assert.Equal((firstWorld, chapter), (list.Worlds[0].WorldIndex, list.CurrentChapter?.ChapterIndex));
    }
}
