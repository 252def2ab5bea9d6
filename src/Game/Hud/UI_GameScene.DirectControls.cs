using Conveyville.Game.Framework;
using Conveyville.Platform;
using Conveyville.Platform.Audio;
using Conveyville.Platform.Tweens;

namespace Conveyville.Game.Hud;

public sealed partial class UI_GameScene
{
    /// <summary>The host flag that shows the development controls.</summary>
    public const string DevelopmentFlag = "--dev";

    /// <summary>Depths the view button moves the village's main camera between.</summary>
    public const float NearViewZ = -7, FarViewZ = -43, ViewSwitchZ = -22;

    /// <summary>Whether the host runs a development build (the "--dev" flag).</summary>
    public static bool IsDevelopment => Engine.CurrentOrNull?.Options.HasFlag(DevelopmentFlag) == true;

    /// <summary>The development buttons (stage steps, rail step, free car) are shown only in a development build.</summary>
    public void ShowDevelopmentControls()
    {
        var show = IsDevelopment;
        foreach (var button in new[] { Test_PreStage_Button, Test_NextStage_Button, Cpi_Rail_Button, AddCar_Button })
            button?.SceneObject.SetActive(show);
    }

    private void OnShopOpened() => Game?.DailyTicketUpdate();

    private void OnFreeBoostClaimButton() => Shown?.FreeRvFunc();

    private void OnFreeBoostCloseButton() => Rv_Popup_Panel?.SetActive(false);

    // The village's main camera moves between its near and far depth.
    private void OnViewButton()
    {
        if (Shown?._cams is not { Length: > 0 } cams || cams[0] is not { } camera) return;
        var target = camera.Transform.Position.Z < ViewSwitchZ ? NearViewZ : FarViewZ;
        camera.Transform.DoMoveZ(target, 0.5).SetEase(Ease.Linear);
    }

    private void OnViewChangeButton()
    {
        if (Shown is not { } village || village._cams is not { Length: > 0 } cams) return;
        village.ChangeCam(cams[0] is { ActiveSelf: true } ? 1 : 0, 0.5f);
    }

    private void OnAddCarButton()
    {
        if (IsDevelopment) Shown?.AddVehicle();
    }

    // A development rail step: 0.05 s per level up to level 10, nothing paid or saved.
    private void OnCpiRailButton()
    {
        if (!IsDevelopment || Shown is not { } village || village._rail_Speed_Level > 9) return;
        village._rail_Speed_Level++;
        village._railSpeed = 0.5f - 0.05f * village._rail_Speed_Level;
    }

    private void OnSoundButton()
    {
        if (Game is not { } game) return;
        game.isSound = !game.isSound;
        if (Sound_Button is { SceneObject.ChildCount: > 0 } button) button.SceneObject.GetChild(0).SetActive(game.isSound);
        if (game.GetComponent<AudioSource>() is { } source) source.Mute = !game.isSound;
    }
}
