using Conveyville.Platform;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Game.Framework;

public sealed partial class Managers
{
    private bool isInternetOn = true;
    private UI_PopupInternet? popup;
    private float _oriTimeScale = 1;

    /// <summary>Whether the network was reachable at the last change.</summary>
    public bool IsInternetOn => isInternetOn;

    /// <summary>The no-connection popup opened at the last loss.</summary>
    public UI_PopupInternet? InternetPopup => popup;

    // The network watch runs every frame, whatever the time scale.
    protected override void OnUpdate()
    {
        var reachable = Engine.Network.IsReachable;
        if (isInternetOn)
        {
            if (reachable) return;
            isInternetOn = false;
            // Paused before the popup opens, so a popup that fails to open cannot leave the game running.
            _oriTimeScale = Engine.Time.TimeScale;
            Engine.Time.TimeScale = 0;
            popup = null;
            try
            {
                popup = _ui.ShowPopupUI<UI_PopupInternet>();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "Managers: the no-connection popup could not be opened; the game stays paused while offline");
            }
            return;
        }
        if (!reachable) return;
        isInternetOn = true;
        if (popup is { IsAlive: true, SceneObject.IsAlive: true }) _ui.ClosePopupUI(popup);
        Engine.Time.TimeScale = _oriTimeScale;
    }

    private static void DisableMultiTouch(Engine engine) => engine.Input.MultiTouchEnabled = false;
}
