using Conveyville.Platform;
using Conveyville.StandIns;
using Conveyville.StandIns.Common;
using Conveyville.StandIns.Mediation;

namespace Conveyville.Desktop.Hosting;

/// <summary>
/// The outside services of the desktop build: the local stand-ins, with their events written beside the save
/// and the remote values read from there. Installed before the game is configured, so the kit uses these
/// rather than its own fallback.
/// </summary>
internal static class DesktopSdks
{
    /// <summary>The remote configuration's server values, a JSON object in the data folder, read at each fetch.</summary>
    public const string RemoteValuesFileName = "remote-values.json";

    // A long session keeps a short history in memory (nothing in the program reads it back); the event file
    // keeps everything. Every entry outlives many collections before it is dropped, so the history's length
    // is what a long run's heap grows by.
    private const int MemoryCapacity = 1_000;

    /// <summary>
    /// Installs the stand-ins in <paramref name="engine"/> with their files in <paramref name="dataFolder"/>
    /// (none: events in memory, no remote values file), the event file moving aside at <paramref name="eventsFileSizeCap"/>,
    /// and the network following the engine's reachability. Full-screen ads play by themselves until the
    /// window host puts its overlay in front of them.
    /// </summary>
    public static StandInSdks Install(Engine engine, string? dataFolder, long eventsFileSizeCap = JsonLinesEventWriter.DefaultSizeCap)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var standIns = StandInSdks.Install(engine, new StandInSdkOptions
        {
            EventsFolder = dataFolder,
            EventsFileSizeCap = eventsFileSizeCap,
            RemoteValuesFile = dataFolder is null ? null : Path.Combine(dataFolder, RemoteValuesFileName),
            IsOnline = () => engine.Network.IsReachable,
            CallLogCapacity = MemoryCapacity,
            EventLogCapacity = MemoryCapacity,
        });
        standIns.Mediation.Presenter = new AutomaticFullscreenAdPresenter(standIns.Notifications);
        return standIns;
    }
}
