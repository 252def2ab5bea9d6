namespace Conveyville.Platform.Sdk.AudioLogo;

/// <summary>Where the audio logo service places its logo; the values are those stored in settings.</summary>
public enum AudioLogoPosition
{
    /// <summary>Top left corner.</summary>
    TopLeft = 0,

    /// <summary>Top edge, centred.</summary>
    TopCenter = 1,

    /// <summary>Top right corner.</summary>
    TopRight = 2,

    /// <summary>Left edge, centred vertically.</summary>
    CenterLeft = 3,

    /// <summary>Centre of the screen.</summary>
    Centered = 4,

    /// <summary>Right edge, centred vertically.</summary>
    CenterRight = 5,

    /// <summary>Bottom left corner.</summary>
    BottomLeft = 6,

    /// <summary>Bottom edge, centred.</summary>
    BottomCenter = 7,

    /// <summary>Bottom right corner.</summary>
    BottomRight = 8,
}
