using Conveyville.Kit.Analytics;
using Conveyville.Kit.Core;
using Conveyville.Kit.Remote;
using Conveyville.Platform;
using Conveyville.Platform.Sdk;
using Conveyville.StandIns;

namespace Conveyville.Kit;

/// <summary>Wires the kit into an engine: its settings asset, its outside services and its start hooks.</summary>
public static class KitBootstrap
{
    /// <summary>The one line of a kit installed in an engine whose host brought no outside services.</summary>
    public const string NoServicesLine = "The host installed no outside services: the kit runs on the local stand-ins";

    /// <summary>
    /// Installs the kit in <paramref name="engine"/> before <see cref="Engine.Start"/>: the local stand-ins,
    /// with one warning, when the host installed no outside services; <paramref name="settings"/> (or, when the engine holds no
    /// kit settings yet, <see cref="PlaceholderSettings"/>) under "PellwickSettings", the skip-offset fix that
    /// runs before the first scene loads and the three start hooks that run after it has loaded.
    /// </summary>
    public static void Install(Engine engine, PellwickSettings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (SdkServices.Of(engine) is null)
        {
            StandInSdks.Install(engine);
            engine.Log.Warning(NoServicesLine);
        }
        if (settings is not null) engine.Resources.Register(PellwickSettings.ResourcePath, settings);
        else if (engine.Resources.FindAll<PellwickSettings>().Count == 0)
            engine.Resources.Register(PellwickSettings.ResourcePath, PlaceholderSettings());
        engine.Hooks.BeforeFirstSceneLoad(HyBidWorkaround.SetOffset);
        engine.Hooks.AfterFirstSceneLoad(Pellwick.AfterSceneLoad);
        engine.Hooks.AfterFirstSceneLoad(EventTracker.AfterSceneLoad);
        engine.Hooks.AfterFirstSceneLoad(static () => _ = RemoteConfig.InitializeAsync());
    }

    /// <summary>
    /// Settings for builds that run against the local stand-ins: every ad unit id and SDK key is a non-empty
    /// placeholder, so every format is created, and the log shows the kit's information lines.
    /// </summary>
    public static PellwickSettings PlaceholderSettings()
    {
        var settings = new PellwickSettings { logLevel = LogLevel.Info };
        var ads = settings.adSettings;
        ads.AOS_BN_AdUnitID = "local-banner";
        ads.AOS_IS_AdUnitID = "local-interstitial";
        ads.AOS_RV_AdUnitID = "local-rewarded";
        ads.AOS_PlayOnApiKey = "local-audio-logo";
        ads.AOS_AdvertyApiKey = "local-in-game";
        ads.iOS_storeID = "local-store-id";
        return settings;
    }
}
