using DailyPuzzle;
using Platform.Games;

namespace GooglePlayGames;

public interface IGooglePlayGamesController
{
    /// <summary>The service answers: false before its first answer and after an internal error.</summary>
    bool Enabled { get; }

    bool Authenticated { get; }

    void ShowAchievementsUI();

    void ManuallyAuthenticate(Action<IGooglePlayGamesController.SignInStatus>? callback);

    enum SignInStatus
    {
        Success = 0,
        InternalError = 1,
        Canceled = 2,
    }
}

/// <summary>
/// Signs in to the games service as the game scene starts, and unlocks the achievements as they are earned. After each answer it
/// restores the level and collection achievements earned while signed out.
/// </summary>
public sealed class GooglePlayGamesController(
    UserData userData,
    ILevelCompleteStream levelCompleteStream,
    IFoundWordStream foundWordStream,
    GamesServiceSources sources,
    IDailyPuzzleScoreUpdateStream dailyPuzzleScoreUpdateStream,
    DailyPuzzleHelper dailyPuzzleHelper,
    AchievementIds ids,
    IGamesService gamesService) : AbstractController<GooglePlayGamesController>, IGooglePlayGamesController
{
    private const int InGroup = 6;
    private const int HasResult = 8;

    public bool Enabled { get; private set; }

    public bool Authenticated { get; private set; }

    public void ShowAchievementsUI() => gamesService.ShowAchievementsUI();

    public void ManuallyAuthenticate(Action<IGooglePlayGamesController.SignInStatus>? callback) =>
        gamesService.ManuallyAuthenticate(answer =>
        {
            var status = (IGooglePlayGamesController.SignInStatus)answer;
            ProcessAuthentication(status);
            if (status is < IGooglePlayGamesController.SignInStatus.Success or > IGooglePlayGamesController.SignInStatus.Canceled)
            {
                throw new ArgumentOutOfRangeException(nameof(status), status, null);
            }

            callback?.Invoke(status);
        });

    public void ProcessAuthentication(IGooglePlayGamesController.SignInStatus status)
    {
        Enabled = status != IGooglePlayGamesController.SignInStatus.InternalError;
        Authenticated = status == IGooglePlayGamesController.SignInStatus.Success;
        if (Enabled)
        {
            if (userData.ConsecutiveDaysPlayed == 7)
            {
                Unlock(ids.SevenDaysInARow);
            }

            RestoreAchievements();
        }
    }

    public void Unlock(string id)
    {
        if (Enabled)
        {
            gamesService.ReportProgress(id, 100, _ => { });
        }
    }

    public void Reveal(string id)
    {
        if (Enabled)
        {
            gamesService.RevealAchievement(id);
        }
    }

    public void EndLevel(long levelIndex)
    {
        if (GetAchievementForLevel(levelIndex) is { } id)
        {
            if (id == ids.Level5000)
            {
                Reveal(id);
            }

            Unlock(id);
        }
    }

    public void PlayWord(int wordLength)
    {
        if (GetAchievementForWordLength(wordLength) is { } id)
        {
            Unlock(id);
        }
    }

    public void PlayDailyChallenge() => Unlock(ids.FirstDailyPuzzle);

    public void CategoryUnlocked(int count)
    {
        if (GetAchievementForCategoryUnlockedCount(count) is { } id)
        {
            Unlock(id);
        }
    }

    public void LeaderboardStart(long count)
    {
        if (GetLeaderboardForLeaderboardCount(count) is { } id)
        {
            Unlock(id);
        }
    }

    public void RevealLeaderboard()
    {
        Reveal(ids.FirstLeaderboard);
        Reveal(ids.TenLeaderboards);
        Reveal(ids.LeaderboardPodium);
    }

    public void RestoreAchievements()
    {
        var highest = userData.HighestUnlockedLevel;
        gamesService.LoadAchievements(achievements =>
        {
            foreach (var achievement in achievements ?? [])
            {
                if (!achievement.IsCompleted && TryGetLevelForAchievement(achievement.Id) is var level and > 0 && highest >= level)
                {
                    Unlock(achievement.Id);
                }

                if (!achievement.IsCompleted && TryGetCollectibleForAchievement(achievement.Id) is var threshold and > 0
                    && sources.CategoryRewardedCount > threshold)
                {
                    Unlock(achievement.Id);
                }
            }
        });
    }

    public string? GetAchievementForLevel(long levelIndex) => ids.Levels.FirstOrDefault(entry => entry.LevelIndex == levelIndex).Id;

    public string? GetAchievementForWordLength(int wordLength) => wordLength switch
    {
        6 => ids.SixLetterWord,
        7 => ids.SevenLetterWord,
        _ => null,
    };

    public string? GetAchievementForCategoryUnlockedCount(int count) => ids.Categories.FirstOrDefault(entry => entry.Count == count).Id;

    public string? GetLeaderboardForLeaderboardCount(long count) => count switch
    {
        1 => ids.FirstLeaderboard,
        10 => ids.TenLeaderboards,
        _ => null,
    };

    /// <summary>The level index that restores the entry; -1 for an id that is not a level entry, and 0 for the first level's.</summary>
    public long TryGetLevelForAchievement(string id) =>
        ids.Levels.FirstOrDefault(entry => entry.Id == id) is { Id: not null } entry ? entry.LevelIndex : -1;

    /// <summary>The count above which the entry is restored; -1 for an id that is not a collection entry, and 0 for the first.</summary>
    public int TryGetCollectibleForAchievement(string id) =>
        ids.Categories.FirstOrDefault(entry => entry.Id == id) is { Id: not null } entry ? entry.Count - 1 : -1;

    protected override void InitializeController()
    {
        gamesService.Authenticate(status => ProcessAuthentication((IGooglePlayGamesController.SignInStatus)status));
        levelCompleteStream.Values.Select(end => end.LevelData)
            .Where(level => level.IsHighestUnlockedMainLevel && level.LevelKind != LevelKindEnum.DailyPuzzle)
            .Subscribe(level => EndLevel(level.OverallIndex))
            .AddTo(Disposable);
        levelCompleteStream.Values.Where(end => end.LevelData.LevelKind == LevelKindEnum.DailyPuzzle)
            .Subscribe(_ => PlayDailyChallenge())
            .AddTo(Disposable);
        foundWordStream.Values.Where(found => found.Word != null)
            .Subscribe(found => PlayWord(found.Word!.Text.Length))
            .AddTo(Disposable);
        sources.CategoryRewarded.Subscribe(_ => CategoryUnlocked(sources.CategoryRewardedCount)).AddTo(Disposable);
        userData.LeaderboardUnlocked.Where(unlocked => unlocked).Take(1).Subscribe(_ => RevealLeaderboard()).AddTo(Disposable);
        sources.LeaderboardStates.Select(state => state is { State: InGroup, CurrentPeriodId: { } period } ? period : -1)
            .DistinctUntilChanged()
            .Where(period => period >= 0)
            .Subscribe(_ => LeaderboardStart(sources.LeaderboardsSeen))
            .AddTo(Disposable);
        sources.LeaderboardStates.Select(state => state is { State: HasResult, UserPosition: { } position } ? position : -1)
            .DistinctUntilChanged()
            .Where(position => position is >= 1 and <= 3)
            .Take(1)
            .Subscribe(_ => Unlock(ids.LeaderboardPodium))
            .AddTo(Disposable);
        dailyPuzzleScoreUpdateStream.Values.Where(dailyPuzzleHelper.HasPlayerPlayedAllMonthPuzzles)
            .Subscribe(_ => Unlock(ids.FullMonthOfDailyPuzzles))
            .AddTo(Disposable);
    }
}

