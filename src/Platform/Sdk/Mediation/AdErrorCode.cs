namespace Conveyville.Platform.Sdk.Mediation;

/// <summary>Why the mediation service could not load or display an ad.</summary>
public enum AdErrorCode
{
    /// <summary>No reason given.</summary>
    Unspecified = -1,

    /// <summary>No network had an ad to give.</summary>
    NoFill = 204,

    /// <summary>The ad failed to load for a reason of its own.</summary>
    AdLoadFailed = -5001,

    /// <summary>The ad loaded but could not be displayed.</summary>
    AdDisplayFailed = -4205,

    /// <summary>The request failed on the network.</summary>
    NetworkError = -1000,

    /// <summary>The request timed out.</summary>
    NetworkTimeout = -1001,

    /// <summary>The device has no network connection.</summary>
    NoNetwork = -1009,

    /// <summary>A full-screen ad is already showing.</summary>
    FullscreenAdAlreadyShowing = -23,

    /// <summary>A full-screen ad was shown before one was loaded.</summary>
    FullscreenAdNotReady = -24,

    /// <summary>The service was used before it had finished initializing.</summary>
    NotInitialized = -5603,
}
