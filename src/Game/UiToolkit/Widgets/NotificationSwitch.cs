namespace UiToolkit;

/// <summary>A reminders popup's switch, with a tick and a sentence that say what it is set to.</summary>
public interface INotificationSwitchExposer
{
    ImprovedToggle Toggle { get; }

    Image Checkmark { get; }

    Label NotificationsText { get; }

    LocalizedText EnabledString { get; }

    LocalizedText DisabledString { get; }
}

/// <summary>Shows the player's choice of reminders, keeps each change, and has the tick and the sentence follow the switch at once.</summary>
public abstract class NotificationSwitchController<TController, TExposer>(TExposer exposer) : AbstractController<TController>
    where TController : NotificationSwitchController<TController, TExposer>
    where TExposer : INotificationSwitchExposer
{
    /// <summary>The choice as the profile keeps it.</summary>
    protected abstract bool Enabled { get; set; }

    protected override void InitializeController()
    {
        exposer.Toggle.SetSelected(Enabled);
        Show(Enabled);
        exposer.Toggle.AsObservable().Subscribe(on =>
        {
            Enabled = on;
            Show(on);
        }).AddTo(Disposable);
    }

    private void Show(bool on)
    {
        exposer.Checkmark.Active = on;
        exposer.NotificationsText.Text = on ? exposer.EnabledString : exposer.DisabledString;
    }
}
