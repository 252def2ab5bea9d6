using Conveyville.Game.Content.Villages;

namespace Conveyville.Desktop.Tests.Window;

/// <summary>
/// Each village's main view, as the window draws it: it is told apart from every other by its shapes, not by
/// its colours alone (the grey-level layouts and the edge maps of the world between the HUD's bars differ),
/// and the open building's counter lies clear of the HUD's bars, there and in the village's far and close views.
/// </summary>
[Trait(TestCategory.Name, TestCategory.Program)]
public sealed class VillageLookWindowTests(VillageLookWindowTests.MainViews views, ITestOutputHelper output) : IClassFixture<VillageLookWindowTests.MainViews>
{
    // The world between the top bars and the bottom buttons, in 12-pixel cells.
    private const int Top = 240, Bottom = 750, Cell = 12;

    // Where the two view buttons sit in the 540×960 window: the up-and-down one and the magnifier.
    private const string FarViewClick = "492,187@3", CloseViewClick = "422,187@3";

    /// <summary>
    /// Each village's main view once, and the first again a second later (the same place with its vehicles
    /// moved on), then each village's far and close view, with the layout each run reported; the runs are made
    /// once, by the first test that asks, six at a time so a busy machine still runs each well within its timeout.
    /// </summary>
    public sealed class MainViews
    {
        private readonly Lazy<(PngImage Image, LayoutReportFile Layout)[]> _runs = new(() =>
            Enumerable.Range(0, VillagePlans.All.Count).Select(v => (Village: v, Seconds: 4, Click: (string?)null)).Append((Village: 0, Seconds: 5, Click: null))
                .Concat(Enumerable.Range(0, VillagePlans.All.Count).Select(v => (Village: v, Seconds: 4, Click: (string?)FarViewClick)))
                .Concat(Enumerable.Range(0, VillagePlans.All.Count).Select(v => (Village: v, Seconds: 4, Click: (string?)CloseViewClick)))
                .AsParallel().AsOrdered().WithDegreeOfParallelism(6).Select(run => Shoot(run.Village, run.Seconds, run.Click)).ToArray());

        internal (PngImage Image, LayoutReportFile Layout)[] Runs => _runs.Value;

        /// <summary>The runs of one kind of view, by village.</summary>
        internal LayoutReportFile[] Layouts(string view)
        {
            var villages = VillagePlans.All.Count;
            var first = view switch { "main" => 0, "far" => villages + 1, _ => 2 * villages + 1 };
            return Runs.Skip(first).Take(villages).Select(run => run.Layout).ToArray();
        }
    }

    [WindowFact]
    public void Every_pair_of_main_views_differs_in_its_layout_and_its_edges()
    {
        var villages = VillagePlans.All.Count;
        var maps = views.Runs.Take(villages + 1).Select(run => Maps(run.Image)).ToArray();

        var again = Compare(maps[0], maps[villages]);
        output.WriteLine($"village 0 a second later: grey correlation {again.Correlation:0.00}, edges differing {again.EdgesDiffering:P0}");
        Assert.True(again.Correlation > 0.8 && again.EdgesDiffering < 0.12, $"the same village a second later already looks different: {again}");
        for (var a = 0; a < villages; a++)
            for (var b = a + 1; b < villages; b++)
            {
                var (correlation, edges) = Compare(maps[a], maps[b]);
                output.WriteLine($"villages {a} and {b}: grey correlation {correlation:0.00}, edges differing {edges:P0}");
                Assert.True(correlation < 0.6, $"villages {a} and {b} lay out alike: grey correlation {correlation:0.00}");
                Assert.True(edges > 0.2, $"villages {a} and {b} have alike edges: {edges:P0} of the cells differ");
            }
    }

