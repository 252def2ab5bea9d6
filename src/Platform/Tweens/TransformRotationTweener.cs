using System.Numerics;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Tweens;

/// <summary>A tween of a transform's world or local rotation along the shortest arc, written directly. Targets the transform.</summary>
internal sealed class TransformRotationTweener : Tweener<Quaternion>
{
    private Transform? _transform;
    private bool _local;

    private TransformRotationTweener(Quaternion endValue, double duration) : base(endValue, duration, Interpolate.Rotation) { }

    /// <summary>A tween of the world or <paramref name="local"/> rotation to <paramref name="endValue"/>.</summary>
    public static TransformRotationTweener Make(Transform transform, bool local, Quaternion endValue, double duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var tween = Engine.Current.Tweens.TakeRecycled<TransformRotationTweener>();
        if (tween is null) tween = new TransformRotationTweener(endValue, duration);
        else tween.Reuse(endValue, duration, Interpolate.Rotation);
        tween._transform = transform;
        tween._local = local;
        tween.AssignTarget(transform);
        return tween;
    }

    private protected override Quaternion Read() => _local ? _transform!.LocalRotation : _transform!.Rotation;

    private protected override void Write(Quaternion value)
    {
        if (_local) _transform!.LocalRotation = value;
        else _transform!.Rotation = value;
    }

    private protected override void ReleaseReferences()
    {
        base.ReleaseReferences();
        _transform = null;
    }
}
