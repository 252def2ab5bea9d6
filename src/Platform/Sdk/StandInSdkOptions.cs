namespace Conveyville.Platform.Sdk;

/// <summary>How the stand-ins are set up by the host or a test.</summary>
public sealed class StandInSdkOptions
{
    /// <summary>Most calls the shared call log keeps; the desktop bounds it so a long run stays small.</summary>
    public int CallLogCapacity { get; init; } = int.MaxValue;
}
