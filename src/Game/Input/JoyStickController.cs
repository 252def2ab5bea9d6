using System.Numerics;
using Conveyville.Platform.Input;
using Conveyville.Platform.Physics;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.SystemServices;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Input;

/// <summary>
/// The on-screen joystick: turns the one pointer into movement of <see cref="MoveObjectRig"/> over walkable
/// ground. A ring image and its first child, the handle, follow the pointer as <see cref="joyStickMethod"/>
/// says. Placed by a scene on a UI canvas; its fields are set there before it is created.
/// </summary>
public sealed partial class JoyStickController : Component
{
    /// <summary>Canvas units that span the screen's height.</summary>
    public const float CanvasHeight = 2688f;

    /// <summary>How the ring and handle react to the pointer.</summary>
    public JoyStickMethod joyStickMethod = JoyStickMethod.DoNotUse;

    /// <summary>Radius, in canvas units, that the handle may not leave.</summary>
    public float JoyStickBound;

    /// <summary>The body that is moved; without it nothing moves.</summary>
    public Rigidbody? MoveObjectRig;

    /// <summary>Dead zone: a handle offset shorter than this moves nothing.</summary>
    public float Threshold = 10;

    /// <summary>World units per second; also the forward speed of <see cref="JoyStickMethod.RunningGame"/>.</summary>
    public float Speed = 5;

    /// <summary>The current speed while <see cref="UseAccelerate"/> is on.</summary>
    public float _curSpeed;

    /// <summary>Running game: the body's x stays within ±this.</summary>
    public float XBound;

    /// <summary>Running game: run forward every frame, touched or not.</summary>
    public bool AutoRun;

    /// <summary>Running game: sideways offset per full width of pointer travel.</summary>
    public float X_Sensitivity;

    /// <summary>Running game: rate per second at which the body eases toward the steered x.</summary>
    public float X_Acceletor;

    /// <summary>Speed ramps up while deflected and glides down after release, instead of a constant <see cref="Speed"/>.</summary>
    public bool UseAccelerate;

    /// <summary>Ramp rate of <see cref="_curSpeed"/>, units per second per second.</summary>
    public float Accelerate = 100;

    /// <summary>The component's own rectangle; its width scales running-game steering.</summary>
    public RectTransform? _canvasRect;

    /// <summary>The ring.</summary>
    public RectTransform? _joystick;

    /// <summary>The handle: the ring's first child.</summary>
    public RectTransform? _joystickHandle;

    /// <summary>The ring's image (set in the scene).</summary>
    public Image? _joystickImage;

    /// <summary>The handle's image.</summary>
    public Image? _joystickHandleImage;

    /// <summary>The ring's centre in canvas units (z 0); in the running game, the body's position at the press.</summary>
    public Vector3 _oriPos;

    /// <summary>Current move direction in world space.</summary>
    public Vector3 newDir;

    /// <summary>Running game: pointer x in pixels at the press.</summary>
    public float _oriXPos;

    /// <summary>Index of the layer "Walkable" (the ground rays use the mask 1 shifted left by it).</summary>
    public int _walkableMask;

    /// <summary>While false the component does nothing per frame.</summary>
    public bool CanMove;

    /// <summary>The current press landed on a UI element: its drag and release are ignored.</summary>
    public bool isButtonClick;

    /// <summary>The pointer is held (kept by the component's own down and up handlers).</summary>
    public bool isMouseDown;

    /// <summary>Raised on a press.</summary>
    public event Action? DownAction;

    /// <summary>Raised with the handle's anchored position while the stick is deflected.</summary>
    public event Action<Vector2>? JoystickMoveAction;

    /// <summary>Raised on a release.</summary>
    public event Action? UpAction;

    /// <summary>Adds a press handler once (a second add of the same handler changes nothing).</summary>
    public void AddDownEvent(Action action)
    {
        DownAction -= action;
        DownAction += action;
    }

    /// <summary>Adds a release handler once.</summary>
    public void AddUpEvent(Action action)
    {
        UpAction -= action;
        UpAction += action;
    }

    /// <summary>Adds a move handler once.</summary>
    public void AddMoveEvent(Action<Vector2> action)
    {
        JoystickMoveAction -= action;
        JoystickMoveAction += action;
    }

