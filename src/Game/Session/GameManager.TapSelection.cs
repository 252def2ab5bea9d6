using Conveyville.Game.Framework;
using Conveyville.Game.Hud;
using Conveyville.Game.World;
using Conveyville.Platform.Input;
using Conveyville.Platform.Physics;
using Conveyville.Platform.Rendering;

namespace Conveyville.Game.Session;

public sealed partial class GameManager
{
    /// <summary>The tap selection: a tap that starts and ends on the same block machine opens its panel.</summary>
    protected override void OnUpdate() => TapSelection();

    private void TapSelection()
    {
        var input = Engine.Input;
        if (input.TouchCount == 0) return;
        var touch = input.GetTouch(0);
        var hud = Managers._gameUi;
        // A touch that starts on the HUD forgets the last machine, so a HUD tap never reaches the world behind it.
        if (touch.Phase == TouchPhase.Began && IsOverUi(touch.FingerId)) _tempObj[0] = null;
        else if (touch.Phase == TouchPhase.Began)
        {
            hud?.ChangePanel((int)HudPanel.None);
            if (RayUnderPointer(out var hit))
            {
                _tempHit = hit;
                _tempObj[0] = hit.SceneObject;
            }
        }
        if (touch.Phase == TouchPhase.Ended && hud?.BlockMachine_Panel is { ActiveSelf: false } && RayUnderPointer(out var end))
        {
            _tempObj[1] = end.SceneObject;
            if (_tempObj[0] is { } start && start == _tempObj[1] && end.SceneObject.Tag == "BlockMachine"
                && end.Transform.SceneObject.GetComponent<BlockMachine>() is { } machine && currentStageManager is { } village)
            {
                village._selectBlockMachine = machine;
                hud.ChangePanel((int)HudPanel.Machine);
                hud.BlockMachine_SetColor((int)machine._spawnBlockType);
            }
        }
    }

    // A control in the world (the buy button above a machine) counts as UI too: its tap must not also select what lies behind it.
    private static bool IsOverUi(int fingerId) =>
        EventSystem.Current is { } events
        && (events.IsPointerOverUi(fingerId) || events.CurrentRaycast.Target?.GetComponent<Platform.Ui.RectTransform>() is not null);

    private bool RayUnderPointer(out RaycastHit hit)
    {
        hit = default;
        return Camera.Main is { } camera && Physics.Raycast(camera.ScreenPointToRay(Engine.Input.PointerPosition), out hit);
    }
}
