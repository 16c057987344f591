using Backgrounds;

namespace Playtest.Gallery;

public sealed class LandscapesPage : GalleryPage
{
    protected override void Show()
    {
        Start(new DriverOptions { Offline = true });
        foreach (var background in BackgroundCatalog.All)
        {
            Capture($"landscape-{Path.GetFileName(background.Address).ToLowerInvariant()}", () => new Image(background.Prefab).Fill());
        }
    }
}
