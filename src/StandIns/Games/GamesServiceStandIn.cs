using System.Globalization;
using System.Text.Json;
using Engine.Storage;
using GooglePlayGames;
using Platform.Games;
using UiToolkit;

namespace StandIns.Games;

/// <summary>
/// A games service on this computer, which keeps who signed in and what was unlocked in a file of the data folder. Until the player
/// signs in through the side menu, its silent sign-in is cancelled, as a real one is for somebody who never signed in.
/// </summary>
public sealed class GamesServiceStandIn(DataFolder folder, AchievementIds ids, Stage stage, FrameLoop loop, Log log) : IGamesService
{
    public const string FileName = "games-service.json";

    private const int SignInWelcomeFrames = 6;

    private State? state;

    /// <summary>When set, every sign-in answers this.</summary>
    public GamesSignInStatus? SignInAnswer { get; set; }

    public bool IsSignedIn => Current.SignedIn;

    public IReadOnlyCollection<string> Unlocked => Current.Unlocked;

    public IReadOnlyCollection<string> Revealed => Current.Revealed;

    private State Current => state ??= Read();

    public void Authenticate(Action<GamesSignInStatus> callback) =>
        Later(() => callback(SignInAnswer ?? (Current.SignedIn ? GamesSignInStatus.Success : GamesSignInStatus.Canceled)));

    public void ManuallyAuthenticate(Action<GamesSignInStatus> callback) => SignInAsync(callback).Forget();

    public void ReportProgress(string achievementId, double progress, Action<bool> callback) => Later(() =>
    {
        var known = ids.All.Any(entry => entry.Id == achievementId);
        if (known && progress >= 100 && Current.SignedIn)
        {
            Change(current => current.Unlocked.Add(achievementId));
        }

        callback(known && Current.SignedIn);
    });

    public void RevealAchievement(string achievementId) => Later(() =>
    {
        if (Current.SignedIn)
        {
            Change(current => current.Revealed.Add(achievementId));
        }
    });

    public void LoadAchievements(Action<GamesAchievement[]?> callback) => Later(() => callback(Current.SignedIn
        ? [.. ids.All.Select(entry => new GamesAchievement(entry.Id, Current.Unlocked.Contains(entry.Id)))]
        : null));

    public void ShowAchievementsUI() => ShowSheetAsync().Forget();

    private async Task SignInAsync(Action<GamesSignInStatus> callback)
    {
        await loop.NextFrame();
        if (SignInAnswer is { } answer)
        {
            callback(answer);
            return;
        }

        var sheet = new GamesSignInSheet();
        var signed = await sheet.ShowAsync(stage) == sheet.SignInButton;
        if (signed)
        {
            Change(current => current.SignedIn = true);
        }

        callback(signed ? GamesSignInStatus.Success : GamesSignInStatus.Canceled);
        if (signed)
        {
            // The game restores what was earned meanwhile: its answers come first.
            await loop.DelayFrames(SignInWelcomeFrames);
            await ShowSheetAsync();
        }
    }

    private async Task ShowSheetAsync()
    {
        await loop.NextFrame();
        await new AchievementsSheet(ids, Current.Unlocked, Current.Revealed).ShowAsync(stage);
    }

    private void Later(Action answer) => AnswerAsync(answer).Forget();

    private async Task AnswerAsync(Action answer)
    {
        await loop.NextFrame();
        answer();
    }

    private State Read()
    {
        try
        {
            var path = folder.PathOf(FileName);
            return File.Exists(path)
                ? JsonSerializer.Deserialize(File.ReadAllText(path), JsonTypes.Of<State>()) ?? new State()
                : new State();
        }
        catch (Exception exception) when (exception is IOException or JsonException or UnauthorizedAccessException)
        {
            log.Warning($"[Test games service] {FileName} cannot be read, and starts afresh: {exception.Message}");
            return new State();
        }
    }

    private void Change(Action<State> change)
    {
        change(Current);
        try
        {
            AtomicFile.Write(folder.PathOf(FileName), JsonSerializer.Serialize(Current, JsonTypes.Of<State>()));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Warning($"[Test games service] {FileName} cannot be written: {exception.Message}");
        }
    }

