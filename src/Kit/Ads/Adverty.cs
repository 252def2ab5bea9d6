using Conveyville.Kit.Core;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.Sdk.InGameAds;

namespace Conveyville.Kit.Ads;

/// <summary>
/// The in-game ads: starts the in-game ad service with the app's key and the consent values and hands it
/// the camera through which it measures the ads placed in the 3D scene. The service keeps all state.
/// </summary>
public sealed class Adverty : IDisposable
{
    /// <summary>Starts the service on <paramref name="camera"/>; user data is restricted without consent.</summary>
    public Adverty(Camera? camera)
    {
        PellwickLogger.Info("Initializing Adverty");
        var consentString = Privacy.TCString;
        var gdprApplies = Privacy.IS_GDPR_APPLICABLE;
        var userData = new InGameUserData(consentString, gdprApplies, Privacy.CCPA_STRING);
        var service = Service;
        service.Initialize(AdTypeBase.Settings.AOS_AdvertyApiKey, InGamePlatformMode.Mobile, !Privacy.HAS_ATT_CONSENT, userData);
        service.SetMainCamera(camera);
    }

    private static IInGameAdSdk Service => KitServices.Services.InGameAds;

    /// <summary>Stops the service.</summary>
    public void Dispose()
    {
        PellwickLogger.Info("Terminating Adverty");
        Service.Terminate();
    }
}
