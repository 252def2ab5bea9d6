using Conveyville.Platform.Rendering;

namespace Conveyville.Platform;

public sealed partial class Engine
{
    private RenderRegistry? _renderRegistry;
    private Physics.PhysicsWorld? _physicsWorld;
    private Navigation.NavigationWorld? _navigationWorld;
    private Audio.AudioRegistry? _audioRegistry;

    /// <summary>The enabled cameras, renderers, particles and other presentation state, for the host to draw.</summary>
    public RenderRegistry RenderRegistry => _renderRegistry ??= new RenderRegistry(this);

    /// <summary>The enabled colliders and the ray casts against them.</summary>
    public Physics.PhysicsWorld PhysicsWorld => _physicsWorld ??= new Physics.PhysicsWorld();

    /// <summary>The enabled navigation surfaces, obstacles and agents.</summary>
    public Navigation.NavigationWorld NavigationWorld => _navigationWorld ??= new Navigation.NavigationWorld();

    /// <summary>The enabled audio sources and listeners.</summary>
    public Audio.AudioRegistry AudioRegistry => _audioRegistry ??= new Audio.AudioRegistry();
}
