namespace Playtest.Gallery;

/// <summary>What the player is told when their progress cannot be saved, or a file of the game's is damaged.</summary>
public sealed class SavingPage : GalleryPage
{
    protected override void Show()
    {
        var startUp = Start(new DriverOptions { Offline = true }, settle: false);
        startUp.WaitUntil(() => startUp.FindAll<StartUpExposer>() is [{ LoadingBar.Value: >= 0.5f }]);
        startUp.Find<StartUpExposer>().ShowFailure("levels/de.main.jsonl");
        Capture("start-up-damaged-file", after: 0);

        var game = Start(new DriverOptions { Offline = true, Profile = profile => profile.AtLevel(10) });
        var messages = game.Get<SimpleMessageExtremePriorityPopupFlowEntity>();
        messages.DisplayMessage(Texts.Saving.DiskFull);
        Capture("saving-disk-full");
        game.Back().Settle();
        messages.DisplayMessage(Texts.Saving.NoAccess.With("/home/player/.local/share/Quillmoor"));
        Capture("saving-no-access");
        game.Back().Settle();
        messages.DisplayMessage(Texts.Saving.Failed.With("Input/output error."));
        Capture("saving-failed");
    }
}
