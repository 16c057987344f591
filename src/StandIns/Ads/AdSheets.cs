using UiToolkit;

namespace StandIns.Ads;

/// <summary>A calm placeholder where a full-screen ad would be.</summary>
public abstract class FullScreenAdSheet : SystemSheet
{
    protected FullScreenAdSheet(LocalizedText title, LocalizedText notice, Node picture) : base(Theme.Night.Face)
    {
        CloseButton.Face.Director().UpdateMode = DirectorUpdateMode.UnscaledGameTime;
        var medallion = new Box(Theme.Violet.Lip, Box.Round) { picture }.Sized(250);
        Add(new PortraitColumn
        {
            new Column(28) { Kit.Title(title), medallion, Kit.LightBody(notice), Progress }.Sized(400, 0),
            CloseButton.At(Anchor.TopRight, -Theme.Margin, -Theme.Margin),
        });
    }

    public ChunkyButton CloseButton { get; } = Kit.IconButton(Art.IconClose);

    protected Gauge Progress { get; } = Kit.Gauge(width: 280, height: 18, Theme.Blue, onDark: true);

    protected void After(float seconds, Action action)
    {
        const string Channel = nameof(Progress);
        this.Director(Channel).UpdateMode = DirectorUpdateMode.UnscaledGameTime;
        this.Director(Channel).Stopped.Where(_ => Progress.Value >= 1).Take(1).Subscribe(_ => action());
        this.Play(new Timeline().Value(share => Progress.Value = share, 0, 1, seconds, Ease.Linear), channel: Channel);
    }
}

public sealed class InterstitialSheet : FullScreenAdSheet
{
    public InterstitialSheet() : base(Texts.TestAds.Interstitial, Texts.TestAds.InterstitialNotice, Sheep())
    {
        CloseButton.Active = false;
        After(seconds: 1, () => CloseButton.Active = true);
    }

    private static Image Sheep() => new(Art.PersonaSheep, 160) { new Image(Art.FaceCalm).Fill() };
}

/// <summary>Closes by itself when it has been watched to its end.</summary>
public sealed class VideoSheet : FullScreenAdSheet
{
    public VideoSheet() : base(Texts.TestAds.Video, Texts.TestAds.VideoNotice, new Image(Art.Gift, 160)) => After(seconds: 3, Dismiss);
}

public sealed class ConsentSheet : SystemSheet
{
    public ConsentSheet() : base(Theme.Dimmer) =>
        Add(new PopupFrame { Kit.Heading(Texts.TestAds.Consent), Kit.Body(Texts.TestAds.ConsentNotice), AllowButton, RefuseButton });

    public Button AllowButton { get; } = Kit.PrimaryButton(Texts.TestAds.Allow);

    public Button RefuseButton { get; } = Kit.QuietButton(Texts.TestAds.Refuse);
}

public sealed class AdInspectorSheet : SystemSheet
{
    public AdInspectorSheet(FullScreenAdsStandIn interstitials, FullScreenAdsStandIn videos) : base(Theme.Dimmer) => Add(new PopupFrame
    {
        Kit.Heading(Texts.TestAds.Inspector),
        Report(Texts.TestAds.Interstitial, interstitials),
        Report(Texts.TestAds.Video, videos),
        CloseButton,
    });

    public Button CloseButton { get; } = Kit.PrimaryButton(Texts.Popups.Ok);

    protected override void OnBack() => Dismiss();

    private static Box Report(LocalizedText format, FullScreenAdsStandIn ads) =>
        Kit.Well(Kit.Value(format), Kit.Caption(Texts.TestAds.InspectorCounts.With(ads.Loads, ads.Shows)));
}
