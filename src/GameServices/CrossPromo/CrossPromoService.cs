using System.Text.Json;
using Engine.Graphics;
using Engine.Nodes;
using Engine.Storage;
using Platform.Device;
using Platform.Network;
using Tavrel.Common.Net.Http;
using Tavrel.Common.Net.Http.Exceptions;
using Tavrel.Common.Net.Http.Models;
using Tavrel.GameServices.CrossPromo.Enums;
using ResponseBaseStatus = Tavrel.GameServices.CrossPromo.Entities.Http.Base.ResponseBaseStatus;

namespace Tavrel.GameServices.CrossPromo;

public interface ICrossPromoService
{
    Task<Result<InitializeError>> InitializeAsync(CancellationToken cancellationToken);

    /// <summary>Ends once the overlay has closed or its image was tapped; a refusal ends at once, showing nothing.</summary>
    Task<Result<DisplayResult, DisplayError>> DisplayAsync(CancellationToken cancellationToken);
}

/// <summary>
/// Another game of ours, promoted full screen: the schedule is asked once a run, and shown within its dates, to its share of players,
/// up to its count of displays, and never again once tapped. What it remembers lives in the preferences, outside the profile.
/// </summary>
public sealed partial class CrossPromoService(CrossPromoSetup setup, string gameId, Language language, bool isProductionEnvironment, TimeSpan timeout)
    : ICrossPromoService, IDisposable
{
    public const string ConfigIdKey = "cross_promo_config_id";
    public const string DisplayCountKey = "cross_promo_config_display_count";
    public const string ClickedConfigIdKey = "cross_promo_clicked_config_id";
    public const string DisplayChanceKey = "cross_promo_display_chance";

    private const string Tag = "[CROSS_PROMO] ";
    private const string Path = "/CrossPromo/GetActiveOrComingSchedules";
    private const int ChanceSteps = 1_000_000;

    private readonly HttpService httpService = new(setup.Loop, setup.Network);
    private bool isInitialized;
    private CrossPromoSchedule crossPromoSchedule = new();

    /// <summary>The downloaded image, kept for the run.</summary>
    public Picture? CachedTexture { get; private set; }

    private Preferences Preferences => setup.Preferences;

    public async Task<Result<InitializeError>> InitializeAsync(CancellationToken cancellationToken)
    {
        if (isInitialized)
        {
            return InitializeError.AlreadyInitialized;
        }

        try
        {
            return Initialize(await GetActiveOrComingSchedulesAsync(cancellationToken));
        }
        catch (Exception exception)
        {
            LogWarning($"Initialize error, exception={exception.Message}");
            return InitializeError.InnerException;
        }
    }

    public async Task<Result<DisplayResult, DisplayError>> DisplayAsync(CancellationToken cancellationToken)
    {
        try
        {
            if (CheckDisplay() is { } refusal)
            {
                return refusal;
            }

            IncrementStoredDisplayCount();
            var status = await WaitForUiAsync(cancellationToken);
            return new DisplayResult(status, GetStoredConfigId() ?? 0);
        }
        catch (Exception exception)
        {
            LogException($"Display error, exception={exception.Message}", exception);
            return DisplayError.InnerException;
        }
    }

    public int? GetStoredConfigId() => Preferences.HasKey(ConfigIdKey) ? Preferences.GetInt(ConfigIdKey) : null;

    public int GetStoredDisplayCount() => Preferences.GetInt(DisplayCountKey);

    public int? GetStoredClickedConfigId() => Preferences.HasKey(ClickedConfigIdKey) ? Preferences.GetInt(ClickedConfigIdKey) : null;

    public float? GetStoredDisplayChance() => Preferences.HasKey(DisplayChanceKey) ? Preferences.GetFloat(DisplayChanceKey) : null;

    public void Dispose() => httpService.Dispose();

    private static Enums.Platform GetPlatform(string platformName) => platformName switch
    {
        "iOS" => Enums.Platform.Ios,
        "Android" => Enums.Platform.Android,
        _ => Enums.Platform.Unknown,
    };

    /// <summary>Only web addresses are fetched or opened: the system would run anything else that it was given.</summary>
    private static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    private Result<InitializeError> Initialize(CrossPromoSchedule? received)
    {
        if (received == null)
        {
            isInitialized = true;
            return InitializeError.NoCrossPromoAvailable;
        }

        var schedule = crossPromoSchedule = received;
        if (GetStoredConfigId() == schedule.Id && GetStoredDisplayCount() >= schedule.MaxImpressionCount)
        {
            isInitialized = true;
            return InitializeError.MaxDisplayCountReached;
        }

        if (GetStoredClickedConfigId() == schedule.Id)
        {
            isInitialized = true;
            return InitializeError.AlreadyClicked;
        }

        if (GetStoredConfigId() is { } stored && stored != schedule.Id)
        {
            Reset(ConfigIdKey, ClickedConfigIdKey, DisplayCountKey, DisplayChanceKey);
        }

        Store(() => Preferences.SetInt(ConfigIdKey, schedule.Id));
        if (GetStoredDisplayChance() is not { } chance)
        {
            chance = setup.Random.Next(ChanceSteps + 1) / (float)ChanceSteps;
            Store(() => Preferences.SetFloat(DisplayChanceKey, chance));
        }

        isInitialized = true;
        if (chance > schedule.AudienceShare / 100)
        {
            return InitializeError.UserNotElected;
        }

        DownloadTextureAsync(schedule.ImageUrl, CancellationToken.None).Forget();
        return Result<InitializeError>.Ok();
    }

    private DisplayError? CheckDisplay()
    {
        var now = setup.Clock.UtcNow;
        return (isInitialized, GetStoredConfigId()) switch
        {
            (false, _) => DisplayError.NotInitialized,
            (_, null) => DisplayError.NoCrossPromoAvailable,
            _ when GetStoredDisplayCount() >= crossPromoSchedule.MaxImpressionCount => DisplayError.MaxDisplayCountReached,
            _ when GetStoredClickedConfigId() == crossPromoSchedule.Id => DisplayError.AlreadyClicked,
            _ when CachedTexture == null => DisplayError.TextureNotDownloaded,
            _ when crossPromoSchedule.StartDateUtc > now => DisplayError.NotStarted,
            _ when crossPromoSchedule.EndDateUtc < now => DisplayError.AlreadyEnded,
            _ => null,
        };
    }

    private async Task<CrossPromoSchedule?> GetActiveOrComingSchedulesAsync(CancellationToken cancellationToken)
    {
        var host = isProductionEnvironment ? setup.Web.Settings.Url : setup.Web.Settings.StageUrl;
        var body = JsonSerializer.Serialize(
            new GetActiveOrComingSchedulesRequest(gameId, language, GetPlatform(setup.PlatformName)), JsonTypes.Of<GetActiveOrComingSchedulesRequest>());
        var request = HttpRequestContext.PostJson(
            await setup.Web.GetUrlAsync(host, Path), body, timeout, queryString: QueryStringTagHelper.GetGameIdTag(gameId));
        var response = await httpService.SendAsync(request, cancellationToken);
        var envelope = JsonSerializer.Deserialize(
            response.GetBodyAsString(), JsonTypes.Of<ResponseBase<ResponseBaseStatus, GetActiveOrComingSchedulesResponse>>()) ?? throw new JsonException("The answer holds no envelope.");
        if (envelope.Status != ResponseBaseStatus.Ok)
        {
            throw new ResponseErrorException<ResponseBaseStatus>(envelope.Status);
        }

        return (GetActiveOrComingSchedulesStatus?)envelope.Result?.Status switch
        {
            GetActiveOrComingSchedulesStatus.Ok => envelope.Result!.Schedules is [var first, ..]
                ? first.AfterDeserialize()
                : throw new JsonException("An active promotion without a schedule."),
            GetActiveOrComingSchedulesStatus.NoActiveCrossPromo => null,
            var status => throw new ArgumentOutOfRangeException("Status", status, null),
        };
    }

    private async Task DownloadTextureAsync(string? url, CancellationToken cancellationToken)
    {
        if (CachedTexture != null)
        {
            return;
        }

        if (!IsWebAddress(url))
        {
            LogError($"Texture at url {url} is not a web address, and is not fetched");
            return;
        }

        try
        {
            var response = await httpService.SendAsync(HttpRequestContext.Get(url!, timeout), cancellationToken);
            CachedTexture = Picture.Decode($"cross-promo:{crossPromoSchedule.Id}", response.Body);
        }
        catch (OperationCanceledException exception)
        {
            LogWarning($"Texture at url {url} download was canceled, exception={exception.Message}");
        }
        catch (TimeoutException exception)
        {
            LogWarning($"Texture at url {url} download timed out, exception={exception.Message}");
        }
        catch (Exception exception)
        {
            LogWarning($"Texture at url {url} download failed, exception={exception.Message}");
        }
    }

    private async Task CallImpressionUrlAsync(string? url, CancellationToken cancellationToken)
    {
        if (!IsWebAddress(url))
        {
            LogError($"Impression url {url} is not a web address, and is not called");
            return;
        }

        try
        {
            await httpService.SendAsync(HttpRequestContext.Get(url!, timeout), cancellationToken);
        }
        catch (Exception exception)
        {
            LogWarning($"Impression url {url} call failed, exception={exception.Message}");
        }
    }

    private void IncrementStoredDisplayCount() => Store(() => Preferences.SetInt(DisplayCountKey, GetStoredDisplayCount() + 1));

    private void SetStoredClickedConfigId(int id) => Store(() => Preferences.SetInt(ClickedConfigIdKey, id));

    private void Reset(params string[] keys) => Store(() => keys.ToList().ForEach(Preferences.DeleteKey));

    private void Store(Action write)
    {
        write();
        Preferences.Save();
    }

    private void LogError(string message) => Debug.LogError(Tag + message);

    // Being offline, or a server that fails, is no fault of the game's.
    private void LogWarning(string message) => Debug.LogWarning(Tag + message);

    private void LogException(string message, Exception exception)
    {
        LogError(message);
        Debug.LogException(exception);
    }
}

