using Avatar.Contracts;
using Avatar.Entities;
using Avatar.Helpers;
using Avatar.Runtime;

namespace Avatar.Installers;

/// <summary>The avatar catalogue, its two chest bags, the save and the controller that opens the chests.</summary>
public sealed class AvatarInstallers : IInstaller
{
    public void Install(Binder container)
    {
        container.BindInstance(AvatarCatalogue.Create());
        container.Bind<SpecialAvatarRandomBag>();
        container.Bind<TrophyAvatarRandomBag>();
        container.BindAlias<IAvatarUserDataSerialized>(context => context.Resolve<UserData>());
        container.Bind<IAvatarUserData, AvatarSave>();
        container.BindController<AvatarController>();
    }
}
