namespace Platform.Network;

public enum NetworkReachability
{
    NotReachable = 0,
    ReachableViaCarrierDataNetwork = 1,
    ReachableViaLocalAreaNetwork = 2,
}

public interface INetwork
{
    NetworkReachability Reachability { get; }

    bool IsReachable => Reachability != NetworkReachability.NotReachable;
}
