using Conveyville.Platform.Sdk.AudioLogo;

namespace Conveyville.Kit.Ads;

/// <summary>Where the audio logo ad sits on screen.</summary>
public sealed class PlayOnPosition
{
    /// <summary>True: the logo stays where anchor, offset and size put it, and linking it to a UI rectangle is refused.</summary>
    public bool useScreenPositioning;

    /// <summary>Anchor of the logo on screen.</summary>
    public AudioLogoPosition playOnLogoAnchor = AudioLogoPosition.TopLeft;

    /// <summary>Offset of the logo from its anchor.</summary>
    public (int x, int y) playOnLogoOffset = (0, 150);

    /// <summary>Size of the logo.</summary>
    public int playOnLogoSize = 64;
}
