using Conveyville.Platform.Audio;
using Conveyville.Platform.Navigation;
using Conveyville.Platform.Physics;
using Conveyville.Platform.Rendering;

namespace Conveyville.Platform;

public sealed partial class Engine
{
    /// <summary>The enabled cameras, renderers, particles and other presentation state, for the host to draw; blends the cameras at <see cref="FramePhase.Presentation"/>.</summary>
    public RenderRegistry RenderRegistry { get; }

    /// <summary>The enabled colliders and the ray casts against them.</summary>
    public PhysicsWorld PhysicsWorld { get; }

    /// <summary>The enabled navigation surfaces, obstacles and agents.</summary>
    public NavigationWorld NavigationWorld { get; }

    /// <summary>The enabled audio sources and listeners.</summary>
    public AudioRegistry AudioRegistry { get; }
}
