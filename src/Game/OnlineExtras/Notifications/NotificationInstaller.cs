using MobileNotification;
using Notification.Controllers;
using Notification.Entities;
using Notification.Scriptables;

namespace Notification.Installers;

public sealed class NotificationInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindInstance(LocalNotificationData.Create());
        container.BindLazy<NotificationEventSources>();
        container.BindController<MobileNotificationController>();
        container.BindController<LocalNotificationScheduler>();
        container.BindPopupFlowEntity<RequestNotificationsPopupFlowEntity, RequestNotificationsPopupFlowExposer>();
    }
}
