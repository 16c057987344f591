using Ad.Rewarded;
using Ad.Services.Common;

namespace Ad.Services.Rewarded;

public sealed record Reward(int Amount, string Type)
{
    public static Reward None { get; } = new(0, "");

    public override string ToString() => AdText.Of(new { Amount, Type });
}

/// <param name="Hash">The impression id.</param>
public sealed record RewardedRequest(string Placement, Reward Reward, int Id, string Hash) : IAdRequest
{
    public static RewardedRequest None { get; } = new("", Reward.None, -1, "") { HasValue = false };

    public bool HasValue { get; private init; } = true;

    public override string ToString() => AdText.Of(new { HasValue, Placement, Reward, Id, Hash });
}

/// <summary>What the network reported about a video, with the request that it answers.</summary>
public sealed record RewardedInfo(string AdUnit, string Placement, string Hash, Reward Reward, AdInfo AdInfo, WaterfallInfo WaterfallInfo)
{
    public static RewardedInfo Build(RewardedRequest request, AdRewardedInfo info) =>
        new(info.AdUnit, request.Placement, request.Hash, request.Reward, info.AdInfo, info.WaterfallInfo);

    public static RewardedInfo Build(AdRewardedInfo info) => Build(RewardedRequest.None, info);

    public override string ToString() => AdText.Of(new { AdUnit, Placement, Hash, Reward, AdInfo, WaterfallInfo });
}

public sealed record RewardedError(RewardedInfo AdInfo, string Error)
{
    public override string ToString() => AdText.Of(new { AdInfo, Error });
}
