using Conveyville.Kit.Core;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Sdk.AudioLogo;
using Conveyville.Platform.Ui;

namespace Conveyville.Kit.Ads;

/// <summary>
/// Ties the audio logo to this UI rectangle on its canvas: at once on its first frame when the audio logo's
/// ad unit exists, otherwise as soon as it does; then the component removes itself (the object stays).
/// </summary>
public sealed class PlayOnAnchor : Component
{
    /// <summary>Where on the rectangle the logo sits.</summary>
    public AudioLogoPosition _anchor;

    /// <summary>Its own rectangle.</summary>
    internal RectTransform? _rt;

    /// <summary>The nearest canvas on itself or a parent, or null.</summary>
    internal Canvas? _canvas;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        _rt = SceneObject.GetOrAddComponent<RectTransform>();
        _canvas = SceneObject.GetComponentInParent<Canvas>();
        if (_canvas is null) PellwickLogger.Error("PlayOnAnchor must be a descendant of Canvas!");
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (AdsManager.LinkLogoToRectTransform(_anchor, _rt!, _canvas))
        {
            Destroy();
            return;
        }
        PlayOn.AdUnitReady -= Link;
        PlayOn.AdUnitReady += Link;
    }

    /// <inheritdoc />
    protected override void OnDisable() => PlayOn.AdUnitReady -= Link;

    /// <inheritdoc />
    protected override void OnDestroy() => PlayOn.AdUnitReady -= Link;

    // Runs once the audio logo's ad unit exists, so the link finds it.
    private void Link()
    {
        PlayOn.AdUnitReady -= Link;
        if (!IsAlive) return;
        AdsManager.LinkLogoToRectTransform(_anchor, _rt!, _canvas);
        Destroy();
    }
}
