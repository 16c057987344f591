namespace App;

/// <summary>What the start-up hands over to the game scene.</summary>
public sealed record LoadedGame(UserData UserData, CorpusWithBaseWords Corpus, LevelCatalogue Levels) : IInstaller
{
    public void Install(Binder container)
    {
        container.BindInstance(UserData);
        container.BindInstance(Corpus);
        container.BindInstance<ICorpus>(Corpus);
        container.BindInstance(Levels);
        container.BindInstance(Levels.LevelDesign);
    }
}
