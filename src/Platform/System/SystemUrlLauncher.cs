using System.Diagnostics;

namespace Conveyville.Platform.SystemServices;

/// <summary>
/// Opens an address in the user's browser: <c>xdg-open</c> on Linux, <c>open</c> on macOS, the shell's
/// association on Windows. The address is one argument of its own, never part of a command line.
/// </summary>
public sealed class SystemUrlLauncher : IUrlLauncher
{
    /// <inheritdoc />
    public void Launch(Uri url)
    {
        var address = url.AbsoluteUri;
        ProcessStartInfo start;
        if (OperatingSystem.IsWindows())
        {
            start = new ProcessStartInfo(address) { UseShellExecute = true };
        }
        else
        {
            start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(address);
        }
        using var process = Process.Start(start);
    }
}
