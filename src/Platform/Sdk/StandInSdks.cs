using Conveyville.Platform.Sdk.Common;
using Conveyville.Platform.Sdk.Mediation;
using Conveyville.Platform.SystemServices;
using Conveyville.Platform.Time;

namespace Conveyville.Platform.Sdk;

/// <summary>
/// Every outside service's local stand-in on one notification queue and one call log, so a test or the
/// desktop host scripts them and reads what the kit asked of them in one place.
/// </summary>
public sealed class StandInSdks
{
    /// <summary>Builds the stand-ins on <paramref name="realClock"/>, logging handler failures to <paramref name="log"/>.</summary>
    public StandInSdks(IClock realClock, Logger? log = null, StandInSdkOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(realClock);
        Options = options ?? new StandInSdkOptions();
        Notifications = new SdkNotificationQueue(realClock, log);
        Calls = new SdkCallLog(realClock, Options.CallLogCapacity);
        Mediation = new StandInAdMediation(Notifications, Calls);
        Services = new SdkServices(Notifications.Pump)
        {
            Mediation = Mediation,
            StandIns = this,
        };
    }

    /// <summary>The options the stand-ins were built with.</summary>
    public StandInSdkOptions Options { get; }

    /// <summary>The queue every stand-in posts its notifications to.</summary>
    public SdkNotificationQueue Notifications { get; }

    /// <summary>Every call made into the stand-ins, in order.</summary>
    public SdkCallLog Calls { get; }

    /// <summary>The ad mediation stand-in.</summary>
    public StandInAdMediation Mediation { get; }

    /// <summary>The stand-ins as the interfaces the kit uses.</summary>
    public SdkServices Services { get; }

    /// <summary>Builds the stand-ins on <paramref name="engine"/>'s real clock and log and installs them in it.</summary>
    public static StandInSdks Install(Engine engine, StandInSdkOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var standIns = new StandInSdks(engine.Time.Real, engine.Log, options);
        standIns.Services.Install(engine);
        return standIns;
    }
}
