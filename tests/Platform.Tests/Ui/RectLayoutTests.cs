/*
 * Checks how rects, anchors, pivots and canvas scaling turn canvas units into screen pixels. The
 * rect tests build a small tree under a canvas with a 1080 by 1920 reference, using the helpers
 * imported here, then compare screen corners or the rect's own numbers with values worked out by
 * hand. Where pixels matter the screen is resized before the canvas is built, since the scale
 * comes from the screen size. The scaler's modes are tested apart from any canvas, by asking it
 * directly for a scale.
 */
using static Conveyville.Platform.Tests.Ui.UiBuilder;

namespace Conveyville.Platform.Tests.Ui;

public sealed class RectLayoutTests : EngineTest
{
    /// <summary>
    /// Match 0 scales by width and match 1 by height. In the landscape row the scale is 1080 / 1920
    /// = 0.5625, so the right edge is 1920 - 20 * 0.5625 = 1908.75 and the left edge lies 200 *
    /// 0.5625 = 112.5 px further in.
    /// </summary>
    public static TheoryData<string, int, int, float, float, float, float, float> TopRightCorner => new()
    {
        // case, screen w, h, match, expected screen min x, min y, max x, max y
        { "half size, match width", 540, 960, 0f, 430, 890, 530, 940 },
        { "reference size", 1080, 1920, 0f, 860, 1780, 1060, 1880 },
        { "taller screen, match width", 1080, 2400, 0f, 860, 2260, 1060, 2360 },
        { "taller screen, match height", 1080, 2400, 1f, 805, 2225, 1055, 2350 },
        { "landscape, match height", 1920, 1080, 1f, 1796.25f, 1001.25f, 1908.75f, 1057.5f },
    };

