namespace Ad.Common.Data;

/// <summary>What the network's managers know of an ad. Whatever they do not know is empty.</summary>
public sealed record AdInfo(
    string AdUnitId, string Placement, string ImpressionId, string AdNetwork, string NetworkPlacement, string InstanceId)
{
    public override string ToString() => AdText.Of(new { AdUnitId, Placement, ImpressionId, AdNetwork, NetworkPlacement, InstanceId });
}

/// <param name="Value">In millionths of the currency.</param>
public sealed record AdRevenue(AdInfo AdInfo, string CurrencyCode, double Value, string Precision)
{
    public override string ToString() => $"{AdInfo}, {AdText.Of(new { CurrencyCode, Value, Precision })}";
}
