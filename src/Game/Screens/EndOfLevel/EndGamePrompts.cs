using DailyPuzzle;
using ExpertMode;
using RewardPopups;

namespace EndOfLevel;

/// <summary>The popups that can come between two levels. Each ends at once when it is not due.</summary>
public sealed class EndGamePrompts(
    CommonInjectables common,
    Lazy<ExpertModeUnlockedPopupFlowEntity> expertModeUnlockedPopup,
    Lazy<RateApplicationPopupFlowEntity> rateApplicationPopup,
    Lazy<DailyPuzzleTutoPopupFlowEntity> dailyPuzzleTutoPopup)
{
    private const int FirstRatingLevelIndex = 8;
    private const int LevelsBetweenRatings = 20;
    private const int LevelsBeforeDailyPuzzle = 100;

    private UserData Profile => common.UserData;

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
