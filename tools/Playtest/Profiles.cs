using DailyPuzzle;
using Gameplay.Entities;
using Screens;

namespace Playtest;

public static class Profiles
{
    private const long FarFutureInHours = 1_000_000;

    /// <summary>A player who has reached a level, counted from 1, and has had the level screen explained. No gift is due.</summary>
    public static UserData AtLevel(this UserData profile, int level)
    {
        profile.UnlockMainLevel(level - 1);
        profile.LastPlayedMainLevel.Value = level - 1;
        profile.MainTutorialStep.Value = TutorialStatus.GetLastTutorialStep(LevelKindEnum.Main);
        profile.FirstBountyExplained = profile.FirstBonusWordFound = profile.LetterHintUnlockedPopupShown = true;
        profile.BadgeOverviewExplained = profile.TeamTutorialViewed = true;
        profile.NavigationTutorialShown = (long)TutorialState.NotApplicable;
        profile.DailyPuzzleTutorialDisplayed = level > DailyPuzzleController.LevelsToUnlock;
        profile.AuthenticationLaunchStepCounter = int.MaxValue;
        profile.LastSeenUpdateReward = int.MaxValue;
        profile.LastDailyBonusDisplayDate = FarFutureInHours;

        // Its collection was set up at its first start, long before it could open it.
        profile.NewCollectiblesConverted = profile.NewCollectionExplained = profile.CollectionDataConverted = true;
        return profile;
    }
}
