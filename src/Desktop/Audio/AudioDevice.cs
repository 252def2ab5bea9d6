using Conveyville.Platform.SystemServices;
using Raylib_cs;

namespace Conveyville.Desktop.Audio;

/// <summary>
/// The machine's sound output through Raylib. A machine without a sound card gets one log line and
/// a silent game; nothing that plays sound may touch Raylib audio unless <see cref="IsReady"/>.
/// </summary>
internal sealed class AudioDevice : IDisposable
{
    /// <summary>Opens the default playback device, if there is one.</summary>
    public AudioDevice(Logger log)
    {
        if (MayHaveOutput())
        {
            try
            {
                Raylib.InitAudioDevice();
                IsReady = Raylib.IsAudioDeviceReady();
            }
            catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
            {
                IsReady = false;
            }
        }
        if (!IsReady) log.Info("No audio device; the game runs silent");
    }

    /// <summary>Whether sound can be played.</summary>
    public bool IsReady { get; private set; }

    /// <inheritdoc />
    public void Dispose()
    {
        if (!IsReady) return;
        IsReady = false;
        Raylib.CloseAudioDevice();
    }

    // On Linux, without a sound card and without a sound server there is nothing to open, and trying
    // fills the terminal with the sound library's complaints.
    private static bool MayHaveOutput()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (Directory.Exists("/dev/snd")) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }
}
