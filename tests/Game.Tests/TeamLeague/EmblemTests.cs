using TeamLeague;

namespace Game.Tests.TeamLeague;

public sealed class EmblemTests
{
    private static readonly EmblemConfiguration Catalogue = EmblemConfiguration.CreateDefault();

    [Theory]
    [InlineData("emblem_07", "emblem_07")]
    [InlineData("emblem_99", "emblem_01")]
    [InlineData("", "emblem_01")]
    [InlineData(null, "emblem_01")]
    public void AnUnknownEmblemShowsTheDefaultOne(string? logo, string shown)
    {
        using var emblems = new EmblemAssetReferenceDictionary(Catalogue);

        Assert.Equal(Catalogue.Get(shown).Image, emblems.GetAssetReferenceSpriteARC(logo)!.Reference);
    }

    [Fact]
    public void OfTwoEmblemsWithOneIdTheLaterWins()
    {
        var (first, second) = (Catalogue.Emblems[0], Catalogue.Emblems[1]);
        var catalogue = new EmblemConfiguration([first, new(second.Image, first.Id)], Catalogue.Gold, Catalogue.Selection);

        Assert.Same(second.Image, catalogue.Get(first.Id).Image);
        Assert.Equal(first, catalogue.Get(first.Id));
    }

    [Fact]
    public void RowsShowingOneEmblemShareItsPictureUntilTheLastLetsGo()
    {
        using var time = new VirtualTime();
        using var emblems = new EmblemAssetReferenceDictionary(Catalogue);
        var (first, second) = (new TeamLogoLoaderDelegate(), new TeamLogoLoaderDelegate());
        var (image, otherImage) = (new Image(), new Image());

        Assert.True(time.Await(first.SetLogoAsync(emblems, "emblem_03", image, default)));
        Assert.True(time.Await(second.SetLogoAsync(emblems, "emblem_03", otherImage, default)));
        var shared = emblems.GetAssetReferenceSpriteARC("emblem_03")!;
        Assert.Equal((2, 1f), (shared.LoadCount, image.Alpha));
        Assert.Same(shared, emblems.GetAssetReferenceSpriteARC("emblem_03"));

        first.Dispose();
        Assert.Equal((1, true), (shared.LoadCount, shared.IsValid));
        second.Dispose();
        Assert.False(shared.IsValid);
        Assert.Same(emblems.GetGoldAssetReferenceSpriteARC(), emblems.GetGoldAssetReferenceSpriteARC());
    }

    [Fact]
    public void ALoadAlreadyCancelledShowsNothingAndHoldsNothing()
    {
        using var time = new VirtualTime();
        using var emblems = new EmblemAssetReferenceDictionary(Catalogue);
        var logo = new TeamLogoLoaderDelegate();
        var image = new Image(Art.Coin);

        Assert.False(time.Await(logo.SetLogoAsync(emblems, "emblem_02", image, new CancellationToken(canceled: true))));
        Assert.Equal((0f, null, 0), (image.Alpha, image.Picture, emblems.GetAssetReferenceSpriteARC("emblem_02")!.LoadCount));
    }
}
