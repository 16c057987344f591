using Engine.Assets;

namespace Themes;

/// <summary>The game's logo, in the player's language.</summary>
public sealed class Logo : Image
{
    /// <param name="scaleUp">Grows from nothing once it is loaded.</param>
    public Logo(float width = 440, bool scaleUp = false)
    {
        Size = new Vector2(width, width / 2);
        PaintsAhead = true;
        Attach(new LogoBehaviour(this, scaleUp));
    }
}

/// <summary>Loads the logo for each profile's language, and shows the run's last logo in the meantime.</summary>
public sealed class LogoBehaviour(Image logoImage, bool scaleUpOnInitialized) : Behaviour, IInjectable
{
    private const float ScaleUpSeconds = 1;

    public void Inject(Context context)
    {
        var shared = context.Resolve<Shared>();
        logoImage.Picture = shared.LoadedLogo;
        var profiles =
            context.TryResolve<UserData>() is { } known ? Observable.Return(known) : context.Resolve<IUserChangedStream>().Values;

        // Until a profile says otherwise, the language is the one that the loading screen speaks.
        var system = context.Resolve<Localizer>();
        profiles.Select(profile => profile.ChangedLocale ? profile.PreferredLocale : system.Locale)
            .Prepend(system.Locale)
            .Select(context.Resolve<ThemeExposer>().LogoDefinition.AddressFor)
            .DistinctUntilChanged()
            .Subscribe(address => Load(context.Resolve<AssetCatalog>(), address, shared).Forget())
            .AddTo(logoImage.Lifetime);
    }

    private async Task Load(AssetCatalog assets, string address, Shared shared)
    {
        try
        {
            var logo = await assets.LoadAsync<Picture>(address, logoImage.DestroyToken);
            assets.Release(logo);
            if (scaleUpOnInitialized && !logo.Equals(logoImage.Picture))
            {
                logoImage.Play(new Timeline().Scale(logoImage, 0, 1, ScaleUpSeconds));
            }

            logoImage.Picture = shared.LoadedLogo = logo;
        }
        catch (AssetLoadException)
        {
            Debug.LogError($"Cannot load logo {address}");
        }
    }

    /// <summary>What all the logos of a run share.</summary>
    public sealed class Shared
    {
        public Picture? LoadedLogo { get; set; }
    }
}
