using PlayerSettings;

namespace Notification.Entities;

/// <summary>
/// What the header's bell opens while the system keeps the game's notifications off: the way to the system's settings. Asked from
/// the collection or the tournament, it also remembers to turn their reminders on.
/// </summary>
public sealed class RequestNotificationsPopupFlowEntity(NativeGoToSettings nativeGoToSettings)
    : PopupFlowEntity<RequestNotificationsPopupFlowExposer>, IInitializable
{
    public override PopupFlowEntityId Id => PopupFlowEntityId.RequestNotifications;

    protected override string PopupAddress => "RequestNotificationsPopup";

    public void Initialize() => CommonInjectables.HeaderExposer.NotificationButton.Button.Clicked
        .Where(_ => CommonInjectables.ActiveView.Value != ViewEntityId.None && !nativeGoToSettings.AreNotificationsEnabled())
        .Subscribe(_ => PopupFlowManager.Add(this))
        .AddTo(CommonInjectables.Disposable);

    protected override async Task LivingLoop(
        RequestNotificationsPopupFlowExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
    {
        var pressed = await WaitForButtonOrBack(
            token, [exposer.CloseNotificationButton, exposer.GoToSettingsButton, .. exposer.FrameCloseButtons]);
        if (pressed == exposer.GoToSettingsButton)
        {
            switch (CommonInjectables.ActiveView.Value)
            {
                case ViewEntityId.Collection:
                    CommonInjectables.UserData.CollectionNotificationsEnableRequired.Value = true;
                    break;
                case ViewEntityId.Leaderboard or ViewEntityId.Avatar:
                    CommonInjectables.UserData.LeaderboardNotificationsEnableRequired.Value = true;
                    break;
            }

            nativeGoToSettings.GoToNotificationsSettings();
        }

        await Close(token);
    }
}

public sealed class RequestNotificationsPopupFlowExposer : PopupFlowExposer
{
    public RequestNotificationsPopupFlowExposer() => Add(new PopupFrame(Texts.Notifications.PopupTitle)
    {
        Kit.Illustration(Art.Bell),
        Kit.Body(Texts.Notifications.PopupMessage),
        GoToSettingsButton,
        CloseNotificationButton,
    });

    public Button CloseNotificationButton { get; } = Kit.QuietButton(Texts.Notifications.Close);

    public Button GoToSettingsButton { get; } = Kit.PrimaryButton(Texts.Notifications.GoToSettings);
}
