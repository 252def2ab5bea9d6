using Conveyville.Platform.Sdk.AudioLogo;
using Conveyville.Platform.Ui;

namespace Conveyville.Kit.Ads;

/// <summary>What the facade asks of the audio logo format beyond <see cref="AdTypeBase"/>.</summary>
internal interface IAudioLogoFormat
{
    /// <summary>Closes the ad that plays.</summary>
    void Hide();

    /// <summary>Ties the logo to a UI rectangle on its canvas; true when linked.</summary>
    bool LinkLogoToRectTransform(AudioLogoPosition position, RectTransform rectTransform, Canvas? canvas);
}
