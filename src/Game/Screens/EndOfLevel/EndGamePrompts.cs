using DailyPuzzle;
using ExpertMode;
using RewardPopups;
using Shop.Entities;
using Shop.NavigationEntities;
using Shop.Streams;
using Sounds.Enums;

namespace EndOfLevel;

/// <summary>The popups that can come between two levels. Each ends at once when it is not due.</summary>
public sealed class EndGamePrompts(
    CommonInjectables common,
    IPiggyBankStatusStream piggyBankStatusStream,
    IUpdatePiggyBankButtonStream updatePiggyBankButtonStream,
    Lazy<PiggyBankPopupFlowEntity> piggyBankPopup,
    Lazy<ExpertModeUnlockedPopupFlowEntity> expertModeUnlockedPopup,
    Lazy<RateApplicationPopupFlowEntity> rateApplicationPopup,
    Lazy<DailyPuzzleTutoPopupFlowEntity> dailyPuzzleTutoPopup)
{
    private const int FirstRatingLevelIndex = 8;
    private const int LevelsBetweenRatings = 20;
    private const int LevelsBeforeDailyPuzzle = 100;

    private UserData Profile => common.UserData;

    /// <summary>Shows the level's coins dropping in, or introduces a piggy bank that has just been unlocked.</summary>
    public async Task HandlePiggyBankStatusAsync(CancellationToken token)
    {
        if (await piggyBankStatusStream.NextAsync(token) is not (var status, { } piggy))
        {
            return;
        }

        updatePiggyBankButtonStream.OnNext((status, Animate: true, IsFull: Profile.PiggyBankCurrentAmount.Value >= piggy.MaxAmount));
        if (status == PiggyBankStatus.FirstUnlocked)
        {
            common.SfxController.PlaySfx(Sfx.PiggyBankUnlock);
            await piggyBankPopup.Value.DisplayPopup().NextAsync(token);
        }
    }

    public async Task ExplainExpertModeAsync(LevelData level, CancellationToken token)
    {
        if (Profile is { ExpertModeUnlocked: true, ExpertModeExplained: false } && level.LevelKind == LevelKindEnum.Main)
        {
            await expertModeUnlockedPopup.Value.DisplayPopup().NextAsync(token);
            Profile.ExpertModeExplained = true;
        }
    }

    public async Task AskForRatingAsync(LevelData level, CancellationToken token)
    {
        if ((level.OverallIndex - FirstRatingLevelIndex) % LevelsBetweenRatings == 0 && !Profile.GameRated)
        {
            await rateApplicationPopup.Value.DisplayPopup().NextAsync(token);
        }
    }

    /// <summary>True when it was introduced just now, and the calendar should follow.</summary>
    public async Task<bool> IntroduceDailyPuzzleAsync(LevelData level, CancellationToken token)
    {
        if (Profile.DailyPuzzleTutorialDisplayed || level.OverallIndex + 1 < LevelsBeforeDailyPuzzle)
        {
            return false;
        }

        await dailyPuzzleTutoPopup.Value.DisplayPopup().NextAsync(token);
        Profile.DailyPuzzleTutorialDisplayed = true;
        return true;
    }
}
