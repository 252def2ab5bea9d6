using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Game.Framework;

/// <summary>
/// Keeps idle copies of templates for reuse, one pool per template name under the persistent "@Pool_Root".
/// The first request for a name makes five copies; the copy given back last is handed out first.
/// </summary>
public sealed partial class PoolManager
{
    private readonly Dictionary<string, Pool> _pool = new();
    private Transform? _root;

    /// <summary>Makes the persistent root "@Pool_Root".</summary>
    public void Init()
    {
        var root = new SceneObject("@Pool_Root");
        root.KeepAcrossLoads();
        _root = root.Transform;
    }

    /// <summary>Hands out a copy of <paramref name="original"/> under <paramref name="parent"/>, making its pool on first use.</summary>
    public Poolable Pop(Template original, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (!_pool.ContainsKey(original.Name)) CreatePool(original);
        return _pool[original.Name].Pop(parent);
    }

    /// <summary>Gives a copy back to the pool named like its object, or destroys it when no pool has that name.</summary>
    public void Push(Poolable poolable)
    {
        ArgumentNullException.ThrowIfNull(poolable);
        if (!poolable.SceneObject.IsAlive) return;
        if (_pool.TryGetValue(poolable.SceneObject.Name, out var pool)) pool.Push(poolable);
        else poolable.SceneObject.Destroy();
    }

    /// <summary>Makes the pool of <paramref name="original"/> with <paramref name="count"/> idle copies.</summary>
    public void CreatePool(Template original, int count = 5)
    {
        if (_pool.ContainsKey(original.Name))
            throw new InvalidOperationException($"a pool named {original.Name} exists already");
        var pool = new Pool();
        pool.Init(original, count);
        pool.Root.SceneObject.SetParent(Root.SceneObject);
        _pool.Add(original.Name, pool);
    }

    /// <summary>The template of the pool named <paramref name="name"/>, or null.</summary>
    public Template? GetOriginal(string name) => _pool.TryGetValue(name, out var pool) ? pool.Original : null;

    /// <summary>Destroys every pool root with its idle copies and forgets every pool; "@Pool_Root" stays.</summary>
    public void Clear()
    {
        if (_root is { SceneObject.IsAlive: true } root)
            foreach (var child in root.SceneObject.Children.ToArray()) child.Destroy();
        _pool.Clear();
    }

    private Transform Root
    {
        get
        {
            if (_root is not { SceneObject.IsAlive: true })
            {
                Log.Warning("@Pool_Root was missing; made again");
                Init();
            }
            return _root!;
        }
    }
}
