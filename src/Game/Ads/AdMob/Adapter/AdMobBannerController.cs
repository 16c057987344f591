using Ad.Banner;
using Ad.Common.Config;
using Ad.Initialization;

namespace Ad.AdMob;

/// <summary>
/// Turns wishes into the fewest calls on the manager. Nothing loads before the first wish to show, nor before the network is up.
/// </summary>
public sealed class AdMobBannerController(AdMobNetwork network, IAdInitializedStream initializedStream)
    : AbstractController, IAdBannerService
{
    private readonly Subject<BannerRequest> showBannerStream = new();
    private BannerRequest? applied;

    /// <summary>Only kept: the configuration decides the size on this network.</summary>
    public Size Size { get; set; } = Size.BannerAdaptive;

    public void Show(Position position, Color? backgroundColor) => showBannerStream.OnNext(new(position, Visible: true));

    public void Hide() => showBannerStream.OnNext(new(Position.Bottom, Visible: false));

    protected override void InitializeController() => showBannerStream
        .SkipWhile(request => !request.Visible)
        .CombineLatest(initializedStream.Values.DelayFrame(1), (request, _) => request)
        .Subscribe(request => Apply(network.Instance!, request))
        .AddTo(Disposable);

    private static BannerPosition Convert(Position position) =>
        Enum.IsDefined(position) ? Enum.Parse<BannerPosition>($"{position}") : throw new ArgumentOutOfRangeException(nameof(position));

    private void Apply(AdMobAdManager manager, BannerRequest request)
    {
        var position = request.Visible || applied == null ? request.Position : applied.Position;
        if (applied == null)
        {
            manager.LoadBanner(Convert(position));
        }
        else if (position != applied.Position)
        {
            manager.UpdateBannerPosition(Convert(position));
        }

        if (request.Visible && applied is not { Visible: true })
        {
            manager.ShowBanner();
        }
        else if (!request.Visible && applied is not { Visible: false })
        {
            manager.HideBanner();
        }

        applied = request with { Position = position };
    }

    private sealed record BannerRequest(Position Position, bool Visible);
}
