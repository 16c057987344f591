using Platform.Device;

namespace StandIns.Device;

/// <summary>A desktop has no share sheet, so the text goes to the clipboard and the player is told.</summary>
public sealed class ClipboardShareSheet(Stage stage) : IShareSheet
{
    public Task ShareAsync(string subject, string text, CancellationToken cancellationToken)
    {
        stage.Input.Clipboard.Text = text;
        return new NoticeSheet(Art.Clipboard, Texts.Share.Copied, Texts.Share.CopiedNotice).ShowAsync(stage, cancellationToken);
    }
}
