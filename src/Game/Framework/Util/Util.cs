using System.Diagnostics.CodeAnalysis;
using Conveyville.Platform;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Tasks;

namespace Conveyville.Game.Framework;

/// <summary>Stateless helpers: child lookup, components, cached waits, haptics, random, copies, enum names.</summary>
public static partial class Util
{
    private static readonly Dictionary<float, Wait> waitDic = new();

    /// <summary>Waits for the next fixed step; nothing reads it.</summary>
    public static readonly Wait waitFixed = Wait.NextFrame;

    static Util() => StaticState.Register(static () => HapticPlayer = null);

    /// <summary>The device's haptics; null (the default) plays nothing.</summary>
    public static IHapticPlayer? HapticPlayer { get; set; }

    /// <summary>
    /// The first component <typeparamref name="T"/> below <paramref name="go"/> whose object is named
    /// <paramref name="name"/> (any name when empty). Recursive: <paramref name="go"/> itself first, then depth
    /// first, inactive objects included. Direct: only the children, skipping a named child without a T.
    /// T may be <see cref="Transform"/>, which every object has.
    /// </summary>
    public static T? FindChild<T>(SceneObject? go, string? name = null, bool recursive = false) where T : class
    {
        if (go is null || !go.IsAlive) return null;
        if (recursive) return FindInTree<T>(go, name);
        foreach (var child in go.Children)
        {
            if (!child.IsAlive || !NameMatches(child, name)) continue;
            if (ComponentOf<T>(child) is { } found) return found;
        }
        return null;
    }

    /// <summary>The scene object below <paramref name="go"/> named <paramref name="name"/>: the object of <see cref="FindChild{T}"/> with T the transform.</summary>
    public static SceneObject? FindChild(SceneObject? go, string? name = null, bool recursive = false) =>
        FindChild<Transform>(go, name, recursive)?.SceneObject;

    /// <summary><paramref name="go"/>'s component <typeparamref name="T"/>, added when it has none.</summary>
    public static T GetOrAddComponent<T>(SceneObject go) where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(go);
        return go.GetOrAddComponent<T>();
    }

    /// <summary>A wait of <paramref name="waitSec"/> seconds of game time, one shared object per exact value.</summary>
    public static Wait WaitGet(float waitSec)
    {
        if (!waitDic.TryGetValue(waitSec, out var wait))
        {
            wait = Wait.Seconds(waitSec);
            waitDic.Add(waitSec, wait);
        }
        return wait;
    }

    /// <summary>Plays one haptic preset chosen by <paramref name="power"/>, while the haptic setting is on.</summary>
    public static void Haptic(int power = 1)
    {
        if (!Managers.Data.UseHaptic) return;
        HapticPlayer?.Play(PresetFor(power));
    }

    /// <summary>Plays a constant vibration while the haptic setting is on.</summary>
    public static void HapticConstant(float amplitude, float frequency, float duration)
    {
        if (!Managers.Data.UseHaptic) return;
        HapticPlayer?.PlayConstant(amplitude, frequency, duration);
    }

    /// <summary>The preset that <see cref="Haptic"/> plays for a power.</summary>
    public static HapticPreset PresetFor(int power) => power switch
    {
        2 => HapticPreset.SoftImpact,
        3 => HapticPreset.Selection,
        4 => HapticPreset.RigidImpact,
        5 => HapticPreset.MediumImpact,
        6 => HapticPreset.HeavyImpact,
        _ => HapticPreset.LightImpact,
    };

    /// <summary>
    /// A bell-shaped random integer around <paramref name="middleValue"/> within ± <paramref name="range"/>:
    /// a logistic draw that narrows as <paramref name="variance"/> grows, truncated and cut to the band.
    /// </summary>
    public static int DistributionRandom(int middleValue, float range, int variance = 1)
    {
        // A negative band holds no integer and the draw would never end.
        if (!float.IsFinite(range) || range < 0)
            throw new ArgumentOutOfRangeException(nameof(range), range, "the range must be a finite number, 0 or more");
        var exponent = variance > 1 ? variance : 1;
        // log base 10^e as ln ÷ (e ln 10): the same for the bases an integer holds, and still finite (a spread
        // narrowing to the middle) where 10^e is not.
        var lnBase = exponent * Math.Log(10);
        var low = middleValue - range;
        var high = middleValue + range;
        var random = Engine.Current.Random;
        while (true)
        {
            var u = random.Range(0f, 1f);
            var v = (float)(Math.Log(u / (1 - u)) / lnBase);
            var r = Truncate(v * range + middleValue);
            if (r < low || r > high) continue;
            return r;
        }
    }

    /// <summary>
    /// A draw's value cut toward zero to 32 bits. An infinite or undefined value (u of 0 or 1) is the smallest
    /// integer; a finite value beyond the range is held at its end, so a band at either end can be met.
    /// </summary>
    private static int Truncate(float value)
    {
        if (!float.IsFinite(value)) return int.MinValue;
        if (value >= 2147483648f) return int.MaxValue;
        if (value <= -2147483648f) return int.MinValue;
        return (int)value;
    }

    /// <summary>An independent copy of the whole object graph of <paramref name="obj"/>; types that cannot be copied are refused.</summary>
    [RequiresUnreferencedCode(DeepCopier.Why)]
    [RequiresDynamicCode(DeepCopier.Why)]
    public static T DeepCopy<T>(T obj) => DeepCopier.Copy(obj);

    /// <summary>The member of <typeparamref name="T"/> named exactly <paramref name="name"/>.</summary>
    public static T StringToEnum<T>(string name) where T : struct, Enum
    {
        // Enum.Parse would also take digits, comma lists and blanks; only a member's exact name is a name.
        if (name is null || !Enum.IsDefined(typeof(T), name))
            throw new ArgumentException($"'{name}' is not a member of {typeof(T).Name}", nameof(name));
        return Enum.Parse<T>(name, ignoreCase: false);
    }

    private static bool NameMatches(SceneObject sceneObject, string? name) =>
        string.IsNullOrEmpty(name) || string.Equals(sceneObject.Name, name, StringComparison.Ordinal);

    // The transform is not a component of the engine, yet every object has one.
    private static T? ComponentOf<T>(SceneObject sceneObject) where T : class =>
        typeof(T) == typeof(Transform) ? sceneObject.Transform as T : sceneObject.GetComponent<T>();

    private static T? FindInTree<T>(SceneObject node, string? name) where T : class
    {
        if (NameMatches(node, name) && ComponentOf<T>(node) is { } own) return own;
        foreach (var child in node.Children)
        {
            if (!child.IsAlive) continue;
            if (FindInTree<T>(child, name) is { } found) return found;
        }
        return null;
    }
}
