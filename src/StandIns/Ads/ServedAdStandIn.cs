using Platform.Ads;

namespace StandIns.Ads;

/// <param name="priceMicros">What the network pretends to pay for an impression.</param>
public abstract class ServedAdStandIn(string adUnitId, long priceMicros) : IServedAd
{
    private readonly Subject<Unit> impressionRecorded = new();

    public string AdUnitId => adUnitId;

    public AdResponse? Response { get; } = new($"test-{Guid.NewGuid():N}", new AdSupplier(AdNetworkStandIn.Name, "Placeholders", "1"));

    public Observable<Unit> ImpressionRecorded => impressionRecorded;

    public Observable<AdValue?> Paid =>
        impressionRecorded.Select(AdValue? (_) => new AdValue(priceMicros, "EUR", AdValuePrecision.Estimated));

    protected bool IsDestroyed { get; private set; }

    public virtual void Dispose() => IsDestroyed = true;

    protected void RecordImpression() => impressionRecorded.OnNext(Unit.Default);
}
