using Conveyville.Platform.Storage;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Platform;

public sealed partial class Engine
{
    private SaveStore? _saveStore;
    private bool _servicesClosed;

    /// <summary>
    /// The save file of <see cref="EngineOptions.SaveDirectory"/> (the user's data folder when unset), opened at
    /// first use; its changes are written in one transaction at the end of every frame and on <see cref="Dispose"/>.
    /// </summary>
    public SaveStore SaveStore
    {
        get
        {
            ObjectDisposedException.ThrowIf(_servicesClosed, this);
            return _saveStore ??= Options.SaveInMemory ? SaveStore.InMemory(Log) : new SaveStore(Options.SaveDirectory, Log);
        }
    }

    /// <summary>
    /// After <see cref="Dispose"/>: what of the save never reached its file, in one sentence; null when
    /// everything was written (or no save was opened).
    /// </summary>
    public string? UnsavedProgress { get; private set; }

    /// <summary>The preference store (text, int and float by key), a table of the save file.</summary>
    public PreferenceStore Preferences => SaveStore.Preferences;

    /// <summary>
    /// Network reachability. A window host checks the machine's interfaces; headless runs read reachable, so tests
    /// are the same on every machine. <see cref="EngineOptions.Offline"/> forces unreachable; tests set <see cref="NetworkReachability.Forced"/>.
    /// </summary>
    public NetworkReachability Network { get; private set; } = null!;

    /// <summary>Opens http and https links; headless runs only record them.</summary>
    public UrlOpener Urls { get; private set; } = null!;

    /// <summary>The stand-in for calling Android platform classes.</summary>
    public AndroidBridge AndroidBridge { get; private set; } = null!;

    /// <summary>The app's identifier and other facts about it.</summary>
    public AppInfo AppInfo { get; private set; } = null!;

    private void InitializeServices()
    {
        AppInfo = new AppInfo(Options.AppIdentifier);
        Network = new NetworkReachability(() => Time.RealSeconds);
        if (Options.Offline) Network.Forced = false;
        else if (Options.Headless) Network.Forced = true;
        Urls = new UrlOpener(Options.Headless ? new RecordingUrlLauncher() : new SystemUrlLauncher(), Log);
        AndroidBridge = new AndroidBridge();
        AddSystem(FramePhase.EndOfFrame, new SaveFlush());
    }

    private void DisposeServices()
    {
        _servicesClosed = true;
        _saveStore?.Dispose();
        UnsavedProgress = _saveStore?.Unsaved;
        _saveStore = null;
    }

    /// <summary>Writes the frame's save changes; a store never opened has nothing to write.</summary>
    private sealed class SaveFlush : IFrameSystem
    {
        public void Tick(Engine engine) => engine._saveStore?.Flush();
    }
}
