namespace Conveyville.Desktop.Tests.Window;

/// <summary>
/// The whole tutorial in the real window, played by scripted taps at each step's hand: every tap at a
/// fingertip ends its step, and every fingertip lies on its target as the window shows it.
/// </summary>
[Trait(TestCategory.Name, TestCategory.Program)]
public sealed class TutorialWindowTests(ITestOutputHelper output)
{
    // When each step's hand is tapped (simulated seconds): a second or less after it shows, once whatever
    // blends or scales in has settled. From the save below, step 1 shows at about 6.8 s (the first block
    // stored), step 3 at about 12.3 s (the truck's delivery fills the first building) and step 4 two seconds
    // after the collection.
    private static readonly double[] Taps = [3.3, 7.5, 8.2, 13.3, 16.3, 17.0, 17.7];

    [WindowFact]
    public void A_tap_at_each_hands_fingertip_ends_its_step_and_each_fingertip_lies_on_its_target()
    {
        using var temp = new TempFolder("desktop");
        var folder = temp.Path;
        // A fresh player, but with the first building one block short and quick rails and trucks, so the run is short.
        using (var save = new SaveStore(folder, new Logger(() => 0)))
        {
            var keys = SaveKeys.Village(0);
            save.Set(keys.Building(0).CurrentCount, 14);
            save.Set(keys.RailLevel, 4);
            save.Set(keys.VehicleSpeedLevel, 4);
            save.Set(SaveKeys.Money, 100);
            save.Flush();
        }
        var report = temp.File("layout.json");
        string[] args = ["--screenshot", temp.File("end.png"), "--seconds", "18.4", "--report-layout", report, "--save-dir", folder,
            .. Taps.SelectMany(t => new[] { "--click", string.Create(CultureInfo.InvariantCulture, $"hint@{t}") })];

        var (code, log) = DesktopProcess.Run(true, args);

        Assert.True(code == 0, $"exit {code}:\n{log}");
        var layout = LayoutReportFile.Read(report);
        foreach (var hint in layout.Hints) output.WriteLine($"{hint}");
        foreach (var press in layout.Presses) output.WriteLine($"{press}");
        for (var step = 0; step < Taps.Length; step++)
        {
            var hint = layout.Hints.SingleOrDefault(h => h.Step == step)
                       ?? throw new Xunit.Sdk.XunitException($"step {step}'s hand never showed (the tutorial stopped at step {layout.TutorialStep})");
            Assert.True(hint.Target is not null, $"step {step}'s target is not on the screen");
            var distance = Vector2.Distance(hint.Fingertip.Vector, hint.Target!.Vector);
            Assert.True(distance <= 24, $"step {step}'s fingertip {hint.Fingertip} lies {distance:0} px from its target {hint.Target}");
            // The step's hand was tapped while shown, and the step ended with that tap (within the frames a tap takes).
            var press = layout.Presses.SingleOrDefault(p => p.Seconds >= hint.ShownAt && p.Seconds <= hint.LastSeenAt + 0.001)
                        ?? throw new Xunit.Sdk.XunitException($"step {step}, shown from {hint.ShownAt:0.00} s to {hint.LastSeenAt:0.00} s, was never tapped");
            Assert.True(Vector2.Distance(press.At.Vector, hint.Fingertip.Vector) <= 1, $"step {step} was tapped at {press.At}, not at its fingertip {hint.Fingertip}");
            Assert.True(hint.LastSeenAt - press.Seconds <= 3 / 60.0 + 0.001,
                $"the tap at step {step}'s fingertip ({press.Seconds:0.00} s) did not end it: its hand showed until {hint.LastSeenAt:0.00} s");
        }
        Assert.Equal(Taps.Length, layout.TutorialStep);
    }
}
