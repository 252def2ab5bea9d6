using System.Runtime.InteropServices;
using Raylib_cs;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// Opens the window asking for multisampling and keeps it where the samples really smooth edges. Where the
/// context grants samples but leaves every edge hard (<see cref="MultisampleProbe"/>), the window is opened
/// again without them: they would cost fill on every frame for nothing, and the edges are smoothed after
/// drawing instead.
/// </summary>
internal static partial class MultisampledWindow
{
    /// <summary>
    /// Opens the window with <paramref name="flags"/> and multisampling where it works; true when edges are
    /// smoothed by the window. Check <see cref="Raylib.IsWindowReady"/> after it.
    /// </summary>
    public static bool Open(int width, int height, string title, ConfigFlags flags)
    {
        Raylib.SetConfigFlags(flags | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady()) return false;
        if (MultisampleProbe.SmoothsEdges()) return true;
        // An X server whose last client leaves resets and refuses connections for a moment (a virtual
        // screen has no other client), so the display is held open while the window is made again.
        var held = HoldDisplay();
        try
        {
            Raylib.CloseWindow();
            Raylib.SetConfigFlags(flags);
            Raylib.InitWindow(width, height, title);
        }
        finally
        {
            if (held != 0) _ = XCloseDisplay(held);
        }
        return false;
    }

    private static nint HoldDisplay()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return 0;
        try
        {
            return XOpenDisplay(0);
        }
        catch (DllNotFoundException)
        {
            return 0;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
