using Conveyville.Platform.SystemServices;

namespace Conveyville.Kit.Core;

/// <summary>Starts the social network's SDK and tells it the app was activated.</summary>
public static class FacebookInitializer
{
    /// <summary>Activates the app when the SDK is up, otherwise starts it; a failed start is logged and the kit goes on.</summary>
    public static void Initialize()
    {
        var social = KitServices.Social;
        if (social.IsInitialized)
        {
            social.ActivateApp();
            return;
        }
        try
        {
            social.Initialize(OnFBInitialization);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            PellwickLogger.Warn("Failed to initialize Facebook SDK");
        }
    }

    /// <summary>The SDK's start has ended.</summary>
    public static void OnFBInitialization()
    {
        var social = KitServices.Social;
        if (social.IsInitialized) social.ActivateApp();
        else PellwickLogger.Warn("Failed to Initialize the Facebook SDK");
    }
}
