using Conveyville.Platform.Sdk.Analytics;
using Conveyville.Platform.Sdk.Attribution;
using Conveyville.Platform.Sdk.AudioLogo;
using Conveyville.Platform.Sdk.HeaderBidding;
using Conveyville.Platform.Sdk.InGameAds;
using Conveyville.Platform.Sdk.Mediation;
using Conveyville.Platform.Sdk.RemoteConfig;
using Conveyville.Platform.Sdk.Review;
using Conveyville.Platform.Sdk.Social;

namespace Conveyville.Platform.Sdk;

/// <summary>
/// The outside services one engine talks to, as interfaces. Installed in the engine as a frame system that
/// delivers the services' queued notifications once per frame on the main thread, before the updates.
/// </summary>
public sealed class SdkServices : IFrameSystem
{
    private readonly Action? _pump;

    /// <summary>Creates the set; <paramref name="pumpEachFrame"/> delivers the services' notifications.</summary>
    public SdkServices(Action? pumpEachFrame = null) => _pump = pumpEachFrame;

    /// <summary>The ad mediation service.</summary>
    public required IAdMediation Mediation { get; init; }

    /// <summary>The header-bidding service.</summary>
    public required IHeaderBidding HeaderBidding { get; init; }

    /// <summary>The attribution service.</summary>
    public required IAttribution Attribution { get; init; }

    /// <summary>The analytics service.</summary>
    public required IAnalyticsService Analytics { get; init; }

    /// <summary>The remote configuration service.</summary>
    public required IRemoteConfigService RemoteConfig { get; init; }

    /// <summary>The social network's SDK.</summary>
    public required ISocialSdk Social { get; init; }

    /// <summary>The audio logo ad service.</summary>
    public required IAudioLogoSdk AudioLogo { get; init; }

    /// <summary>The in-game ad service.</summary>
    public required IInGameAdSdk InGameAds { get; init; }

    /// <summary>The store's in-app review service.</summary>
    public required IReviewService Review { get; init; }

    /// <summary>The set installed in <paramref name="engine"/>, or null.</summary>
    public static SdkServices? Of(Engine engine) => engine.GetSystem<SdkServices>();

    /// <summary>Installs the set in <paramref name="engine"/>; an engine holds at most one.</summary>
    public void Install(Engine engine)
    {
        if (Of(engine) is not null) throw new InvalidOperationException("the engine already has its outside services");
        engine.AddSystem(FramePhase.Input, this);
    }

    /// <inheritdoc />
    public void Tick(Engine engine) => _pump?.Invoke();
}
