using Conveyville.Platform.Time;
using Raylib_cs;

namespace Conveyville.Desktop.Hosting;

/// <summary>Hands the engine's frame rate and vertical sync settings to the window when they change.</summary>
internal sealed class FrameSettings
{
    private int _appliedRate = int.MinValue;
    private bool? _appliedVSync;

    /// <summary>Applies the settings; fixed-step runs draw as fast as possible without vertical sync.</summary>
    public void Apply(FrameTime time, bool fixedStep)
    {
        var rate = fixedStep || time.TargetFrameRate <= 0 ? 0 : time.TargetFrameRate;
        if (rate != _appliedRate)
        {
            Raylib.SetTargetFPS(rate);
            _appliedRate = rate;
        }
        var vsync = !fixedStep && time.VSync;
        if (vsync == _appliedVSync) return;
        if (vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        _appliedVSync = vsync;
    }
}
