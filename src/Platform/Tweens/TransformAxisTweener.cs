/*
 * Animates a single coordinate of a transform by reading and writing its whole position vector.
 * Make takes a recycled instance or builds one, then sets the fields that Read and Write rely on;
 * ReleaseReferences drops the transform again.
 */
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Tweens;

/// <summary>A tween of one coordinate of a transform's world or local position, written directly. Targets the transform.</summary>
internal sealed class TransformAxisTweener : Tweener<float>
{
    private Transform? _transform;
    private bool _local;
    private int _axis;

    private TransformAxisTweener(float endValue, double duration) : base(endValue, duration, Interpolate.Float) { }

    /// <summary>A tween of coordinate <paramref name="axis"/> (0 X, 1 Y, 2 Z) of the world or <paramref name="local"/> position.</summary>
    public static TransformAxisTweener Make(Transform transform, bool local, int axis, float endValue, double duration)
    {
        // Checked before the pool is touched, so a failed call takes no instance out of it.
        ArgumentNullException.ThrowIfNull(transform);
        var tween = Engine.Current.Tweens.TakeRecycled<TransformAxisTweener>();
        if (tween is null) tween = new TransformAxisTweener(endValue, duration);
        else tween.Reuse(endValue, duration, Interpolate.Float);
        // Set on both paths, because a recycled instance still holds its previous space and axis.
        tween._transform = transform;
        tween._local = local;
        tween._axis = axis;
        tween.AssignTarget(transform);
        return tween;
    }

    private protected override float Read()
    {
        var t = _transform!;
        var position = _local ? t.LocalPosition : t.Position;
        // Any axis other than 0 or 1 means Z, as in Write.
        return _axis switch { 0 => position.X, 1 => position.Y, _ => position.Z };
    }

    private protected override void Write(float value)
    {
        var t = _transform!;
        // Read afresh on each write so the other two coordinates keep their current values: axis 1
        // and value 5 turn (1, 2, 3) into (1, 5, 3).
        var position = _local ? t.LocalPosition : t.Position;
        switch (_axis)
        {
            case 0: position.X = value; break;
            case 1: position.Y = value; break;
            default: position.Z = value; break;
        }
        if (_local) t.LocalPosition = position;
        else t.Position = position;
    }

    private protected override void ReleaseReferences()
    {
        base.ReleaseReferences();
        _transform = null;
    }
}
