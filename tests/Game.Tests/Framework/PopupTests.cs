/*
 * Checks the popup stack of Managers.UI: sorting orders, closing, canvas scaling, input blocking
 * and transitions. Showing a popup gives it the next order, starting at 10, and closing lowers the
 * counter by one. Because the counter ignores gaps, closing a middle popup lets two open ones tie,
 * and the newer must then win. The constructor starts the game scene, so the scene UI that popups
 * copy from and cover is there before a test body runs. Closed objects are checked after a frame
 * has run.
 */
using Conveyville.Game.Framework;

namespace Conveyville.Game.Tests.Framework;

[Collection(GameCollection.Name)]
public sealed class PopupTests : IDisposable
{
    private readonly GameHarness _game = new();

    /// <summary>
    /// Field initializers run before this body, so the harness exists when the scene starts.
    /// </summary>
    public PopupTests() => _game.Start();

    public void Dispose() => _game.Dispose();

    private static int OrderOf(UI_Popup popup) => popup.GetComponent<Canvas>()!.SortingOrder;

    /// <summary>"open X" opens a popup called X, "close" closes the top one, "close X" closes X, "closeall" closes every one.</summary>
    [Theory]
    [InlineData("open A; open B", "A10 B11", 12)]
    [InlineData("open A; open B; close; open C", "A10 C11", 12)]
    [InlineData("open A; open B; open C; closeall", "", 10)]
    [InlineData("open A; open B; open C; close B; close", "A10", 11)]
    [InlineData("open A; open B; open C; close B; open D", "A10 C12 D12", 13)]
    [InlineData("open A; close A; close A", "", 10)]
    [InlineData("open A; close; close", "", 10)]
    [InlineData("close; closeall; open A", "A10", 11)]
    public void Popups_take_rising_sorting_orders_and_give_them_back_once(string script, string expected, int next)
    {
        // In the row ending with D, the orders go 10, 11, 12 and the counter stands at 13. Closing
        // B lowers it to 12, so D also gets 12, tying with C, and the counter returns to 13.
        var byName = new Dictionary<string, UI_Popup>();
        var closed = new List<UI_Popup>();
        foreach (var step in script.Split("; "))
        {
            var parts = step.Split(' ');
            switch (parts[0])
            {
                case "open":
                    byName[parts[1]] = Managers.UI.ShowPopupUI<UI_PopupInternet>();
                    break;
                case "close" when parts.Length == 1:
                    // The top popup is noted before the call because it leaves the list on
                    // closing. The count check is needed since [^1] throws on an empty list.
                    if (Managers.UI.Popups.Count > 0) closed.Add(Managers.UI.Popups[^1]);
                    Managers.UI.ClosePopupUI();
                    break;
                case "close":
                    closed.Add(byName[parts[1]]);
                    // A script may close the same popup twice. The second call must not lower the
                    // counter again: "open A; close A; close A" ends at 10, not 9.
                    Managers.UI.ClosePopupUI(byName[parts[1]]);
                    break;
                case "closeall":
                    closed.AddRange(Managers.UI.Popups);
                    Managers.UI.CloseAllPopupUI();
                    break;
            }
        }
        // Single throws when a listed popup was not opened by the script or is held under two
        // names, so a stray popup fails the row.
        var open = string.Join(" ", Managers.UI.Popups.Select(p => byName.Single(kv => kv.Value == p).Key + OrderOf(p)));
        Assert.Equal(expected, open);
        Assert.Equal(next, Managers.UI.NextOrder);
        _game.StepFrames();
        Assert.All(closed, p => Assert.False(p.SceneObject.IsAlive));
        Assert.All(Managers.UI.Popups, p => Assert.True(p.SceneObject.IsAlive));
    }

    [Fact]
    public void A_popup_takes_four_scaler_settings_of_the_scene_ui_and_keeps_its_own_constant_factor()
    {
        // Reads the factor from a plain copy of the template, which has not gone through
        // ShowPopupUI and so has nothing copied from the scene UI.
        var own = Managers.Resource.Instantiate(nameof(UI_PopupInternet))!.GetOrAddComponent<CanvasScaler>().ConstantScaleFactor;
        var scene = Managers._gameUi!.GetComponent<CanvasScaler>()!;
        scene.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        scene.ReferenceResolution = new Vector2(720, 1280);
        scene.MatchMode = ScreenMatchMode.Expand;
        scene.MatchWidthOrHeight = 0.25f;
        // Differs from the popup's own factor, so copying this fifth setting by mistake would be
        // noticed.
        scene.ConstantScaleFactor = own * 2;

        var popup = Managers.UI.ShowPopupUI<UI_PopupInternet>().GetComponent<CanvasScaler>()!;
        Assert.Equal((CanvasScaleMode.ConstantPixelSize, new Vector2(720, 1280), ScreenMatchMode.Expand, 0.25f),
            (popup.ScaleMode, popup.ReferenceResolution, popup.MatchMode, popup.MatchWidthOrHeight));
        Assert.Equal(own, popup.ConstantScaleFactor);
    }

    [Fact]
    public void A_newer_popup_that_ties_in_sorting_order_is_drawn_and_hit_above_the_older()
    {
        Managers.UI.ShowPopupUI<UI_PopupInternet>();
        var middle = Managers.UI.ShowPopupUI<UI_PopupInternet>();
        var older = Managers.UI.ShowPopupUI<UI_PopupInternet>();
        Managers.UI.ClosePopupUI(middle);
        var newer = Managers.UI.ShowPopupUI<UI_PopupInternet>();
        _game.StepFrames();
        // Confirms the tie before the hit test: older has 12, closing the middle one frees a
        // number, and newer gets 12 too. Without a tie the raycast would only prove ordinary
        // sorting.
        Assert.Equal(OrderOf(older), OrderOf(newer));
        var hit = _game.Engine.Ui.RaycastPointer(new Vector2(270, 480)).Target;
        Assert.NotNull(hit);
        Assert.True(hit!.IsChildOf(newer.SceneObject), $"hit {hit.Name} of {hit.Root.Name}");
    }

