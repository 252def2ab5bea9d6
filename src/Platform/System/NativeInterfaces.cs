using System.Runtime.InteropServices;

namespace Conveyville.Platform.SystemServices;

/// <summary>
/// The interface look-up of <see cref="NetworkReachability"/> read straight from the C library's
/// <c>getifaddrs</c> list on Linux and macOS: the same answer as the managed look-up, without the objects and
/// strings that one makes (some 70 KB a call). Null where the list is not available (Windows, a failed call).
/// </summary>
internal static class NativeInterfaces
{
    private const uint Up = 0x1;
    private const uint Loopback = 0x8;
    private const uint Running = 0x40; // set while the operational state is up or unknown (tunnels)
    private const int IPv4 = 2;

    private static bool _unavailable;

    /// <summary>Whether an interface that is up and not loopback has a routable address; null when it cannot tell.</summary>
    public static bool? HasRoutableInterface()
    {
        var bsd = OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD();
        if (_unavailable || !(OperatingSystem.IsLinux() || bsd)) return null;
        IntPtr list;
        try
        {
            if (getifaddrs(out list) != 0) return null;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return null;
        }
        try
        {
            var ipv6 = OperatingSystem.IsLinux() ? 10 : OperatingSystem.IsMacOS() ? 30 : 28;
            // struct ifaddrs { next; name; unsigned flags; addr; ... }: the flags pad to a pointer before addr.
            for (var node = list; node != IntPtr.Zero; node = Marshal.ReadIntPtr(node))
            {
                var flags = (uint)Marshal.ReadInt32(node, 2 * IntPtr.Size);
                if ((flags & Loopback) != 0 || (flags & (Up | Running)) != (Up | Running)) continue;
                var address = Marshal.ReadIntPtr(node, 3 * IntPtr.Size);
                if (address == IntPtr.Zero) continue;
                // sockaddr: a 16-bit family on Linux; a length byte, then a family byte, on the BSDs.
                int family = bsd ? Marshal.ReadByte(address, 1) : Marshal.ReadInt16(address);
                if (family == IPv4 && IsRoutableIPv4(address)) return true;
                if (family == ipv6 && IsRoutableIPv6(address)) return true;
            }
            return false;
        }
        finally
        {
            freeifaddrs(list);
        }
    }

    // sockaddr_in: family, port, then the four address bytes at offset 4.
    private static bool IsRoutableIPv4(IntPtr address)
    {
        var first = Marshal.ReadByte(address, 4);
        var second = Marshal.ReadByte(address, 5);
        if (first == 127 || first == 169 && second == 254) return false; // loopback; self-assigned: no network answered
        return first != 0 || second != 0 || Marshal.ReadByte(address, 6) != 0 || Marshal.ReadByte(address, 7) != 0;
    }

    // sockaddr_in6: family, port, flow information, then the sixteen address bytes at offset 8.
    private static bool IsRoutableIPv6(IntPtr address)
    {
        const int at = 8;
        var first = Marshal.ReadByte(address, at);
        if (first == 0xfe && (Marshal.ReadByte(address, at + 1) & 0xc0) == 0x80) return false; // link-local
        var nonZero = 0;
        byte last = 0;
        for (var i = 0; i < 16; i++)
        {
            last = Marshal.ReadByte(address, at + i);
            if (last != 0) nonZero++;
        }
        // :: is no address and ::1 is the loopback.
        return !(nonZero == 0 || nonZero == 1 && last == 1);
    }

    [DllImport("libc", EntryPoint = "getifaddrs")]
    private static extern int getifaddrs(out IntPtr list);

    [DllImport("libc", EntryPoint = "freeifaddrs")]
    private static extern void freeifaddrs(IntPtr list);
}
