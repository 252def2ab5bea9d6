/*
 * Finds by reflection, once per cached component type, which of the three per-frame callbacks it
 * overrides; Of is the way in.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Conveyville.Platform.SceneGraph;

/// <summary>Which per-frame callbacks a component type overrides, so the frame only visits those.</summary>
internal sealed class ComponentTypeInfo
{
    /// <summary>What of a component type is read: its methods, the callbacks among them.</summary>
    public const DynamicallyAccessedMemberTypes Looked = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    private ComponentTypeInfo([DynamicallyAccessedMembers(Looked)] Type type)
    {
        HasEarlyUpdate = Overrides(type, nameof(Component.OnEarlyUpdate));
        HasUpdate = Overrides(type, nameof(Component.OnUpdate));
        HasLateUpdate = Overrides(type, nameof(Component.OnLateUpdate));
    }

    public bool HasEarlyUpdate { get; }
    public bool HasUpdate { get; }
    public bool HasLateUpdate { get; }

    /// <summary>
    /// Looks up first so a known type costs no reflection; if two threads miss together, both may
    /// build an entry, but both get the stored one.
    /// </summary>
    public static ComponentTypeInfo Of(Component component) =>
        Cache.TryGetValue(component.GetType(), out var known) ? known : Cache.GetOrAdd(component.GetType(), new ComponentTypeInfo(component.GetType()));

    /// <summary>
    /// GetMethod yields the most derived version, so an override inherited from an intermediate
    /// base counts too. WorldText overrides none of the three, so each lookup ends at Component and
    /// gives false.
    /// </summary>
    private static bool Overrides([DynamicallyAccessedMembers(Looked)] Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