    [Fact]
    public void The_ui_camera_is_made_once_as_an_overlay_of_the_main_camera()
    {
        var main = Platform.Rendering.Camera.Main!;
        var camera = Managers.UI.UiCamera;
        Assert.Same(camera, Managers.UI.UiCamera);
        Assert.Equal("UI Camera", camera.Name);
        Assert.Equal([camera], main.Stack);
        // The mask has the UI layer's bit alone, so this camera draws no other layer.
        Assert.Equal(1 << Platform.SceneGraph.Layers.UI, camera.CullingMask);
        Assert.Equal(Platform.Rendering.CameraRole.Overlay, camera.Role);
    }

    [Fact]
    public void A_full_screen_popup_takes_the_taps_meant_for_the_hud()
    {
        var hud = Managers._gameUi!;
        var button = hud.RvDoubleSpawn_Button!;
        // An inactive button takes no taps, so it is switched on before the baseline click.
        button.SceneObject.SetActive(true);
        var clicks = 0;
        button.AddButtonEvent(() => clicks++);
        _game.StepFrames();
        _game.Tap("RvDoubleSpawn_Button");
        // The baseline: the tap does reach the button while nothing covers it. Otherwise the
        // unchanged count further down would prove nothing.
        Assert.Equal(1, clicks);

        var popup = Managers.UI.ShowPopupUI<UI_PopupInternet>();
        Assert.NotNull(popup.GetComponent<GraphicRaycaster>());
        _game.StepFrames();
        _game.Tap("RvDoubleSpawn_Button");
        Assert.Equal(1, clicks);
        Assert.True(Platform.Input.EventSystem.Current!.IsPointerOverUi());
    }

    [Fact]
    public void The_settings_popup_shows_the_saved_settings_without_saving_and_its_toggles_save()
    {
        Managers.Data.UseSound = false;
        _game.StepFrames();
        // Removes the stored value while the setting in memory stays false. The frame before it
        // lets the save happen first, so a key found later can only have been written by opening
        // the popup.
        _game.Engine.SaveStore.DeleteKey("Sound");
        var popup = Managers.UI.ShowPopupUI<UI_PopupSetting>();
        var sound = _game.Find("SoundToggle").GetComponent<Toggle>()!;
        var haptic = _game.Find("HapticToggle").GetComponent<Toggle>()!;
        Assert.Equal((false, true), (sound.IsOn, haptic.IsOn));
        Assert.False(_game.Engine.SaveStore.HasKey("Sound"));

        // Taps wait for the opening transition to finish.
        _game.RunUntil(() => !popup.IsTransition, 64);
        _game.Tap("SoundToggle");
        _game.Tap("HapticToggle");
        Assert.Equal((true, false), (Managers.Data.UseSound, Managers.Data.UseHaptic));
        // The fallback for "Haptic" is true, so a false result shows that the toggle stored it.
        Assert.Equal((true, false), (_game.Engine.SaveStore.GetBool("Sound"), _game.Engine.SaveStore.GetBool("Haptic", true)));

        _game.Tap("CloseButton");
        // Closing has a transition of its own, so the object goes some frames after the tap.
        _game.RunUntil(() => !popup.SceneObject.IsAlive, 64);
        Assert.Empty(Managers.UI.Popups);
    }

    [Fact]
    public void The_demo_popup_closes_from_its_button_after_its_transitions()
    {
        var popup = Managers.UI.ShowPopupUI<UI_PopupDemo>();
        Assert.True(popup.IsTransition);
        _game.RunUntil(() => !popup.IsTransition, 64);
        Assert.Equal(Vector3.One, _game.Find("Back").Transform.LocalScale);
        _game.Tap("test");
        _game.RunUntil(() => !popup.SceneObject.IsAlive, 64);
        Assert.Equal(10, Managers.UI.NextOrder);
    }

    [Fact]
    public void At_time_scale_0_a_transition_scales_on_while_its_fade_stands_still()
    {
        _game.Engine.Time.TimeScale = 0;
        var opened = 0;
        var popup = Managers.UI.ShowPopupUI<UI_PopupDemo>();
        var back = _game.Find("Back").Transform;
        // Showing the popup has already started a transition, so this unforced call is refused and
        // its callback dropped. The forced one takes over: the final count is 10, where 11 would
        // mean that both ran.
        popup.OpenPop(back, () => opened++);
        Assert.Equal(0, opened);
        popup.OpenPop(back, () => opened += 10, isForced: true);
        _game.StepSeconds(0.5);
        Assert.Equal(10, opened);
        Assert.Equal(Vector3.One, back.LocalScale);
        // The fade follows game time, so at scale 0 the popup reaches full size while its alpha
        // stays 0.
        Assert.Equal(0, popup.GetComponent<CanvasGroup>()!.Alpha);

        var closedFirst = false;
        // Records the list at the moment of the callback, which pins the order: the popup leaves
        // the stack first and the callback runs after.
        popup.ClosePop(back, () => closedFirst = !Managers.UI.Popups.Contains(popup));
        _game.StepSeconds(0.5);
        Assert.True(closedFirst);
    }
}
