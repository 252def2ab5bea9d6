using Conveyville.StandIns.Analytics;
using Conveyville.StandIns.Attribution;
using Conveyville.StandIns.AudioLogo;
using Conveyville.StandIns.HeaderBidding;
using Conveyville.StandIns.InGameAds;
using Conveyville.StandIns.Mediation;
using Conveyville.StandIns.RemoteConfig;
using Conveyville.StandIns.Review;
using Conveyville.StandIns.Social;

namespace Conveyville.StandIns;

/// <summary>
/// Every outside service's local stand-in on one notification queue, one call log and one event log, so a
/// test or the desktop host scripts them and reads what the kit asked of them in one place.
/// </summary>
public sealed class StandInSdks : IDisposable
{
    /// <summary>Builds the stand-ins on <paramref name="realClock"/>, logging handler failures to <paramref name="log"/>.</summary>
    public StandInSdks(IClock realClock, Logger? log = null, StandInSdkOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(realClock);
        Options = options ?? new StandInSdkOptions();
        Notifications = new SdkNotificationQueue(realClock, log);
        Calls = new SdkCallLog(realClock, Options.CallLogCapacity);
        var writer = Options.EventsFolder is null ? null : new JsonLinesEventWriter(Options.EventsFolder, log, Options.EventsFileSizeCap);
        Events = new SdkEventLog(realClock, Options.UtcNow, writer, Options.EventLogCapacity);
        Mediation = new StandInAdMediation(Notifications, Calls);
        HeaderBidding = new StandInHeaderBidding(Notifications, Calls);
        Attribution = new StandInAttribution(Calls, Events);
        Analytics = new StandInAnalytics(Notifications, Calls, Events);
        RemoteConfig = new StandInRemoteConfig(Notifications, Calls, Options.RemoteValuesFile, Options.IsOnline, Options.UtcNow, log);
        Social = new StandInSocialSdk(Notifications, Calls);
        AudioLogo = new StandInAudioLogoSdk(Notifications, Calls);
        InGameAds = new StandInInGameAdSdk(Calls);
        Review = new StandInReviewService(Notifications, Calls);
        Services = new SdkServices(Notifications.Pump)
        {
            Mediation = Mediation,
            HeaderBidding = HeaderBidding,
            Attribution = Attribution,
            Analytics = Analytics,
            RemoteConfig = RemoteConfig,
            Social = Social,
            AudioLogo = AudioLogo,
            InGameAds = InGameAds,
            Review = Review,
        };
    }

    /// <summary>The options the stand-ins were built with.</summary>
    public StandInSdkOptions Options { get; }

    /// <summary>The queue every stand-in posts its notifications to.</summary>
    public SdkNotificationQueue Notifications { get; }

    /// <summary>Every call made into the stand-ins, in order.</summary>
    public SdkCallLog Calls { get; }

    /// <summary>Every analytics and attribution event, in order.</summary>
    public SdkEventLog Events { get; }

    /// <summary>The ad mediation stand-in.</summary>
    public StandInAdMediation Mediation { get; }

    /// <summary>The header-bidding stand-in.</summary>
    public StandInHeaderBidding HeaderBidding { get; }

    /// <summary>The attribution stand-in.</summary>
    public StandInAttribution Attribution { get; }

    /// <summary>The analytics stand-in.</summary>
    public StandInAnalytics Analytics { get; }

    /// <summary>The remote configuration stand-in.</summary>
    public StandInRemoteConfig RemoteConfig { get; }

    /// <summary>The social SDK stand-in.</summary>
    public StandInSocialSdk Social { get; }

    /// <summary>The audio logo stand-in.</summary>
    public StandInAudioLogoSdk AudioLogo { get; }

    /// <summary>The in-game ad stand-in.</summary>
    public StandInInGameAdSdk InGameAds { get; }

    /// <summary>The in-app review stand-in.</summary>
    public StandInReviewService Review { get; }

    /// <summary>The stand-ins as the interfaces the kit uses.</summary>
    public SdkServices Services { get; }

    /// <summary>
    /// Builds the stand-ins on <paramref name="engine"/>'s real clock and log and installs them in it. Without
    /// a reachability in the options the fetch follows the engine's network reachability.
    /// </summary>
    public static StandInSdks Install(Engine engine, StandInSdkOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        options ??= new StandInSdkOptions();
        if (options.IsOnline is null) options = options with { IsOnline = () => engine.Network.IsReachable };

        var standIns = new StandInSdks(engine.Time.Real, engine.Log, options);
        standIns.Services.Install(engine);
        return standIns;
    }

    /// <summary>Closes the event file.</summary>
    public void Dispose() => Events.Writer?.Dispose();
}
