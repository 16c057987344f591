using Backgrounds;

namespace Themes;

/// <summary>The pictures of the chapters, which take them in turn.</summary>
public sealed record BannersList(IReadOnlyList<Picture> Banners);

public sealed record ColorsDefinition(IReadOnlyList<Color> Colors);

public sealed record GradientsDefinition(IReadOnlyList<(Color Top, Color Bottom)> Gradients);

public sealed record FontAndMaterial(string Name, TextStyle Style);

public sealed record FontAndMaterialDefinition(
    IReadOnlyList<FontAndMaterial> FontsAndMaterials, IReadOnlyList<(string Name, Picture Picture)> Sprite);

/// <param name="Lang">A locale code.</param>
public sealed record LocalizedLogo(string Lang, string Address);

public sealed record LogoDefinition(IReadOnlyList<LocalizedLogo> LocalizedLogos, string DefaultLocalizedLogoAddress)
{
    public string AddressFor(string locale) =>
        LocalizedLogos.FirstOrDefault(logo => logo.Lang == locale)?.Address ?? DefaultLocalizedLogoAddress;
}

/// <summary>This product's look as lists, for the behaviours that pick from it by index.</summary>
public sealed record ThemeExposer
{
    public const string LogoAddress = "Logo/Quillmoor";

    private static readonly Tone[] Tones = [Theme.Violet, Theme.Green, Theme.Blue, Theme.Gold, Theme.Red, Theme.Cream];

    public BannersList BannersList { get; init; } = new(BackgroundCatalog.ChapterPictures);

    /// <summary>The game has the same name in every language.</summary>
    public LogoDefinition LogoDefinition { get; init; } = new([], LogoAddress);

    public ColorsDefinition ColorsDefinition { get; init; } = new([.. Tones.Select(tone => tone.Face)]);

    public GradientsDefinition GradientsDefinition { get; init; } = new([.. Tones.Select(tone => (tone.Face.Lighter(0.12f), tone.Face))]);

    public FontAndMaterialDefinition FontAndMaterialDefinition { get; init; } = new(
        [new(nameof(Theme.Title), Theme.Title), new(nameof(Theme.Heading), Theme.Heading), new(nameof(Theme.Body), Theme.Body)],
        Theme.Sprites);

    /// <summary>Where a tone's colour and gradient stand in their lists.</summary>
    public static int IndexOf(Tone tone) => Array.IndexOf(Tones, tone);
}

public sealed class ThemeInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindInstance(new ThemeExposer());
        container.BindInstance(new LogoBehaviour.Shared());
        container.BindAddress(ThemeExposer.LogoAddress, _ => Art.Logo);
    }
}
