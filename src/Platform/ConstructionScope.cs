using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform;

/// <summary>Ends a construction started by <see cref="Engine.BeginConstruction"/>.</summary>
public readonly struct ConstructionScope : IDisposable
{
    private readonly World _world;

    internal ConstructionScope(World world) => _world = world;

    /// <summary>Runs the callbacks of every object made inside the scope.</summary>
    public void Dispose() => _world.EndConstruction();
}
