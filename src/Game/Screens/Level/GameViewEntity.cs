using Gameplay.Controllers;
using Gameplay.Exposers;
using Navigation.Exceptions;

namespace LevelScreen;

/// <summary>The screen where a level is played. Every request for a level comes here: it has the level loaded, then opens itself.</summary>
public sealed class GameViewEntity(
    GameViewExposer view,
    LevelLoaderController levelLoader,
    ILevelDataLoader levelDataLoader,
    ILoadNextLevelStream loadNextLevelStream,
    IToGameStream toGameStream,
    IGoToGame toGame,
    LevelChecks checks,
    RewardedCellController rewardedCell) : ViewEntity
{
    private readonly Subject<LevelData> readyToOpen = new();
    private readonly Subject<LevelData> opened = new();
    private readonly Subject<LevelData> dailyPuzzleTutoEnded = new();
    private LevelData? introducedLevel;

    public override ViewEntityId Id => ViewEntityId.Game;

    public override bool CanGoBack => false;

    /// <summary>The view is about to play its intro.</summary>
    public Observable<LevelData> ReadyToOpen => readyToOpen;

    /// <summary>The opening checks are over.</summary>
    public Observable<LevelData> Opened => opened;

    /// <summary>Takes the place of <see cref="Opened"/> in the first daily puzzle.</summary>
    public Observable<LevelData> DailyPuzzleTutoEnded => dailyPuzzleTutoEnded;

    /// <summary>The player may swipe, whichever way the opening went.</summary>
    public Observable<LevelData> PlayStarted => opened.Merge(dailyPuzzleTutoEnded);

    private UserData Profile => CommonInjectables.UserData;

    private LevelData Level =>
        CommonInjectables.LevelDataLoadedStream.Current ?? throw new InvalidOperationException("No level is loaded.");

    /// <summary>The player asks for the highest unlocked level.</summary>
    public void Play() => GoToLevel(Profile.HighestUnlockedLevel);

    public void GoToLevel(long levelIndex) => RequestLevel(levelIndex, byPlayer: true);

    public void GoFromHome() => RequestLevel(Profile.HighestUnlockedLevel, byPlayer: false);

    public void GoFromEventPopup()
    {
        if (CanGoTo() == TransitionResult.Valid)
        {
            GoFromHome();
        }
    }

    /// <summary>False when the navigator is busy: the request is then dropped.</summary>
    public bool GoToDailyLevel(DateTime day)
    {
        if (CanGoTo() != TransitionResult.Valid)
        {
            return false;
        }

        CommonInjectables.SfxController.PlayClick();
        levelLoader.LoadDailyLevel(day);
        Enter();
        return true;
    }

    public override void Open(ViewEntity? from) => OpenAsync().Forget();

    public override void Close(ViewEntity to)
    {
        PlayClose(view.ViewOutPlayableData);
        rewardedCell.HideRewardedImageCellButton();
    }

    public override void WaitForOpenedValidation(ViewEntity? from)
    {
        var level = Level;
        if (checks.CheckDailyPuzzleTuto(level) is { } tutorial)
        {
            tutorial.Take(1).Subscribe(_ =>
            {
                dailyPuzzleTutoEnded.OnNext(level);
                InformOpenedValidationComplete();
            }).AddTo(Disposable);
        }
        else if (checks.ShowNext(level) is { } shown)
        {
            shown.Take(1).Subscribe(_ => InformOpenedValidationContinue()).AddTo(Disposable);
        }
        else
        {
            checks.ShowSpecialOffer();
            opened.OnNext(level);
            CompleteValidation(NavigationManager.Get(from));
            rewardedCell.Offer(level);
        }
    }

    protected override void InitializeController()
    {
        view.ViewOutPlayableData.EvaluateLastFrame();
        loadNextLevelStream.Subscribe(end => RequestLevel(LevelAfter(end.LevelData), byPlayer: false)).AddTo(Disposable);
    }

    private long LevelAfter(LevelData level) => level.LevelKind switch
    {
        LevelKindEnum.Main => level.OverallIndex + 1,
        LevelKindEnum.ExpertMode => Profile.HighestUnlockedExpertLevel.Value,
        _ => Profile.HighestUnlockedLevel,
    };

    private void RequestLevel(long levelIndex, bool byPlayer)
    {
        var answer = CanGoTo();
        if (answer is TransitionResult.Valid or TransitionResult.InvalidIsPaused)
        {
            if (byPlayer)
            {
                CommonInjectables.SfxController.PlayClick();
            }

            levelLoader.LoadLevel(levelIndex);
            Enter();
        }
        else if (!byPlayer)
        {
            Debug.LogException(new TransitionException($"Cannot load main level automatically due to {answer}"));
        }
    }

    // The level that follows an end screen is the screen before it in the history, so that move is a step back.
    private void Enter() =>
        NavigationManager.TransitTo(this, NavigationManager.Value.Current, isBack: NavigationManager.Value.From == this, ignorePause: true);

    private async Task OpenAsync()
    {
        checks.ChooseOffer();
        using (CommonInjectables.NavigationBlockedStream.Block())
        {
            var backgroundInPlace = toGameStream.NextAsync(Lifetime);
            toGame.GoToGame();
            await backgroundInPlace;

            // Coming back from the shop finds the same level, which needs no banner; nor does the level that the game opens on,
            // which a new player can play as it comes in, as a returning player can use the home screen.
            var level = Level;
            var isFirstScreen = NavigationManager.Value.From == null;
            var intro = level == introducedLevel ? view.ViewInWithoutLevelBannerPlayableData : view.ViewInPlayableData;
            introducedLevel = level;
            levelDataLoader.DrawClovers(level);
            readyToOpen.OnNext(level);
            view.GameRackExposer.ViewInPlayableData.Play();
            if (isFirstScreen)
            {
                view.LaunchInPlayableData.PlayToTheEnd();
            }
            else
            {
                await intro.PlayThenWhilePlayingAsync(Lifetime);
            }
        }

        InformOpened();
    }

    /// <summary>A finished level's end screen is nowhere to go back to.</summary>
    private void CompleteValidation(ViewEntityId from)
    {
        switch (from)
        {
            case ViewEntityId.EndOfGame or ViewEntityId.LevelSelection or ViewEntityId.None:
                InformOpenedValidationComplete(ViewEntityId.Home);
                break;

            case ViewEntityId.DailyEndOfGame:
                InformOpenedValidationComplete(ViewEntityId.DailyPuzzleCalendar);
                break;

            default:
                InformOpenedValidationComplete();
                break;
        }
    }
}
