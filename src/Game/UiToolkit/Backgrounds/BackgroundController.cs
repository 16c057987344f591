using Gameplay.Exposers;
using LevelScreen;

namespace Backgrounds;

/// <summary>
/// Changes the game scene's background: to the level's as a level opens, and to the season's on the way to home or the calendar.
/// Other screens keep what is there, and so does a background that finishes loading later.
/// </summary>
public sealed class BackgroundController(
    BackgroundExposer exposer,
    IBackgroundLoadedStream<IHomeBackgroundInfo> homeBackgrounds,
    IBackgroundLoadedStream<IGameBackgroundInfo> gameBackgrounds,
    INavigationManager navigation,
    GameViewEntity levelScreen,
    GameViewExposer levelView) : AbstractController
{
    private IHomeBackgroundInfo? home;
    private IGameBackgroundInfo? game;

    public void SetBackground(IHomeBackgroundInfo? info)
    {
        if (info == null)
        {
            Debug.LogError("No Home Background to set");
            return;
        }

        Show(info);
    }

    public void SetBackground(IGameBackgroundInfo? info)
    {
        if (info == null)
        {
            Debug.LogError("No Game Background to set");
            return;
        }

        levelView.GameRackExposer.RackBorder.Color = info.RackColor;
        levelView.GameRackExposer.RackReflect.Color = info.RackReflectColor;
        Show(info);
    }

    protected override void InitializeController()
    {
        homeBackgrounds.Subscribe(info => home = info).AddTo(Disposable);
        gameBackgrounds.Subscribe(info => game = info).AddTo(Disposable);
        homeBackgrounds.Values.Take(1).Where(_ => !exposer.HasContent).Subscribe(SetBackground).AddTo(Disposable);
        levelScreen.ReadyToOpen.Subscribe(_ => SetBackground(game)).AddTo(Disposable);
        navigation.States
            .Where(state =>
                state is { NavigationState: NavigationState.Transiting, Current.Id: ViewEntityId.Home or ViewEntityId.DailyPuzzleCalendar })
            .Subscribe(_ => SetBackground(home))
            .AddTo(Disposable);
    }

    private void Show(IBackgroundInfo info)
    {
        if (!info.Prefab.Equals(exposer.Shown))
        {
            // The home's landscape and the next level's come back; one of a chapter or a season gone by does not.
            exposer.TransitTo(info.Prefab, picture => picture.Equals(home?.Prefab) || picture.Equals(game?.Prefab));
        }
    }
}
