namespace Conveyville.Platform.Tweens;

/// <summary>
/// A tween of one value of type <typeparamref name="T"/>, read through a getter when it starts and written
/// through a setter each frame, from its start value to <see cref="EndValue"/>.
/// </summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, double, T> _interpolate;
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

    /// <summary>The value the tween started from (read when it started, or set by <see cref="From"/>).</summary>
    public T StartValue => _start;

    /// <summary>The value the tween ends at.</summary>
    public T EndValue { get; }

    /// <summary>Starts from <paramref name="startValue"/> instead of the value read when the tween begins.</summary>
    public Tweener<T> From(T startValue)
    {
        ThrowIfStarted("From");
        _start = startValue;
        _fixedStart = true;
        return this;
    }

    private protected override void CaptureStartValues()
    {
        if (!_fixedStart) _start = _getter();
    }

    private protected override void Render(int loop, double loopTime, bool fire)
    {
        var progress = Duration > 0 ? loopTime / Duration : 1;
        if (IsBackward(loop)) progress = 1 - progress;
        var eased = Easing.Evaluate(Ease, progress);
        if (LoopType == LoopType.Incremental) eased += loop;
        _setter(_interpolate(_start, EndValue, eased));
    }

    private protected override void RenderRewind() => _setter(_interpolate(_start, EndValue, 0));
}
