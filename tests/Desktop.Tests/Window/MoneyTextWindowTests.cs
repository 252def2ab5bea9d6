namespace Conveyville.Desktop.Tests.Window;

/// <summary>The money text stays inside its box in the real window, however many digits it has.</summary>
[Trait(TestCategory.Name, TestCategory.Program)]
public sealed class MoneyTextWindowTests
{
    // Pixels around the box that the window's edge smoothing may still touch.
    private const int Smoothing = 3;

    [WindowFact]
    public void A_fifteen_digit_money_text_draws_inside_its_box()
    {
        // The same frame with no money and with 15 digits of it: along the top bar they may differ only inside the text's box.
        var runs = new[] { 0, 999_999_999_999_999d }.AsParallel().AsOrdered().Select(Shoot).ToArray();
        var (none, rich) = (runs[0].Image, runs[1].Image);
        var box = runs[1].Layout.Controls["Money_Text"];
        var bar = runs[1].Layout.Controls["Money_Group"].Grown(8);
        var inside = box.Grown(Smoothing);
        int changedInside = 0, changedOutside = 0;
        (int X, int Y)? firstOutside = null;
        for (var y = (int)bar.Y; y < (int)bar.Bottom; y++)
            for (var x = 0; x < rich.Width; x++)
            {
                if (none[x, y] == rich[x, y]) continue;
                if (x >= inside.X && x < inside.Right && y >= inside.Y && y < inside.Bottom) changedInside++;
                else
                {
                    changedOutside++;
                    firstOutside ??= (x, y);
                }
            }
        Assert.True(changedInside > 100, $"the money text did not change inside its box {box} ({changedInside} pixels)");
        Assert.True(changedOutside == 0, $"the 15-digit money text runs out of its box {box}: {changedOutside} pixels changed outside it, the first at {firstOutside}");
    }

    // Village 0 with the tutorial done and the given money, a moment after the splash.
    private static (PngImage Image, LayoutReportFile Layout) Shoot(double money)
    {
        using var temp = new TempFolder("desktop");
        var folder = temp.Path;
        using (var save = new SaveStore(folder, new Logger(() => 0)))
        {
            save.Set(SaveKeys.IsFirst, false);
            save.Set(SaveKeys.Village(0).BlockMachineCount, 1);
            save.Set(SaveKeys.Money, money);
            save.Flush();
        }
        var shot = temp.File("money.png");
        var report = temp.File("layout.json");
        var (code, log) = DesktopProcess.Run(true, "--screenshot", shot, "--seconds", "3.5", "--report-layout", report, "--save-dir", folder);
        Assert.True(code == 0, $"money {money}: exit {code}:\n{log}");
        return (PngImage.Read(shot), LayoutReportFile.Read(report));
    }
}
