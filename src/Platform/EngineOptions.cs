namespace Conveyville.Platform;

/// <summary>How an engine is set up by its host.</summary>
public sealed class EngineOptions
{
    /// <summary>Whether the host draws nothing (tests and the headless mode).</summary>
    public bool Headless { get; init; } = true;

    /// <summary>Folder for the save file and logs; null means the user's data folder.</summary>
    public string? SaveDirectory { get; init; }

    /// <summary>Whether the save lives in memory only, because the host found no folder to keep it in (and said so).</summary>
    public bool SaveInMemory { get; init; }

    /// <summary>Whether the network reads as unreachable from the start.</summary>
    public bool Offline { get; init; }

    /// <summary>The app's package identifier.</summary>
    public string AppIdentifier { get; init; } = SystemServices.AppInfo.DefaultIdentifier;

    /// <summary>Seed of the engine's random source; null draws one.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>Whether log lines also go to standard error.</summary>
    public bool LogToConsole { get; init; }

    /// <summary>Extra command-line flags the host passed on ("--dev", "--kit-test-panel", ...).</summary>
    public IReadOnlySet<string> Flags { get; init; } = new HashSet<string>();

    /// <summary>Whether a flag was given.</summary>
    public bool HasFlag(string flag) => Flags.Contains(flag);
}
