using System.Globalization;
using Engine.Storage;
using Tavrel.Common.Net.Http;
using Tavrel.GameServices;

namespace Tavrel.AppUpdate;

/// <summary>
/// Reads the version-policy file: the lowest build still allowed and the build to offer. The lowest is kept, so that a build below
/// it is told at once at the next start, without waiting for the network.
/// </summary>
public sealed class AppUpdateHelper(
    IHttpService http, WebServices web, Preferences preferences, VersionPolicySettings settings, ApplicationSettings application, Log log)
{
    public const string MandatoryVersionKey = "tavrelapp_mandatory_version";
    public const string LocalRoot = "/VersionPolicy";

    private const string Tag = "[TavrelAppUpdate]";

    public static UpdateType GetPriority(int currentVersionCode, int minimumVersionCode, int targetVersionCode) =>
        currentVersionCode >= targetVersionCode ? UpdateType.NoUpdateAvailable
        : currentVersionCode < minimumVersionCode ? UpdateType.MandatoryUpdateAvailable
        : UpdateType.OptionalUpdateAvailable;

    /// <summary>The verdict once the store has named the build it offers, which must reach what the verdict asks.</summary>
    public static UpdateType GetPriority(int availableVersionCode, int currentVersionCode, int minimumVersionCode, int targetVersionCode) =>
        GetPriority(currentVersionCode, minimumVersionCode, targetVersionCode) switch
        {
            UpdateType.MandatoryUpdateAvailable when availableVersionCode >= minimumVersionCode => UpdateType.MandatoryUpdateAvailable,
            UpdateType.OptionalUpdateAvailable when availableVersionCode >= targetVersionCode => UpdateType.OptionalUpdateAvailable,
            _ => UpdateType.NoUpdateAvailable,
        };

    /// <summary>Reads the policy's two numbers, the smaller first. A blank second piece counts as none.</summary>
    /// <exception cref="FormatException">A piece is not a number.</exception>
    public static (int Minimum, int Target) Parse(string text)
    {
        var pieces = text.Split('\n');
        var first = ParseCode(pieces[0]);
        var second = pieces.Length > 1 && !string.IsNullOrWhiteSpace(pieces[1]) ? ParseCode(pieces[1]) : 0;
        return (Math.Min(first, second), Math.Max(first, second));
    }

    public async Task<(UpdateType Priority, int MinimumVersionCode, int TargetVersionCode)> GetUpdateStatus(
        int currentVersionCode, CancellationToken cancellationToken)
    {
        var cached = GetMandatoryVersionFromCache();
        if (currentVersionCode < cached)
        {
            log.Info($"{Tag}: Mandatory version {cached} is set in cache, current version {currentVersionCode}");
            UpdateCacheValue(cancellationToken);
            return (UpdateType.MandatoryUpdateAvailable, cached, cached);
        }

        var (minimum, target) = await GetVersionCodePreferencesForProject(cancellationToken);
        StoreUnlessCancelled(minimum, cancellationToken);
        return (GetPriority(currentVersionCode, minimum, target), minimum, target);
    }

    /// <summary>Never fails: a file that cannot be had or read gives (0, 0), which wants no update.</summary>
    public async Task<(int Minimum, int Target)> GetVersionCodePreferencesForProject(CancellationToken cancellationToken)
    {
        try
        {
            var (root, name) = settings.Staging
                ? (settings.StageUrl, application.Identifier + ".dev")
                : (settings.Url, application.Identifier);
            var url = await web.GetUrlAsync(root, root == "" ? $"{LocalRoot}/{name}" : "/" + name);
            var response = await http.SendAsync(HttpRequestContext.Get(url, Timeout.InfiniteTimeSpan), cancellationToken);
            return Parse(response.GetBodyAsString());
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            log.Warning($"{Tag} The version policy cannot be read: {exception.Message}");
            return (0, 0);
        }
        catch (OperationCanceledException)
        {
            return (0, 0);
        }
    }

    /// <summary>The latest background refresh, which start-up gives a moment to end.</summary>
    public Task Refreshing { get; private set; } = Task.CompletedTask;

    public void UpdateCacheValue(CancellationToken cancellationToken)
    {
        Refreshing = RefreshAsync(cancellationToken);
        Refreshing.Forget();
    }

    public int GetMandatoryVersionFromCache() => preferences.GetInt(MandatoryVersionKey);

    public void SetMandatoryVersionInCache(int version)
    {
        if (version < 1)
        {
            preferences.DeleteKey(MandatoryVersionKey);
        }
        else
        {
            preferences.SetInt(MandatoryVersionKey, version);
        }

        preferences.Save();
    }

    private static int ParseCode(string piece) => int.Parse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private async Task RefreshAsync(CancellationToken cancellationToken)
    {
        var (minimum, _) = await GetVersionCodePreferencesForProject(cancellationToken);
        StoreUnlessCancelled(minimum, cancellationToken);
    }

    // A read that start-up cut short learnt nothing, and must not erase what an earlier one found.
    private void StoreUnlessCancelled(int minimum, CancellationToken cancellationToken)
    {
        if (!cancellationToken.IsCancellationRequested)
        {
            SetMandatoryVersionInCache(minimum);
        }
    }
}
