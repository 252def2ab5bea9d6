using Conveyville.Platform.Rendering;

namespace Conveyville.Platform.Sdk.InGameAds;

/// <summary>The in-game ad service: it places ads on surfaces of the 3D scene and measures them through a camera.</summary>
public interface IInGameAdSdk
{
    /// <summary>Starts the service.</summary>
    void Initialize(string apiKey, InGamePlatformMode mode, bool restrictUserData, InGameUserData userData, IReadOnlyList<string>? localFeatures = null);

    /// <summary>Whether the service runs.</summary>
    bool IsInitialized { get; }

    /// <summary>The camera through which ads are measured.</summary>
    void SetMainCamera(Camera? camera);

    /// <summary>Stops the service.</summary>
    void Terminate();
}
