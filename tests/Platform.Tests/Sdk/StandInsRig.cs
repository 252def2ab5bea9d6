using Conveyville.Platform.Time;

namespace Conveyville.Platform.Tests.Sdk;

/// <summary>All stand-ins on a manual clock and a private log; one <see cref="Frame"/> is one engine frame.</summary>
internal sealed class StandInsRig : IDisposable
{
    public static readonly DateTime Epoch = new(2030, 1, 2, 3, 4, 5, DateTimeKind.Utc);

    public ManualClock Clock { get; } = new();

    public Logger Log { get; }

    public MemoryLogSink LogSink { get; } = new();

    public bool Online { get; set; } = true;

    public StandInSdks Sdks { get; }

    public StandInsRig(string? eventsFolder = null, string? remoteValuesFile = null)
    {
        Log = new Logger(() => Clock.ElapsedSeconds);
        Log.AddSink(LogSink);
        Sdks = new StandInSdks(Clock, Log, new StandInSdkOptions
        {
            EventsFolder = eventsFolder,
            RemoteValuesFile = remoteValuesFile,
            IsOnline = () => Online,
            UtcNow = () => Epoch.AddSeconds(Clock.ElapsedSeconds),
        });
    }

    /// <summary>
    /// The default 1/64 is exact in a double, so 64 such steps sum to 1 without rounding.
    /// </summary>
    public void Frame(double seconds = 1 / 64.0)
    {
        Clock.Advance(seconds);
        Sdks.Notifications.Pump();
    }

    public void Frames(int count, double seconds = 1 / 64.0)
    {
        for (var i = 0; i < count; i++) Frame(seconds);
    }

    public void Dispose() => Sdks.Dispose();
}
