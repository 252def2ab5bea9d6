namespace Conveyville.Kit.Core;

/// <summary>How far the kit's start-up has come.</summary>
public enum InitializationStatus
{
    /// <summary>Not started.</summary>
    NotInitialized = 0,

    /// <summary>Waiting for the mediation service.</summary>
    Initializing = 1,

    /// <summary>Started.</summary>
    Initialized = 2,
}
