using Conveyville.Platform.Tweens;

namespace Conveyville.Platform;

public sealed partial class Engine
{
    /// <summary>The engine's tweens, advanced at <see cref="FramePhase.Animation"/>.</summary>
    public TweenRunner Tweens { get; }
}
