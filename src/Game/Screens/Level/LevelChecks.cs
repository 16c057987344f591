using RewardPopups;

namespace LevelScreen;

/// <summary>What may come between the opening of a level and its play. A check answers null when it has nothing to show.</summary>
public sealed class LevelChecks(
    LevelStartTutorials tutorials, Lazy<DailyBonusPopupFlowEntity> dailyBonus, LiveEventChecks liveEvents, LevelOffers offers)
{
    public Observable<Unit>? CheckDailyPuzzleTuto(LevelData level) => tutorials.DailyPuzzleTuto(level);

    /// <summary>Shows the first thing that is due, and answers the stream that tells when it is over.</summary>
    public Observable<Unit>? ShowNext(LevelData level) =>
        tutorials.AwaitLetterHintTuto()
        ?? tutorials.BountyTuto(level)
        ?? dailyBonus.Value.CheckDailyBonus()
        ?? liveEvents.CheckCollectionEvent()?.AsUnitObservable()
        ?? liveEvents.CheckLeaderboardEvent()?.AsUnitObservable()
        ?? liveEvents.CheckLeagueEvent()?.AsUnitObservable()
        ?? offers.CheckWateringCans(level)
        ?? tutorials.WaterWords(level);

    public void ChooseOffer() => offers.Choose();

    public void ShowSpecialOffer() => offers.ShowSpecialOffer();
}
