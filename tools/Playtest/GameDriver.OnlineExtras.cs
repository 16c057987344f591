using StandIns.Device;
using StandIns.Network;
using Tavrel.GameServices.User;

namespace Playtest;

public sealed partial class GameDriver
{
    /// <summary>What the system would post after the game has gone: when, and with which words.</summary>
    public IReadOnlyList<string> Notifications =>
        [.. Get<LocalNotificationsStandIn>().Notifications.Select(notification =>
            $"{notification.FireTime:yyyy-MM-dd HH:mm} {notification.Title}: {notification.Text}")];

    /// <summary>The promotion of another game covers the screen, and waits for a tap.</summary>
    public bool IsShowingCrossPromo =>
        Stage.Root.Children.Any(node => node.Name == Tavrel.GameServices.CrossPromo.CrossPromoService.CanvasName);

    /// <summary>The server inside the game.</summary>
    public Server.GameServer Server => Get<LocalServer>().Server;

    /// <summary>Leaves a message from the operator for this player on the server, as the operator's tool does.</summary>
    /// <param name="type">"Coins", "Level", "StopAds" or "Text".</param>
    public long SendOperatorMessage(string type, string data, string displayText)
    {
        var userId = Get<UserServiceBuilder>().AuthenticationNetworkService.GetUserId();
        return Server.AdminMessages.Send(userId, type, data, displayText);
    }
}
