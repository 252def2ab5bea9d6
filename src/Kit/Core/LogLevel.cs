namespace Conveyville.Kit.Core;

/// <summary>How much the kit's logger writes: a line of a level is written when the configured level is at least that level.</summary>
public enum LogLevel
{
    /// <summary>No kit line at all.</summary>
    None = 0,

    /// <summary>Errors only.</summary>
    Error = 1,

    /// <summary>Errors and warnings.</summary>
    Warning = 2,

    /// <summary>Errors, warnings and information.</summary>
    Info = 3,

    /// <summary>Everything, debug lines included.</summary>
    Debug = 4,
}
