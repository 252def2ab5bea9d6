/*
 * Builds by hand the scene a joystick test needs, and offers the test what it drives and reads.
 * The constructor sizes the screen, creates the canvas, ground and optional body, wires the
 * controller and then runs a frame, so a test starts with a live joystick. From there the pointer
 * drives the finger, stepped frames move the body, and the offsets the controller raises collect
 * in a list.
 */
using Conveyville.Game.Input;
using Conveyville.Platform.Physics;

namespace Conveyville.Game.Tests.Input;

/// <summary>
/// A joystick on a screen of 1242×2688 pixels (one pixel is one canvas unit), a button in the top-left
/// corner, walkable ground from −5 to 5 on x and z, and a body on it.
/// </summary>
internal sealed class JoystickFixture
{
    public static readonly Vector2 ButtonCenter = new(150, 2500);

    public JoystickFixture(GameHarness game, JoyStickMethod mode, Action<JoyStickController>? setUp = null, Vector3? start = null, bool body = true)
    {
        Game = game;
        game.Engine.Screen.Resize(1242, 2688);
        Pointer = new PointerDriver(game.Engine, GameHarness.Frame);
        using (game.Engine.BeginConstruction())
        {
            new SceneObject("EventSystem").AddComponent<EventSystem>();
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<RectTransform>();
            canvas.AddComponent<Canvas>();
            // The reference size equals the screen size set above, which makes the scale 1; change
            // both together or pixel positions in tests stop matching canvas positions.
            canvas.AddComponent<CanvasScaler>().ScaleWithScreen(new Vector2(1242, 2688), 1);

            var button = new SceneObject("Button", canvas);
            button.AddComponent<RectTransform>().Place(Vector2.Zero, ButtonCenter, new Vector2(200, 200));
            button.AddComponent<Image>();
            button.AddComponent<Button>();

            var stickObject = new SceneObject("Joystick", canvas);
            stickObject.AddComponent<RectTransform>().Stretch();
            var ring = new SceneObject("Ring", stickObject);
            ring.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(620, 500), new Vector2(200, 200));
            var ringImage = ring.AddComponent<Image>();
            ringImage.RaycastTarget = false;
            var handle = new SceneObject("Handle", ring);
            handle.AddComponent<RectTransform>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(80, 80));
            handle.AddComponent<Image>().RaycastTarget = false;

            var ground = new SceneObject("Ground") { Layer = Layers.Walkable };
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            // A box 1 high centred at y -0.5 has its top at y 0, where the body starts by default.
            ground.AddComponent<BoxCollider>().Size = new Vector3(10, 1, 10);

            if (body)
            {
                var bodyObject = new SceneObject("Body");
                bodyObject.Transform.Position = start ?? Vector3.Zero;
                Body = bodyObject.AddComponent<Rigidbody>();
            }

            Stick = stickObject.AddComponent<JoyStickController>();
            Stick.joyStickMethod = mode;
            Stick.JoyStickBound = 100;
            Stick.MoveObjectRig = Body;
            Stick._joystickImage = ringImage;
            // Runs after the defaults, so a test can replace a value set above, and before the
            // first step below.
            setUp?.Invoke(Stick);
        }
        // Subscribed before the frame below, so a move raised in that frame is recorded too.
        Stick.JoystickMoveAction += offset => Moves.Add(offset);
        game.StepFrames();
    }

    public GameHarness Game { get; }

    public PointerDriver Pointer { get; }

    public JoyStickController Stick { get; }

    public Rigidbody? Body { get; }

    public List<Vector2> Moves { get; } = new();

    /// <summary>
    /// Throws when the fixture was made with body: false, since Body is then null.
    /// </summary>
    public Vector3 Position => Body!.Position;

    public Vector2 Ring => Stick._joystick!.AnchoredPosition;

    public Vector2 Handle => Stick._joystickHandle!.AnchoredPosition;

    /// <summary>
    /// False when just one of the two images is enabled, so a half-hidden stick does not count as
    /// shown.
    /// </summary>
    public bool Shown => Stick._joystickImage!.Enabled && Stick._joystickHandleImage!.Enabled;

    /// <summary>The body's travel in one held frame at full speed.</summary>
    public float Step => Stick.Speed * (float)GameHarness.Frame;

    /// <summary>Holds the finger still for <paramref name="frames"/> frames.</summary>
    public void Hold(int frames)
    {
        for (var i = 0; i < frames; i++) Game.StepFrames();
    }
}
