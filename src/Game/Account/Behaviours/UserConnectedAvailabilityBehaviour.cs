namespace Authentification.Behaviours;

/// <summary>Shows its node to signed-in players only, or to the others only. Signing in rebuilds every view, so once is enough.</summary>
public sealed class UserConnectedAvailabilityBehaviour(bool availableOnConnected, UserData userData) : Behaviour
{
    protected override void OnStarted() => Node.Active = availableOnConnected == userData.Connected;
}
