using Conveyville.StandIns.Common;


namespace Conveyville.Desktop.Hosting;

/// <summary>What the command line asked the desktop program to do.</summary>
internal sealed class HostOptions
{
    /// <summary>Frames per second of the fixed step in headless and screenshot runs.</summary>
    public const int FixedStepRate = 60;

    /// <summary>Size cap of the log and the event file: each keeps one previous file, so the pair stays under 16 MiB.</summary>
    public const long DefaultFileSizeCap = JsonLinesEventWriter.DefaultSizeCap;

    /// <summary>Smallest cap accepted: a few long lines.</summary>
    public const long MinFileSizeCap = 4096;

    /// <summary>Run without a window, at fixed steps as fast as the machine goes.</summary>
    public bool Headless { get; init; }

    /// <summary>Seconds to run in headless and screenshot mode; null runs until the window closes.</summary>
    public double? Seconds { get; set; }

    /// <summary>Where to save a PNG of the last frame; null takes no screenshot.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Test aid: where a screenshot run writes its layout report; null writes none.</summary>
    public string? LayoutReportPath { get; init; }

    /// <summary>Folder for the save file and logs; null means the user's data folder.</summary>
    public string? SaveDirectory { get; init; }

    /// <summary>Whether the network reads as unreachable.</summary>
    public bool Offline { get; init; }

    /// <summary>Whether to show the host's own demo scene instead of the game.</summary>
    public bool Demo { get; init; }

    /// <summary>Measuring aid: print drawing times and steady-frame allocations at the end.</summary>
    public bool FrameStats { get; init; }

    /// <summary>Size at which the log and the event file move to their previous-file name.</summary>
    public long FileSizeCap { get; init; } = DefaultFileSizeCap;

    /// <summary>Test aid: mouse presses injected through the host's input path at given times.</summary>
    public List<ScriptedClick> Clicks { get; } = new();

    /// <summary>Test aid: key presses injected through the host's input path at given times.</summary>
    public List<ScriptedKey> Keys { get; } = new();

    /// <summary>The game's own flags given ("--dev", "--kit-test-panel", ...), handed to the engine.</summary>
    public HashSet<string> PassThroughFlags { get; } = new(StringComparer.Ordinal);

    /// <summary>Whether a fixed 60 Hz step is used instead of the real frame time.</summary>
    public bool FixedStep => Headless || ScreenshotPath is not null;

    /// <summary>Number of fixed frames in a run of <see cref="Seconds"/>.</summary>
    public long FrameBudget => Seconds is { } s ? (long)Math.Round(s * FixedStepRate) : long.MaxValue;

    /// <summary>Reads the arguments; throws <see cref="HostOptionsException"/> with a readable message on bad input or a help request.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var result = new HostCommandLine().Parse(args);
        return result.Options ?? throw new HostOptionsException(result.Error ?? "the command line asks for help, not a run");
    }

    /// <summary>Checks the flags against each other and fills in the default run length; throws <see cref="HostOptionsException"/>.</summary>
    public void Validate()
    {
        if (SaveDirectory is { } folder && string.IsNullOrWhiteSpace(folder))
            throw new HostOptionsException("--save-dir needs a folder; an empty name names none");
        if (Headless && ScreenshotPath is not null)
            throw new HostOptionsException("--headless draws nothing, so it cannot take a --screenshot");
        if (ScreenshotPath is { } shot && !shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new HostOptionsException($"--screenshot writes a PNG; give a file name ending in .png, not '{shot}'");
        if (LayoutReportPath is not null && ScreenshotPath is null)
            throw new HostOptionsException("--report-layout is written at the end of a --screenshot run; give --screenshot too");
        if (!Headless && ScreenshotPath is null && Seconds is not null)
            throw new HostOptionsException("--seconds is the length of a --headless or --screenshot run; a window run goes on until its window is closed, so give one of those or leave --seconds out");
        if ((Headless || ScreenshotPath is not null) && Seconds is null)
            Seconds = 5;
        if (Headless && Clicks.Count > 0)
            throw new HostOptionsException("--click needs the window; it cannot be used with --headless");
        if (Headless && Keys.Count > 0)
            throw new HostOptionsException("--press needs the window; it cannot be used with --headless");
    }
}
