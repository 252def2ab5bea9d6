using System.Numerics;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.World;

/// <summary>
/// Keeps a world canvas at least as tall on screen as the village's main view shows it where it stands: when the
/// camera looks from farther, flatter across it or with a wider field, the canvas grows by as much, so its numbers
/// stay readable in every view; it never shrinks below its own scale.
/// </summary>
public sealed class ReadableLabel : Component
{
    /// <summary>Where the main view's camera stands.</summary>
    public Vector3 _viewPosition;

    /// <summary>The direction the main view looks.</summary>
    public Vector3 _viewForward = Vector3.UnitZ;

    /// <summary>The main view's vertical field of view, in degrees.</summary>
    public float _viewFieldOfView = 48;

    private Vector3 _scale;

    /// <inheritdoc />
    protected override void OnCreate() => _scale = Transform.LocalScale;

    /// <inheritdoc />
    protected override void OnEnable() => Fit();

    /// <inheritdoc />
    protected override void OnLateUpdate() => Fit();

    private void Fit()
    {
        if (Camera.Main is not { } camera) return;
        var eye = camera.Transform;
        var grow = ScreenHeight(_viewPosition, _viewForward, _viewFieldOfView) / ScreenHeight(eye.Position, eye.Forward, camera.FieldOfView);
        var wanted = _scale * (float.IsFinite(grow) ? MathF.Max(1, grow) : 1);
        if (Transform.LocalScale != wanted) Transform.LocalScale = wanted;
    }

    // How tall the canvas's own up direction looks from an eye, per unit, in fractions of the screen's height.
    private float ScreenHeight(Vector3 eye, Vector3 forward, float fieldOfView)
    {
        var toLabel = Transform.Position - eye;
        var depth = Vector3.Dot(toLabel, Vector3.Normalize(forward));
        if (depth <= 0.01f) return float.NaN;
        var ray = Vector3.Normalize(toLabel);
        var up = Vector3.Normalize(Transform.Up);
        var across = (up - Vector3.Dot(up, ray) * ray).Length();
        return across / (depth * MathF.Tan(fieldOfView * MathF.PI / 360));
    }
}
