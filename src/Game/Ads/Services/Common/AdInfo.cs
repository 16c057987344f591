namespace Ad.Services.Common;

public enum AdType
{
    Banner = 0,
    Interstitial = 1,
    Rewarded = 2,
    MRec = 3,
}

/// <summary>Who served an ad.</summary>
public sealed record AdInfo(string AdNetwork, string NetworkPlacement, string Placement, string CreativeIdentifier = "")
{
    public static AdInfo None { get; } = new("", "", "") { HasValue = false };

    public bool HasValue { get; private init; } = true;

    public override string ToString() => AdText.OrEmpty(HasValue, new { AdNetwork, NetworkPlacement, Placement, CreativeIdentifier });
}

/// <summary>How a mediating network came by an ad. Ours does not tell, so it is always empty.</summary>
public readonly record struct WaterfallInfo(bool HasValue, string? Name, string? TestName, long LatencyMillis, long Length, bool FoundAd)
{
    public override string ToString() => AdText.OrEmpty(HasValue, new { Name, TestName, FoundAd, LatencyMillis, Length });
}

/// <summary>One request to show a full-screen ad.</summary>
public interface IAdRequest
{
    /// <summary>Counts the requests of one format, from 0.</summary>
    int Id { get; }
}
