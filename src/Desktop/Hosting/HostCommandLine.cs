/*
 * Turns the command line into host options, an informational result for help and version, or a
 * refusal with a single message. The fields declare the flags, the constructor registers them and
 * adds the missing-value checks, and Parse runs the stages in order: repeated flags, library
 * errors, informational actions, then conversion and validation in ToOptions. Bad values are
 * reported as errors on the parse result or as a HostOptionsException, and Parse turns both into
 * refusals. A new flag must be declared, registered in the constructor and, if the host uses it,
 * copied in ToOptions.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using Conveyville.Game.Content.JoystickDemo;
using Conveyville.Game.DevTools;
using Conveyville.Kit.TestPanel;

namespace Conveyville.Desktop.Hosting;

/// <summary>
/// The program's flags, declared once: they parse the command line and write <c>--help</c>. A flag that takes
/// one value, or none, may be given once; <c>--click</c> and <c>--press</c> may be repeated.
/// </summary>
internal sealed class HostCommandLine
{
    /// <summary>Most seconds a fixed-step run may ask for.</summary>
    public const double MaxSeconds = 24 * 3600;

    // No bundled short flags: "-headless" would read as -h -e -a ... and ask for the help; it is an unknown flag.
    private static readonly ParserConfiguration Parsing = new() { EnablePosixBundling = false };

    private readonly RootCommand _root = new("Conveyville: a one-finger village conveyor game, with its publisher service kit.");
    private readonly Option<bool> _headless = Flag("--headless",
        "No window: steps the game at a fixed 60 Hz as fast as the machine goes for --seconds, then prints what was simulated.");
    /// <summary>
    /// The nullable type keeps "left out" apart from an explicit 0; ToOptions passes the null on
    /// unchanged.
    /// </summary>
    private readonly Option<double?> _seconds = new("--seconds")
    {
        HelpName = "N",
        Description = "Simulated seconds of a --headless or --screenshot run, from 0 to 86400 (5 when left out); only for those runs, since a window run goes on until it is closed.",
        CustomParser = ParseSeconds,
    };
    private readonly Option<string?> _screenshot = new("--screenshot")
    {
        HelpName = "FILE.png",
        Description = "Opens the window, runs --seconds of frames at a fixed 60 Hz step, saves the last frame as a PNG and exits.",
    };
    private readonly Option<string?> _saveDir = new("--save-dir")
    {
        HelpName = "DIR",
        Description = "Keeps the save, the log and the stand-ins' event file in DIR instead of the user's data folder.",
    };
    private readonly Option<string?> _reportLayout = new("--report-layout")
    {
        HelpName = "FILE.json",
        Description = "Test aid: at the end of a --screenshot run writes FILE, where the HUD's controls, the open building's counter, each tutorial hand and the scripted presses were, in window pixels.",
    };
    private readonly Option<bool> _offline = Flag("--offline", "The network reads as unreachable (ads and remote values behave as without a connection).");
    private readonly Option<bool> _demo = Flag("--demo", "Shows the desktop host's demo scene instead of the game.");
    private readonly Option<bool> _frameStats = Flag("--frame-stats",
        "Measuring aid: at the end prints the median and 95th percentile time per frame and the bytes steady frames allocated.");
    private readonly Option<long?> _fileCap = new("--file-cap")
    {
        HelpName = "BYTES",
        Description = "Test aid: the log and the event file each move to a .1 file once they reach BYTES (4194304 when left out).",
        CustomParser = ParseFileCap,
    };
    /// <summary>
    /// Each occurrence of the flag takes one value, so a second value needs the flag again. A bare
    /// extra value is left unmatched and refused as an unexpected argument.
    /// </summary>
    private readonly Option<ScriptedClick[]> _clicks = new("--click")
    {
        HelpName = "X,Y@T|hint@T",
        Description = "Test aid: presses the finger at window pixel (X, Y) (or, for hint@T, at the shown tutorial hand's fingertip) once T simulated seconds have passed; may be repeated.",
        CustomParser = result => ParseEach(result, ScriptedClick.Parse),
        AllowMultipleArgumentsPerToken = false,
    };
    private readonly Option<ScriptedKey[]> _keys = new("--press")
    {
        HelpName = "KEY@T",
        Description = "Test aid: presses a key (an engine key name such as F10 or Space) once T simulated seconds have passed; may be repeated.",
        CustomParser = result => ParseEach(result, ScriptedKey.Parse),
        AllowMultipleArgumentsPerToken = false,
    };

    // The game's own flags: handed to the engine by name, which the game and the kit ask.
    private readonly Option<bool>[] _gameFlags =
    [
        Flag(CpiController.Flag, "Development hotkeys and the HUD's development buttons (stage steps, rail step, free car)."),
        Flag(KitTestPanelSceneBuilder.Flag, "Shows the kit's test panel."),
        Flag(JoystickDemoScene.Flag, "Shows the on-screen joystick demo."),
        Flag(AutoBuy.Flag, "Development aid: on the first frame buys the village's free first machine and vehicle when it has none."),
        Flag(AutoPlay.Flag, "Development aid: a simple player for unattended --headless runs."),
    ];

    /// <summary>
    /// Registration decides what is parsed, listed in the help, checked for repeats and offered as
    /// a spelling suggestion, since these all work from the root command's options.
    /// </summary>
    public HostCommandLine()
    {
        foreach (var option in new Option[] { _headless, _seconds, _screenshot, _reportLayout, _saveDir, _offline, _demo, _frameStats, _fileCap }.Concat(_gameFlags))
            _root.Options.Add(option);
        _root.Options.Add(_clicks);
        _root.Options.Add(_keys);
        // These three have plain text values and no parser of their own, so a flag taken as the
        // value is caught by a validator. The numeric options make the same check in their
        // parsers.
        foreach (var option in new Option[] { _screenshot, _reportLayout, _saveDir })
            option.Validators.Add(result =>
            {
                if (result.Tokens.Any(IsFlag)) result.AddError(NeedsValue(result.Option));
            });
    }

    /// <summary>What the command line asks for.</summary>
    public HostCommandLineResult Parse(IReadOnlyList<string> args)
    {
        var parsed = _root.Parse(args, Parsing);
        // Checked ahead of the library's errors so that a repeated flag gets this class's own
        // wording.
        if (Repeated(parsed) is { } repeated) return HostCommandLineResult.Refused(repeated);
        // Nothing reads option values until this has passed, so the parsers may return null or a
        // partial list after adding an error.
        if (parsed.Errors.Count > 0) return HostCommandLineResult.Refused(Describe(parsed));
        // The root command has no action of its own: only --help and --version set one.
        if (parsed.Action is not null) return HostCommandLineResult.Informational(parsed);
        // Validate rejects through an exception; catching it here gives the caller the same kind
        // of refusal as a parse error.
        try
        {
            return HostCommandLineResult.Run(ToOptions(parsed));
        }
        catch (HostOptionsException exception)
        {
            return HostCommandLineResult.Refused(exception.Message);
        }
    }

    /// <summary>The <c>--help</c> text.</summary>
    public string HelpText()
    {
        // Runs the help action with its output sent to a string, so nothing is printed to the
        // console.
        var text = new StringWriter();
        _root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = text });
        return text.ToString();
    }

    private HostOptions ToOptions(ParseResult parsed)
    {
        // A flag that was not given reads as false or null. The file cap gets its default here, so
        // options hold a definite number.
        var options = new HostOptions
        {
            Headless = parsed.GetValue(_headless),
            Seconds = parsed.GetValue(_seconds),
            ScreenshotPath = parsed.GetValue(_screenshot),
            LayoutReportPath = parsed.GetValue(_reportLayout),
            SaveDirectory = parsed.GetValue(_saveDir),
            Offline = parsed.GetValue(_offline),
            Demo = parsed.GetValue(_demo),
            FrameStats = parsed.GetValue(_frameStats),
            FileSizeCap = parsed.GetValue(_fileCap) ?? HostOptions.DefaultFileSizeCap,
        };
        options.Clicks.AddRange(parsed.GetValue(_clicks) ?? []);
        options.Keys.AddRange(parsed.GetValue(_keys) ?? []);
        // Game flags are passed on by their full name, and just those that were given.
        foreach (var option in _gameFlags)
            if (parsed.GetValue(option)) options.PassThroughFlags.Add(option.Name);
        // Must come after the clicks, keys and game flags are added, so the check sees the
        // complete options.
        options.Validate();
        return options;
    }

    // Only --click and --press may be repeated; any other flag given twice is refused, not one of its values kept.
    private string? Repeated(ParseResult parsed)
    {
        // Counts how often the flag itself was typed, not its values: "--seconds 5 --seconds 5"
        // gives 2 and is refused even though the values agree.
        foreach (var option in _root.Options)
            if (option != _clicks && option != _keys && parsed.GetResult(option) is { IdentifierTokenCount: > 1 } repeated)
                return $"{option.Name} was given {repeated.IdentifierTokenCount} times; give it once";
        return null;
    }

    // The first error; an unknown flag comes with the closest known one.
    private string Describe(ParseResult parsed)
    {
        // Unmatched tokens come before other errors, because a misspelt flag is the more useful
        // thing to name.
        if (parsed.UnmatchedTokens.Count > 0)
        {
            var token = parsed.UnmatchedTokens[0];
            if (!token.StartsWith('-')) return $"unexpected argument '{token}' (every flag starts with --; see --help)";
            // Aliases are compared as well as names. For "--headles", 9 characters long, the
            // allowed distance is max(2, 9 / 3) = 3; "--headless" is 1 away, so it is suggested.
            var closest = ClosestFlag.Among(token, _root.Options.SelectMany(o => o.Aliases.Prepend(o.Name)));
            return closest is null ? $"unknown flag '{token}' (see --help)" : $"unknown flag '{token}'; did you mean {closest}?";
        }
        var error = parsed.Errors[0];
        // The library may attach the error to the option or to its argument. Both forms lead back
        // to the option when no value was read; any other error keeps the library's message.
        var missing = error.SymbolResult switch
        {
            OptionResult { Tokens.Count: 0 } option => option.Option,
            ArgumentResult { Tokens.Count: 0, Parent: OptionResult option } => option.Option,
            _ => null,
        };
        return missing is { Arity.MinimumNumberOfValues: > 0 } ? NeedsValue(missing) : error.Message;
    }

    /// <summary>
    /// Zero arity means the flag takes no value, so a word after it is not consumed as one.
    /// </summary>
    private static Option<bool> Flag(string name, string description) => new(name) { Description = description, Arity = ArgumentArity.Zero };

    // The library takes the next token as the value even when it is a flag: "--save-dir --headless" must not make a folder "--headless".
    private static bool IsFlag(Token token) => token.Value.StartsWith("--", StringComparison.Ordinal);

    private static string NeedsValue(Option option) => $"{option.Name} needs a value";

    /// <summary>
    /// Accepts 0 and 86400 themselves and exponent forms such as "1e3" for 1000. The finite check
    /// matters because parsing accepts NaN and infinity as numbers. Null is returned together with
    /// an error, so it cannot be mistaken for a flag left out.
    /// </summary>
    private static double? ParseSeconds(ArgumentResult result)
    {
        if (result.Tokens.Any(IsFlag))
        {
            result.AddError("--seconds needs a value");
            return null;
        }
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            && double.IsFinite(seconds) && seconds >= 0 && seconds <= MaxSeconds)
            return seconds;
        result.AddError($"--seconds wants a number of seconds from 0 to 86400, not '{text}'");
        return null;
    }

    /// <summary>
    /// NumberStyles.None allows digits alone, so signs, spaces and separators fail, as does a
    /// number too large for a long. The lower bound itself is accepted.
    /// </summary>
    private static long? ParseFileCap(ArgumentResult result)
    {
        if (result.Tokens.Any(IsFlag))
        {
            result.AddError("--file-cap needs a value");
            return null;
        }
        // Anything but exactly one token becomes empty text, which fails to parse and ends in the
        // error below.
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var bytes) && bytes >= HostOptions.MinFileSizeCap)
            return bytes;
        result.AddError(string.Create(CultureInfo.InvariantCulture, $"--file-cap wants a number of bytes of at least {HostOptions.MinFileSizeCap}, not '{text}'"));
        return null;
    }

    /// <summary>
    /// Shared by the repeatable flags: each token goes through the given parser, and results keep
    /// the order typed. A bad token adds an error and the loop goes on, though Describe reports
    /// just the first. Exceptions other than HostOptionsException are not caught here.
    /// </summary>
    private static T[] ParseEach<T>(ArgumentResult result, Func<string, T> parse)
    {
        var values = new List<T>(result.Tokens.Count);
        foreach (var token in result.Tokens)
        {
            try
            {
                values.Add(parse(token.Value));
            }
            catch (HostOptionsException exception)
            {
                result.AddError(exception.Message);
            }
        }
        return values.ToArray();
    }
}
