using System.Numerics;
using Conveyville.Game.Content.Sound;
using Conveyville.Game.Framework;
using Conveyville.Game.Input;
using Conveyville.Platform.Physics;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Content.JoystickDemo;

/// <summary>
/// Runs the joystick demo: makes the joystick in the chosen mode (anew at each switch, since a joystick
/// sets itself up when it is created), keeps the camera behind the body, brings the body back when it
/// runs off the world, and plays the music, a pop on each press and a click on each mode button.
/// </summary>
public sealed class JoystickDemo : Component
{
    /// <summary>Where the body starts.</summary>
    public static readonly Vector3 Start = Vector3.Zero;

    private static readonly Vector3 CameraOffset = new(0, 17, -13);

    /// <summary>The body the joystick moves.</summary>
    public Rigidbody? Body;

    /// <summary>The camera that follows the body.</summary>
    public Transform? CameraRig;

    /// <summary>The line that names the mode.</summary>
    public Text? Title;

    /// <summary>One button per mode, in the order of <see cref="JoyStickMethod"/>.</summary>
    public Button[] ModeButtons = [];

    /// <summary>The joystick now in use.</summary>
    public JoyStickController? Stick { get; private set; }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        for (var i = 0; i < ModeButtons.Length; i++)
        {
            var mode = (JoyStickMethod)i;
            ModeButtons[i].OnClick.AddListener(() =>
            {
                Managers.Sound.Play(SoundContent.Click);
                Use(mode);
            });
        }
        Use(JoyStickMethod.Follow);
        Managers.Sound.Play(SoundContent.Music, Define.Sound.Bgm, 0.45f);
    }

    /// <summary>Replaces the joystick with one in <paramref name="mode"/> and puts the body back at the start.</summary>
    public void Use(JoyStickMethod mode)
    {
        Stick?.SceneObject.Destroy();
        if (Body is not null)
        {
            Body.Position = Start;
            Body.Rotation = Quaternion.Identity;
        }
        using (Engine.BeginConstruction()) Stick = BuildStick(mode);
        Stick.AddDownEvent(() => Managers.Sound.Play(SoundContent.Pop, Define.Sound.Effect, 0.6f));
        if (Title is not null) Title.Content = $"Joystick: {mode}";
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (Body is null) return;
        // Running off the island is the running game's nature; bring the body back instead of losing it.
        if (Body.Position.LengthSquared() > 60 * 60) Body.Position = Start;
        CameraRig?.SetPositionAndRotation(Body.Position + CameraOffset, Transform.LookRotation(-CameraOffset, Vector3.UnitY));
    }

    private JoyStickController BuildStick(JoyStickMethod mode)
    {
        var root = new SceneObject("Joystick", SceneObject);
        root.AddComponent<RectTransform>().Stretch();
        var ring = new SceneObject("Ring", root);
        // The hard-fixed ring rests low in the middle of the screen, whatever its width.
        var screen = Engine.Screen;
        var middle = screen.Height > 0 ? screen.Width * JoyStickController.CanvasHeight / screen.Height / 2 : 620;
        ring.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(middle, 520), new Vector2(340, 340));
        var ringImage = ring.AddComponent<Image>().With(SpriteFactory.Ring("JoystickRing", 128, 12, Platform.Rendering.Color.FromBytes(255, 255, 255, 200)), Platform.Rendering.Color.White);
        ringImage.RaycastTarget = false;
        var handle = new SceneObject("Handle", ring);
        handle.AddComponent<RectTransform>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(150, 150));
        handle.AddComponent<Image>().With(SpriteFactory.Circle("JoystickHandle", 96, Platform.Rendering.Color.FromBytes(255, 255, 255, 230)), Platform.Rendering.Color.White).RaycastTarget = false;

        var stick = root.AddComponent<JoyStickController>();
        stick.joyStickMethod = mode;
        stick.JoyStickBound = 150;
        stick.MoveObjectRig = Body;
        stick._joystickImage = ringImage;
        stick.Speed = 6;
        stick.UseAccelerate = mode == JoyStickMethod.SlowFollow;
        stick.Accelerate = 12;
        stick.XBound = 8;
        stick.X_Sensitivity = 16;
        stick.X_Acceletor = 8;
        return stick;
    }
}
