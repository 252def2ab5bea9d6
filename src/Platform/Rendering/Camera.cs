using System.Numerics;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Rendering;

/// <summary>
/// Looks at the world from its object's transform (+Z forward, +Y up). Screen points are in pixels from the
/// bottom-left corner of the engine's screen; a screen point's z is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component, Ui.IWorldToScreen
{
    /// <summary>The tag that marks the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    private float _fieldOfView = 60f;
    private float _orthographicSize = 5f;

    /// <summary>The first enabled camera tagged "MainCamera" of the current engine, or null.</summary>
    public static Camera? Main => Engine.CurrentOrNull?.RenderRegistry.MainCamera;

    /// <summary>Every enabled camera of the current engine, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> AllCameras => Engine.Current.RenderRegistry.Cameras;

    /// <summary>Perspective or orthographic.</summary>
    public ProjectionKind Projection { get; set; } = ProjectionKind.Perspective;

    /// <summary>Vertical field of view in degrees (1–179) of a perspective camera.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = float.IsFinite(value) ? Math.Clamp(value, 1f, 179f) : _fieldOfView;
    }

    /// <summary>Half the view's height in world units, for an orthographic camera.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = float.IsFinite(value) && value > 0 ? value : _orthographicSize;
    }

    /// <summary>Distance of the near clip plane.</summary>
    public float NearClip { get; set; } = 0.3f;

    /// <summary>Distance of the far clip plane.</summary>
    public float FarClip { get; set; } = 1000f;

    /// <summary>What the camera clears before drawing.</summary>
    public CameraClearMode ClearMode { get; set; } = CameraClearMode.SolidColor;

    /// <summary>The colour the camera clears to.</summary>
    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Drawing order among base cameras: lower depths draw first.</summary>
    public float Depth { get; set; }

    /// <summary>Mask of the layers the camera draws.</summary>
    public int CullingMask { get; set; } = Layers.Everything;

    /// <summary>The part of the screen the camera draws into, normalised.</summary>
    public ViewRect Viewport { get; set; } = ViewRect.Full;

    /// <summary>Base camera or overlay camera.</summary>
    public CameraRole Role { get; set; } = CameraRole.Base;

    /// <summary>Overlay cameras drawn over this base camera, in order.</summary>
    public List<Camera> Stack { get; } = new();

    /// <summary>The viewport in pixels of the engine's screen.</summary>
    public ViewRect PixelRect
    {
        get
        {
            var screen = Engine.Screen;
            return new(Viewport.X * screen.Width, Viewport.Y * screen.Height, Viewport.Width * screen.Width, Viewport.Height * screen.Height);
        }
    }

    /// <summary>Width divided by height of the viewport.</summary>
    public float Aspect
    {
        get
        {
            var rect = PixelRect;
            return rect.Height <= 0 ? 1f : rect.Width / rect.Height;
        }
    }

    /// <summary>The camera's world position and rotation (scale is ignored).</summary>
    private (Vector3 Position, Quaternion Rotation) Pose => (Transform.Position, Transform.Rotation);

    /// <summary>
    /// The screen point of a world point: x and y in pixels from the bottom-left, z the distance in front of
    /// the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var (position, rotation) = Pose;
        return WorldToScreenPoint(world, position, rotation, _fieldOfView);
    }

    /// <summary>
    /// The screen point of a world point as this camera would show it from another pose and field of view
    /// (where a blend is heading, for example).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Vector3 position, Quaternion rotation, float fieldOfView)
    {
        var view = Vector3.Transform(world - position, Quaternion.Inverse(rotation));
        var (halfWidth, halfHeight) = HalfExtentsAt(view.Z, fieldOfView);
        var ndcX = halfWidth == 0 ? 0 : view.X / halfWidth;
        var ndcY = halfHeight == 0 ? 0 : view.Y / halfHeight;
        var rect = PixelRect;
        return new(rect.X + (ndcX + 1f) * 0.5f * rect.Width, rect.Y + (ndcY + 1f) * 0.5f * rect.Height, view.Z);
    }

    /// <summary>The world point at a screen point (pixels) and a distance <c>z</c> in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var (position, rotation) = Pose;
        var (ndcX, ndcY) = ToNdc(screen.X, screen.Y);
        var (halfWidth, halfHeight) = HalfExtentsAt(screen.Z);
        var view = new Vector3(ndcX * halfWidth, ndcY * halfHeight, screen.Z);
        return position + Vector3.Transform(view, rotation);
    }

    /// <summary>The ray from the near plane through a screen point (pixels).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var near = ScreenToWorldPoint(new Vector3(screen, NearClip));
        if (Projection == ProjectionKind.Orthographic) return new Ray(near, Transform.Forward);
        return new Ray(near, near - Transform.Position);
    }

    /// <summary>The ray through a screen point; the point's z is ignored.</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.RenderRegistry.Cameras.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => Engine.RenderRegistry.Cameras.Remove(this);

    private (float X, float Y) ToNdc(float x, float y)
    {
        var rect = PixelRect;
        var ndcX = rect.Width <= 0 ? 0 : (x - rect.X) / rect.Width * 2f - 1f;
        var ndcY = rect.Height <= 0 ? 0 : (y - rect.Y) / rect.Height * 2f - 1f;
        return (ndcX, ndcY);
    }

    private (float HalfWidth, float HalfHeight) HalfExtentsAt(float depth) => HalfExtentsAt(depth, _fieldOfView);

    private (float HalfWidth, float HalfHeight) HalfExtentsAt(float depth, float fieldOfView)
    {
        var halfHeight = Projection == ProjectionKind.Orthographic
            ? _orthographicSize
            : depth * MathF.Tan(fieldOfView * MathF.PI / 360f);
        return (halfHeight * Aspect, halfHeight);
    }
}
