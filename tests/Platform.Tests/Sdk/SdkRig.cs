using Conveyville.Platform.Time;
using Conveyville.StandIns.Common;

namespace Conveyville.Platform.Tests.Sdk;

/// <summary>A manual real clock with the shared queue and call log; one <see cref="Frame"/> is one engine frame.</summary>
internal class SdkRig
{
    public ManualClock Clock { get; } = new();

    public SdkNotificationQueue Queue { get; }

    public SdkCallLog Calls { get; }

    public List<string> Seen { get; } = new();

    /// <summary>The rig's own log, so handler failures never reach another test's engine.</summary>
    public Logger Log { get; }

    public MemoryLogSink LogSink { get; } = new();

    public SdkRig()
    {
        Log = new Logger(() => Clock.ElapsedSeconds);
        Log.AddSink(LogSink);
        Queue = new SdkNotificationQueue(Clock, Log);
        Calls = new SdkCallLog(Clock);
    }

    public double Now => Clock.ElapsedSeconds;

    /// <summary>Advances real time, then pumps as the engine's frame step does.</summary>
    public void Frame(double seconds = 1 / 64.0)
    {
        Clock.Advance(seconds);
        Queue.Pump();
    }

    public void Frames(int count, double seconds = 1 / 64.0)
    {
        for (var i = 0; i < count; i++) Frame(seconds);
    }

    public void See(string what) => Seen.Add(what);
}
