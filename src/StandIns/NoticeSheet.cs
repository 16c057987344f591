using UiToolkit;

namespace StandIns;

/// <summary>A few words from a stand-in, which OK or back puts away.</summary>
public sealed class NoticeSheet : SystemSheet
{
    /// <param name="tint">For one of the white icons, which would not show on the panel.</param>
    public NoticeSheet(Picture picture, LocalizedText title, LocalizedText message, Color? tint = null) : base(Theme.Dimmer)
    {
        var illustration = Kit.Illustration(picture, 90, rays: false);
        if (tint is { } color)
        {
            illustration.Image.Tint = color;
        }

        Add(new PopupFrame { illustration, Kit.Heading(title), Kit.Body(message), CloseButton });
    }

    public Button CloseButton { get; } = Kit.PrimaryButton(Texts.Popups.Ok);

    protected override void OnBack() => Dismiss();
}
