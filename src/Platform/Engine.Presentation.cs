using Conveyville.Platform.Audio;
using Conveyville.Platform.Navigation;
using Conveyville.Platform.Physics;
using Conveyville.Platform.Rendering;

namespace Conveyville.Platform;

public sealed partial class Engine
{
    private RenderRegistry? _renderRegistry;
    private PhysicsWorld? _physicsWorld;
    private NavigationWorld? _navigationWorld;
    private AudioRegistry? _audioRegistry;

    /// <summary>The enabled cameras, renderers, particles and other presentation state, for the host to draw.</summary>
    public RenderRegistry RenderRegistry => _renderRegistry ??= new RenderRegistry(this);

    /// <summary>The enabled colliders and the ray casts against them.</summary>
    public PhysicsWorld PhysicsWorld => _physicsWorld ??= new PhysicsWorld();

    /// <summary>The enabled navigation surfaces, obstacles and agents.</summary>
    public NavigationWorld NavigationWorld => _navigationWorld ??= new NavigationWorld();

    /// <summary>The enabled audio sources and listeners.</summary>
    public AudioRegistry AudioRegistry => _audioRegistry ??= new AudioRegistry();
}
