/*
 * Checks which object receives a pointer event when UI elements, canvases and world objects
 * compete for it. Each test builds a small scene around the middle of the rig's screen, drives the
 * pointer, and compares the shared event log with the expected entries. The log is not cleared
 * within a test, so later assertions include the entries of earlier taps. Positions are in screen
 * pixels, which match canvas units here, so an element's size and offset tell directly whether a
 * point hits it.
 */
using Conveyville.Platform.Input;
using static Conveyville.Platform.Tests.Ui.UiBuilder;

namespace Conveyville.Platform.Tests.Input;

public sealed class EventRoutingTests : IDisposable
{
    private readonly EventRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Filters the log anew on each read, keeping clicks from buttons and recorders alike and
    /// dropping enter, down, drag and the rest.
    /// </summary>
    private List<string> Clicks => _rig.Events.Where(e => e.EndsWith(":click", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Each row holds a case name, a change applied to the scene (rig, top button, bottom button)
    /// and the click expected afterwards, where null means no click at all. Unchanged, the top
    /// button sits on a canvas of order 10 and the bottom one on a canvas of order 0. The null rows
    /// separate blocking from passing through: an unusable top button still takes the tap, and the
    /// one below must not get it.
    /// </summary>
    public static TheoryData<string, Action<EventRig, Button, Button>, string?> Overlaps => new()
    {
        { "higher sorting order wins", (_, _, _) => { }, "top:click" },
        { "lower the top canvas below", (_, top, _) => top.SceneObject.Parent!.GetComponent<Canvas>()!.SortingOrder = -1, "bottom:click" },
        { "equal orders: the later sibling wins", (_, top, _) => top.SceneObject.Parent!.GetComponent<Canvas>()!.SortingOrder = 0, "top:click" },
        { "equal orders, siblings swapped", (_, top, _) =>
            {
                var canvas = top.SceneObject.Parent!;
                canvas.GetComponent<Canvas>()!.SortingOrder = 0;
                // With both orders at 0 the sibling order decides, so moving the top button's
                // canvas to the front of the list leaves the other canvas later, and that one
                // wins.
                canvas.SetAsFirstSibling();
            }, "bottom:click" },
        { "top button not interactable: it swallows the tap", (_, top, _) => top.Interactable = false, null },
        { "top in a group that is not interactable", (_, top, _) => top.SceneObject.AddComponent<CanvasGroup>().Interactable = false, null },
        { "top in a group that lets raycasts through", (_, top, _) => top.SceneObject.Parent!.AddComponent<CanvasGroup>().BlocksRaycasts = false, "bottom:click" },
        { "top graphic not a raycast target", (_, top, _) => top.GetComponent<Image>()!.RaycastTarget = false, "bottom:click" },
        { "top object inactive", (_, top, _) => top.SceneObject.SetActive(false), "bottom:click" },
        { "top canvas's raycaster switched off", (_, top, _) => top.SceneObject.Parent!.AddComponent<GraphicRaycaster>().Enabled = false, "bottom:click" },
        { "top button component disabled: the image still blocks", (_, top, _) => top.Enabled = false, null },
        { "full-screen backdrop above both blocks everything", (rig, top, _) =>
            {
                // Order 20 puts the popup above both canvases (0 and 10). Its backdrop has no
                // click handler, so the tap ends there.
                var popup = ScreenCanvas("popup", sortingOrder: 20);
                FullScreenImage(popup.SceneObject, "backdrop");
            }, null },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void A_tap_on_overlapping_buttons_clicks_only_the_top_most_usable_one(string name, Action<EventRig, Button, Button> change, string? expected)
    {
        // Both canvases share one parent so that they are siblings, which the rows with equal
        // sorting orders depend on.
        var root = new SceneObject("@UI_Root");
        var low = ScreenCanvas("low", sortingOrder: 0, parent: root);
        var high = ScreenCanvas("high", sortingOrder: 10, parent: root);
        var bottom = _rig.Button(low.SceneObject, "bottom", new Vector2(400, 200));
        var top = _rig.Button(high.SceneObject, "top", new Vector2(400, 200));
        change(_rig, top, bottom);
        _rig.Pointer.Tap(EventRig.Middle);
        // Compares through Assert.True so that a failure can name the case and list the clicks
        // that did arrive.
        Assert.True((expected is null ? Array.Empty<string>() : new[] { expected }).SequenceEqual(Clicks), $"{name}: got [{string.Join(", ", Clicks)}]");
    }

    /// <summary>
    /// The icon is hit but has no handlers, so the events climb to the panel's recorder. Comparing
    /// the whole log also pins their order and shows that a plain tap starts no drag.
    /// </summary>
    [Fact]
    public void Press_down_up_and_click_bubble_from_a_child_graphic_to_the_first_handler_above()
    {
        var canvas = ScreenCanvas("canvas");
        var panel = Rect(canvas.SceneObject, "panel", new Vector2(0.5f), Vector2.Zero, new Vector2(300, 300));
        _rig.Record(panel.SceneObject);
        var icon = Image(panel.SceneObject, "icon", new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100));
        _rig.Pointer.Tap(EventRig.Middle);
        Assert.Equal(new[] { "panel:enter", "panel:down", "panel:up", "panel:click" }, _rig.Events);
        // The event data keeps the object that was actually hit, not the ancestor that handled the
        // event.
        Assert.Equal(icon.SceneObject, _rig.EventSystem.Pointer.PointerEnter);
    }

    [Fact]
    public void The_click_is_decided_when_the_finger_lifts()
    {
        var canvas = ScreenCanvas("canvas");
        _rig.Button(canvas.SceneObject, "left", new Vector2(200, 200), new Vector2(-150, 0));
        _rig.Button(canvas.SceneObject, "right", new Vector2(200, 200), new Vector2(150, 0));
        // The move from one button to the other covers 300 pixels. A threshold of 1000 keeps it
        // from becoming a drag, so the missing click can be put down to the release landing on
        // another object.
        _rig.EventSystem.DragThreshold = 1000;

        // Pressed on one, lifted on the other: no click at all.
        _rig.Pointer.Press(EventRig.Middle - new Vector2(150, 0));
        _rig.Pointer.MoveTo(EventRig.Middle + new Vector2(150, 0));
        _rig.Pointer.Release();
        Assert.Empty(Clicks);

        // A popup that opens over the button between press and release takes the click away.
        _rig.Pointer.Press(EventRig.Middle - new Vector2(150, 0));
        var popup = ScreenCanvas("popup", sortingOrder: 10);
        FullScreenImage(popup.SceneObject, "backdrop");
        _rig.Pointer.Release();
        Assert.Empty(Clicks);

        // Wandering off and back before lifting still clicks.
        popup.SceneObject.SetActive(false);
        _rig.Pointer.Press(EventRig.Middle - new Vector2(150, 0));
        // The left button covers x 290 to 490 and the right one 590 to 790, so x 540 is over
        // neither. The next move returns to x 380, inside the left button but not at the exact
        // point of the press.
        _rig.Pointer.MoveTo(EventRig.Middle);
        _rig.Pointer.MoveTo(EventRig.Middle - new Vector2(160, 10));
        _rig.Pointer.Release();
        Assert.Equal(new[] { "left:click" }, Clicks);
    }

    /// <summary>
    /// The outer image covers x 340 to 740 and the inner one x 490 to 590. The pointer goes to x
    /// 690 (outer alone), 540 (both), 690 again, and then to the corner, outside both. Moving
    /// between outer and inner must not log an exit or a second enter for the outer object, since
    /// the pointer is still within its hierarchy.
    /// </summary>
    [Fact]
    public void Enter_and_exit_follow_the_pointer_across_nested_objects()
    {
        var canvas = ScreenCanvas("canvas");
        var outer = Image(canvas.SceneObject, "outer", new Vector2(0.5f), Vector2.Zero, new Vector2(400, 400));
        _rig.Record(outer.SceneObject);
        var inner = Image(outer.SceneObject, "inner", new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100));
        _rig.Record(inner.SceneObject);
        _rig.Pointer.MoveTo(EventRig.Middle + new Vector2(150, 0));
        _rig.Pointer.MoveTo(EventRig.Middle);
        _rig.Pointer.MoveTo(EventRig.Middle + new Vector2(150, 0));
        _rig.Pointer.MoveTo(new Vector2(5, 5));
        // Entering the inner object from outside enters it first, then the outer one (target first, then ancestors).
        _rig.Pointer.MoveTo(EventRig.Middle);
        Assert.Equal(new[] { "outer:enter", "inner:enter", "inner:exit", "outer:exit", "inner:enter", "outer:enter" }, _rig.Events);
    }

    /// <summary>
    /// The row button is hit first and takes the press, while its parent list has the drag
    /// handlers. That is why the log shows the list being entered and dragged but holds no
    /// "list:down" or "list:up".
    /// </summary>
    [Fact]
    public void Dragging_past_the_threshold_begins_drags_and_ends_without_a_click_on_another_object()
    {
        var canvas = ScreenCanvas("canvas");
        var list = Image(canvas.SceneObject, "list", new Vector2(0.5f), Vector2.Zero, new Vector2(400, 600));
        var recorder = _rig.Record(list.SceneObject);
        var row = _rig.Button(list.SceneObject, "row", new Vector2(400, 100));
        _rig.EventSystem.DragThreshold = 10;

        _rig.Pointer.Press(EventRig.Middle);
        _rig.Pointer.MoveTo(EventRig.Middle + new Vector2(0, 5));
        Assert.DoesNotContain("list:begin", _rig.Events);
        // An offset of 20 exceeds the threshold of 10, where 5 did not. This one move logs both
        // the begin and the first drag, and the move to 40 logs the second drag.
        _rig.Pointer.MoveTo(EventRig.Middle + new Vector2(0, 20));
        _rig.Pointer.MoveTo(EventRig.Middle + new Vector2(0, 40));
        _rig.Pointer.Release();

        Assert.Equal(new[] { "list:enter", "list:begin", "list:drag", "list:drag", "list:end" }, _rig.Events);
        // The drag took the press away from the row: it is no longer pressed and was not clicked.
        Assert.Equal(SelectableState.Highlighted, row.State);
        Assert.Empty(Clicks);
        _ = recorder;
    }

    [Fact]
    public void Losing_the_focus_mid_press_lifts_without_clicking()
    {
        var canvas = ScreenCanvas("canvas");
        var button = _rig.Button(canvas.SceneObject, "button", new Vector2(200, 200));
        _rig.Pointer.Press(EventRig.Middle);
        // Confirms the press took hold first; otherwise the checks after the focus loss would pass
        // without proving anything.
        Assert.Equal(SelectableState.Pressed, button.State);
        _rig.Fixture.Engine.Input.SetFocus(false);
        _rig.Fixture.Step();
        Assert.Empty(Clicks);
        Assert.NotEqual(SelectableState.Pressed, button.State);
    }

    [Fact]
    public void UI_over_a_world_object_takes_the_tap_and_the_world_object_gets_taps_elsewhere()
    {
        var house = new SceneObject("house");
        _rig.Record(house);
        // The rect covers the lower left quarter of the screen, with the middle as its corner. The
        // first tap can therefore hit both the house and the shop button, and the second, at (50,
        // 50), can hit the house alone.
        _rig.Fixture.Engine.Ui.AddWorldRaycaster(new EventRig.FakeWorldRaycaster(house, new UiRect(0, 0, 540, 960)));
        var canvas = ScreenCanvas("hud");
        _rig.Button(canvas.SceneObject, "shop", new Vector2(200, 200));

        _rig.Pointer.Tap(EventRig.Middle);
        Assert.True(_rig.EventSystem.IsPointerOverUi(0));
        Assert.Equal(new[] { "shop:click" }, Clicks);

        _rig.Pointer.Tap(new Vector2(50, 50));
        Assert.False(_rig.EventSystem.IsPointerOverUi());
        // The first entry is left over from the earlier tap; the second tap added the house's
        // click and no other.
        Assert.Equal(new[] { "shop:click", "house:click" }, Clicks);
        Assert.False(_rig.EventSystem.Pointer.PointerCurrentRaycast.IsUi);
        Assert.Equal(house, _rig.EventSystem.CurrentRaycast.Target);
    }

    [Fact]
    public void The_nearest_world_hit_wins_among_raycasters()
    {
        var near = new SceneObject("near");
        var far = new SceneObject("far");
        _rig.Record(near);
        _rig.Record(far);
        var everywhere = new UiRect(0, 0, 540, 960);
        // The far raycaster is added first, so a router that simply took the first hit would pick
        // the wrong object.
        _rig.Fixture.Engine.Ui.AddWorldRaycaster(new EventRig.FakeWorldRaycaster(far, everywhere, distance: 20));
        _rig.Fixture.Engine.Ui.AddWorldRaycaster(new EventRig.FakeWorldRaycaster(near, everywhere, distance: 5));
        _rig.Pointer.Tap(EventRig.Middle);
        Assert.Equal(new[] { "near:click" }, Clicks);
    }

    [Fact]
    public void Only_the_first_enabled_event_system_routes_and_the_next_takes_over_when_it_is_disabled()
    {
        var second = new SceneObject("EventSystem 2").AddComponent<EventSystem>();
        // Gives the second event system frames in which to start, so that it could compete with
        // the first one.
        _rig.Fixture.Step(2);
        Assert.Same(_rig.EventSystem, EventSystem.Current);
        var canvas = ScreenCanvas("canvas");
        _rig.Button(canvas.SceneObject, "button", new Vector2(200, 200));
        _rig.Pointer.Tap(EventRig.Middle);
        Assert.Single(Clicks);
        // The handover is visible at once, with no frame stepped before Current is read.
        _rig.EventSystem.SceneObject.SetActive(false);
        Assert.Same(second, EventSystem.Current);
        _rig.Pointer.Tap(EventRig.Middle);
        // A total of two means the second tap clicked exactly once: routing neither stopped nor
        // was done by both systems.
        Assert.Equal(2, Clicks.Count);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_routing_goes_on()
    {
        var canvas = ScreenCanvas("canvas");
        var button = _rig.Button(canvas.SceneObject, "button", new Vector2(200, 200));
        // Listeners run in the order they were added, so this one throws between the rig's own
        // logging listener and the one below. Both entries must appear, and the exception must end
        // up in the log instead of escaping from Tap.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => _rig.Events.Add("after:click"));
        _rig.Pointer.Tap(EventRig.Middle);
        Assert.Equal(new[] { "button:click", "after:click" }, Clicks);
        Assert.Contains(_rig.Fixture.LogSink.Entries, e => e.Exception?.Message == "boom");
    }
}
