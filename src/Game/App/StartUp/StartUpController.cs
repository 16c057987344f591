using Engine.Storage;
using Gameplay.Helpers;
using Tavrel.Analytics;
using Tavrel.Performance;

namespace App;

/// <summary>Loads the player's profile and the content of their language, and then the game scene.</summary>
public sealed class StartUpController(
    StartUpExposer view,
    StartupProfileLoader profileLoader,
    IRemoteConfigStream remoteConfigStream,
    UserChangedStream userChangedStream,
    StartupCompletedStream startupCompletedStream,
    ISceneLoaderStream sceneLoaderStream,
    IEventLogger eventLogger,
    DeviceCapability deviceCapability,
    Settings settings,
    Localizer localizer,
    Random random,
    FrameLoop loop) : AbstractController<StartUpController>, IProgress<float>
{
    private const int TargetFrameRate = 60;
    private const float ProgressBeforeScene = 0.5f;

    private float Progress { set => view.LoadingBar.Value = value; }

    void IProgress<float>.Report(float sceneProgress) => Progress = float.Lerp(ProgressBeforeScene, 1, sceneProgress);

    protected override void InitializeController()
    {
        loop.TargetFrameRate = TargetFrameRate;
        Progress = 0;
        StartUpOrExplainAsync().Forget();
    }

    private async Task StartUpOrExplainAsync()
    {
        try
        {
            await StartUpAsync(Lifetime);
        }
        catch (Exception exception) when (!Lifetime.IsCancellationRequested)
        {
            Debug.LogError($"{Tag} The game cannot start: {exception}");
            view.ShowFailure((exception as DamagedContentException)?.Name);
        }
    }

    private async Task StartUpAsync(CancellationToken cancellationToken)
    {
        await remoteConfigStream.NextAsync(cancellationToken);
        await deviceCapability.GetDeviceCategory();
        cancellationToken.ThrowIfCancellationRequested();
        Progress = 0.15f;

        var player = await profileLoader.LoadAsync(cancellationToken);
        var userData = player.UserData;
        var language = userData.Language;
        localizer.Locale = language.ToString();
        Progress = 0.2f;

        var loadingLevels = loop.RunInBackground(() => LevelCatalogue.Load(language));
        var corpus = await loop.RunInBackground(() => CorpusLoader.Load(language));
        cancellationToken.ThrowIfCancellationRequested();
        Progress = 0.3f;

        Experiments.Assign(userData, settings.Get<Dictionary<AvailableTestValues, ExperimentShares>>("experimentShares"), random);
        eventLogger.SetExperiment(Experiments.GetExperimentName(userData));
        userChangedStream.OnNext(userData);
        Progress = 0.4f;

        var levels = await loadingLevels;
        cancellationToken.ThrowIfCancellationRequested();
        userData.KeepMainLevelWithin(levels.LevelDesign);
        Progress = ProgressBeforeScene;

        startupCompletedStream.OnNext(player);
        sceneLoaderStream.LoadScene(new SceneData(SceneData.GameScene, this) { Bindings = new LoadedGame(userData, corpus, levels) });
    }
}
