/*
 * Checks the order in which canvases and graphics are drawn, which graphic a point hits, and the
 * clip, colour and scale stored in the draw items. The tests build small trees through UiBuilder,
 * and the two helpers DrawOrder and HitAt turn the tree into names. Both rebuild the draw list on
 * each call, so a change to the tree shows up without stepping a frame. The screen is 540 x 960,
 * and on a screen canvas one unit covers half a pixel.
 */
using static Conveyville.Platform.Tests.Ui.UiBuilder;

namespace Conveyville.Platform.Tests.Ui;

public sealed class DrawListTests : EngineTest
{
    private static readonly Vector2 Middle = new(270, 480);
    /// <summary>
    /// The base constructor runs first, so Fx is ready here. Middle is the centre of this size and
    /// has to change along with it.
    /// </summary>
    public DrawListTests() => Fx.Engine.Screen.Resize(540, 960);

    /// <summary>
    /// Gives the name of the graphic that takes the hit, or null when the point meets nothing that
    /// accepts it.
    /// </summary>
    private string? HitAt(Vector2 point) =>
        Fx.Engine.Ui.BuildDrawList().Raycast(point, out var hit) ? hit.Target.Name : null;

    /// <summary>
    /// Names come in paint order: the last one is drawn on top, and so is the first to be hit where
    /// graphics overlap.
    /// </summary>
    private string[] DrawOrder()
    {
        var list = Fx.Engine.Ui.BuildDrawList();
        var names = new List<string>();
        foreach (var item in list.Items) names.Add(item.Graphic.Name);
        return names.ToArray();
    }

    [Fact]
    public void Canvases_draw_by_sorting_order_and_the_highest_is_hit_first()
    {
        // The canvas with the higher order is created first, so creation order alone would give
        // the opposite result.
        var top = ScreenCanvas("top", sortingOrder: 10);
        var bottom = ScreenCanvas("bottom", sortingOrder: 0);
        FullScreenImage(top.SceneObject, "popup");
        FullScreenImage(bottom.SceneObject, "hud");
        Assert.Equal(new[] { "hud", "popup" }, DrawOrder());
        Assert.Equal("popup", HitAt(Middle));
        top.SortingOrder = -1;
        Assert.Equal(new[] { "popup", "hud" }, DrawOrder());
        Assert.Equal("hud", HitAt(Middle));
    }

    [Fact]
    public void Equal_sorting_orders_fall_back_to_sibling_order_for_drawing_and_hitting_alike()
    {
        var root = new SceneObject("@UI_Root");
        var first = ScreenCanvas("first", parent: root);
        var second = ScreenCanvas("second", parent: root);
        FullScreenImage(first.SceneObject, "a");
        FullScreenImage(second.SceneObject, "b");
        Assert.Equal(new[] { "a", "b" }, DrawOrder());
        Assert.Equal("b", HitAt(Middle));
        first.SceneObject.SetAsLastSibling();
        Assert.Equal(new[] { "b", "a" }, DrawOrder());
        Assert.Equal("a", HitAt(Middle));
    }

    /// <summary>
    /// Each row changes one thing about the front image or its group and names the graphic that
    /// should then be hit at the centre. Transparency alone does not let a press through, while a
    /// nested group with BlocksRaycasts off does, even under a group that blocks.
    /// </summary>
    public static TheoryData<string, Action<Image, SceneObject>, string?> Blockers => new()
    {
        { "nothing changed", (_, _) => { }, "front" },
        { "raycast target off", (front, _) => front.RaycastTarget = false, "back" },
        { "graphic disabled", (front, _) => front.Enabled = false, "back" },
        { "object inactive", (front, _) => front.SceneObject.SetActive(false), "back" },
        { "group does not block", (_, group) => group.AddComponent<CanvasGroup>().BlocksRaycasts = false, "back" },
        { "group blocks but is transparent", (_, group) => group.AddComponent<CanvasGroup>().Alpha = 0, "front" },
        { "nested group under a blocking one", (front, group) =>
            {
                group.AddComponent<CanvasGroup>();
                front.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
            }, "back" },
    };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void What_lets_a_press_through_to_the_graphic_below(string name, Action<Image, SceneObject> change, string? expected)
    {
        var canvas = ScreenCanvas("canvas");
        FullScreenImage(canvas.SceneObject, "back");
        // The group has a rect but no graphic, so it cannot be hit itself. It comes after "back"
        // among the siblings, which puts the front image on top.
        var group = new SceneObject("group", canvas.SceneObject);
        group.AddComponent<RectTransform>().Stretch();
        var front = Image(group, "front", new Vector2(0.5f), Vector2.Zero, new Vector2(300, 300));
        change(front, group);
        Assert.True(expected == HitAt(Middle), name);
    }

