namespace Conveyville.Platform.SystemServices;

/// <summary>A reference to an object on the Android side; release it when done (releases are recorded).</summary>
public class BridgeObject : IDisposable
{
    internal BridgeObject(AndroidBridge bridge, string className, IReadOnlyList<object?> arguments)
    {
        Bridge = bridge;
        ClassName = className;
        Arguments = arguments;
    }

    /// <summary>The platform class of the object.</summary>
    public string ClassName { get; }

    /// <summary>The constructor arguments it was made with (empty for objects the platform handed out).</summary>
    public IReadOnlyList<object?> Arguments { get; }

    /// <summary>Whether the reference has been released.</summary>
    public bool IsReleased { get; private set; }

    internal AndroidBridge Bridge { get; }

    /// <summary>Releases the reference; releasing twice counts once.</summary>
    public void Release()
    {
        if (IsReleased)
            return;
        IsReleased = true;
        Bridge.RecordRelease(this);
    }

    /// <summary>Same as <see cref="Release"/>.</summary>
    public void Dispose()
    {
        Release();
        GC.SuppressFinalize(this);
    }

    /// <summary>Throws when the reference was released: using one is a fault on the device too.</summary>
    protected void ThrowIfReleased()
    {
        if (IsReleased)
            throw new BridgeException($"a released reference to {ClassName} was used");
    }
}
