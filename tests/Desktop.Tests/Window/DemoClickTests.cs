/*
 * Checks that a scripted click travels through the window's input to the demo's button. The
 * program runs twice, with and without the button click, and the two final screenshots are
 * compared area by area: the label must differ and the face beside it must not.
 */
using Conveyville.Desktop.Demo;

namespace Conveyville.Desktop.Tests.Window;

[Trait(TestCategory.Name, TestCategory.Program)]
public sealed class DemoClickTests
{
    // The demo canvas matches the window's width: 540 pixels for 1080 reference units.
    private const float Scale = WindowHost.StartWidth / 1080f;

    [WindowFact]
    public void A_click_on_the_demo_button_through_the_window_input_changes_the_count_it_shows()
    {
        var center = ToWindow(DemoUi.ButtonCenter);
        // The second press, on empty ground, takes the pointer off the button so both pictures show it untinted.
        var clickButton = Click(center, 0.5);
        var clickAway = Click(new Vector2(20, WindowHost.StartHeight / 2f), 0.75);

        // Both runs end with the same click away, so the click on the button is the only
        // difference between them.
        var before = Shoot("--click", clickAway);
        var after = Shoot("--click", clickButton, "--click", clickAway);

        var half = DemoUi.ButtonSize * Scale / 2;
        // Centred on the button: half its width and 60 percent of its height, enough for the text
        // without the button's edges.
        var label = (Left: (int)(center.X - half.X * 0.5f), Top: (int)(center.Y - half.Y * 0.6f), Width: (int)half.X, Height: (int)(half.Y * 1.2f));
        Assert.True(Differing(before, after, label) > 50, "the button's label looks the same after the click");
        // The button's face beside the label is untouched: the change is the text, not a tint.
        var face = (Left: (int)(center.X - half.X + 12), Top: (int)center.Y - 4, Width: 12, Height: 8);
        Assert.Equal(0, Differing(before, after, face));
    }

    /// <summary>
    /// Reference units count up from the bottom and window pixels down from the top, so Y is
    /// flipped after scaling: at half scale, reference (540, 400) becomes 270 across and 200 above
    /// the bottom edge.
    /// </summary>
    private static Vector2 ToWindow(Vector2 reference) => new(reference.X * Scale, WindowHost.StartHeight - reference.Y * Scale);

    /// <summary>
    /// The invariant culture keeps the decimal point in 0.5; a decimal comma would clash with the
    /// comma between the coordinates.
    /// </summary>
    private static string Click(Vector2 at, double seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{at.X:0},{at.Y:0}@{seconds}");

    private static PngImage Shoot(params string[] clicks)
    {
        using var temp = new TempFolder("desktop");
        var folder = temp.Path;
        var shot = Path.Combine(folder, "demo.png");
        // The run lasts 1 second, so clicks must be timed before that to show in the picture.
        var (code, output) = DesktopProcess.Run(true, ["--demo", "--screenshot", shot, "--seconds", "1", "--save-dir", folder, .. clicks]);
        Assert.True(code == 0, $"exit {code}:\n{output}");
        return PngImage.Read(shot);
    }

    private static int Differing(PngImage a, PngImage b, (int Left, int Top, int Width, int Height) area)
    {
        var count = 0;
        for (var y = area.Top; y < area.Top + area.Height; y++)
            for (var x = area.Left; x < area.Left + area.Width; x++)
                if (a[x, y] != b[x, y]) count++;
        return count;
    }
}