    [Fact]
    public void A_mask_clips_hits_and_reports_its_screen_rect()
    {
        var canvas = ScreenCanvas("canvas");
        var viewport = Rect(canvas.SceneObject, "viewport", new Vector2(0.5f), Vector2.Zero, new Vector2(400, 400));
        viewport.SceneObject.AddComponent<RectMask>();
        var row = Image(viewport.SceneObject, "row", new Vector2(0.5f), new Vector2(0, 300), new Vector2(400, 400));
        // The row reaches above the viewport: its lower half is inside, its upper half is clipped.
        Assert.Equal("row", HitAt(Middle + new Vector2(0, 90)));
        Assert.Null(HitAt(Middle + new Vector2(0, 120)));
        // This reads the list that the last HitAt built, without building it again.
        var item = Fx.Engine.Ui.DrawList.Items[0];
        Assert.True(item.IsClipped);
        Near(270 - 100, item.Clip.X, "clip x");
        Near(200, item.Clip.Width, "clip width");
        Assert.Equal("row", item.Graphic.Name);
        _ = row;
    }

    [Fact]
    public void Group_alpha_multiplies_through_nested_groups_into_the_item_colour()
    {
        var canvas = ScreenCanvas("canvas");
        canvas.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var panel = Rect(canvas.SceneObject, "panel", new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100));
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = panel.SceneObject.AddComponent<Image>();
        image.Color = new Color(1, 0, 0, 0.8f);
        var item = Fx.Engine.Ui.BuildDrawList().Items[0];
        // The two groups give 0.5 * 0.5 = 0.25, and the image's own 0.8 makes it 0.2. The item
        // colour already contains the group alpha, so a renderer that multiplied by GroupAlpha
        // again would draw it too faint.
        Near(0.2f, item.Color.A, "alpha");
        Near(0.25f, item.GroupAlpha, "group alpha");
    }

    [Fact]
    public void A_nested_canvas_draws_with_its_parent_unless_it_overrides_sorting()
    {
        var low = ScreenCanvas("low", sortingOrder: 0);
        var high = ScreenCanvas("high", sortingOrder: 5);
        FullScreenImage(high.SceneObject, "high image");
        var nested = new SceneObject("nested", low.SceneObject);
        nested.AddComponent<RectTransform>().Stretch();
        var nestedCanvas = nested.AddComponent<Canvas>();
        FullScreenImage(nested, "nested image");
        // Without the override the nested canvas takes its place from "low" at 0, before "high" at
        // 5. With it, its own order of 9 counts and it moves to the end.
        Assert.Equal(new[] { "nested image", "high image" }, DrawOrder());
        nestedCanvas.OverrideSorting = true;
        nestedCanvas.SortingOrder = 9;
        Assert.Equal(new[] { "high image", "nested image" }, DrawOrder());
        Assert.Equal("nested image", HitAt(Middle));
        // Disabling the canvas component takes its graphics out of the list, though their object
        // stays active.
        nestedCanvas.Enabled = false;
        Assert.Equal(new[] { "high image" }, DrawOrder());
    }

    /// <summary>
    /// Stands in for a camera with plain arithmetic: world (50, 0, 0) becomes pixel (320, 480) at
    /// depth 10.
    /// </summary>
    private sealed class FixedProjector : Component, IWorldToScreen
    {
        // Looks down -z from z = 10 with one pixel per world unit, centred on the screen.
        public Vector3 WorldToScreenPoint(Vector3 world) => new(270 + world.X, 480 + world.Y, 10 - world.Z);
    }

    [Fact]
    public void A_world_canvas_is_hit_through_its_camera_and_drawn_before_screen_canvases()
    {
        var camera = new SceneObject("camera").AddComponent<FixedProjector>();
        var world = new SceneObject("building canvas");
        world.AddComponent<RectTransform>().SizeDelta = new Vector2(100, 50);
        var canvas = world.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        world.Transform.LocalPosition = new Vector3(50, 0, 0);
        world.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        FullScreenImage(world, "collect");
        // The order of -5 shows that screen canvases come after world ones even with a negative
        // sorting order.
        var hud = ScreenCanvas("hud", sortingOrder: -5);
        Image(hud.SceneObject, "corner", Vector2.Zero, Vector2.Zero, new Vector2(40, 40));

        Assert.Equal(new[] { "collect", "corner" }, DrawOrder());
        // With no camera assigned the canvas is drawn but cannot be hit, since nothing maps it to
        // the screen.
        Assert.Null(HitAt(new Vector2(320, 480)));
        canvas.WorldCamera = camera;
        // The canvas is 100 x 50 units at scale 0.5, so it covers 50 x 25 pixels around (320,
        // 480). An offset of (20, 10) is within the half size of 25 x 12.5; an offset of 30 is
        // outside it.
        Assert.Equal("collect", HitAt(new Vector2(320 + 20, 480 + 10)));
        Assert.Null(HitAt(new Vector2(320 + 30, 480)));
        var list = Fx.Engine.Ui.DrawList;
        Assert.True(list.Canvases[0].IsWorldSpace);
        Near(0.5f, list.Items[0].PixelScale, "world units per canvas unit");
    }
}