    /// <summary>Whether the pointer is over a UI element; remembered for the rest of the press.</summary>
    public bool CheckButtonClick()
    {
        isButtonClick = EventSystem.Current?.IsPointerOverUi() ?? false;
        return isButtonClick;
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        _oriXPos = 0;
        _curSpeed = 0;
        _walkableMask = Layers.IndexOf("Walkable");
        if (_walkableMask < 0) Log.Error("JoyStickController: the project has no layer \"Walkable\"; no ground is found and nothing moves");

        _canvasRect = GetComponent<RectTransform>();
        _joystick = _joystickImage?.RectTransform;
        var handle = _joystick is { SceneObject.Children.Count: > 0 } ring ? ring.SceneObject.Children[0] : null;
        _joystickHandle = handle?.GetComponent<RectTransform>();
        _joystickHandleImage = handle?.GetComponent<Image>();
        if (_joystick is null || _joystickHandle is null)
        {
            Log.Error($"JoyStickController on {Name}: it needs a ring image with a handle as its first child; the joystick stays off");
            return;
        }

        ShowImages(false);
        AddDownEvent(OnPointerDown);
        AddUpEvent(OnPointerUp);
        switch (joyStickMethod)
        {
            case JoyStickMethod.HardFixed: ShowImages(true); break;
            case JoyStickMethod.RunningGame: ShowImages(false); break;
            case JoyStickMethod.DoNotUse: _joystick.SceneObject.SetActive(false); break;
        }
        CanMove = true;
        isButtonClick = false;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        DownAction -= OnPointerDown;
        UpAction -= OnPointerUp;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!CanMove || _joystick is null || _joystickHandle is null) return;
        var dt = Engine.Time.Delta;
        Glide(dt);
        if (joyStickMethod == JoyStickMethod.DoNotUse) return;
        if (joyStickMethod == JoyStickMethod.RunningGame)
        {
            RunningGameFrame(dt);
            return;
        }

        var input = Engine.Input;
        if (!TryPointer(out var pointer)) return;
        if (input.WasButtonPressed(0)) Press(pointer);
        else if (input.IsButtonHeld(0)) { if (!isButtonClick) Hold(pointer, dt); }
        else if (input.WasButtonReleased(0)) { if (!isButtonClick) Release(); }
    }

    private void Press(Vector2 pointer)
    {
        var ring = _joystick!;
        switch (joyStickMethod)
        {
            case JoyStickMethod.Fixed:
            case JoyStickMethod.Follow:
            case JoyStickMethod.SlowFollow:
                if (joyStickMethod != JoyStickMethod.Fixed && CheckButtonClick()) return;
                ShowImages(true);
                ring.AnchoredPosition = pointer;
                _joystickHandle!.AnchoredPosition = Vector2.Zero;
                _oriPos = new Vector3(ring.AnchoredPosition, 0);
                DownAction?.Invoke();
                break;
            case JoyStickMethod.HardFixed:
                if (CheckButtonClick()) return;
                DownAction?.Invoke();
                break;
        }
    }

    private void Hold(Vector2 pointer, float dt)
    {
        var ring = _joystick!;
        var handle = _joystickHandle!;
        var origin = new Vector2(_oriPos.X, _oriPos.Y);
        switch (joyStickMethod)
        {
            case JoyStickMethod.Fixed:
                handle.AnchoredPosition = Clamp(pointer - origin);
                break;
            case JoyStickMethod.HardFixed:
                handle.AnchoredPosition = Clamp(pointer - ring.AnchoredPosition);
                break;
            case JoyStickMethod.Follow:
            {
                var offset = pointer - origin;
                handle.AnchoredPosition = offset;
                if (offset.Length() > JoyStickBound)
                {
                    var unit = Unit(offset);
                    ring.AnchoredPosition = origin + offset - JoyStickBound * unit;
                    handle.AnchoredPosition = unit * JoyStickBound;
                    _oriPos = new Vector3(ring.AnchoredPosition, 0);
                }
                break;
            }
            case JoyStickMethod.SlowFollow:
            {
                var offset = pointer - origin;
                handle.AnchoredPosition = offset;
                if (offset.Length() > JoyStickBound)
                {
                    var target = origin + offset - JoyStickBound * Unit(offset);
                    ring.AnchoredPosition += (target - ring.AnchoredPosition) * Math.Clamp(dt, 0f, 1f);
                    _oriPos = new Vector3(ring.AnchoredPosition, 0);
                }
                break;
            }
        }

        var deflection = handle.AnchoredPosition;
        if (deflection.Length() < Threshold) return;
        JoystickMoveAction?.Invoke(deflection);
        if (MoveObjectRig is not null) Move(new Vector3(deflection.X, 0, deflection.Y));
    }

    private void Release()
    {
        if (joyStickMethod == JoyStickMethod.HardFixed)
        {
            _joystickHandle!.AnchoredPosition = Vector2.Zero;
            UpAction?.Invoke();
            return;
        }
        ShowImages(false);
        UpAction?.Invoke();
    }

    // The pointer in canvas units; false while the screen has no height to scale by.
    private bool TryPointer(out Vector2 pointer)
    {
        var height = Engine.Screen.Height;
        pointer = default;
        if (height <= 0) return false;
        pointer = Engine.Input.PointerPosition * (CanvasHeight / height);
        return true;
    }

    private Vector2 Clamp(Vector2 handle) => handle.Length() > JoyStickBound ? Unit(handle) * JoyStickBound : handle;

    private static Vector2 Unit(Vector2 v)
    {
        var length = v.Length();
        return length <= 1e-5f ? Vector2.Zero : v / length;
    }

    private void ShowImages(bool shown)
    {
        if (_joystickImage is not null) _joystickImage.Enabled = shown;
        if (_joystickHandleImage is not null) _joystickHandleImage.Enabled = shown;
    }

    private void OnPointerDown() => isMouseDown = true;

    private void OnPointerUp() => isMouseDown = false;
}
