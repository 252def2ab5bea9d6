/*
 * Checks how actions bound to UI events and buttons run when a finger plays input through the
 * engine. The constructor registers a small scene with a camera, a canvas, an image named Target
 * and a button, then starts it and steps one frame before looking Target up. Bound actions append
 * words to one shared list, so comparing that list shows which actions ran, how often and in what
 * order.
 */
using Conveyville.Game.Content.Framework;
using Conveyville.Game.Framework;

namespace Conveyville.Game.Tests.Framework;

[Collection(GameCollection.Name)]
public sealed class UiEventTests : IDisposable
{
    private readonly GameHarness _game = new();
    private readonly List<string> _calls = new();
    private readonly SceneObject _target;

    public UiEventTests()
    {
        _game.Engine.Scenes.Catalog.Add("Ui", _ =>
        {
            new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            var canvas = UiParts.Canvas("Canvas");
            var target = UiParts.Placed("Target", canvas, new Vector2(0.5f), Vector2.Zero, new Vector2(400, 400));
            target.AddComponent<Image>();
            UiParts.Button("Button", canvas, "Go", UiParts.Calm, new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(300, 150));
            new SceneObject("@Scene").AddComponent<LoadingScene>();
        });
        _game.Engine.Start("Ui");
        _game.StepFrames();
        _target = _game.Find("Target");
    }

    public void Dispose() => _game.Dispose();

    private void Plain() => _calls.Add("plain");

    [Theory]
    [InlineData(Define.UIEvent.Click, "plain")]
    [InlineData(Define.UIEvent.Down, "plain")]
    [InlineData(Define.UIEvent.Up, "plain")]
    public void A_bound_action_runs_on_its_own_event(Define.UIEvent type, string expected)
    {
        UI_Base.BindEvent(_target, Plain, type);
        // One tap goes down in one frame and up in the next, so it brings Down, Up and Click
        // together. Comparing with exactly one entry shows that the action ran for its own event
        // and not for the other two.
        _game.Tap("Target");
        Assert.Equal([expected], _calls);
    }

    [Fact]
    public void Binding_twice_runs_once_and_event_data_actions_run_first()
    {
        // Delegates made from the same method and object compare equal, which lets the second
        // binding count as a repeat; the lambdas below are distinct actions. The one that takes
        // event data is bound last yet expected first, as data0 for pointer 0.
        UI_Base.BindEvent(_target, Plain);
        UI_Base.BindEvent(_target, Plain);
        _target.BindEvent(() => _calls.Add("second"));
        _target.BindEvent((PointerEventData data) => _calls.Add($"data{data.PointerId}"));
        _game.Tap("Target");
        Assert.Equal(["data0", "plain", "second"], _calls);
        Assert.Single(_target.GetComponents<UI_EventHandler>());
    }

    [Fact]
    public void A_drag_runs_the_drag_actions()
    {
        UI_Base.BindEvent(_target, () => _calls.Add("drag"), Define.UIEvent.Drag);
        _game.Finger.Drag(new Vector2(270, 480), new Vector2(330, 520), 4);
        Assert.Contains("drag", _calls);
        Assert.DoesNotContain("plain", _calls);
    }

    [Fact]
    public void AddButtonEvent_keeps_only_the_last_code_action_and_the_scene_listeners()
    {
        var button = _game.Find("Button").GetComponent<Button>()!;
        // A persistent listener has to survive AddButtonEvent, which replaces only the action an
        // earlier AddButtonEvent call set: "first" is lost, "scene" stays.
        button.OnClick.AddPersistentListener(() => _calls.Add("scene"));
        button.AddButtonEvent(() => _calls.Add("first"));
        button.AddButtonEvent(() => _calls.Add("second"));
        _game.Tap("Button");
        Assert.Equal(["scene", "second"], _calls);
        Assert.Null(button.GetComponent<Animator>());
        Assert.Equal(SelectableTransition.ColorTint, button.Transition);
    }

    [Fact]
    public void AddButtonEvent_with_the_animation_switches_the_button_to_its_animator()
    {
        var button = _game.Find("Button").GetComponent<Button>()!;
        button.AddButtonEvent(() => _calls.Add("go"), isPlayBoingAni: true);
        Assert.Equal(SelectableTransition.Animation, button.Transition);
        Assert.Equal("ButtonAnimation", button.GetComponent<Animator>()!.Controller?.Name);
        _game.Tap("Button");
        Assert.Equal(["go"], _calls);
    }

    [Fact]
    public void Graphic_and_rect_helpers_change_one_value_only()
    {
        var image = _target.GetComponent<Image>()!;
        image.Color = new Color(0.2f, 0.4f, 0.6f, 1);
        // Red, green and blue must come through untouched while alpha goes from 1 to 0.5.
        image.SetAlpha(0.5f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), image.Color);
        var rect = _target.GetComponent<RectTransform>()!;
        rect.AnchoredPosition = new Vector2(3, 4);
        rect.SetPositionY(9);
        Assert.Equal(new Vector2(3, 9), rect.AnchoredPosition);
    }
}