/// <summary>What the achievements need of the tournament, as its state, its period and the player's place in a finished group.</summary>
public readonly record struct LeaderboardAchievementState(int State, long? CurrentPeriodId, int? UserPosition);

/// <summary>What the achievements need of the collection and the tournament.</summary>
public sealed class GamesServiceSources(
    Collections.ICollectibleCategoryCompletedStream categoryCompleted,
    Lazy<Collections.ICollectiblesUserData> collection,
    Lazy<Leaderboard.Controllers.LeaderBoardController> leaderboard,
    UserData profile)
{
    public Observable<Unit> CategoryRewarded => categoryCompleted.Values.AsUnitObservable();

    public int CategoryRewardedCount => collection.Value.GetCategoryRewardedCount();

    /// <summary>The tournament periods that the player has entered.</summary>
    public long LeaderboardsSeen => profile.NbLeaderboardSeen;

    public Observable<LeaderboardAchievementState> LeaderboardStates => leaderboard.Value.Info.Select(info => new LeaderboardAchievementState(
        (int)info.State,
        info.CurrentPeriodInfo.HasValue ? info.CurrentPeriodInfo.Id : null,
        info.State == Leaderboard.Entities.LeaderboardState.HasResult ? info.ResultInfo.UserPosition : null));
}

/// <summary>For a build without the games service: nothing is ever signed in.</summary>
public sealed class NoGooglePlayGamesController : IGooglePlayGamesController
{
    public bool Enabled => false;

    public bool Authenticated => false;

    public void ShowAchievementsUI()
    {
    }

    public void ManuallyAuthenticate(Action<IGooglePlayGamesController.SignInStatus>? callback) =>
        callback?.Invoke(IGooglePlayGamesController.SignInStatus.InternalError);
}

public sealed class GooglePlayGamesInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindSettings<AchievementIds>("gamesService");
        container.BindLazy<GamesServiceSources>();
        container.BindController<GooglePlayGamesController>();
    }
}
