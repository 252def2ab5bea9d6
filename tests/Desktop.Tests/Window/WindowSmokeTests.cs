/*
 * Runs the desktop program through DesktopProcess and judges it from outside, by its exit code,
 * its printed output and the files it leaves in a temporary folder. The first two tests need a
 * real window and are skipped on a machine without a screen. The third needs none: it runs
 * headless, passes a bad flag and takes the display away. The tests share no state.
 */
namespace Conveyville.Desktop.Tests.Window;

[Trait(TestCategory.Name, TestCategory.Program)]
public sealed class WindowSmokeTests
{
    [WindowFact]
    public void The_window_draws_the_demo_scene_into_a_screenshot()
    {
        using var temp = new TempFolder("desktop");
        var folder = temp.Path;
        // The test does not create the shots folder, so the picture can only be read back if the
        // program makes it.
        var shot = Path.Combine(folder, "shots", "demo.png");

        var (code, output) = DesktopProcess.Run(true, "--demo", "--screenshot", shot, "--seconds", "1", "--save-dir", folder);

        Assert.True(code == 0, $"exit {code}:\n{output}");
        var image = PngImage.Read(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        // A blank window would still have the right size, so the colours are counted too.
        Assert.True(image.DistinctColours() >= 4, $"the screenshot has only {image.DistinctColours()} colours");
        Assert.True(File.Exists(Path.Combine(folder, "conveyville.log")), "no log file in the save folder");
    }

    [WindowFact]
    public void Steady_frames_of_the_demo_allocate_nothing_in_the_window()
    {
        using var temp = new TempFolder("desktop");
        var folder = temp.Path;

        var (code, output) = DesktopProcess.Run(true, "--demo", "--screenshot", Path.Combine(folder, "s.png"), "--seconds", "2",
            "--frame-stats", "--save-dir", folder);

        Assert.True(code == 0, $"exit {code}:\n{output}");
        // Two seconds at 60 Hz make 120 frames. Pinning the 60 steady ones keeps the zero-byte
        // check below from passing over no frames.
        Assert.Contains("120 frames, 60 steady", output);
        Assert.Contains("steady frames allocated 0 bytes", output);
    }

    [Fact]
    public void The_program_runs_headless_without_a_screen_refuses_bad_flags_and_explains_a_missing_display()
    {
        using var temp = new TempFolder("desktop");
        var folder = temp.Path;

        var (code, output) = DesktopProcess.Run(false, "--headless", "--seconds", "5", "--save-dir", folder);
        Assert.True(code == 0, $"exit {code}:\n{output}");
        Assert.Contains("headless: 300 frames, 5.000 s simulated", output);
        Assert.DoesNotContain("exception:", output);

        (code, output) = DesktopProcess.Run(false, "--seconds", "soon", "--headless");
        // Exit code 2 means a refused argument; the missing display below gives 1.
        Assert.Equal(2, code);
        Assert.Contains("--seconds wants a number", output);

        // Without a display the window cannot open: a clear error, not a crash.
        (code, output) = DesktopProcess.RunWithoutDisplay("--demo", "--save-dir", folder);
        Assert.Equal(1, code);
        Assert.Contains("no display to open the window on", output);
    }
}
