using System.Text.Json;
using Engine.Storage;
using Platform.Cloud;
using Platform.Network;
using Platform.SignIn;

namespace StandIns.Cloud;

/// <param name="Folder">Inside the data folder unless absolute. Games that name the same folder share their cloud saves.</param>
public sealed record CloudSettings(string Folder);

/// <summary>One JSON file for each document. An account reaches only the documents that bear its id.</summary>
public sealed class CloudDocumentsStandIn(CloudSettings settings, DataFolder folder, IBackendAuth auth, INetwork network, FrameLoop loop)
    : ICloudDocuments, IDisposable
{
    private Task lastOperation = Task.CompletedTask;

    public bool IsVerbose { get; set; }

    public bool FailsReads { get; set; }

    public bool FailsWrites { get; set; }

    public string PathOf(string collection, string id) =>
        Path.Combine(folder.PathOf(settings.Folder), Uri.EscapeDataString(collection), $"{Uri.EscapeDataString(id)}.json");

    public Task<DocumentSnapshot> GetAsync(string collection, string id) => RunAsync("read", collection, id, FailsReads, Read);

    public Task MergeAsync(string collection, string id, IReadOnlyDictionary<string, object> fields) =>
        RunAsync("write", collection, id, FailsWrites, path =>
        {
            var merged = ReadOrSetAside(path).Fields.ToDictionary();
            foreach (var (key, value) in fields)
            {
                merged[key] = value;
            }

            AtomicFile.Write(path, JsonSerializer.Serialize(merged, JsonTypes.Of<Dictionary<string, object>>()));
            return Unit.Default;
        });

    public Task DeleteAsync(string collection, string id) => RunAsync("delete", collection, id, FailsWrites, path =>
    {
        if (File.Exists(path))
        {
            File.Delete(path);
        }

        return Unit.Default;
    });

    /// <summary>Lets the writes under way reach their files. They need nothing of the main thread.</summary>
    public void Dispose() => lastOperation.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();

    private static DocumentSnapshot Read(string path)
    {
        if (!File.Exists(path))
        {
            return DocumentSnapshot.Missing;
        }

        var fields = JsonSerializer.Deserialize(File.ReadAllBytes(path), JsonTypes.Of<Dictionary<string, JsonElement>>())
            ?? throw new JsonException();
        return new DocumentSnapshot(Exists: true, fields.ToDictionary(field => field.Key, field => ValueOf(field.Value)));
    }

    private static DocumentSnapshot ReadOrSetAside(string path)
    {
        try
        {
            return Read(path);
        }
        catch (JsonException)
        {
            AtomicFile.SetAside(path);
            return DocumentSnapshot.Missing;
        }
    }

    private static object ValueOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.True or JsonValueKind.False => value.GetBoolean(),
        JsonValueKind.String => value.Deserialize(JsonTypes.Of<string>())!,
        JsonValueKind.Array => value.Deserialize(JsonTypes.Of<long[]>())!,
        _ => value.Deserialize(JsonTypes.Of<long>()),
    };

    private async Task<T> RunAsync<T>(string verb, string collection, string id, bool isFailing, Func<string, T> operate)
    {
        var what = $"{verb} {collection}/{id}";
        if (IsVerbose)
        {
            loop.Log.Info($"[Cloud] {what}");
        }

        var refusal = isFailing || !network.IsReachable
            ? "it cannot be reached"
            : auth.CurrentUser?.UserId != id ? "access is refused" : null;
        if (refusal != null)
        {
            await loop.NextFrame();
            throw new BackendException($"The cloud cannot {what}: {refusal}.");
        }

        try
        {
            var operation = lastOperation.ContinueWith(_ => operate(PathOf(collection, id)), TaskScheduler.Default);
            lastOperation = operation;
            return await loop.RunInBackground(() => operation);
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new BackendException($"The cloud cannot {what}: {exception.Message}", exception);
        }
    }
}
