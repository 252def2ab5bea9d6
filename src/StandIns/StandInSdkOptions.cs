namespace Conveyville.StandIns;

/// <summary>How the stand-ins are set up by the host or a test.</summary>
public sealed record StandInSdkOptions
{
    /// <summary>Most calls the shared call log keeps; the desktop bounds it so a long run stays small.</summary>
    public int CallLogCapacity { get; init; } = int.MaxValue;

    /// <summary>Most events kept in memory.</summary>
    public int EventLogCapacity { get; init; } = int.MaxValue;

    /// <summary>Folder of the JSON-lines event file (the user's data folder on the desktop); null keeps events in memory only.</summary>
    public string? EventsFolder { get; init; }

    /// <summary>Size at which the event file moves to its previous-file name.</summary>
    public long EventsFileSizeCap { get; init; } = JsonLinesEventWriter.DefaultSizeCap;

    /// <summary>The remote configuration's server values file; null serves only values set in code.</summary>
    public string? RemoteValuesFile { get; init; }

    /// <summary>Network reachability; null means the engine's reachability when installed in one, else always online.</summary>
    public Func<bool>? IsOnline { get; init; }

    /// <summary>Wall clock for event times and fetch times; null is the machine's UTC clock.</summary>
    public Func<DateTime>? UtcNow { get; init; }
}
