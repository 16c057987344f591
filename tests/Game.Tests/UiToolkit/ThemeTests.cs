using Engine.Assets;
using Themes;
using Words;

namespace Game.Tests.UiToolkit;

public sealed class ThemeTests
{
    [Theory]
    [InlineData(Language.de, "pictures/star.svg", null)]
    [InlineData(Language.en, "pictures/logo.svg", null)]
    [InlineData(Language.fr, "pictures/logo.svg", "Cannot load logo Logo/Lost")]
    public void ALogoShowsTheLastOneAtOnceAndThenThatOfThePlayersLanguage(Language language, string expected, string? error)
    {
        using var game = GameDriver.Start(new() { Offline = true, Language = language });
        game.Get<AssetCatalog>().Add("Logo/German", () => Art.Star);
        var theme = new ThemeExposer { LogoDefinition = new([new("de", "Logo/German"), new("fr", "Logo/Lost")], ThemeExposer.LogoAddress) };
        var logo = new Logo().AddTo(game.Stage.Root);

        logo.InjectAll(game.Get<Context>().CreateChild(container => container.BindInstance(theme)));
        Assert.Equal(Art.Logo, logo.Picture);
        game.Wait(0.1);

        Assert.Equal((expected, error), (logo.Picture!.Key, game.Errors.SingleOrDefault()));
    }

    [Fact]
    public void PartsThatWereLeftUnchosenWarnOnce()
    {
        using var game = GameDriver.Start(new() { Offline = true });
        var label = Kit.Body().Named("Title");
        label.Attach(new ThematizedTextFontAndMaterialBehaviour());
        label.Attach(new ThematizedAssetMap());

        new Node { label }.Named("Panel").AddTo(game.Stage.Root).InjectAll(game.Get<Context>());

        Assert.Single(game.Warnings, line => line.EndsWith("/Panel/Title", StringComparison.Ordinal));
        Assert.Single(game.Warnings, line => line.StartsWith("My existence is a mistake", StringComparison.Ordinal));
    }

    [Fact]
    public void ViewsTakeThisProductsColoursOverridesAndParts()
    {
        using var game = GameDriver.Start(new() { Offline = true });
        var (box, ours, theirs) = (new Box(Color.Clear), new Node(), new Node());
        box.Attach(new ThematizedGraphicColorBehaviour(2));
        ours.Attach(new DestroyObjectByProject(Projects.Brintel));
        theirs.Attach(new DestroyObjectByProject(Projects.Quillmoor | Projects.Saffrey));

        box.With(theirs, ours).AddTo(game.Stage.Root).InjectAll(game.Get<Context>());
        game.Wait(0.1);

        Assert.Equal(Theme.Blue.Face, box.Color);
        Assert.Same(ours, Assert.Single(box.Children));
        Assert.Equal(2, ProjectVariant.Choose(
            0, new(Projects.Quillmoor, 1), new(Projects.Quillmoor | Projects.Brintel, 2), new(Projects.Saffrey, 3),
                new(Projects.Quillmoor, 4, ChangeName: false)));
    }
}
