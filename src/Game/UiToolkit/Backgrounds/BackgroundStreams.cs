using Engine.Assets;

namespace Backgrounds;

/// <summary>The theme, once it is loaded; null when it cannot be.</summary>
public interface IBackgroundThemeAssetStream : IStream<BackgroundTheme?>;

/// <summary>The latest loaded background of a kind, replayed to late subscribers; null for none.</summary>
public interface IBackgroundLoadedStream<T> : IStream<T?>
    where T : class, IBackgroundInfo;

public interface IGameBackgroundLoader
{
    /// <summary>Starts loading the background of a level.</summary>
    void Load(bool isDaily, int index);
}

public sealed class BackgroundThemeAssetStream(AssetCatalog assets)
    : AbstractReplayLastStream<BackgroundTheme?>, IBackgroundThemeAssetStream
{
    protected override Observable<BackgroundTheme?> Describe() => assets.LoadOrNull<BackgroundTheme>(BackgroundTheme.Address);
}

/// <summary>Loads the background at each new address, gives up a load that is overtaken, and releases the background it replaces.</summary>
public abstract class BackgroundThemeStream<T>(AssetCatalog assets) : AbstractReplayLastStream<T?>, IBackgroundLoadedStream<T>
    where T : class, IBackgroundInfo
{
    private T? held;

    protected abstract Observable<string> Addresses { get; }

    public override void Dispose()
    {
        base.Dispose();
        Hold(null);
    }

    protected override Observable<T?> Describe() => Addresses
        .DistinctUntilChanged()
        .Select(address => address == "" ? Observable.Return<T?>(null) : assets.LoadOrNull<T>(address).Do(info => info?.Address = address))
        .Switch()
        .Do(Hold);

    private void Hold(T? background)
    {
        if (held != null)
        {
            assets.Release(held);
        }

        held = background;
    }
}

/// <summary>The home background of the season in which the game was started.</summary>
public sealed class HomeBackgroundThemeStream(AssetCatalog assets, IBackgroundThemeAssetStream themes, WallClock clock)
    : BackgroundThemeStream<IHomeBackgroundInfo>(assets)
{
    protected override Observable<string> Addresses =>
        themes.Values.Select(theme => theme?.GetHomeBackgroundAddress(GetTheme(clock.Now)) ?? "");

    /// <summary>The season of a local date; empty from spring's end to autumn.</summary>
    public static string GetTheme(DateTime date) => ((date.Month * 100) + date.Day) switch
    {
        <= 0316 => "winter",
        <= 0326 => "spring",
        <= 0921 => "",
        <= 1023 => "autumn",
        <= 1104 => "halloween",
        <= 1216 => "winter",
        _ => "christmas",
    };
}

public sealed class GameBackgroundThemeStream(AssetCatalog assets, IBackgroundThemeAssetStream themes)
    : BackgroundThemeStream<IGameBackgroundInfo>(assets), IGameBackgroundLoader
{
    private readonly ReplaySubject<(bool IsDaily, int Index)> requests = new(1);

    protected override Observable<string> Addresses => requests.CombineLatest(themes.Values.Take(1), (level, theme) =>
    {
        if (theme == null)
        {
            Debug.LogException(new InvalidOperationException("BackgroundTheme not ready"));
        }

        return theme?.GetGameBackgroundAddress(level.IsDaily, level.Index) ?? "";
    });

    public void Load(bool isDaily, int index) => requests.OnNext((isDaily, index));
}

file static class Loading
{
    /// <summary>Loads when subscribed. A failure is logged and gives null, so that the game goes on without the asset.</summary>
    public static Observable<T?> LoadOrNull<T>(this AssetCatalog assets, string address)
        where T : class => Observable.FromAsync<T?>(async token =>
    {
        try
        {
            return await assets.LoadAsync<T>(address, token);
        }
        catch (AssetLoadException failure)
        {
            Debug.LogException(failure);
            return null;
        }
    });
}
