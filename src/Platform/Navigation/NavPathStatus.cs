namespace Conveyville.Platform.Navigation;

/// <summary>How well a path reaches the destination asked for.</summary>
public enum NavPathStatus
{
    /// <summary>The path ends at the destination.</summary>
    Complete,
    /// <summary>The destination could not be reached; the path ends at the nearest reachable point.</summary>
    Partial,
    /// <summary>There is no path (no baked surface, or no walkable ground near the start).</summary>
    Invalid,
}
