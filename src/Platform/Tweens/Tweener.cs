namespace Conveyville.Platform.Tweens;

/// <summary>
/// A tween of one value of type <typeparamref name="T"/>, read when it starts and written each frame, from its
/// start value to <see cref="EndValue"/>. Made by <c>Tween.To</c> (through a getter and a setter) or by the
/// shortcuts, which write their object directly.
/// </summary>
public class Tweener<T> : Tween
{
    private Func<T>? _getter;
    private Action<T>? _setter;
    private Func<T, T, double, T> _interpolate;
    private bool _fixedStart;
    private T _start = default!;

    /// <summary>
    /// Creates a tween on the current engine. <paramref name="interpolate"/> gives the value between start and
    /// end at eased progress k (k may leave [0, 1] for back and elastic eases and incremental loops).
    /// </summary>
    public Tweener(Func<T> getter, Action<T> setter, T endValue, double duration, Func<T, T, double, T> interpolate)
        : base(duration, DefaultEase)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _interpolate = interpolate ?? throw new ArgumentNullException(nameof(interpolate));
        EndValue = endValue;
    }

    /// <summary>For tweens that read and write their value themselves.</summary>
    private protected Tweener(T endValue, double duration, Func<T, T, double, T> interpolate)
        : base(duration, DefaultEase)
    {
        _interpolate = interpolate;
        EndValue = endValue;
    }

    /// <summary>The value the tween started from (read when it started, or set by <see cref="From"/>).</summary>
    public T StartValue => _start;

    /// <summary>The value the tween ends at.</summary>
    public T EndValue { get; private set; }

    /// <summary>Starts from <paramref name="startValue"/> instead of the value read when the tween begins.</summary>
    public Tweener<T> From(T startValue)
    {
        ThrowIfStarted("From");
        _start = startValue;
        _fixedStart = true;
        return this;
    }

    /// <summary>A tween through a getter and a setter, taken from the engine's pool when one is there.</summary>
    internal static Tweener<T> Make(Func<T> getter, Action<T> setter, T endValue, double duration, Func<T, T, double, T> interpolate)
    {
        if (Engine.Current.Tweens.TakeRecycled<Tweener<T>>() is not { } tween)
            return new Tweener<T>(getter, setter, endValue, duration, interpolate);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentNullException.ThrowIfNull(interpolate);
        tween._getter = getter;
        tween._setter = setter;
        tween.Reuse(endValue, duration, interpolate);
        return tween;
    }

    /// <summary>Makes a recycled tween new again with another end, duration and interpolation.</summary>
    private protected void Reuse(T endValue, double duration, Func<T, T, double, T> interpolate)
    {
        Revive(duration, DefaultEase);
        EndValue = endValue;
        _interpolate = interpolate;
        _fixedStart = false;
        _start = default!;
    }

    /// <summary>Reads the animated value when the tween starts.</summary>
    private protected virtual T Read() => _getter!();

    /// <summary>Writes the animated value.</summary>
    private protected virtual void Write(T value) => _setter!(value);

    /// <summary>The value between start and end at eased progress <paramref name="k"/>.</summary>
    private protected virtual T Between(T start, T end, double k) => _interpolate(start, end, k);

    private protected override void ReleaseReferences()
    {
        _getter = null;
        _setter = null;
    }

    private protected override void CaptureStartValues()
    {
        if (!_fixedStart) _start = Read();
    }

    private protected override void Render(int loop, double loopTime, bool fire)
    {
        var progress = Duration > 0 ? loopTime / Duration : 1;
        if (IsBackward(loop)) progress = 1 - progress;
        var eased = Easing.Evaluate(Ease, progress);
        if (LoopType == LoopType.Incremental) eased += loop;
        Write(Between(_start, EndValue, eased));
    }

    private protected override void RenderRewind() => Write(Between(_start, EndValue, 0));
}
