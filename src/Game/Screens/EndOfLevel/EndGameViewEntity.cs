using ChapterUnlock;
using EventManager.WordGame;
using TeamLeague;

namespace EndOfLevel;

/// <summary>The screen after a main or expert level. This half chooses what it shows; the other runs its steps.</summary>
public sealed partial class EndGameViewEntity(
    EndGameViewExposer view,
    ChapterReward chapterReward,
    EndGamePrompts prompts,
    Lazy<ChapterUnlockPopupFlowEntity> chapterUnlockPopup,
    LoadNextLevelStream loadNextLevelStream,
    WordGameEventManager eventManager,
    TeamController teamController,
    Lazy<LeagueViewEntity> leagueViewEntity) : ViewEntity
{
    private IntroType actualIntroType;
    private HeaderButtonEnum visibleHeaderButtons;
    private bool isLeagueButtonEnabled;
    private EndOfGameData? endOfGameData;

    private enum IntroType
    {
        None = 0,
        Next = 1,
        ChapterUnlocked = 3,
        League = 4,
        WateringCan = 5,

        /// <summary>The end of an expert chapter, which pays but unlocks nothing.</summary>
        Rewarded = 8,
    }

    public override ViewEntityId Id => ViewEntityId.EndOfGame;

    private UserData Profile => CommonInjectables.UserData;

    private LevelData Level => endOfGameData?.LevelData ?? throw new InvalidOperationException("No level has been completed.");

    private bool IsLeagueIncrementation => isLeagueButtonEnabled && teamController.ScoreInfo.Value.HasValue;

    private HeaderButtonEnum TournamentWallet =>
        eventManager.CurrentType == WordGameEventType.Leaderboard ? HeaderButtonEnum.EventWallet : HeaderButtonEnum.None;

    /// <summary>A refusal leaves the screen as it was, so the request can be made again.</summary>
    public TransitionResult GoTo(EndOfGameData end, IRemoteConfig config)
    {
        ArgumentOutOfRangeException.ThrowIfEqual(end.LevelData.LevelKind, LevelKindEnum.DailyPuzzle);
        if (!CanOpen)
        {
            return CanGoTo();
        }

        endOfGameData = end;
        pressedExitButtonType = ExitButtonType.None;
        visibleHeaderButtons = HeaderButtonEnum.None;
        view.ConfigureRewardedButton(chapterReward.VideoCoins);
        view.WateringCanButton.Active = Profile.WateringCanUnlocked;
        PrepareLeagueButton();
        actualIntroType = Level.LevelKind == LevelKindEnum.ExpertMode ? PrepareExpertLevel(config) : PrepareMainLevel(config);
        CommonInjectables.HeaderExposer.EnableHeaderButtons(visibleHeaderButtons | TournamentWallet, HeaderButtonEnum.None);
        return GoTo(ignorePause: true);
    }

    public void EvaluateViewOutLastFrames() => Array.ForEach(view.Frames, frame => frame.ViewOutPlayableData.EvaluateLastFrame());

    public override void Open(ViewEntity? from)
    {
        actualOutroStep = actualIntroType switch
        {
            IntroType.League => OutroStep.League,
            IntroType.ChapterUnlocked or IntroType.Rewarded => OutroStep.Rewarded,
            IntroType.WateringCan => OutroStep.WateringCan,
            _ => OutroStep.Piggy,
        };

        if (actualOutroStep is OutroStep.Rewarded or OutroStep.WateringCan)
        {
            var shownEnough = view.BlockNavigationSignalReceived.Where(blocked => !blocked).AsUnitObservable();
            PlayOpen(view.ViewInRewardedPlayableData.PlayThenWhilePlayingAsObservable().Merge(shownEnough));
        }
        else
        {
            PlayOpen(view.ViewInPlayableData);
        }
    }

    protected override void InitializeController() => view.ViewOutPlayableData.EvaluateLastFrame();

    private void PrepareLeagueButton()
    {
        var button = view.LeagueButtonBehaviour;
        isLeagueButtonEnabled = button.RefreshButtonState();
        if (isLeagueButtonEnabled)
        {
            // The score already holds this level's point, which the league step is about to show arriving.
            button.InitializeValue(Math.Max(0, int.CreateSaturating(teamController.ScoreInfo.Value.Score - 1)));
        }

        button.SetInteractable(false);
    }

    private IntroType PrepareMainLevel(IRemoteConfig config)
    {
        if (!Level.IsLastLevelFromChapter)
        {
            view.ShowFrame(view.LevelCompleteFrame);
            return OfferNextLevel(Level.OverallIndex + 2);
        }

        var isWorldEnd = Level.IsLastChapter;
        var label = isWorldEnd ? Texts.EndGame.NextWorld : Texts.EndGame.NextChapter;
        view.ShowFrame(isWorldEnd ? view.WorldCompleteFrame : view.ChapterCompleteFrame);
        return OfferReward(IntroType.ChapterUnlocked, chapterReward.GetEndGameCoinsReward(config, isWorldEnd), label);
    }

    private IntroType PrepareExpertLevel(IRemoteConfig config)
    {
        view.ShowFrame(view.LevelCompleteFrame);
        var nextNumber = Profile.HighestUnlockedExpertLevel.Value + 1;
        var coins = chapterReward.GetEndGameCoinsReward(config, isWorldEnd: false);
        return PuzzleInfo.GetLevelIndexInChapterForLevelIndex(Profile.HighestUnlockedLevel) == 0
            ? OfferReward(IntroType.Rewarded, coins, Texts.Level.Name.With(nextNumber))
            : OfferNextLevel(nextNumber);
    }

    private IntroType OfferNextLevel(long number)
    {
        view.OfferNextLevel(Texts.Level.Name.With(number));
        return IsLeagueIncrementation ? IntroType.League : IntroType.Next;
    }

    private IntroType OfferReward(IntroType coinsIntro, int coins, LocalizedText continueLabel)
    {
        if (chapterReward.IsWateringCanReward(Level))
        {
            view.OfferReward(CurrencyType.WateringCan, ChapterReward.WateringCans, continueLabel);
            return IntroType.WateringCan;
        }

        view.OfferReward(CurrencyType.Coins, coins, continueLabel);
        visibleHeaderButtons |= HeaderButtonEnum.CoinsWallet;
        return coinsIntro;
    }
}
