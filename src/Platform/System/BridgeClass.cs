namespace Conveyville.Platform.SystemServices;

/// <summary>A platform class reached by name: static fields kept and static calls recorded by the bridge.</summary>
public sealed class BridgeClass : BridgeObject
{
    internal BridgeClass(AndroidBridge bridge, string className)
        : base(bridge, className, [])
    {
    }

    /// <summary>Calls the static method <paramref name="method"/> with <paramref name="arguments"/>.</summary>
    public void CallStatic(string method, params object?[] arguments)
    {
        ThrowIfReleased();
        ArgumentException.ThrowIfNullOrEmpty(method);
        Bridge.RecordCall(new BridgeCall(ClassName, method, (object?[])arguments.Clone()));
    }

    /// <summary>Sets the static field <paramref name="field"/>.</summary>
    public void SetStatic(string field, object? value)
    {
        ThrowIfReleased();
        ArgumentException.ThrowIfNullOrEmpty(field);
        Bridge.SetStaticField(ClassName, field, value);
    }

    /// <summary>Reads the static field <paramref name="field"/>; <paramref name="defaultValue"/> when unset or of another type.</summary>
    public T GetStatic<T>(string field, T defaultValue = default!)
    {
        ThrowIfReleased();
        return Bridge.GetStaticField(ClassName, field) is T value ? value : defaultValue;
    }
}
