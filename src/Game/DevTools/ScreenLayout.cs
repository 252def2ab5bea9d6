using System.Numerics;
using Conveyville.Game.Framework;
using Conveyville.Game.Hud;
using Conveyville.Game.Tutorial;
using Conveyville.Game.World;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.DevTools;

/// <summary>
/// Where things a player reads or taps are on the screen, in pixels from the bottom-left, as the frame shows
/// them: for the desktop program's layout report (a test aid). It only reads.
/// </summary>
public static class ScreenLayout
{
    /// <summary>The HUD controls the report names: the top bars, the button rows and the money text.</summary>
    public static readonly string[] Controls =
    [
        "Money_Group", nameof(UI_GameScene.Money_Text), "Ticket_Group", nameof(UI_GameScene.Shop_Button), nameof(UI_GameScene.Setting_Button), nameof(UI_GameScene.BlockCount_Group), nameof(UI_GameScene.RV_Panel),
        nameof(UI_GameScene.View_Button), nameof(UI_GameScene.ViewChange_Button), nameof(UI_GameScene.Scroll_Button), nameof(UI_GameScene.Order_Button),
    ];

    /// <summary>The screen rectangle of the HUD control <paramref name="name"/>; null when it is not shown.</summary>
    public static UiRect? Control(string name)
    {
        if (Managers._gameUi?.SceneObject.FindDescendant(name) is not { ActiveInHierarchy: true } control) return null;
        Span<Vector2> corners = stackalloc Vector2[4];
        if (control.GetComponent<RectTransform>()?.TryGetScreenCorners(corners) != true) return null;
        return UiRect.FromMinMax(Vector2.Min(corners[0], corners[2]), Vector2.Max(corners[0], corners[2]));
    }

    /// <summary>
    /// The tutorial step whose hand is shown, its fingertip (the hand's pivot) and its target's centre as the
    /// camera shows it this frame; null when no hand is shown.
    /// </summary>
    public static (TutorialStep Step, Vector2 Fingertip, Vector2? Target)? Hint()
    {
        var step = TutorialManager.Step;
        if (Managers._gameUi?.Mask_Panel is not { } masks || (int)step < 0 || (int)step >= masks.ChildCount) return null;
        if (masks.GetChild((int)step).FindChild(HudNames.HintHand) is not { ActiveInHierarchy: true } hand) return null;
        var rect = hand.GetComponent<RectTransform>()!;
        Span<Vector2> corners = stackalloc Vector2[4];
        if (!rect.TryGetScreenCorners(corners)) return null;
        var fingertip = corners[0] + (corners[2] - corners[0]) * rect.Pivot;
        return (step, fingertip, TutorialPointer.TargetOf(step, throughLiveCamera: true));
    }

    /// <summary>The screen rectangle of the open building's counter (its world canvas); null when none is open.</summary>
    public static UiRect? OpenCounter()
    {
        if (Managers.Game?.currentStageManager is not { } village || Camera.Main is not { } camera) return null;
        foreach (var building in village.buildingList)
        {
            if (building._buildingCanvas?.SceneObject is not { ActiveInHierarchy: true } canvas) continue;
            if (canvas.FindChild(WorldNames.BlockCountImg) is not { ActiveInHierarchy: true }) continue;
            var t = canvas.Transform;
            var half = canvas.GetComponent<RectTransform>()!.SizeDelta * t.LossyScale.X * 0.5f;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(-1, -1), (1, -1), (1, 1), (-1, 1)])
            {
                var screen = camera.WorldToScreenPoint(t.Position + t.Right * (half.X * x) + t.Up * (half.Y * y));
                min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
                max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
            }
            return UiRect.FromMinMax(min, max);
        }
        return null;
    }
}
