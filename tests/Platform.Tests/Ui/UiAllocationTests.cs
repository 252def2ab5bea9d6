/*
 * Guards against per-frame garbage in the UI by measuring a crowded screen while the pointer is
 * held down. It builds a canvas of buttons and a popup with a masked scrolling list, presses the
 * pointer, runs frames to settle, then counts the bytes allocated over 300 more. Each frame moves
 * the pointer, steps the engine and builds the draw list, so input, update and drawing are all
 * measured.
 */
using Conveyville.Platform.Tests.Input;
using static Conveyville.Platform.Tests.Ui.UiBuilder;

namespace Conveyville.Platform.Tests.Ui;

public sealed class UiAllocationTests : IDisposable
{
    private readonly EventRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_steady_frame_of_a_busy_screen_with_the_finger_down_allocates_nothing()
    {
        var hud = ScreenCanvas("hud");
        hud.SceneObject.AddComponent<CanvasGroup>();
        // Eight columns and five rows, 120 units apart: button 39 lands at x = -450 + 7 * 120 =
        // 390, y = -600 + 4 * 120 = -120.
        for (var i = 0; i < 40; i++)
            _rig.Button(hud.SceneObject, $"b{i}", new Vector2(100, 100), new Vector2(-450 + i % 8 * 120, -600 + i / 8 * 120));
        var popup = ScreenCanvas("popup", sortingOrder: 10);
        var viewport = Rect(popup.SceneObject, "viewport", new Vector2(0.5f), new Vector2(0, 300), new Vector2(600, 400));
        viewport.SceneObject.AddComponent<RectMask>();
        viewport.SceneObject.AddComponent<Image>();
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        var content = Rect(viewport.SceneObject, "content", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(600, 0), new Vector2(0.5f, 1));
        content.SceneObject.AddComponent<VerticalLayoutGroup>().Spacing = 4;
        content.SceneObject.AddComponent<ContentSizeFitter>();
        for (var i = 0; i < 20; i++)
        {
            var row = Image(content.SceneObject, $"row{i}", Vector2.Zero, Vector2.Zero, new Vector2(600, 80));
            row.SceneObject.AddComponent<Button>();
            var label = new Conveyville.Platform.SceneGraph.SceneObject("label", row.SceneObject);
            label.AddComponent<RectTransform>().Stretch();
            label.AddComponent<Text>().Content = $"Row {i}";
        }
        scroll.Content = content;

        var input = _rig.Fixture.Engine.Input;
        input.SetPointerPosition(EventRig.Middle);
        input.PressButton(0);
        // Lets first-time work such as layout and buffer growth happen before the count starts.
        Frames(30);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(300);
        // The counter covers this thread only; allocations made on other threads would not show.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The cycles of 7 and 5 share no factor, so the pointer visits 35 different points before
        // repeating.
        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                // The finger wanders over buttons while held, as a player's thumb does.
                input.SetPointerPosition(EventRig.Middle + new Vector2(i % 7 * 30, -600 + i % 5 * 20));
                _rig.Fixture.Step();
                _rig.Fixture.Engine.Ui.BuildDrawList();
            }
        }
    }
}
