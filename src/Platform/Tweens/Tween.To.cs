using System.Numerics;
using Conveyville.Platform.Rendering;

namespace Conveyville.Platform.Tweens;

public abstract partial class Tween
{
    /// <summary>Tweens a float from its value when the tween starts to <paramref name="endValue"/>.</summary>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, double duration) =>
        Tweener<float>.Make(getter, setter, endValue, duration, Interpolate.Float);

    /// <summary>Tweens a double from its value when the tween starts to <paramref name="endValue"/>.</summary>
    public static Tweener<double> To(Func<double> getter, Action<double> setter, double endValue, double duration) =>
        Tweener<double>.Make(getter, setter, endValue, duration, Interpolate.Double);

    /// <summary>Tweens a whole number (a counter), rounding each value to the nearest integer.</summary>
    public static Tweener<int> To(Func<int> getter, Action<int> setter, int endValue, double duration) =>
        Tweener<int>.Make(getter, setter, endValue, duration, Interpolate.Int);

    /// <summary>Tweens a 2D vector from its value when the tween starts to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, double duration) =>
        Tweener<Vector2>.Make(getter, setter, endValue, duration, Interpolate.Vector2);

    /// <summary>Tweens a 3D vector from its value when the tween starts to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, double duration) =>
        Tweener<Vector3>.Make(getter, setter, endValue, duration, Interpolate.Vector3);

    /// <summary>Tweens a 4D vector from its value when the tween starts to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, double duration) =>
        Tweener<Vector4>.Make(getter, setter, endValue, duration, Interpolate.Vector4);

    /// <summary>Tweens a colour, channel by channel, from its value when the tween starts to <paramref name="endValue"/>.</summary>
    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, double duration) =>
        Tweener<Color>.Make(getter, setter, endValue, duration, Interpolate.Color);

    /// <summary>Tweens a rotation along the shortest arc.</summary>
    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, double duration) =>
        Tweener<Quaternion>.Make(getter, setter, endValue, duration, Interpolate.Rotation);

    /// <summary>Tweens a value of any type with the given interpolation.</summary>
    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T endValue, double duration, Func<T, T, double, T> interpolate) =>
        Tweener<T>.Make(getter, setter, endValue, duration, interpolate);

    /// <summary>A tween that only waits <paramref name="seconds"/> (a delay holder, or a spacer for sequences).</summary>
    public static Tweener<float> Wait(double seconds) =>
        Tweener<float>.Make(static () => 0f, static _ => { }, 0f, seconds, Interpolate.Float);

    /// <summary>Creates an empty sequence on the current engine.</summary>
    public static Sequence Sequence() => Tweens.Sequence.Make();
}