    [Theory]
    [MemberData(nameof(TopRightCorner))]
    public void A_rect_anchored_at_the_top_right_keeps_its_margin_in_canvas_units(string name, int width, int height, float match,
        float minX, float minY, float maxX, float maxY)
    {
        Fx.Engine.Screen.Resize(width, height);
        var canvas = ScreenCanvas("canvas", match: match);
        // No pivot is given, and the expected numbers hold only if it then equals the anchor: the
        // badge's own top right corner sits 20 units left of and 40 below the canvas corner.
        var badge = Rect(canvas.SceneObject, "badge", new Vector2(1, 1), new Vector2(-20, -40), new Vector2(200, 100));
        var (min, max) = ScreenBounds(badge);
        Near(minX, min.X, $"{name} min x");
        Near(minY, min.Y, $"{name} min y");
        Near(maxX, max.X, $"{name} max x");
        Near(maxY, max.Y, $"{name} max y");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2400)]
    [InlineData(1200, 1200)]
    public void A_stretched_rect_keeps_its_margins_at_every_screen_size(int width, int height)
    {
        Fx.Engine.Screen.Resize(width, height);
        var canvas = ScreenCanvas("canvas", match: 0);
        var panel = new SceneObject("panel", canvas.SceneObject).AddComponent<RectTransform>().Stretch(10, 20, 30, 40);
        // Match 0 makes the scale depend on width alone, so 1200 by 1200 gives 1.111 although the
        // height has shrunk against the reference.
        var scale = width / 1080f;
        var (min, max) = ScreenBounds(panel);
        Near(10 * scale, min.X, "left");
        Near(20 * scale, min.Y, "bottom");
        Near(width - 30 * scale, max.X, "right");
        Near(height - 40 * scale, max.Y, "top");
        // The height left is the canvas height in units less the bottom and top margins, 20 + 40.
        Near(height / scale - 60, panel.Size.Y, "height in canvas units");
    }

    [Fact]
    public void A_child_sits_in_its_parents_rect_and_scales_about_the_parents_pivot()
    {
        Fx.Engine.Screen.Resize(1080, 1920);
        var canvas = ScreenCanvas("canvas");
        var parent = Rect(canvas.SceneObject, "parent", new Vector2(0.5f), Vector2.Zero, new Vector2(400, 400));
        var child = Rect(parent.SceneObject, "child", Vector2.Zero, new Vector2(10, 10), new Vector2(50, 50));
        var (min, max) = ScreenBounds(child);
        // The parent is centred on (540, 960) and reaches 200 px each way; the child starts 10 px
        // inside its lower left corner.
        Near(540 - 200 + 10, min.X, "x before scaling");
        Near(960 - 200 + 60, max.Y, "y before scaling");

        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        (min, max) = ScreenBounds(child);
        // Scaling by 2 about the centred pivot moves the parent's left edge to 540 - 400, and
        // doubles the child's margin to 20 and its width to 100.
        Near(540 - 400 + 20, min.X, "x after scaling");
        Near(960 - 400 + 120, max.Y, "y after scaling");
        Near(100, max.X - min.X, "width after scaling");
    }

    [Fact]
    public void Pivot_and_offsets_agree_with_anchored_position_and_size()
    {
        var canvas = ScreenCanvas("canvas");
        var rt = new SceneObject("r", canvas.SceneObject).AddComponent<RectTransform>();
        rt.Pivot = new Vector2(0, 1);
        rt.AnchoredPosition = new Vector2(30, -50);
        rt.SizeDelta = new Vector2(200, 80);
        // OffsetMin is the position less pivot times size: y is -50 - 1 * 80 = -130. OffsetMax
        // adds the size to that.
        Assert.Equal(new Vector2(30, -130), rt.OffsetMin);
        Assert.Equal(new Vector2(230, -50), rt.OffsetMax);
        // Moving one corner must leave the opposite one in place, so the size has to change: 230 -
        // 0 by -50 - (-200) = 150.
        rt.OffsetMin = new Vector2(0, -200);
        Assert.Equal(new Vector2(230, -50), rt.OffsetMax);
        Assert.Equal(new Vector2(230, 150), rt.SizeDelta);
        // Rect is measured from the pivot, so a pivot at the top left puts the lower edge at -150.
        Assert.Equal(new UiRect(0, -150, 230, 150), rt.Rect);
    }

    [Fact]
    public void A_screen_point_maps_into_a_rects_own_space()
    {
        Fx.Engine.Screen.Resize(540, 960);
        var canvas = ScreenCanvas("canvas");
        var rt = Rect(canvas.SceneObject, "r", new Vector2(0.5f), Vector2.Zero, new Vector2(200, 200));
        // The scale is 0.5 and the rect's centre is at (270, 480), so 25 px right and 10 px down
        // become 50 and -20 units.
        Assert.True(rt.TryScreenToLocal(new Vector2(270 + 25, 480 - 10), out var local));
        Near(50, local.X, "x");
        Near(-20, local.Y, "y");
    }

    /// <summary>
    /// At 540 by 1920 the width ratio is 0.5 and the height ratio 1. A match of 0.5 gives their
    /// geometric mean, 0.7071, not the average 0.75; Expand takes the smaller ratio and Shrink the
    /// larger.
    /// </summary>
    public static TheoryData<CanvasScaleMode, ScreenMatchMode, float, int, int, float> Scales => new()
    {
        { CanvasScaleMode.ScaleWithScreenSize, ScreenMatchMode.MatchWidthOrHeight, 0f, 540, 1920, 0.5f },
        { CanvasScaleMode.ScaleWithScreenSize, ScreenMatchMode.MatchWidthOrHeight, 1f, 540, 1920, 1f },
        { CanvasScaleMode.ScaleWithScreenSize, ScreenMatchMode.MatchWidthOrHeight, 0.5f, 540, 1920, 0.70710677f },
        { CanvasScaleMode.ScaleWithScreenSize, ScreenMatchMode.Expand, 0f, 540, 1920, 0.5f },
        { CanvasScaleMode.ScaleWithScreenSize, ScreenMatchMode.Shrink, 0f, 540, 1920, 1f },
        { CanvasScaleMode.ConstantPixelSize, ScreenMatchMode.MatchWidthOrHeight, 0f, 540, 1920, 1f },
    };

    [Theory]
    [MemberData(nameof(Scales))]
    public void The_scaler_follows_its_mode_and_match(CanvasScaleMode mode, ScreenMatchMode matchMode, float match, int width, int height, float expected)
    {
        // The reference size is left at its default, which must be 1080 by 1920 for the expected
        // scales to hold.
        var scaler = new SceneObject("s").AddComponent<CanvasScaler>();
        scaler.ScaleMode = mode;
        scaler.MatchMode = matchMode;
        scaler.MatchWidthOrHeight = match;
        Near(expected, scaler.ScaleFor(width, height), $"{mode} {matchMode} {match}");
    }
}
