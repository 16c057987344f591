namespace Playtest.Gallery;

public sealed class PopupsPage : GalleryPage
{
    private const string LongMessage = "Die Verbindung zum Ranglistenserver wurde unerwartet unterbrochen. Dein Spielfortschritt ist "
        + "sicher gespeichert, und deine Punkte werden nachgereicht, sobald die Internetverbindung wiederhergestellt ist.";

    protected override void Show()
    {
        var game = Start(new DriverOptions { Offline = true, Profile = profile => profile.AtLevel(10) });

        game.Get<SimpleMessageNormalPriorityPopupFlowEntity>().DisplayMessage(LongMessage);
        Capture("popup-message");
        game.Get<ConfirmCancelWithResultHighPriorityPopupFlowEntity>().DisplayMessage(LongMessage, "Mannschaft endgültig verlassen");
        Capture("popup-confirm");
        game.Back().Settle().Back().Settle();

        var endlessMessage = new SimpleMessage("Wartungsarbeiten am Wochenende", string.Join("\n\n", Enumerable.Repeat(LongMessage, 4)));
        game.Get<SimpleMessageWithTitlePopupFlowEntity>().DisplayMessage(endlessMessage);
        Capture("popup-message-with-title");
        game.Back().Settle();

        using var operation = new CancellationTokenSource();
        game.Get<LoadingPopupFlowEntity>().DisplayNow(operation.Token);
        Capture("popup-loading");
        operation.Cancel();
    }
}
