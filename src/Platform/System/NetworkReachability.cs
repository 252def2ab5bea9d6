using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Conveyville.Platform.SystemServices;

/// <summary>
/// Network reachability from the machine's interfaces: reachable while any interface other than loopback is up
/// with a routable address. The answer is kept for <see cref="CacheSeconds"/> of real time, so reading it every
/// frame costs a look-up about once a second; on Linux and macOS that look-up reads the C library's interface
/// list and allocates nothing. <see cref="Forced"/> overrides it (tests, the offline flag).
/// Main thread only.
/// </summary>
public sealed class NetworkReachability : INetworkReachability
{
    /// <summary>How long, in real seconds, one look-up of the interfaces is trusted.</summary>
    public const double CacheSeconds = 1.0;

    private readonly Func<double> _realSeconds;
    private readonly Func<bool> _probe;
    private double _checkedAtSeconds;
    private bool _hasAnswer;
    private bool _answer;

    /// <summary>Creates the check; <paramref name="realSeconds"/> is the engine's real time, <paramref name="probe"/> the look-up (the interfaces by default).</summary>
    public NetworkReachability(Func<double> realSeconds, Func<bool>? probe = null)
    {
        _realSeconds = realSeconds;
        _probe = probe ?? LookUpInterfaces;
    }

    /// <summary>The default look-up: the C library's interface list where there is one, else <see cref="HasRoutableInterface"/>.</summary>
    public static bool LookUpInterfaces() => NativeInterfaces.HasRoutableInterface() ?? HasRoutableInterface();

    /// <summary>When set, the answer regardless of the interfaces; null makes the real check answer again.</summary>
    public bool? Forced { get; set; }

    /// <summary>Look-ups of the interfaces made so far.</summary>
    public int ProbeCount { get; private set; }

    /// <inheritdoc />
    public bool IsReachable
    {
        get
        {
            if (Forced is { } forced)
                return forced;
            var now = _realSeconds();
            if (!_hasAnswer || now - _checkedAtSeconds >= CacheSeconds || now < _checkedAtSeconds)
            {
                _answer = _probe();
                _checkedAtSeconds = now;
                _hasAnswer = true;
                ProbeCount++;
            }
            return _answer;
        }
    }

    /// <summary>Whether any non-loopback interface is up (or of unknown state, as tunnels report) with a routable address.</summary>
    public static bool HasRoutableInterface()
    {
        try
        {
            foreach (var network in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (network.NetworkInterfaceType == NetworkInterfaceType.Loopback)
                    continue;
                if (network.OperationalStatus is not (OperationalStatus.Up or OperationalStatus.Unknown))
                    continue;
                foreach (var unicast in network.GetIPProperties().UnicastAddresses)
                    if (IsRoutable(unicast.Address))
                        return true;
            }
            return false;
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }

    private static bool IsRoutable(IPAddress address)
    {
        if (IPAddress.IsLoopback(address) || address.Equals(IPAddress.Any) || address.Equals(IPAddress.IPv6Any))
            return false;
        if (address.AddressFamily == AddressFamily.InterNetworkV6)
            return !address.IsIPv6LinkLocal;
        var bytes = address.GetAddressBytes();
        return !(bytes[0] == 169 && bytes[1] == 254); // self-assigned: no network answered
    }
}
