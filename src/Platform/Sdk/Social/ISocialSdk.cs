namespace Conveyville.Platform.Sdk.Social;

/// <summary>The social network's app SDK: started once, then told when the app is activated.</summary>
public interface ISocialSdk
{
    /// <summary>Whether the SDK has been initialized.</summary>
    bool IsInitialized { get; }

    /// <summary>Starts the SDK; <paramref name="onInitialized"/> runs on the main thread when the attempt ends (check <see cref="IsInitialized"/>).</summary>
    void Initialize(Action onInitialized);

    /// <summary>Tells the SDK that the app was activated.</summary>
    void ActivateApp();
}
