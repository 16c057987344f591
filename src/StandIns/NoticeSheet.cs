using UiToolkit;

namespace StandIns;

/// <summary>A few words from a stand-in, which OK or back puts away.</summary>
public sealed class NoticeSheet : SystemSheet
{
    public NoticeSheet(Picture picture, LocalizedText title, LocalizedText message) : base(Theme.Dimmer) =>
        Add(new PopupFrame { Kit.Illustration(picture, 90, rays: false), Kit.Heading(title), Kit.Body(message), CloseButton });

    public Button CloseButton { get; } = Kit.PrimaryButton(Texts.Popups.Ok);

    protected override void OnBack() => Dismiss();
}
