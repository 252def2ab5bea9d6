/*
 * Drives buttons and toggles with a simulated pointer and checks their listeners, states, tints
 * and animator triggers. Each test builds its own canvas through UiBuilder, with the control to be
 * pressed at the centre of the screen, where EventRig.Middle points. The rig owns the engine
 * fixture and the pointer, and is disposed after each test. Results are read from listener calls,
 * from the control itself or from a freshly built draw list.
 */
using Conveyville.Platform.Input;
using Conveyville.Platform.Tests.Input;
using static Conveyville.Platform.Tests.Ui.UiBuilder;

namespace Conveyville.Platform.Tests.Ui;

public sealed class ControlTests : IDisposable
{
    private readonly EventRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The image is anchored at the centre with no offset, so a tap at EventRig.Middle lands on it.
    /// The button is the only graphic on its canvas, which lets a test find it as the first draw
    /// item.
    /// </summary>
    private Button MakeButton(out Image image)
    {
        var canvas = ScreenCanvas("canvas");
        image = Image(canvas.SceneObject, "button", new Vector2(0.5f), Vector2.Zero, new Vector2(300, 120));
        return image.SceneObject.AddComponent<Button>();
    }

    [Fact]
    public void Removing_all_listeners_keeps_the_scene_builders_and_clears_those_added_by_code()
    {
        var button = MakeButton(out _);
        var calls = new List<string>();
        button.OnClick.AddPersistentListener(() => calls.Add("scene"));
        // The delegate is kept in a variable because RemoveListener has to be given an equal one;
        // a second lambda with the same text would not match.
        Action first = () => calls.Add("code 1");
        button.OnClick.AddListener(first);
        button.OnClick.AddListener(() => calls.Add("code 2"));

        _rig.Pointer.Tap(EventRig.Middle);
        Assert.Equal(new[] { "scene", "code 1", "code 2" }, calls);

        calls.Clear();
        button.OnClick.RemoveListener(first);
        _rig.Pointer.Tap(EventRig.Middle);
        Assert.Equal(new[] { "scene", "code 2" }, calls);

        calls.Clear();
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => calls.Add("replacement"));
        _rig.Pointer.Tap(EventRig.Middle);
        Assert.Equal(new[] { "scene", "replacement" }, calls);
        // The two counts are separate: ListenerCount covers only listeners added by code, so the
        // persistent one is not in it.
        Assert.Equal((1, 1), (button.OnClick.PersistentListenerCount, button.OnClick.ListenerCount));
    }

    [Fact]
    public void A_listener_added_during_a_click_runs_from_the_next_click_on()
    {
        var button = MakeButton(out _);
        var count = 0;
        // Each click adds one more inner listener. The first tap adds one and runs none; the
        // second runs that one and adds another, so count is 1. It would be 2 if listeners added
        // during a click ran in the same click.
        button.OnClick.AddListener(() => button.OnClick.AddListener(() => count++));
        _rig.Pointer.Tap(EventRig.Middle);
        Assert.Equal(0, count);
        _rig.Pointer.Tap(EventRig.Middle);
        Assert.Equal(1, count);
    }

    /// <summary>
    /// Each row holds a name for the failure message, a change to make to the button or its canvas
    /// object, and the state that should follow. The last row closes a group on the parent, so the
    /// button is disabled while its own Interactable is left alone.
    /// </summary>
    public static TheoryData<string, Action<Button, SceneObject>, SelectableState> States => new()
    {
        { "usable", (_, _) => { }, SelectableState.Normal },
        { "not interactable", (b, _) => b.Interactable = false, SelectableState.Disabled },
        { "inside a closed group", (_, canvas) => canvas.AddComponent<CanvasGroup>().Interactable = false, SelectableState.Disabled },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void A_button_shows_the_tint_of_its_state_in_what_is_drawn(string name, Action<Button, SceneObject> change, SelectableState expected)
    {
        var button = MakeButton(out var image);
        image.Color = new Color(0.2f, 0.6f, 1f);
        change(button, button.SceneObject.Parent!);
        _rig.Fixture.Step();
        Assert.True(expected == button.State, name);
        var item = _rig.Fixture.Engine.Ui.BuildDrawList().Items[0];
        var tint = button.Colors.For(expected);
        // The drawn colour is the image colour times the state tint, channel by channel. The image
        // is opaque, so the drawn alpha equals the tint's alpha.
        Near(0.2f * tint.R, item.Color.R, $"{name} red");
        Near(tint.A, item.Color.A, $"{name} alpha");
    }

    [Fact]
    public void A_pressed_button_shows_its_pressed_tint_and_a_disabled_one_ignores_presses()
    {
        var button = MakeButton(out var image);
        _rig.Pointer.Press(EventRig.Middle);
        Assert.Equal(SelectableState.Pressed, button.State);
        Assert.Equal(button.Colors.Pressed, image.Tint);
        _rig.Pointer.Release();
        // The pointer is still over the button after the release, so the state falls back to
        // Highlighted and not to Normal.
        Assert.Equal(SelectableState.Highlighted, button.State);
        button.Interactable = false;
        // The tint is read with no frame in between, so setting Interactable has to update it at
        // once.
        Assert.Equal(button.Colors.Disabled, image.Tint);
        Assert.False(button.Click());
    }

    [Fact]
    public void An_animated_button_sets_the_trigger_of_each_new_state_and_leaves_its_graphic_untinted()
    {
        var button = MakeButton(out var image);
        var animator = button.SceneObject.AddComponent<Animator>();
        // The transition is switched before the press, so the state changes below go to the
        // animator as triggers named after the state, and the image keeps its white tint.
        button.Transition = SelectableTransition.Animation;
        _rig.Pointer.Press(EventRig.Middle);
        Assert.True(animator.IsTriggerSet("Pressed"));
        Assert.Equal(Color.White, image.Tint);
        button.Interactable = false;
        Assert.True(animator.IsTriggerSet("Disabled"));
    }

    [Fact]
    public void A_toggle_group_keeps_one_on_and_notifies_each_change()
    {
        var canvas = ScreenCanvas("canvas");
        var group = canvas.SceneObject.AddComponent<ToggleGroup>();
        var changes = new List<string>();
        var toggles = new Toggle[3];
        for (var i = 0; i < 3; i++)
        {
            // The toggles sit at x -300, 0 and 300 and are 200 wide, so a tap in the middle hits
            // only t1.
            var image = Image(canvas.SceneObject, $"t{i}", new Vector2(0.5f), new Vector2(-300 + 300 * i, 0), new Vector2(200, 200));
            var mark = Image(image.SceneObject, "mark", new Vector2(0.5f), Vector2.Zero, new Vector2(50, 50));
            var toggle = toggles[i] = image.SceneObject.AddComponent<Toggle>();
            toggle.Checkmark = mark;
            // The first toggle is on before it joins the group, and the listener is added last, so
            // none of this setup is recorded in changes.
            toggle.IsOn = i == 0;
            toggle.Group = group;
            var name = toggle.Name;
            toggle.OnValueChanged.AddListener(on => changes.Add($"{name}={on}"));
        }
        Assert.True(toggles[0].IsOn);
        Assert.False(toggles[1].Checkmark!.Enabled);

        _rig.Pointer.Tap(EventRig.Middle);
        // The order matters: the toggle that loses its place reports False before the new one
        // reports True.
        Assert.Equal(new[] { "t0=False", "t1=True" }, changes);
        Assert.True(toggles[1].Checkmark!.Enabled);
        Assert.False(toggles[0].Checkmark!.Enabled);

        // The one that is on cannot be clicked off.
        changes.Clear();
        _rig.Pointer.Tap(EventRig.Middle);
        Assert.Empty(changes);
        Assert.True(toggles[1].IsOn);

        group.AllowSwitchOff = true;
        _rig.Pointer.Tap(EventRig.Middle);
        Assert.Equal(new[] { "t1=False" }, changes);
        Assert.False(group.AnyTogglesOn());

        changes.Clear();
        // This skips the listeners but not the group, which lists t2 as its active toggle
        // afterwards.
        toggles[2].SetIsOnWithoutNotify(true);
        Assert.Empty(changes);
        Assert.Equal(new[] { toggles[2] }, group.ActiveToggles());
    }

    [Fact]
    public void A_toggle_shown_before_its_listeners_are_added_changes_nothing()
    {
        var canvas = ScreenCanvas("canvas");
        var toggle = Image(canvas.SceneObject, "sound", new Vector2(0.5f), Vector2.Zero, new Vector2(200, 200)).SceneObject.AddComponent<Toggle>();
        toggle.IsOn = true;
        var saved = new List<bool>();
        toggle.IsOn = true;
        toggle.OnValueChanged.AddListener(saved.Add);
        // Writing the value it already has raises no event, so showing a saved setting does not
        // save it again. Only the tap, which really flips the value, reaches the listener.
        toggle.IsOn = true;
        Assert.Empty(saved);
        _rig.Pointer.Tap(EventRig.Middle);
        Assert.Equal(new[] { false }, saved);
    }
}
