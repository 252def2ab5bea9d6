namespace Conveyville.Platform.SystemServices;

/// <summary>Whether the device can reach the network right now.</summary>
public interface INetworkReachability
{
    /// <summary>True while a network (carrier data or local network) is reachable.</summary>
    bool IsReachable { get; }
}
