using System.Globalization;

namespace Conveyville.Desktop.Hosting;

/// <summary>What the command line asked the desktop program to do.</summary>
internal sealed class HostOptions
{
    /// <summary>Frames per second of the fixed step in headless and screenshot runs.</summary>
    public const int FixedStepRate = 60;

    /// <summary>Run without a window, at fixed steps as fast as the machine goes.</summary>
    public bool Headless { get; private set; }

    /// <summary>Seconds to run in headless and screenshot mode; null runs until the window closes.</summary>
    public double? Seconds { get; private set; }

    /// <summary>Where to save a PNG of the last frame; null takes no screenshot.</summary>
    public string? ScreenshotPath { get; private set; }

    /// <summary>Folder for the save file and logs; null means the user's data folder.</summary>
    public string? SaveDirectory { get; private set; }

    /// <summary>Whether the network reads as unreachable.</summary>
    public bool Offline { get; private set; }

    /// <summary>Whether to show the host's own demo scene instead of the game.</summary>
    public bool Demo { get; private set; }

    /// <summary>Measuring aid: print drawing times and steady-frame allocations at the end.</summary>
    public bool FrameStats { get; private set; }

    /// <summary>Test aid: mouse presses injected through the host's input path at given times.</summary>
    public List<ScriptedClick> Clicks { get; } = new();

    /// <summary>Test aid: key presses injected through the host's input path at given times.</summary>
    public List<ScriptedKey> Keys { get; } = new();

    /// <summary>Other flags, passed to the engine ("--dev", "--kit-test-panel", ...).</summary>
    public HashSet<string> PassThroughFlags { get; } = new(StringComparer.Ordinal);

    /// <summary>Whether a fixed 60 Hz step is used instead of the real frame time.</summary>
    public bool FixedStep => Headless || ScreenshotPath is not null;

    /// <summary>Number of fixed frames in a run of <see cref="Seconds"/>.</summary>
    public long FrameBudget => Seconds is { } s ? (long)Math.Round(s * FixedStepRate) : long.MaxValue;

    /// <summary>Reads the arguments; throws <see cref="HostOptionsException"/> with a readable message on bad input.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--headless": options.Headless = true; break;
                case "--offline": options.Offline = true; break;
                case "--demo": options.Demo = true; break;
                case "--frame-stats": options.FrameStats = true; break;
                case "--seconds": options.Seconds = ParseSeconds(ValueOf(args, ref i)); break;
                case "--screenshot": options.ScreenshotPath = ValueOf(args, ref i); break;
                case "--save-dir": options.SaveDirectory = ValueOf(args, ref i); break;
                case "--click": options.Clicks.Add(ScriptedClick.Parse(ValueOf(args, ref i))); break;
                case "--press": options.Keys.Add(ScriptedKey.Parse(ValueOf(args, ref i))); break;
                default:
                    if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
                        throw new HostOptionsException($"unexpected argument '{arg}'");
                    options.PassThroughFlags.Add(arg);
                    break;
            }
        }
        if (options.Headless && options.ScreenshotPath is not null)
            throw new HostOptionsException("--headless draws nothing, so it cannot take a --screenshot");
        if (options.ScreenshotPath is { } shot && !shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new HostOptionsException($"--screenshot writes a PNG; give a file name ending in .png, not '{shot}'");
        if ((options.Headless || options.ScreenshotPath is not null) && options.Seconds is null)
            options.Seconds = 5;
        if (options.Headless && options.Clicks.Count > 0)
            throw new HostOptionsException("--click needs the window; it cannot be used with --headless");
        if (options.Headless && options.Keys.Count > 0)
            throw new HostOptionsException("--press needs the window; it cannot be used with --headless");
        return options;
    }

    /// <summary>The usage text printed on a bad command line.</summary>
    public const string Usage =
        "usage: Conveyville [--headless --seconds N] [--screenshot FILE --seconds N] [--save-dir DIR] [--offline]\n" +
        "                   [--demo] [--click X,Y@T] [--press KEY@T] [--frame-stats] [--dev] [--kit-test-panel] [--joystick-demo] [--other-flag]";

    private static string ValueOf(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new HostOptionsException($"{args[i]} needs a value");
        return args[++i];
    }

    private static double ParseSeconds(string text)
    {
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            || !double.IsFinite(seconds) || seconds < 0 || seconds > 24 * 3600)
            throw new HostOptionsException($"--seconds wants a number of seconds from 0 to 86400, not '{text}'");
        return seconds;
    }
}
