/*
 * Sets up what the UI routing tests act on: an engine fixture with a resized screen, an event
 * system, and a pointer driver that feeds input to the same engine. Buttons and recorders made
 * through the rig write to one shared list, so a test can check the order of events across several
 * objects. The fake raycaster stands in for world geometry and is registered by the test that
 * wants it. Disposing the rig disposes the engine fixture, so each test needs its own rig.
 */
using Conveyville.Platform.Input;
using static Conveyville.Platform.Tests.Ui.UiBuilder;

namespace Conveyville.Platform.Tests.Input;

/// <summary>A 1080×1920 screen (one pixel per canvas unit) with a started event system, a pointer driver and a log of pointer events.</summary>
public sealed class EventRig : IDisposable
{
    public static readonly Vector2 Middle = new(540, 960);

    public EventRig()
    {
        Fixture.Engine.Screen.Resize(1080, 1920);
        EventSystem = new SceneObject("EventSystem").AddComponent<EventSystem>();
        Pointer = new PointerDriver(Fixture.Engine);
        // Stepping frames here lets the event system start before a test sends its first input.
        Fixture.Step(2);
    }

    public EngineFixture Fixture { get; } = new();

    public EventSystem EventSystem { get; }

    public PointerDriver Pointer { get; }

    public List<string> Events { get; } = new();

    /// <summary>
    /// The position is an offset from the parent's centre, and null means centred. Clicks are
    /// logged through OnClick, so an entry proves that the button accepted the click, not just that
    /// a pointer event reached it.
    /// </summary>
    public Button Button(SceneObject parent, string name, Vector2 size, Vector2? position = null)
    {
        var image = Image(parent, name, new Vector2(0.5f), position ?? Vector2.Zero, size);
        var button = image.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(() => Events.Add($"{name}:click"));
        return button;
    }

    public Recorder Record(SceneObject target)
    {
        var recorder = target.AddComponent<Recorder>();
        // Swaps the recorder's own list for the shared one; without this its entries would not
        // show up in the rig's log.
        recorder.Events = Events;
        return recorder;
    }

    public void Dispose() => Fixture.Dispose();

    /// <summary>Logs every pointer event it gets as "object:event".</summary>
    public sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
        IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Events = new();

        public void OnPointerDown(PointerEventData e) => Events.Add($"{Name}:down");
        public void OnPointerUp(PointerEventData e) => Events.Add($"{Name}:up");
        public void OnPointerClick(PointerEventData e) => Events.Add($"{Name}:click");
        public void OnPointerEnter(PointerEventData e) => Events.Add($"{Name}:enter");
        public void OnPointerExit(PointerEventData e) => Events.Add($"{Name}:exit");
        public void OnBeginDrag(PointerEventData e) => Events.Add($"{Name}:begin");
        public void OnDrag(PointerEventData e) => Events.Add($"{Name}:drag");
        public void OnEndDrag(PointerEventData e) => Events.Add($"{Name}:end");
    }

    /// <summary>A world raycaster that reports one object inside a screen rect.</summary>
    public sealed class FakeWorldRaycaster(SceneObject target, UiRect screenRect, float distance = 10) : IWorldPointerRaycaster
    {
        public bool Raycast(Vector2 screenPoint, out WorldPointerHit hit)
        {
            // The hit is filled in even on a miss, because an out parameter must be assigned, so
            // it means something only when the result is true.
            hit = new WorldPointerHit(target, new Vector3(screenPoint, 0), distance);
            return target.ActiveInHierarchy && screenRect.Contains(screenPoint);
        }
    }
}
