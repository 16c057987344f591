namespace RewardPopups;

/// <summary>The gift that comes with a new version. There is none to give.</summary>
public sealed class UpdateRewardController
{
    public Observable<Unit>? Check() => null;
}
