using System.Runtime.CompilerServices;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Sdk.Attribution;

/// <summary>
/// The attribution service's component on a scene object of the app's. The one created last in an engine is
/// that engine's current instance until it is destroyed, so an app may destroy the old one and make a new
/// one in the same frame.
/// </summary>
public sealed class AttributionComponent : Component
{
    private static readonly ConditionalWeakTable<Engine, AttributionComponent> Current = new();

    /// <summary>The current instance in <paramref name="engine"/>, or null.</summary>
    public static AttributionComponent? CurrentIn(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        lock (Current) return Current.TryGetValue(engine, out var instance) && instance.IsAlive ? instance : null;
    }

    /// <inheritdoc />
    protected internal override void OnCreate()
    {
        lock (Current) Current.AddOrUpdate(Engine, this);
    }

    /// <inheritdoc />
    protected internal override void OnDestroy()
    {
        lock (Current)
            if (Current.TryGetValue(Engine, out var instance) && instance == this) Current.Remove(Engine);
    }
}
