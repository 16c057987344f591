using Ad.Interstitial;

namespace Ad.Services.Interstitial;

public interface IShowInterstitialStream : IStream<InterstitialRequest>;

public interface IInterstitialShownStream : IStream<InterstitialInfo>;

/// <summary>An interstitial was closed or, with its <see cref="InterstitialInfo.ErrorInfo"/> set, failed to show.</summary>
public interface IInterstitialHiddenStream : IStream<InterstitialInfo>;

public interface IInterstitialErrorStream : IStream<InterstitialError>;

public sealed class ShowInterstitialStream : SubjectStream<InterstitialRequest>, IShowInterstitialStream
{
    private int nextId;

    public void OnNext(string placement, string hash) => OnNext(new InterstitialRequest(placement, nextId++, hash));
}

public sealed class InterstitialShownStream(IShowInterstitialStream requests, IAdInterstitialShownStream shown)
    : AbstractHotStream<InterstitialInfo>, IInterstitialShownStream
{
    protected override Observable<InterstitialInfo> Describe() =>
        StreamHelper.GetRequestResultStream(requests, shown).Select(pair => InterstitialInfo.Build(pair.Request, pair.Result));
}

public sealed class InterstitialHiddenStream(IShowInterstitialStream requests, IAdInterstitialHiddenStream hidden)
    : AbstractHotStream<InterstitialInfo>, IInterstitialHiddenStream
{
    protected override Observable<InterstitialInfo> Describe() => StreamHelper.GetRequestResultStream(requests, hidden)
        .Select(pair => InterstitialInfo.Build(pair.Request, pair.Result.Info, pair.Result.Error));
}

public sealed class InterstitialErrorStream(IShowInterstitialStream requests, IAdInterstitialErrorStream errors)
    : AbstractHotStream<InterstitialError>, IInterstitialErrorStream
{
    protected override Observable<InterstitialError> Describe() =>
        StreamHelper.GetRequestResultStream(requests, errors).Select(pair => InterstitialError.Build(pair.Request, pair.Result));
}
