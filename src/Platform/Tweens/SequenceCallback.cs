namespace Conveyville.Platform.Tweens;

/// <summary>A callback placed in a sequence: a tween of no length that runs its action when reached.</summary>
internal sealed class SequenceCallback : Tween
{
    private readonly Action _callback;

    public SequenceCallback(Action callback) : base(0, Ease.Linear, register: false) => _callback = callback;

    private protected override void CaptureStartValues() { }

    private protected override void Render(int loop, double loopTime, bool fire)
    {
        if (fire) Invoke(_callback, "sequence callback");
    }

    private protected override void RenderRewind() { }
}
