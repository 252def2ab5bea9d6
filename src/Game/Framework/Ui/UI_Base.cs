using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Game.Framework;

/// <summary>
/// The base of every UI component: binds the controls below its object by the member names of an
/// enumeration, once per element type, and answers them by enumeration value.
/// </summary>
public abstract partial class UI_Base : Component
{
    private readonly Dictionary<Type, object?[]> _objects = new();

    /// <summary>The component's own set-up.</summary>
    public abstract void Init();

    /// <summary>
    /// Looks up, once, the child of each member name of <paramref name="type"/> as element type
    /// <typeparamref name="T"/> (a scene object or a component); a missing one is logged and left empty.
    /// </summary>
    protected void Bind<T>(Type type) where T : class
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!type.IsEnum) throw new ArgumentException($"{type.Name} is not an enumeration", nameof(type));
        var names = Enum.GetNames(type);
        var slots = new object?[names.Length];
        // Added before any lookup: a second binding of one element type fails here and leaves the first.
        _objects.Add(typeof(T), slots);
        for (var i = 0; i < names.Length; i++)
        {
            slots[i] = typeof(T) == typeof(SceneObject)
                ? Util.FindChild(SceneObject, names[i], recursive: true)
                : Util.FindChild<T>(SceneObject, names[i], recursive: true);
            if (slots[i] is null) Log.Info("Failed to bind(" + names[i] + ")");
        }
    }

    /// <summary>The control bound as <typeparamref name="T"/> in the slot of <paramref name="idx"/>, or null.</summary>
    protected T? Get<T>(Enum idx) where T : class
    {
        if (!_objects.TryGetValue(typeof(T), out var slots)) return null;
        return slots[Convert.ToInt32(idx, System.Globalization.CultureInfo.InvariantCulture)] as T;
    }

    /// <summary>The scene object bound in the slot of <paramref name="idx"/>.</summary>
    protected SceneObject? GetObject(Enum idx) => Get<SceneObject>(idx);
}
