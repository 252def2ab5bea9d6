using Conveyville.Game.Framework;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Hud;

/// <summary>
/// The view-change button's glass: a plus while the village's main view is on (the next tap goes to the
/// close view), a minus while the close view is on. It follows the cameras, whatever switched them.
/// </summary>
public sealed class ViewChangeIcon : Component
{
    private SceneObject? _zoomIn, _zoomOut;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        _zoomIn = SceneObject.FindChild(HudNames.ZoomInImg);
        _zoomOut = SceneObject.FindChild(HudNames.ZoomOutImg);
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (Managers.Game?.currentStageManager?._cams is not { Length: > 0 } cams) return;
        var mainView = cams[0] is not { ActiveSelf: false };
        if (_zoomIn is { } zoomIn && zoomIn.ActiveSelf != mainView) zoomIn.SetActive(mainView);
        if (_zoomOut is { } zoomOut && zoomOut.ActiveSelf == mainView) zoomOut.SetActive(!mainView);
    }
}
