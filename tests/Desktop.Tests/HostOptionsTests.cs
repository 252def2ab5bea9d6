/*
 * Pins down how command-line arguments become host options, without starting an engine or a
 * window. Accepted lines are checked through the parsed properties, above all the frame budget,
 * which is seconds times 60 for fixed-step runs and unlimited for a window. Refused lines must
 * throw HostOptionsException with a message that tells the user what to change.
 */
using Conveyville.Platform.Input;

namespace Conveyville.Desktop.Tests;

public sealed class HostOptionsTests
{
    [Fact]
    public void Reads_every_flag_and_hands_the_game_flags_to_the_engine()
    {
        // A screenshot run is used because it accepts clicks, key presses and a layout report
        // together, while a headless run refuses clicks, presses and screenshots.
        var options = HostOptions.Parse(["--screenshot", "out/a.png", "--seconds", "2.5", "--save-dir", "/tmp/s",
            "--offline", "--demo", "--dev", "--kit-test-panel", "--click", "270,480.5@0.25", "--click", "hint@1.5", "--press", "F10@2.5", "--press", "Space@0",
            "--report-layout", "out/layout.json"]);

        Assert.False(options.Headless);
        Assert.Equal("out/a.png", options.ScreenshotPath);
        Assert.Equal(2.5, options.Seconds);
        // 2.5 s at 60 frames a second is 150 frames.
        Assert.Equal(150, options.FrameBudget);
        Assert.Equal("/tmp/s", options.SaveDirectory);
        Assert.True(options.Offline);
        Assert.True(options.Demo);
        Assert.True(options.FixedStep);
        // Sorted before comparing, so the test does not depend on the order in which the flags are
        // kept.
        Assert.Equal(["--dev", "--kit-test-panel"], options.PassThroughFlags.Order());
        // The number after @ is the time in seconds. A click on "hint" has no position of its own,
        // so it keeps the default point and sets AtHint instead.
        Assert.Equal([new ScriptedClick(new(270, 480.5f), 0.25), new ScriptedClick(default, 1.5, AtHint: true)], options.Clicks);
        Assert.Equal("out/layout.json", options.LayoutReportPath);
        Assert.Equal([new ScriptedKey(Key.F10, 2.5), new ScriptedKey(Key.Space, 0)], options.Keys);
    }

    /// <summary>
    /// Without --seconds the budget is 5 × 60 = 300 frames. An explicit 0 must stay 0 and not fall
    /// back to that default; "1e1" shows that exponents are read (10 s, 600 frames), and "x.PNG"
    /// that the extension check ignores case.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless" }, 300L)]
    [InlineData(new[] { "--headless", "--seconds", "0" }, 0L)]
    [InlineData(new[] { "--headless", "--seconds", "1e1" }, 600L)]
    [InlineData(new[] { "--screenshot", "x.PNG" }, 300L)]
    public void Fixed_step_runs_default_to_five_seconds(string[] args, long frames)
    {
        var options = HostOptions.Parse(args);
        Assert.True(options.FixedStep);
        Assert.Equal(frames, options.FrameBudget);
    }

    [Fact]
    public void A_plain_window_run_has_no_frame_budget()
    {
        var options = HostOptions.Parse([]);
        Assert.False(options.FixedStep);
        Assert.Null(options.Seconds);
        // The largest long stands for no limit, so a loop can compare its frame count with the
        // budget without a special case for window runs.
        Assert.Equal(long.MaxValue, options.FrameBudget);
    }

    /// <summary>
    /// The message comes first in each row and the rest is the command line. A flag right after
    /// --seconds means the value is missing ("needs a value"), whereas "-1" is taken as a value and
    /// then refused as out of range. Key names are matched by exact case, and numbers or "None" are
    /// refused as well.
    /// </summary>
    [Theory]
    [InlineData("--seconds needs a value", "--headless", "--seconds")]
    [InlineData("--seconds needs a value", "--seconds", "--headless")]
    [InlineData("not '-1'", "--headless", "--seconds", "-1")]
    [InlineData("not 'NaN'", "--headless", "--seconds", "NaN")]
    [InlineData("not '1,5'", "--headless", "--seconds", "1,5")]
    [InlineData("ending in .png", "--screenshot", "shot.jpg")]
    [InlineData("give --screenshot too", "--report-layout", "layout.json")]
    [InlineData("--report-layout needs a value", "--screenshot", "a.png", "--report-layout", "--dev")]
    [InlineData("not 'hint'", "--click", "hint")]
    [InlineData("cannot take a --screenshot", "--headless", "--screenshot", "a.png")]
    [InlineData("unexpected argument 'play'", "play")]
    [InlineData("unexpected argument 'play'", "--", "play")]
    [InlineData("unknown flag '--autplay'; did you mean --autoplay?", "--autplay")]
    [InlineData("unknown flag '--zzzzzz'", "--zzzzzz")]
    [InlineData("unknown flag '-headless'; did you mean --headless?", "-headless")]
    [InlineData("unknown flag '-autoplay'; did you mean --autoplay?", "--headless", "-autoplay")]
    [InlineData("--seconds is the length of a --headless or --screenshot run", "--seconds", "10")]
    [InlineData("--seconds is the length of a --headless or --screenshot run", "--demo", "--seconds", "3")]
    [InlineData("--save-dir was given 2 times; give it once", "--save-dir", "a", "--save-dir", "b")]
    [InlineData("--seconds was given 2 times; give it once", "--headless", "--seconds", "1", "--seconds", "2")]
    [InlineData("--dev was given 2 times; give it once", "--dev", "--dev")]
    [InlineData("--save-dir needs a folder", "--save-dir", "")]
    [InlineData("--file-cap wants a number of bytes", "--file-cap", "12")]
    [InlineData("not '10,10'", "--click", "10,10")]
    [InlineData("not '-1,10@1'", "--click", "-1,10@1")]
    [InlineData("cannot be used with --headless", "--headless", "--click", "1,1@1")]
    [InlineData("not 'F10'", "--press", "F10")]
    [InlineData("not 'f10@1'", "--press", "f10@1")]
    [InlineData("not '12@1'", "--press", "12@1")]
    [InlineData("not 'Nothing@1'", "--press", "Nothing@1")]
    [InlineData("not 'None@1'", "--press", "None@1")]
    [InlineData("not 'F10@-1'", "--press", "F10@-1")]
    [InlineData("cannot be used with --headless", "--headless", "--press", "F10@1")]
    public void Refuses_bad_command_lines_with_a_readable_message(string message, params string[] args)
    {
        var error = Assert.Throws<HostOptionsException>(() => HostOptions.Parse(args));
        // Only a fragment is compared, so the wording around it may change without touching these
        // rows.
        Assert.Contains(message, error.Message);
    }
}
