using System.Numerics;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Tweens;

/// <summary>
/// Tweens of a transform's position, scale and rotation. Each targets the transform, so it can be killed by
/// it, and is dropped silently once the transform's object is destroyed.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector3> DoMove(this Transform transform, Vector3 endValue, double duration) =>
        Tween.To(() => transform.Position, v => transform.Position = v, endValue, duration).SetTarget(transform);

    /// <summary>Moves the world X coordinate only.</summary>
    public static Tweener<float> DoMoveX(this Transform transform, float endValue, double duration) =>
        Tween.To(() => transform.Position.X, x => transform.Position = transform.Position with { X = x }, endValue, duration).SetTarget(transform);

    /// <summary>Moves the world Y coordinate only.</summary>
    public static Tweener<float> DoMoveY(this Transform transform, float endValue, double duration) =>
        Tween.To(() => transform.Position.Y, y => transform.Position = transform.Position with { Y = y }, endValue, duration).SetTarget(transform);

    /// <summary>Moves the world Z coordinate only.</summary>
    public static Tweener<float> DoMoveZ(this Transform transform, float endValue, double duration) =>
        Tween.To(() => transform.Position.Z, z => transform.Position = transform.Position with { Z = z }, endValue, duration).SetTarget(transform);

    /// <summary>Moves the position relative to the parent to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector3> DoLocalMove(this Transform transform, Vector3 endValue, double duration) =>
        Tween.To(() => transform.LocalPosition, v => transform.LocalPosition = v, endValue, duration).SetTarget(transform);

    /// <summary>Moves the local X coordinate only.</summary>
    public static Tweener<float> DoLocalMoveX(this Transform transform, float endValue, double duration) =>
        Tween.To(() => transform.LocalPosition.X, x => transform.LocalPosition = transform.LocalPosition with { X = x }, endValue, duration).SetTarget(transform);

    /// <summary>Moves the local Y coordinate only (a local height).</summary>
    public static Tweener<float> DoLocalMoveY(this Transform transform, float endValue, double duration) =>
        Tween.To(() => transform.LocalPosition.Y, y => transform.LocalPosition = transform.LocalPosition with { Y = y }, endValue, duration).SetTarget(transform);

    /// <summary>Moves the local Z coordinate only.</summary>
    public static Tweener<float> DoLocalMoveZ(this Transform transform, float endValue, double duration) =>
        Tween.To(() => transform.LocalPosition.Z, z => transform.LocalPosition = transform.LocalPosition with { Z = z }, endValue, duration).SetTarget(transform);

    /// <summary>
    /// Jumps the world position to <paramref name="endValue"/>: a straight line from start to end plus
    /// <paramref name="numJumps"/> arcs of height <paramref name="jumpPower"/> above it.
    /// </summary>
    public static Tweener<Vector3> DoJump(this Transform transform, Vector3 endValue, float jumpPower, int numJumps, double duration)
    {
        var jumps = Math.Max(1, numJumps);
        return Tween.To(() => transform.Position, v => transform.Position = v, endValue, duration, (a, b, k) =>
        {
            var position = Interpolate.Vector3(a, b, k);
            var phase = k * jumps - Math.Floor(k * jumps);
            position.Y += (float)(4 * jumpPower * phase * (1 - phase));
            return position;
        }).SetTarget(transform);
    }

    /// <summary>Scales the local scale to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector3> DoScale(this Transform transform, Vector3 endValue, double duration) =>
        Tween.To(() => transform.LocalScale, v => transform.LocalScale = v, endValue, duration).SetTarget(transform);

    /// <summary>Scales the local scale to <paramref name="endValue"/> on every axis.</summary>
    public static Tweener<Vector3> DoScale(this Transform transform, float endValue, double duration) =>
        transform.DoScale(new Vector3(endValue), duration);

    /// <summary>Turns the world rotation to the Euler angles <paramref name="endDegrees"/>.</summary>
    public static Tween DoRotate(this Transform transform, Vector3 endDegrees, double duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.Euler
            ? Tween.To(() => transform.EulerAnglesDegrees, v => transform.EulerAnglesDegrees = v, endDegrees, duration).SetTarget(transform)
            : Tween.To(() => transform.Rotation, q => transform.Rotation = q, EulerAngles.ToQuaternion(endDegrees), duration).SetTarget(transform);

    /// <summary>Turns the rotation relative to the parent to the Euler angles <paramref name="endDegrees"/>.</summary>
    public static Tween DoLocalRotate(this Transform transform, Vector3 endDegrees, double duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.Euler
            ? Tween.To(() => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, endDegrees, duration).SetTarget(transform)
            : Tween.To(() => transform.LocalRotation, q => transform.LocalRotation = q, EulerAngles.ToQuaternion(endDegrees), duration).SetTarget(transform);
}
