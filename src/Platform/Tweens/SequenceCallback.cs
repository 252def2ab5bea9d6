namespace Conveyville.Platform.Tweens;

/// <summary>A callback placed in a sequence: a tween of no length that runs its action when reached.</summary>
internal sealed class SequenceCallback : Tween
{
    private Action? _callback;

    public SequenceCallback(Action callback) : base(0, Ease.Linear, register: false) => _callback = callback;

    /// <summary>A callback item, taken from <paramref name="runner"/>'s pool when one is there.</summary>
    public static SequenceCallback Make(TweenRunner? runner, Action callback)
    {
        if (runner?.TakeRecycled<SequenceCallback>() is not { } item) return new SequenceCallback(callback);
        item.Revive(0, Ease.Linear, register: false);
        item._callback = callback;
        return item;
    }

    private protected override void ReleaseReferences() => _callback = null;

    private protected override void CaptureStartValues() { }

    private protected override void Render(int loop, double loopTime, bool fire)
    {
        if (fire) Invoke(_callback, "sequence callback");
    }

    private protected override void RenderRewind() { }
}
