using System.Collections.Concurrent;

namespace Conveyville.Platform.SystemServices;

/// <summary>
/// Stand-in for calling Android platform classes: classes by name with static fields and recorded static calls,
/// new objects, the current activity and the app's default shared preferences, and recorded releases.
/// Classes named in <see cref="MarkMissing"/> behave as absent from the build. Thread-safe.
/// </summary>
public sealed class AndroidBridge
{
    /// <summary>Platform class of the current activity.</summary>
    public const string ActivityClassName = "android.app.Activity";

    private readonly object _lock = new();
    private readonly List<BridgeCall> _calls = new();
    private readonly List<BridgeObject> _created = new();
    private readonly List<BridgeObject> _released = new();
    private readonly Dictionary<(string Class, string Field), object?> _staticFields = new();
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);

    /// <summary>The device's default shared preferences (values are <see cref="int"/> or <see cref="string"/>); tests write here as a consent tool would.</summary>
    public ConcurrentDictionary<string, object> DefaultSharedPreferences { get; } = new(StringComparer.Ordinal);

    /// <summary>The static calls made so far, in order.</summary>
    public IReadOnlyList<BridgeCall> Calls
    {
        get { lock (_lock) return _calls.ToArray(); }
    }

    /// <summary>Objects made with <see cref="NewObject"/>, in order.</summary>
    public IReadOnlyList<BridgeObject> Created
    {
        get { lock (_lock) return _created.ToArray(); }
    }

    /// <summary>References released so far, in order.</summary>
    public IReadOnlyList<BridgeObject> Released
    {
        get { lock (_lock) return _released.ToArray(); }
    }

    /// <summary>Makes a class behave as missing from the build: reaching it throws <see cref="BridgeException"/>.</summary>
    public void MarkMissing(string className)
    {
        lock (_lock) _missing.Add(className);
    }

    /// <summary>A fresh reference to the current activity.</summary>
    public BridgeObject CurrentActivity() => new(this, ActivityClassName, []);

    /// <summary>The app's default shared preferences for <paramref name="context"/>.</summary>
    public BridgeSharedPreferences GetDefaultSharedPreferences(BridgeObject context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (context.IsReleased)
            throw new BridgeException($"a released reference to {context.ClassName} was used");
        return new BridgeSharedPreferences(this);
    }

    /// <summary>The platform class <paramref name="className"/>, for its static fields and calls.</summary>
    public BridgeClass GetClass(string className)
    {
        ThrowIfMissing(className);
        return new BridgeClass(this, className);
    }

    /// <summary>A new object of <paramref name="className"/> made with <paramref name="arguments"/> (e.g. a boxed "java.lang.Integer").</summary>
    public BridgeObject NewObject(string className, params object?[] arguments)
    {
        ThrowIfMissing(className);
        var created = new BridgeObject(this, className, (object?[])arguments.Clone());
        lock (_lock) _created.Add(created);
        return created;
    }

    /// <summary>The value of a static field as last set through the bridge, or null.</summary>
    public object? GetStaticField(string className, string field)
    {
        lock (_lock) return _staticFields.GetValueOrDefault((className, field));
    }

    internal void SetStaticField(string className, string field, object? value)
    {
        lock (_lock) _staticFields[(className, field)] = value;
    }

    internal void RecordCall(BridgeCall call)
    {
        lock (_lock) _calls.Add(call);
    }

    internal void RecordRelease(BridgeObject released)
    {
        lock (_lock) _released.Add(released);
    }

    private void ThrowIfMissing(string className)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        lock (_lock)
            if (_missing.Contains(className))
                throw new BridgeException($"class not found: {className}");
    }
}
