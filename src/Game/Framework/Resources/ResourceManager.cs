using Conveyville.Platform;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Game.Framework;

/// <summary>
/// Loads assets by bare name (pooled templates first, then atlas sprites, then a cache, then the engine's
/// resources), makes copies of templates (through the pool when they carry <see cref="Poolable"/>) and
/// removes them again, now or after a delay of real time.
/// </summary>
public sealed partial class ResourceManager
{
    // Keyed by type and name: one name asked for as two types must answer each type.
    private readonly Dictionary<(Type Type, string Name), object?> loadedAsset = new();

    /// <summary>Builds the sprite index; called once by the hub's start-up.</summary>
    public void Init() => BuildSpriteIndex();

    /// <summary>The asset of type <typeparamref name="T"/> under <paramref name="name"/>, or null (a miss is cached too).</summary>
    public T? Load<T>(string name) where T : class
    {
        if (typeof(T) == typeof(Template) && Managers.Pool.GetOriginal(name) is { } original) return original as T;
        if (TryAtlasSprite<T>(name, out var sprite)) return sprite;
        var key = (typeof(T), name);
        if (loadedAsset.TryGetValue(key, out var cached)) return cached as T;
        // A name with folders ("Sounds/Effect/Click") is a resource path; a bare name matches the last segment.
        var resources = Engine.Current.Resources;
        var asset = name.Contains('/') ? resources.Load<T>(name) : resources.LoadByName<T>(name);
        loadedAsset[key] = asset;
        return asset;
    }

    /// <summary>A copy of the template <paramref name="name"/> under <paramref name="parent"/>, or null with one log line.</summary>
    public SceneObject? Instantiate(string name, Transform? parent = null)
    {
        var template = LoadTemplate(name);
        return template is null ? null : Copy(template, parent).Copy;
    }

    /// <summary>A copy that removes itself after <paramref name="timer"/> seconds (a pooled copy goes back to its pool on game time).</summary>
    public SceneObject? Instantiate(string name, float timer, Transform? parent = null)
    {
        var template = LoadTemplate(name);
        if (template is null) return null;
        var (copy, pooled) = Copy(template, parent);
        if (pooled is not null) pooled.Timer(timer);
        else Destroy(copy, timer);
        return copy;
    }

    /// <summary>A copy placed at <paramref name="position"/>, removing itself after <paramref name="timer"/> seconds unless it is 0.</summary>
    public SceneObject? Instantiate(string name, System.Numerics.Vector3 position, float timer = 0)
    {
        var template = LoadTemplate(name);
        if (template is null) return null;
        var (copy, pooled) = Copy(template, null);
        if (timer != 0)
        {
            if (pooled is not null) pooled.Timer(timer);
            else Destroy(copy, timer);
        }
        copy.Transform.Position = position;
        return copy;
    }

    /// <summary>
    /// Removes <paramref name="go"/> now, or after <paramref name="timer"/> seconds of real time: a pooled copy
    /// goes back to its pool, anything else is destroyed. Fire and forget. A delayed removal of a pooled copy
    /// acts only on the handing-out it was asked for: a copy given back meanwhile stays with its pool or its new user.
    /// </summary>
    public void Destroy(SceneObject? go, float timer = 0)
    {
        if (go is null || !go.IsAlive) return;
        if (!float.IsFinite(timer) || timer < 0)
        {
            Log.Error($"ResourceManager.Destroy of {go.Name}: the delay must be a finite number of seconds, 0 or more (was {NumberText.Of(timer)}); removed now");
            timer = 0;
        }
        if (timer == 0)
        {
            Remove(go);
            return;
        }
        _ = DestroyLater(go, (int)(timer * 1000), go.GetComponent<Poolable>()?.HandOuts);
    }

    /// <summary>Empties the asset cache; called before a scene change.</summary>
    public void Clear() => loadedAsset.Clear();

    private Template? LoadTemplate(string name)
    {
        var template = Load<Template>(name);
        if (template is null) Log.Info("Failed to load prefab : " + name);
        return template;
    }

    private static (SceneObject Copy, Poolable? Pooled) Copy(Template template, Transform? parent)
    {
        if (TemplateTraits.RootCarries<Poolable>(template))
        {
            var pooled = Managers.Pool.Pop(template, parent);
            return (pooled.SceneObject, pooled);
        }
        var copy = template.Instantiate(parent?.SceneObject);
        copy.Name = template.Name;
        return (copy, null);
    }

    private static async Task DestroyLater(SceneObject go, int milliseconds, int? handOut)
    {
        var engine = go.Engine;
        try
        {
            await engine.Tasks.DelayMilliseconds(milliseconds, realTime: true);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (Engine.CurrentOrNull != engine || !go.IsAlive) return;
        if (handOut is { } asked && go.GetComponent<Poolable>() is { } pooled && (pooled.HandOuts != asked || pooled.ParkedIn is not null)) return;
        Remove(go);
    }

    private static void Remove(SceneObject go)
    {
        if (go.GetComponent<Poolable>() is { } poolable) Managers.Pool.Push(poolable);
        else go.Destroy();
    }
}
