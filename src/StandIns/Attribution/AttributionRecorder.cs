using Platform.Attribution;
using Platform.Store;

namespace StandIns.Attribution;

/// <summary>Remembers for the run what it was told. Nothing leaves this computer.</summary>
public sealed class AttributionRecorder : IAttributionSdk
{
    private bool isConfigured;

    public bool IsStarted { get; private set; }

    public List<string> Events { get; } = [];

    public List<(StoreProduct Product, bool IsRestored)> Purchases { get; } = [];

    public List<AdRevenue> AdRevenues { get; } = [];

    public void Configure(string apiKey, string apiSecret, int logLevel) => isConfigured = apiKey != "" && apiSecret != "";

    public void Start() => IsStarted = isConfigured;

    public void ReportEvent(string name) => Record(Events, name);

    public void ReportPurchase(StoreProduct product, bool isRestored) => Record(Purchases, (product, isRestored));

    public void ReportAdRevenue(AdRevenue revenue) => Record(AdRevenues, revenue);

    private void Record<T>(List<T> records, T record)
    {
        if (IsStarted)
        {
            records.Add(record);
        }
    }
}
