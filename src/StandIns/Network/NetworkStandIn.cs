using Platform.Network;

namespace StandIns.Network;

/// <summary>The server is on this computer, so the network is there until somebody says otherwise.</summary>
public sealed class NetworkStandIn(HostOptions options) : INetwork
{
    public bool IsOnline { get; set; } = !options.Offline;

    public NetworkReachability Reachability =>
        IsOnline ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
}
