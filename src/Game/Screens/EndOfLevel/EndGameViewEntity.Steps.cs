namespace EndOfLevel;

// One step for each opened validation, so the navigator refuses to leave until the last is over.
public sealed partial class EndGameViewEntity
{
    private OutroStep actualOutroStep;
    private ExitButtonType pressedExitButtonType;

    private enum OutroStep
    {
        None = 0,
        League = 1,
        WateringCan = 2,
        Rewarded = 4,
        Piggy = 5,
        ExpertModeExplanation = 6,
        ContinueButton = 7,
        RateApp = 8,
        UnlockChapter = 9,
        Ended = 10,
        DailyPuzzleUnlock = 11,
    }

    private enum ExitButtonType
    {
        /// <summary>Also when the countdown ran out.</summary>
        None = 0,
        Next = 1,
        League = 2,
        Calendar = 3,
    }

    private bool OpensChapter => actualIntroType is IntroType.ChapterUnlocked or IntroType.WateringCan;

    private OutroStep StepAfterReward => IsLeagueIncrementation ? OutroStep.League : OutroStep.Piggy;

    private bool IsLoadingDetour => NavigationManager.Value.NavigationState == NavigationState.WaitingOpeningWarmup;

    public override void WaitForOpenedValidation(ViewEntity? from)
    {
        if (actualOutroStep == OutroStep.Ended)
        {
            ExitAsync().Forget();
        }
        else if (actualOutroStep != OutroStep.None)
        {
            AdvanceAsync().Forget();
        }
    }

    private async Task AdvanceAsync()
    {
        actualOutroStep = await RunAsync(actualOutroStep);
        InformOpenedValidationContinue();
    }

    /// <summary>Answers the step that follows.</summary>
    private async Task<OutroStep> RunAsync(OutroStep step)
    {
        switch (step)
        {
            case OutroStep.Rewarded:
                await chapterReward.GiveCoinsAsync(Level, Lifetime);
                return StepAfterReward;

            case OutroStep.WateringCan:
                await chapterReward.GiveWateringCansAsync(Level, Lifetime);
                return StepAfterReward;

            case OutroStep.League:
                view.LeagueButtonBehaviour.TryIncrementValue(1);
                return OutroStep.Piggy;

            case OutroStep.Piggy:
                await prompts.HandlePiggyBankStatusAsync(Lifetime);
                return OutroStep.ExpertModeExplanation;

            case OutroStep.ExpertModeExplanation:
                await prompts.ExplainExpertModeAsync(Level, Lifetime);
                return OutroStep.ContinueButton;

            case OutroStep.ContinueButton:
                pressedExitButtonType = await ChooseExitAsync();
                return pressedExitButtonType == ExitButtonType.League ? OutroStep.UnlockChapter : OutroStep.RateApp;

            case OutroStep.RateApp:
                await prompts.AskForRatingAsync(Level, Lifetime);
                return OutroStep.DailyPuzzleUnlock;

            case OutroStep.DailyPuzzleUnlock:
                if (await prompts.IntroduceDailyPuzzleAsync(Level, Lifetime))
                {
                    pressedExitButtonType = ExitButtonType.Calendar;
                }

                return OutroStep.UnlockChapter;

            case OutroStep.UnlockChapter:
                await FadeOutAsync();
                return OutroStep.Ended;

            default:
                throw new ArgumentOutOfRangeException(nameof(step));
        }
    }

    private async Task<ExitButtonType> ChooseExitAsync()
    {
        var header = CommonInjectables.HeaderExposer;
        header.EnableHeaderButtons(visibleHeaderButtons | HeaderButtonEnum.Dictionary | TournamentWallet, HeaderButtonEnum.Dictionary);
        view.LeagueButtonBehaviour.SetInteractable(isLeagueButtonEnabled);

        var presses = view.NextButton.Clicked.Merge(view.NextChapterButton.Clicked).Select(_ => ExitButtonType.Next)
            .Merge(view.LeagueButtonBehaviour.OnClickAsObservable().Select(_ => ExitButtonType.League))
            .Do(_ => CommonInjectables.SfxController.PlayClick());
        var choice = await presses.Merge(Countdown().Select(_ => ExitButtonType.None)).NextAsync(Lifetime);
        header.EnableHeaderButtons(visibleHeaderButtons, HeaderButtonEnum.None);
        return choice;
    }

    /// <summary>Fires when the time is up. It stands still under a popup, since that pauses the navigator.</summary>
    private Observable<Unit> Countdown()
    {
        var config = CommonInjectables.Config;
        var seconds = OpensChapter ? config.GetInt("game_next_chapter_countdown_s") : config.GetInt("game_next_level_countdown_s");
        return Observable.EveryUpdate()
            .Where(_ => !NavigationManager.IsPaused)
            .Scan(0f, (elapsed, _) => elapsed + CommonInjectables.Loop.DeltaTime)
            .Select(elapsed => elapsed >= seconds ? 1 : elapsed / seconds)
            .Do(view.ShowCountdown)
            .Where(share => share >= 1)
            .AsUnitObservable();
    }

    // The block lasts until the next screen has opened.
    private Task FadeOutAsync()
    {
        CommonInjectables.NavigationBlockedStream.BlockNavigation(true);
        if (OpensChapter && Level.LevelKind == LevelKindEnum.Main && pressedExitButtonType is ExitButtonType.None or ExitButtonType.Next)
        {
            view.ViewOutPlayableData.Play();
            return chapterUnlockPopup.Value.Display(Level.OverallIndex + 1).NextAsync(Lifetime);
        }

        return view.ViewOutPlayableData.PlayThenWhilePlayingAsync(Lifetime);
    }

    private async Task ExitAsync()
    {
        var exit = pressedExitButtonType;
        CommonInjectables.AdService.ShowPostGameInterstitial(Level);
        (actualOutroStep, actualIntroType, pressedExitButtonType) = (OutroStep.None, IntroType.None, ExitButtonType.None);
        InformOpenedValidationComplete();

        if (exit == ExitButtonType.League)
        {
            leagueViewEntity.Value.TryToGoTo(teamController.Info.Value);
        }
        else if (exit == ExitButtonType.Calendar)
        {
            NavigationManager.GoTo(ViewEntityId.DailyPuzzleCalendar);
        }

        // The view is gone by now, so a detour that is refused or cannot load must still end in a level.
        if (IsLoadingDetour)
        {
            await CommonInjectables.Loop.WaitUntil(() => !IsLoadingDetour, Lifetime);
        }

        if (NavigationManager.CurrentId == Id)
        {
            loadNextLevelStream.OnNext(endOfGameData!);
        }
    }
}