    internal sealed class State
    {
        public bool SignedIn { get; set; }

        public HashSet<string> Unlocked { get; init; } = [];

        public HashSet<string> Revealed { get; init; } = [];
    }
}

/// <summary>The service's own list of the game's achievements.</summary>
public sealed class AchievementsSheet : SystemSheet
{
    public AchievementsSheet(AchievementIds ids, IReadOnlyCollection<string> unlocked, IReadOnlyCollection<string> revealed)
        : base(Theme.Dimmer)
    {
        var list = Kit.ScrollList(Theme.SmallGap);
        foreach (var (name, id) in ids.All)
        {
            var shown = !ids.Hidden.Contains(id) || revealed.Contains(id) || unlocked.Contains(id);
            var isUnlocked = unlocked.Contains(id);
            list.Add(Kit.RowCard(
                Kit.Icon(isUnlocked ? Art.Trophy : Art.IconLock, 32, isUnlocked ? null : Theme.Ink),
                Kit.Value(shown ? NameOf(name) : Texts.Achievements.Hidden, Align.Start).Flexible()).Named(name));
        }

        Add(new PopupFrame(Texts.Achievements.SheetTitle)
        {
            Kit.Caption(Texts.Achievements.SheetNotice),
            Kit.Value(Texts.Achievements.Unlocked.With(unlocked.Count(id => ids.All.Any(entry => entry.Id == id)), ids.All.Count)),
            list.Sized(0, 420).FillWidth(),
            CloseButton,
        });
    }

    public Button CloseButton { get; } = Kit.PrimaryButton(Texts.Popups.Ok);

    private static LocalizedText NameOf(string entry) => entry switch
    {
        nameof(AchievementIds.SevenDaysInARow) => Texts.Achievements.SevenDaysInARow,
        nameof(AchievementIds.SixLetterWord) => Texts.Achievements.SixLetterWord,
        nameof(AchievementIds.SevenLetterWord) => Texts.Achievements.SevenLetterWord,
        nameof(AchievementIds.Level1) => Texts.Achievements.Level1,
        nameof(AchievementIds.FirstDailyPuzzle) => Texts.Achievements.FirstDailyPuzzle,
        nameof(AchievementIds.OneCategory) => Texts.Achievements.OneCategory,
        nameof(AchievementIds.FiveCategories) => Texts.Achievements.FiveCategories,
        nameof(AchievementIds.TwentyCategories) => Texts.Achievements.TwentyCategories,
        nameof(AchievementIds.FiftyCategories) => Texts.Achievements.FiftyCategories,
        nameof(AchievementIds.FirstLeaderboard) => Texts.Achievements.FirstLeaderboard,
        nameof(AchievementIds.TenLeaderboards) => Texts.Achievements.TenLeaderboards,
        nameof(AchievementIds.LeaderboardPodium) => Texts.Achievements.LeaderboardPodium,
        nameof(AchievementIds.FullMonthOfDailyPuzzles) => Texts.Achievements.FullMonthOfDailyPuzzles,
        _ => Texts.Achievements.LevelN.With(Kit.Number(long.Parse(entry["Level".Length..], CultureInfo.InvariantCulture))),
    };

    protected override void OnBack() => Dismiss();
}

/// <summary>The service's own sign-in, which asks for nothing.</summary>
public sealed class GamesSignInSheet : SystemSheet
{
    public GamesSignInSheet() : base(Theme.Dimmer) => Add(new PopupFrame
    {
        Kit.Illustration(Art.Achievements, 90, rays: false),
        Kit.Heading(Texts.Achievements.SignInTitle),
        Kit.Body(Texts.Achievements.SignInNotice),
        SignInButton,
        CancelButton,
    });

    public Button SignInButton { get; } = Kit.PrimaryButton(Texts.Achievements.SignIn);

    public Button CancelButton { get; } = Kit.QuietButton(Texts.Achievements.NotNow);

    protected override void OnBack() => Dismiss();
}