/// <summary>What the service needs of the run.</summary>
public sealed record CrossPromoSetup(
    FrameLoop Loop,
    INetwork Network,
    WebServices Web,
    Preferences Preferences,
    Random Random,
    WallClock Clock,
    Stage Stage,
    IUrlOpener UrlOpener,
    SafeAreaDispatcher SafeAreaDispatcher,
    CrossPromoResources Resources,
    string PlatformName);

/// <summary>Builds the service once for the run; later calls get the same one and ignore their arguments.</summary>
public sealed class CrossPromoServiceBuilder(
    FrameLoop loop, INetwork network, WebServices web, Preferences preferences, Random random, Stage stage, IUrlOpener urlOpener,
    SafeAreaDispatcher safeAreaDispatcher, CrossPromoResources resources, IDeviceInfo device) : IDisposable
{
    private CrossPromoService? crossPromoService;

    public CrossPromoService? Built => crossPromoService;

    public CrossPromoService Build(string gameId, Language language, bool isProductionEnvironment) =>
        Build(gameId, language, isProductionEnvironment, TimeSpan.FromSeconds(30));

    public CrossPromoService Build(string gameId, Language language, bool isProductionEnvironment, TimeSpan timeout) =>
        crossPromoService ??= new CrossPromoService(
            new CrossPromoSetup(
                loop, network, web, preferences, random, loop.WallClock, stage, urlOpener, safeAreaDispatcher, resources, device.PlatformName),
            gameId,
            language,
            isProductionEnvironment,
            timeout);

    public void Dispose() => crossPromoService?.Dispose();
}
