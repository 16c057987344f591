namespace Platform.Cloud;

/// <summary>
/// The hosted backend's document database. Values are 64-bit integers, booleans, texts and lists of integers. Operations take effect
/// in the order in which they were asked, and fail when offline rather than wait.
/// </summary>
public interface ICloudDocuments
{
    /// <summary>Logs every operation, where otherwise failures are the caller's to log.</summary>
    bool IsVerbose { get; set; }

    Task<DocumentSnapshot> GetAsync(string collection, string id);

    /// <summary>Sets the given fields and leaves the document's others as they are.</summary>
    Task MergeAsync(string collection, string id, IReadOnlyDictionary<string, object> fields);

    Task DeleteAsync(string collection, string id);
}

public sealed record DocumentSnapshot(bool Exists, IReadOnlyDictionary<string, object> Fields)
{
    public static DocumentSnapshot Missing { get; } = new(false, new Dictionary<string, object>());
}
