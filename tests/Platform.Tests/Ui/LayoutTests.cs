/*
 * Checks layout groups, the content size fitter and scroll lists by the rectangles they produce.
 * Trees are built through UiBuilder on a 1080 x 1920 screen where one canvas unit is one pixel,
 * with y growing upwards. Building the draw list also brings the layout up to date, so rectangles
 * have to be read after a build or a step. The scroll tests share MakeList and drive it with the
 * rig's pointer at 64 frames a second.
 */
using Conveyville.Platform.Tests.Input;
using static Conveyville.Platform.Tests.Ui.UiBuilder;

namespace Conveyville.Platform.Tests.Ui;

public sealed class LayoutTests : IDisposable
{
    private readonly EventRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Rebuilds first, because the rectangle would otherwise still hold the size and place from
    /// before the layout ran.
    /// </summary>
    private (Vector2 Min, Vector2 Max) Bounds(RectTransform rt)
    {
        _rig.Fixture.Engine.Ui.BuildDrawList();
        return ScreenBounds(rt);
    }

    /// <summary>
    /// firstMinX counts from the panel's left edge at 40, while firstMinY is a screen position. For
    /// Center the block of 360 lies around y 960, so its top is 1140 and the first row starts at
    /// 1040. For BottomRight the block ends at 480, so its top is 840 and the first row starts at
    /// 740.
    /// </summary>
    [Theory]
    [InlineData(BoxAlignment.TopLeft, 10f, 1340f)]
    [InlineData(BoxAlignment.Center, 350f, 1040f)]
    [InlineData(BoxAlignment.BottomRight, 690f, 740f)]
    public void A_column_stacks_children_top_down_with_padding_spacing_and_alignment(BoxAlignment alignment, float firstMinX, float firstMinY)
    {
        // A 1000 x 1000 panel centred on a 1080 x 1920 screen: x 40..1040, y 460..1460 in pixels; the
        // padding leaves x 50..1030, y 480..1440 for three rows of 100 with 30 between them (360 in all).
        var canvas = ScreenCanvas("canvas");
        var panel = Rect(canvas.SceneObject, "panel", new Vector2(0.5f), Vector2.Zero, new Vector2(1000, 1000));
        var column = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new UiPadding(Left: 10, Right: 10, Top: 20, Bottom: 20);
        column.Spacing = 30;
        column.ChildAlignment = alignment;
        var rows = new RectTransform[3];
        for (var i = 0; i < 3; i++) rows[i] = Rect(panel.SceneObject, $"row{i}", Vector2.Zero, Vector2.Zero, new Vector2(300, 100));
        // An inactive child must take no space. If it counted, the block would be 130 taller and
        // the first row would move up in the Center and BottomRight cases.
        var hidden = Rect(panel.SceneObject, "hidden", Vector2.Zero, Vector2.Zero, new Vector2(300, 100));
        hidden.SceneObject.SetActive(false);

        var (min, _) = Bounds(rows[0]);
        Near(40 + firstMinX, min.X, $"{alignment} first x");
        Near(firstMinY, min.Y, $"{alignment} first y");
        var (second, _) = Bounds(rows[1]);
        Near(min.Y - 130, second.Y, "the next row starts one row and one spacing lower");
    }

    [Fact]
    public void A_row_shares_its_width_when_it_controls_the_children_and_spans_its_height()
    {
        var canvas = ScreenCanvas("canvas");
        var bar = Rect(canvas.SceneObject, "bar", new Vector2(0.5f), Vector2.Zero, new Vector2(1000, 200));
        var row = bar.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Padding = UiPadding.All(10);
        row.Spacing = 20;
        // With both flags set, the group overwrites the 50 x 50 given to the cells below.
        row.ControlChildWidth = true;
        row.ControlChildHeight = true;
        var cells = new RectTransform[4];
        for (var i = 0; i < 4; i++) cells[i] = Rect(bar.SceneObject, $"cell{i}", Vector2.Zero, Vector2.Zero, new Vector2(50, 50));
        var (min0, max0) = Bounds(cells[0]);
        var (min3, max3) = Bounds(cells[3]);
        Near(40 + 10, min0.X, "first left");
        // Inside the padding 980 is left, and three gaps of 20 take 60, so each of the four cells
        // gets 920 / 4 = 230.
        Near((980 - 60) / 4f, max0.X - min0.X, "shared width");
        Near(180, max0.Y - min0.Y, "spans the inner height");
        Near(40 + 1000 - 10, max3.X, "last right edge meets the padding");
    }

    [Fact]
    public void A_content_size_fitter_grows_a_list_downwards_from_its_top_pivot()
    {
        var canvas = ScreenCanvas("canvas");
        // Anchor and pivot are both at the top edge, so when the fitter replaces the height of 10
        // the extra height goes downwards. A centred pivot would push the top off the screen.
        var content = Rect(canvas.SceneObject, "content", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(600, 10), pivot: new Vector2(0.5f, 1));
        var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 10;
        column.Padding = new UiPadding(0, 0, 5, 5);
        content.SceneObject.AddComponent<ContentSizeFitter>();
        for (var i = 0; i < 5; i++) Rect(content.SceneObject, $"row{i}", Vector2.Zero, Vector2.Zero, new Vector2(600, 100));
        var (min, max) = Bounds(content);
        Near(1920, max.Y, "top stays at the screen top");
        // Five rows, four gaps and 5 of padding at each end make 500 + 40 + 10 = 550.
        Near(5 * 100 + 4 * 10 + 10, max.Y - min.Y, "height of the rows, spacing and padding");
    }

