using Backgrounds;

namespace Navigation;

/// <summary>Fires when the level screen may open, after a <see cref="IGoToGame.GoToGame"/>.</summary>
public interface IToGameStream : IStream<Unit>;

public interface IGoToGame
{
    void GoToGame();
}

/// <summary>Waits for the level's landscape, but not for ever. A new request replaces the wait of an earlier one.</summary>
public sealed class ToGameStream : SharedStream<Unit>, IToGameStream, IGoToGame
{
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(5);

    private readonly Subject<Unit> requests = new();

    public ToGameStream(
        ILevelDataLoadedStream levelDataLoadedStream,
        IBackgroundLoadedStream<IGameBackgroundInfo> gameBackgroundInfo,
        IBackgroundThemeAssetStream backgroundThemeAssetStream,
        UserData userData)
    {
        SetObservable(requests.DelayFrame(1).Select(_ => levelDataLoadedStream.Current).WhereNotNull().Select(BackgroundInPlace).Switch());

        Observable<Unit> BackgroundInPlace(LevelData level)
        {
            var index = (int)(level.LevelKind == LevelKindEnum.ExpertMode ? userData.HighestUnlockedExpertLevel.Value : level.OverallIndex);
            return gameBackgroundInfo.Values
                .CombineLatest(backgroundThemeAssetStream.Values, (background, theme) =>
                    background != null && background.Address == theme?.GetGameBackgroundAddress(level.IsDailyPuzzle, index))
                .WhereTrue()
                .AsUnitObservable()
                .Merge(Observable.Timer(LongestWait))
                .Take(1);
        }
    }

    public void GoToGame() => requests.OnNext(Unit.Default);
}

/// <summary>Lets the level open a frame later, whatever landscape is in place.</summary>
public sealed class ToGameNoBackgroundStream : SharedStream<Unit>, IToGameStream, IGoToGame
{
    private readonly Subject<Unit> requests = new();

    public ToGameNoBackgroundStream() => SetObservable(requests.DelayFrame(1));

    public void GoToGame() => requests.OnNext(Unit.Default);
}
