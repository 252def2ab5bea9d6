using System.Numerics;
using Conveyville.Kit.Core;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Kit.Splash;

/// <summary>
/// The splash screen: when created it shows the company's logo from the kit's settings next to the
/// publisher's, or hides the company logo and its cross and centres the publisher's logo; asked to, it hands
/// over to the game scene named in the settings.
/// </summary>
public sealed class SplashScreen : Component
{
    /// <summary>The kit's settings, referenced by the scene.</summary>
    public PellwickSettings? _settings;

    /// <summary>The publisher's logo.</summary>
    public Image? _corvaneLogoImage;

    /// <summary>The cross shown with the company's logo.</summary>
    public Image? _crossImage;

    /// <summary>The place of the company's logo.</summary>
    public Image? _companyLogoImage;

    /// <summary>Loads the game scene named in the settings in place of the splash; an unknown or empty name is refused and the splash stays.</summary>
    public void TransferToGameScene() => Engine.Scenes.Load(_settings?.gameSceneName ?? "");

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (_settings?.companyLogo is { } logo)
        {
            if (_companyLogoImage is not null) _companyLogoImage.Sprite = logo;
            return;
        }
        // Only the two images go: whatever else sits on or under their objects stays.
        if (_companyLogoImage is not null) _companyLogoImage.Enabled = false;
        if (_crossImage is not null) _crossImage.Enabled = false;
        if (_corvaneLogoImage?.RectTransform is { } publisher)
            publisher.AnchoredPosition = new Vector2(0, -0.5f * publisher.Size.Y);
    }
}
