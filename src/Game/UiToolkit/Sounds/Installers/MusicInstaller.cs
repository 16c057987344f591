using Engine.Assets;
using Sounds.Controllers;
using Sounds.Scriptables;

namespace Sounds.Installers;

/// <summary>The project's share of the sound: the music and the clips.</summary>
public sealed class MusicInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.Bind<SfxList>();
        container.BindController<AddressedClips>();
        container.BindController<MusicController>();
    }

    internal sealed class AddressedClips(AssetCatalog assets) : AbstractController
    {
        protected override void InitializeController()
        {
            assets.Add(MusicController.MenuMusicAddress, () => SfxList.Clip("music-menu")).AddTo(Disposable);
            assets.Add(MusicController.GameMusicAddress, () => SfxList.Clip("music-game")).AddTo(Disposable);
            assets.Add(SfxList.JingleWinAddress, () => SfxList.Clip("jingle-win")).AddTo(Disposable);
        }
    }
}