    /// <summary>
    /// Builds a 600 x 400 viewport at the screen centre around a column of rows 100 tall. The
    /// fitter sets the content height, so it can scroll by rows * 100 - 400: 600 for ten rows, 2600
    /// for thirty, and not at all for two.
    /// </summary>
    private ScrollRect MakeList(int rows, out RectTransform content)
    {
        var canvas = ScreenCanvas("canvas");
        var viewport = Rect(canvas.SceneObject, "viewport", new Vector2(0.5f), Vector2.Zero, new Vector2(600, 400));
        viewport.SceneObject.AddComponent<Image>();
        viewport.SceneObject.AddComponent<RectMask>();
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        content = Rect(viewport.SceneObject, "content", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(600, 0), pivot: new Vector2(0.5f, 1));
        content.SceneObject.AddComponent<VerticalLayoutGroup>();
        content.SceneObject.AddComponent<ContentSizeFitter>();
        for (var i = 0; i < rows; i++) Image(content.SceneObject, $"row{i}", Vector2.Zero, Vector2.Zero, new Vector2(600, 100));
        scroll.Content = content;
        // One frame is stepped so that the content has its fitted height before a caller reads
        // positions or starts a drag.
        _rig.Fixture.Step();
        return scroll;
    }

    [Fact]
    public void Dragging_a_list_moves_its_content_and_clamps_it_at_both_ends()
    {
        var scroll = MakeList(10, out var content);
        // The normalized position is 1 at the top of the list and 0 at the bottom, while
        // AnchoredPosition.Y grows from 0 as the content moves up.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);

        _rig.Pointer.Press(EventRig.Middle);
        for (var i = 1; i <= 5; i++) _rig.Pointer.MoveTo(EventRig.Middle + new Vector2(0, 50 * i));
        // Five moves of 50 give the full 250, so no distance is lost to a drag threshold.
        Near(250, content.AnchoredPosition.Y, "the content follows the finger from where it touched");
        _rig.Pointer.Release();

        // The pointer travels far beyond the range of 600, so the result depends on the clamp and
        // not on the distance dragged.
        _rig.Pointer.Drag(EventRig.Middle, EventRig.Middle + new Vector2(0, 5000), frames: 5);
        Near(600, content.AnchoredPosition.Y, "a thousand tall content in a four hundred viewport stops at 600");
        Assert.Equal(0f, scroll.VerticalNormalizedPosition);

        _rig.Pointer.Drag(EventRig.Middle, EventRig.Middle - new Vector2(0, 5000), frames: 5);
        Near(0, content.AnchoredPosition.Y, "and back at the top");
        Assert.Equal(0, content.AnchoredPosition.X);
    }

    [Fact]
    public void A_list_glides_on_after_a_flick_slows_down_and_stops_at_its_end()
    {
        var scroll = MakeList(30, out var content);
        _rig.Pointer.Drag(EventRig.Middle, EventRig.Middle + new Vector2(0, 200), frames: 4);
        var released = content.AnchoredPosition.Y;
        Assert.True(scroll.Velocity.Y > 0, "a flick leaves speed");
        _rig.Fixture.Step(8);
        var speedAfter = scroll.Velocity.Y;
        Assert.True(content.AnchoredPosition.Y > released, "it glides on");
        // The finger covered 200 units in 4 frames of 1/64 s, which is 3200 units a second. After
        // 8 frames of gliding the speed has to be below that.
        Assert.True(speedAfter < 200 / (4 / 64f), "and slows down");
        _rig.Fixture.StepSeconds(10);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        // The end of the list is at 3000 - 400 = 2600; the extra 0.01 allows for float rounding.
        Assert.True(content.AnchoredPosition.Y <= 2600.01f);
    }

    [Fact]
    public void A_short_list_rests_at_the_top_and_does_not_move()
    {
        var scroll = MakeList(2, out var content);
        _rig.Pointer.Drag(EventRig.Middle, EventRig.Middle + new Vector2(0, 150), frames: 3);
        // The extra frames would show any movement left over after the release.
        _rig.Fixture.Step(10);
        Near(0, content.AnchoredPosition.Y, "pinned to the top");
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
    }

    [Fact]
    public void A_tap_on_a_row_button_clicks_it_but_a_drag_from_it_scrolls_instead()
    {
        var scroll = MakeList(10, out var content);
        var row = content.SceneObject.GetChild(1);
        var clicks = 0;
        row.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        // The row's rectangle is brought up to date here, since its centre is read from it on the
        // next line.
        _rig.Fixture.Engine.Ui.BuildDrawList();
        var center = PointerDriverCenter(row);
        _rig.Pointer.Tap(center);
        Assert.Equal(1, clicks);
        _rig.Pointer.Drag(center, center + new Vector2(0, 120), frames: 4);
        // The drag starts on the button, but once it scrolls the list the release no longer counts
        // as a click, so the count stays at 1.
        Assert.Equal(1, clicks);
        Assert.True(content.AnchoredPosition.Y > 100);
        _ = scroll;
    }

    private static Vector2 PointerDriverCenter(SceneObject o) => PointerDriver.CenterOf(o.GetComponent<RectTransform>()!);
}
