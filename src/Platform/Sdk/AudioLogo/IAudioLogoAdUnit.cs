namespace Conveyville.Platform.Sdk.AudioLogo;

/// <summary>One ad unit of the audio logo service.</summary>
public interface IAudioLogoAdUnit : IDisposable
{
    /// <summary>The unit's type.</summary>
    AudioLogoAdUnitType Type { get; }

    /// <summary>Places the logo at a screen position with an offset and a size.</summary>
    void SetLogo(AudioLogoPosition position, int offsetX, int offsetY, int size);

    /// <summary>Ties the logo to a UI rectangle (the engine's rect transform) on its canvas, at a position on the rectangle.</summary>
    void LinkLogoToRect(AudioLogoPosition position, object rectangle, object? canvas, bool flexibleSize);

    /// <summary>Whether an ad can be played now.</summary>
    bool IsAdAvailable();

    /// <summary>Plays the available ad.</summary>
    void ShowAd();

    /// <summary>Stops the ad that plays.</summary>
    void CloseAd();

    /// <summary>An impression was paid.</summary>
    event Action<AudioLogoImpression>? Impression;
}
