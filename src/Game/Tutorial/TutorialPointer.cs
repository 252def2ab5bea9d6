using System.Numerics;
using Conveyville.Game.Framework;
using Conveyville.Game.Hud;
using Conveyville.Game.Stage;
using Conveyville.Platform.Physics;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Tutorial;

/// <summary>
/// Keeps the shown step's hand on what the step waits for: every frame the fingertip (the hand's pivot) is put
/// on the target's centre on screen, as the camera shows it once a blend has ended, so it holds on any window
/// size and while the view moves.
/// </summary>
public sealed class TutorialPointer : Component
{
    // Canvas units kept free between a target and a tip moved above it.
    private const float TipGap = 60;

    private readonly Vector2?[] _tipPlaces = new Vector2?[(int)TutorialStep.Finished];

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        var step = TutorialManager.Step;
        var index = (int)step;
        if (index < 0 || index >= SceneObject.ChildCount) return;
        var hint = SceneObject.GetChild(index);
        if (!hint.ActiveSelf || hint.FindChild(HudNames.HintHand)?.GetComponent<RectTransform>() is not { } hand) return;
        if (TargetOf(step) is not { } target || hint.GetComponent<RectTransform>() is not { } frame) return;
        if (!frame.TryScreenToLocal(target, out var local)) return;
        var tip = hint.FindChild(HudNames.HintTip);
        // A hint whose target lies under an open sheet waits, hidden, until the sheet closes.
        var covered = Managers._gameUi is { } hud && UnderSheet(hud, step, target);
        hand.SceneObject.SetActive(!covered);
        tip?.SetActive(!covered);
        if (covered) return;
        hand.AnchorMin = hand.AnchorMax = new Vector2(0.5f);
        hand.AnchoredPosition = local;
        if (tip?.GetComponent<RectTransform>() is { } tipRect) PlaceTip(index, tipRect, hand, frame.Rect, local);
    }

    // Whether a sheet other than the one the target sits on is open over the target.
    private static bool UnderSheet(UI_GameScene hud, TutorialStep step, Vector2 target)
    {
        var own = step switch
        {
            TutorialStep.BuyVehicle => hud.Scroll_Panel,
            TutorialStep.ChooseColour => hud.BlockMachine_Panel,
            _ => null,
        };
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var sheet in (ReadOnlySpan<SceneObject?>)[hud.FactoryBase_Panel, hud.BlockMachine_Panel, hud.Scroll_Panel, hud.Order_Panel,
                     hud.Setting_Panel, hud.Shop_Panel, hud.Rv_Popup_Panel])
        {
            if (sheet is not { ActiveInHierarchy: true } || sheet == own) continue;
            if (sheet.GetComponent<RectTransform>()?.TryGetScreenCorners(corners) != true) continue;
            var min = Vector2.Min(corners[0], corners[2]);
            var max = Vector2.Max(corners[0], corners[2]);
            if (target.X >= min.X && target.X <= max.X && target.Y >= min.Y && target.Y <= max.Y) return true;
        }
        return false;
    }

    // The tip keeps its place beside the controls unless the hand or the target would lie under it; then it
    // stands just above the target, or above the hand where the hand comes down from above.
    private void PlaceTip(int step, RectTransform tip, RectTransform hand, UiRect frame, Vector2 fingertip)
    {
        if (step >= _tipPlaces.Length) return;
        _tipPlaces[step] ??= tip.AnchoredPosition;
        var place = _tipPlaces[step]!.Value;
        var anchor = frame.PointAt(tip.AnchorMin);
        var tipMin = anchor + place - tip.Pivot * tip.SizeDelta;
        var fromAbove = PointsDown(hand);
        // Turned half round its pivot, the hand's rect mirrors about the fingertip.
        var handMin = fingertip - (fromAbove ? Vector2.One - hand.Pivot : hand.Pivot) * hand.SizeDelta;
        var bandBottom = fromAbove ? fingertip.Y - TipGap : handMin.Y;
        var bandTop = fromAbove ? handMin.Y + hand.SizeDelta.Y + TipGap : fingertip.Y + TipGap;
        var overlaps = tipMin.X < handMin.X + hand.SizeDelta.X && handMin.X < tipMin.X + tip.SizeDelta.X
                       && tipMin.Y < bandTop && bandBottom < tipMin.Y + tip.SizeDelta.Y;
        tip.AnchoredPosition = overlaps
            ? place with { Y = bandTop + tip.Pivot.Y * tip.SizeDelta.Y - anchor.Y }
            : place;
    }

    // Whether the hand is turned so its fingertip is at its bottom (about half a turn round z).
    private static bool PointsDown(RectTransform hand) => Vector2.Transform(Vector2.UnitY, hand.Transform.LocalRotation).Y < 0;

    /// <summary>
    /// The on-screen centre of what step <paramref name="step"/> waits for: the first machine's price, the
    /// upgrade button, the vehicle row's buy button, the first building's collect button, the next machine's
    /// price, the first machine, a colour the machine does not have; null when it is not there. A world target
    /// is seen through the camera the view is heading to, or with <paramref name="throughLiveCamera"/> through
    /// the camera as it stands this frame.
    /// </summary>
    public static Vector2? TargetOf(TutorialStep step, bool throughLiveCamera = false)
    {
        var village = Managers.Game?.currentStageManager;
        var hud = Managers._gameUi;
        return step switch
        {
            TutorialStep.BuyFirstMachine or TutorialStep.BuySecondMachine => OnWorld(village?.MachineBuyButton?.GetComponent<RectTransform>()?.WorldCenter, throughLiveCamera),
            TutorialStep.OpenUpgradeList => OnScreen(hud?.Scroll_Button),
            TutorialStep.BuyVehicle => OnScreen(hud?._scrollUpgButtons[0]),
            TutorialStep.CollectBuilding => OnWorld(village?.buildingList.Count > 0
                ? village.buildingList[0].CollectButton?.GetComponent<RectTransform>()?.WorldCenter
                : null, throughLiveCamera),
            TutorialStep.OpenMachinePanel => OnWorld(village?._blockMachineList.Count > 0 ? village._blockMachineList[0]?.GetComponent<Collider>()?.WorldBounds.Center : null, throughLiveCamera),
            TutorialStep.ChooseColour => OnScreen(OtherColour(hud, village)),
            _ => null,
        };
    }

    private static Button? OtherColour(UI_GameScene? hud, StageManager? village)
    {
        if (hud is null) return null;
        var current = (int?)village?._selectBlockMachine?._spawnBlockType ?? -1;
        foreach (var button in hud._blockMachineColorButtons)
            if (button is { Interactable: true } && Array.IndexOf(hud._blockMachineColorButtons, button) != current) return button;
        return null;
    }

    private static Vector2? OnScreen(Component? control) => control?.GetComponent<RectTransform>()?.ScreenCenter;

    // Through the camera where the view is heading: the live virtual camera's pose, not the blend's.
    private static Vector2? OnWorld(Vector3? world, bool throughLiveCamera)
    {
        if (world is not { } point || Camera.Main is not { } camera) return null;
        var view = throughLiveCamera ? null : Platform.Engine.Current.RenderRegistry.BestVirtualCamera();
        var screen = view is null
            ? camera.WorldToScreenPoint(point)
            : camera.WorldToScreenPoint(point, view.Transform.Position, view.Transform.Rotation, view.FieldOfView);
        return screen.Z > 0 ? new Vector2(screen.X, screen.Y) : null;
    }
}
