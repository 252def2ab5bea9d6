using System.Numerics;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Tweens;

/// <summary>
/// Tweens of a transform's position, scale and rotation. Each targets the transform, so it can be killed by
/// it, and is dropped silently once the transform's object is destroyed. They write the transform directly
/// and, marked recyclable, cost nothing once the engine's pool holds a few.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector3> DoMove(this Transform transform, Vector3 endValue, double duration) =>
        TransformTweener.Make(transform, TransformChannel.Position, endValue, duration);

    /// <summary>Moves the world X coordinate only.</summary>
    public static Tweener<float> DoMoveX(this Transform transform, float endValue, double duration) =>
        TransformAxisTweener.Make(transform, local: false, 0, endValue, duration);

    /// <summary>Moves the world Y coordinate only.</summary>
    public static Tweener<float> DoMoveY(this Transform transform, float endValue, double duration) =>
        TransformAxisTweener.Make(transform, local: false, 1, endValue, duration);

    /// <summary>Moves the world Z coordinate only.</summary>
    public static Tweener<float> DoMoveZ(this Transform transform, float endValue, double duration) =>
        TransformAxisTweener.Make(transform, local: false, 2, endValue, duration);

    /// <summary>Moves the position relative to the parent to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector3> DoLocalMove(this Transform transform, Vector3 endValue, double duration) =>
        TransformTweener.Make(transform, TransformChannel.LocalPosition, endValue, duration);

    /// <summary>Moves the local X coordinate only.</summary>
    public static Tweener<float> DoLocalMoveX(this Transform transform, float endValue, double duration) =>
        TransformAxisTweener.Make(transform, local: true, 0, endValue, duration);

    /// <summary>Moves the local Y coordinate only (a local height).</summary>
    public static Tweener<float> DoLocalMoveY(this Transform transform, float endValue, double duration) =>
        TransformAxisTweener.Make(transform, local: true, 1, endValue, duration);

    /// <summary>Moves the local Z coordinate only.</summary>
    public static Tweener<float> DoLocalMoveZ(this Transform transform, float endValue, double duration) =>
        TransformAxisTweener.Make(transform, local: true, 2, endValue, duration);

    /// <summary>
    /// Jumps the world position to <paramref name="endValue"/>: a straight line from start to end plus
    /// <paramref name="numJumps"/> arcs of height <paramref name="jumpPower"/> above it.
    /// </summary>
    public static Tweener<Vector3> DoJump(this Transform transform, Vector3 endValue, float jumpPower, int numJumps, double duration) =>
        TransformTweener.Make(transform, TransformChannel.Position, endValue, duration, jumpPower, Math.Max(1, numJumps));

    /// <summary>Scales the local scale to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector3> DoScale(this Transform transform, Vector3 endValue, double duration) =>
        TransformTweener.Make(transform, TransformChannel.LocalScale, endValue, duration);

    /// <summary>Scales the local scale to <paramref name="endValue"/> on every axis.</summary>
    public static Tweener<Vector3> DoScale(this Transform transform, float endValue, double duration) =>
        transform.DoScale(new Vector3(endValue), duration);

    /// <summary>Turns the world rotation to the Euler angles <paramref name="endDegrees"/>.</summary>
    public static Tween DoRotate(this Transform transform, Vector3 endDegrees, double duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.Euler
            ? TransformTweener.Make(transform, TransformChannel.EulerAngles, endDegrees, duration)
            : TransformRotationTweener.Make(transform, local: false, EulerAngles.ToQuaternion(endDegrees), duration);

    /// <summary>Turns the rotation relative to the parent to the Euler angles <paramref name="endDegrees"/>.</summary>
    public static Tween DoLocalRotate(this Transform transform, Vector3 endDegrees, double duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.Euler
            ? TransformTweener.Make(transform, TransformChannel.LocalEulerAngles, endDegrees, duration)
            : TransformRotationTweener.Make(transform, local: true, EulerAngles.ToQuaternion(endDegrees), duration);
}
