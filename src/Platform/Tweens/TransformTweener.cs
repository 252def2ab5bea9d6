/*
 * Animates one vector property of a transform, with optional arcs on the Y axis. Make takes an
 * idle instance from the engine's pool or builds one, then sets its transform, channel and jump
 * settings. Read and Write switch on the same channel, so their cases must stay matched. Between
 * blends start and end and adds the arcs.
 */
using System.Numerics;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Tweens;

/// <summary>
/// A tween of one vector property of a transform, written directly (no getter or setter closures), with an
/// optional jump: arcs above the straight line from start to end. Targets the transform.
/// </summary>
internal sealed class TransformTweener : Tweener<Vector3>
{
    private Transform? _transform;
    private TransformChannel _channel;
    private float _jumpPower;
    private int _jumps;

    private TransformTweener(Vector3 endValue, double duration) : base(endValue, duration, Interpolate.Vector3) { }

    /// <summary>A tween of <paramref name="channel"/> to <paramref name="endValue"/>; <paramref name="jumps"/> 0 moves straight.</summary>
    public static TransformTweener Make(Transform transform, TransformChannel channel, Vector3 endValue, double duration, float jumpPower = 0, int jumps = 0)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var tween = Engine.Current.Tweens.TakeRecycled<TransformTweener>();
        if (tween is null) tween = new TransformTweener(endValue, duration);
        else tween.Reuse(endValue, duration, Interpolate.Vector3);
        // Pooling clears only the transform, so a reused instance still carries its last channel
        // and jump settings until these lines overwrite them.
        tween._transform = transform;
        tween._channel = channel;
        tween._jumpPower = jumpPower;
        tween._jumps = jumps;
        // Also links the tween to the transform's scene object, whose destruction makes the runner
        // drop it.
        tween.AssignTarget(transform);
        return tween;
    }

    private protected override Vector3 Read()
    {
        var t = _transform!;
        return _channel switch
        {
            TransformChannel.Position => t.Position,
            TransformChannel.LocalPosition => t.LocalPosition,
            TransformChannel.LocalScale => t.LocalScale,
            TransformChannel.EulerAngles => t.EulerAnglesDegrees,
            _ => t.LocalEulerAngles,
        };
    }

    private protected override void Write(Vector3 value)
    {
        var t = _transform!;
        switch (_channel)
        {
            case TransformChannel.Position: t.Position = value; break;
            case TransformChannel.LocalPosition: t.LocalPosition = value; break;
            case TransformChannel.LocalScale: t.LocalScale = value; break;
            case TransformChannel.EulerAngles: t.EulerAnglesDegrees = value; break;
            // LocalEulerAngles lands here, as would any channel added without its own case.
            default: t.LocalEulerAngles = value; break;
        }
    }

    private protected override Vector3 Between(Vector3 start, Vector3 end, double k)
    {
        var position = Interpolate.Vector3(start, end, k);
        if (_jumps <= 0) return position;
        // Progress within the current arc: with 2 jumps, k = 0.25 gives 0.5, and k = 1 gives 0,
        // adding no height at the end.
        var phase = k * _jumps - Math.Floor(k * _jumps);
        // This parabola is 0 at phase 0 and peaks at phase 0.5, where 4 * 0.5 * 0.5 = 1 yields the
        // full jump power.
        position.Y += (float)(4 * _jumpPower * phase * (1 - phase));
        return position;
    }

    private protected override void ReleaseReferences()
    {
        base.ReleaseReferences();
        _transform = null;
    }
}
