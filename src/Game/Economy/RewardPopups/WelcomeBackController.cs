namespace RewardPopups;

/// <summary>The gift after a long absence. There is none to give.</summary>
public sealed class WelcomeBackController
{
    public Observable<Unit>? Check(IRemoteConfig config) => null;
}
