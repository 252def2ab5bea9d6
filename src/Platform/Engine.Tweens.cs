using Conveyville.Platform.Tweens;

namespace Conveyville.Platform;

public sealed partial class Engine
{
    private TweenRunner? _tweens;

    /// <summary>The engine's tweens; made and added at <see cref="FramePhase.Animation"/> on first use.</summary>
    public TweenRunner Tweens
    {
        get
        {
            if (_tweens is not null) return _tweens;
            _tweens = new TweenRunner(this);
            AddSystem(FramePhase.Animation, _tweens);
            return _tweens;
        }
    }
}
