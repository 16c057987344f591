namespace Platform.Games;

/// <summary>The games service's answer to a sign-in, with its own values.</summary>
public enum GamesSignInStatus
{
    Success = 0,
    InternalError = 1,
    Canceled = 2,
}

public sealed record GamesAchievement(string Id, bool IsCompleted);

/// <summary>The platform's games service: sign-in and achievements. Every answer comes on a later frame.</summary>
public interface IGamesService
{
    /// <summary>Signs in without asking the player.</summary>
    void Authenticate(Action<GamesSignInStatus> callback);

    /// <summary>Signs in through the service's own screen.</summary>
    void ManuallyAuthenticate(Action<GamesSignInStatus> callback);

    void ReportProgress(string achievementId, double progress, Action<bool> callback);

    void RevealAchievement(string achievementId);

    /// <summary>Answers null when the service cannot tell.</summary>
    void LoadAchievements(Action<GamesAchievement[]?> callback);

    void ShowAchievementsUI();
}