    [WindowFact]
    public void The_open_buildings_counter_lies_clear_of_the_hud_bars_in_each_view()
    {
        foreach (var view in new[] { "main", "far", "close" })
        {
            var layouts = views.Layouts(view);
            for (var village = 0; village < layouts.Length; village++)
            {
                var layout = layouts[village];
                var counter = layout.Counter ?? throw new Xunit.Sdk.XunitException($"village {village}'s {view} view shows no open building's counter");
                output.WriteLine($"village {village}, {view} view: counter {counter}");
                Assert.True(counter.X >= 0 && counter.Y >= 0 && counter.Right <= layout.Width && counter.Bottom <= layout.Height,
                    $"village {village}'s counter {counter} leaves the window in the {view} view");
                foreach (var (name, bar) in layout.Controls)
                    Assert.False(counter.Overlaps(bar), $"village {village}'s counter {counter} lies under {name} {bar} in the {view} view");
            }
        }
    }

    // A save with the village shown, two machines and a truck or train bought and the tutorial done.
    private static (PngImage Image, LayoutReportFile Layout) Shoot(int village, int seconds, string? click)
    {
        using var temp = new TempFolder("desktop");
        var folder = temp.Path;
        using (var save = new SaveStore(folder, new Logger(() => 0)))
        {
            var keys = SaveKeys.Village(village);
            save.Set(SaveKeys.StageLevel, village);
            save.Set(SaveKeys.IsFirst, false);
            save.Set(keys.BlockMachineCount, 2);
            save.Set(keys.VehicleSpawnLevel, 1);
            save.Flush();
        }
        var shot = temp.File("main.png");
        var report = temp.File("layout.json");
        string[] arguments = ["--screenshot", shot, "--seconds", seconds.ToString(CultureInfo.InvariantCulture), "--report-layout", report, "--save-dir", folder];
        var (code, log) = DesktopProcess.Run(true, click is null ? arguments : [.. arguments, "--click", click]);
        Assert.True(code == 0, $"village {village}: exit {code}:\n{log}");
        return (PngImage.Read(shot), LayoutReportFile.Read(report));
    }

    // The grey level of each cell, normalised to mean 0 and spread 1, and whether the cell holds an edge.
    private static (double[] Grey, bool[] Edges) Maps(PngImage image)
    {
        var columns = image.Width / Cell;
        var rows = (Bottom - Top) / Cell;
        var grey = new double[columns * rows];
        var edges = new bool[columns * rows];
        double Luma(int x, int y)
        {
            var p = image[x, y];
            return 0.299 * (p >> 24) + 0.587 * ((p >> 16) & 0xFF) + 0.114 * ((p >> 8) & 0xFF);
        }
        var strengths = new double[columns * rows];
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < columns; c++)
            {
                double sum = 0, strength = 0;
                for (var y = Top + r * Cell; y < Top + (r + 1) * Cell; y++)
                    for (var x = c * Cell; x < (c + 1) * Cell; x++)
                    {
                        var l = Luma(x, y);
                        sum += l;
                        strength += Math.Abs(l - Luma(Math.Min(x + 1, image.Width - 1), y)) + Math.Abs(l - Luma(x, Math.Min(y + 1, image.Height - 1)));
                    }
                grey[r * columns + c] = sum;
                strengths[r * columns + c] = strength;
            }
        var mean = grey.Average();
        var spread = Math.Sqrt(grey.Sum(g => (g - mean) * (g - mean)) / grey.Length);
        for (var i = 0; i < grey.Length; i++) grey[i] = (grey[i] - mean) / spread;
        // A cell holds an edge when its contrast is among the strongest third of the view.
        var cut = strengths.Order().ElementAt(strengths.Length * 2 / 3);
        for (var i = 0; i < edges.Length; i++) edges[i] = strengths[i] > cut;
        return (grey, edges);
    }

    private static (double Correlation, double EdgesDiffering) Compare((double[] Grey, bool[] Edges) a, (double[] Grey, bool[] Edges) b)
    {
        var correlation = a.Grey.Zip(b.Grey, (x, y) => x * y).Sum() / a.Grey.Length;
        var differing = a.Edges.Zip(b.Edges, (x, y) => x != y).Count(d => d) / (double)a.Edges.Length;
        return (correlation, differing);
    }
}
