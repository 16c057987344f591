namespace TeamLeague;

/// <summary>The team emblems: their catalogue and the scene's shared references to their pictures.</summary>
public sealed class TeamInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindInstance(EmblemConfiguration.CreateDefault());
        container.Bind<IDisposable, EmblemAssetReferenceDictionary>();
    }
}
