using System.Security.Cryptography;
using Platform.Network;
using Tavrel.Analytics.Storage;
using Tavrel.Common.Net.Http;
using Tavrel.Common.Net.Http.Exceptions;

namespace Tavrel.Analytics.Loops;

/// <summary>Posts one batch to the analytics service.</summary>
internal sealed class BatchUploader(
    FrameLoop loop, AnalyticsSettings settings, ApplicationSettings application, INetwork network, ILocalServer localServer) : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    // A client of its own, as this service's clock says nothing about the game server's.
    private readonly HttpService http = new(loop, network) { LogsFailures = false };

    /// <summary>Tells the uploads of this run from those of others.</summary>
    private readonly int hash = RandomNumberGenerator.GetInt32(int.MaxValue);

    private int? failingWith;

    /// <summary>True while the server on this computer sleeps: a batch waits for a call that cannot wait to start it.</summary>
    public bool WaitsForServer => settings.Host == "" && !localServer.IsListening;

    /// <summary>True when the service took the batch; its file is then gone.</summary>
    public async Task<bool> Send(byte[] bytes, BatchFile file, bool isImmediate, CancellationToken cancellationToken)
    {
        var accepted = await UploadPost(bytes, file, isImmediate, cancellationToken);
        if (accepted && File.Exists(file.Path))
        {
            File.Delete(file.Path);
        }

        return accepted;
    }

    public void Dispose() => http.Dispose();

    private async Task<bool> UploadPost(byte[] bytes, BatchFile file, bool isImmediate, CancellationToken cancellationToken)
    {
        try
        {
            cancellationToken.ThrowIfCancellationRequested();
            var host = settings.Host != "" ? settings.Host : (await loop.RunInBackground(() => localServer.Address)).ToString();
            var url = $"{host.TrimEnd('/')}/v1/event?b={file.Index}&h={hash}{(isImmediate ? "&f=1" : "")}";
            await http.SendAsync(
                new HttpRequestContext(HttpMethod.Post, url, Timeout) { Headers = Headers(file), Body = bytes }, cancellationToken);
            failingWith = null;
            return true;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            LogFailure(exception);
        }

        return false;
    }

    private (string, string)[] Headers(BatchFile file) =>
    [
        ("Content-Type", "application/octet-stream"),
        ("Api-Key", settings.ApiKey),
        ("App-Version", application.Version),
        ("Schema-Version", Schemas.VersionText(file.Schema)),
        ("orvane-version", PackageVersion.Version),
        ("Ts", $"{TimeHelper.GetTs(loop.WallClock)}"),
    ];

    /// <summary>A failed upload is tried twice a second, so an outage gets one line and not one for each try.</summary>
    private void LogFailure(Exception exception)
    {
        var status = exception switch
        {
            HttpRequestException failure => (int?)failure.StatusCode ?? 0,
            ServiceUnavailableException => 503,
            TimeoutException => 408,
            _ => -1,
        };
        if (status == failingWith)
        {
            return;
        }

        failingWith = status;
        if (status < 0)
        {
            LogHelper.LogError($"Upload - Failed with exception {exception.Message} {exception.StackTrace}");
        }
        else if (status is not (408 or 504))
        {
            loop.Log.Warning($"{LogHelper.Tag}Upload failed {status} {exception.Message}");
        }

        if (status > 0 && !settings.IsProductionMode)
        {
            LogHelper.LogError($"Upload - Error {status}");
        }
    }
}
