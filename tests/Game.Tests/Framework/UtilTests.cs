/*
 * Pins down the edge cases of the static helpers: child look-up, shared waits, random draws in a
 * band, enum parsing, sums and averages, and single-axis setters. The harness is created without
 * registering the game, as the tests need only a live engine in which to make scene objects. The
 * look-up tests build a small tree and identify what was found by a label kept for each object.
 */
using Conveyville.Game.Framework;

namespace Conveyville.Game.Tests.Framework;

[Collection(GameCollection.Name)]
public sealed class UtilTests : IDisposable
{
    private readonly GameHarness _game = new(configure: false);

    public void Dispose() => _game.Dispose();

    // Root(M) { A(M) { Deep(M, inactive) }, B, B(M) }
    private static (SceneObject Root, Dictionary<SceneObject, string> Labels) Tree()
    {
        // Keyed by the object itself, because two children share the name B and only the label
        // tells b1 from b2.
        var labels = new Dictionary<SceneObject, string>();
        SceneObject Make(string name, string label, SceneObject? parent, bool marked)
        {
            var o = new SceneObject(name, parent);
            if (marked) o.AddComponent<Marker>().Label = label;
            labels[o] = label;
            return o;
        }
        var root = Make("Root", "root", null, true);
        var a = Make("A", "a", root, true);
        Make("Deep", "deep", a, true).SetActive(false);
        Make("B", "b1", root, false);
        Make("B", "b2", root, true);
        return (root, labels);
    }

    // "object" is the plain look-up, "Marker" and "Transform" the typed one; every object has a transform.
    [Theory]
    [InlineData("Marker", "Root", true, "root")]
    [InlineData("object", "Root", true, "root")]
    [InlineData("Marker", "Deep", true, "deep")]
    [InlineData("object", "Deep", false, "none")]
    [InlineData("Marker", "Deep", false, "none")]
    [InlineData("Marker", "B", false, "b2")]
    [InlineData("Marker", "B", true, "b2")]
    [InlineData("object", "B", false, "b1")]
    [InlineData("Marker", "", true, "root")]
    [InlineData("Marker", "", false, "a")]
    [InlineData("object", null, false, "a")]
    [InlineData("Marker", "Missing", true, "none")]
    [InlineData("Transform", "Root", true, "root")]
    [InlineData("Transform", "Root", false, "none")]
    [InlineData("Transform", "Deep", true, "deep")]
    [InlineData("Transform", "Deep", false, "none")]
    [InlineData("Transform", "B", true, "b1")]
    [InlineData("Transform", "B", false, "b1")]
    [InlineData("Transform", "", true, "root")]
    [InlineData("Transform", "", false, "a")]
    [InlineData("Transform", null, false, "a")]
    [InlineData("Transform", "Missing", true, "none")]
    [InlineData("Transform", "Missing", false, "none")]
    public void FindChild_follows_the_search_order(string by, string? name, bool recursive, string expected)
    {
        var (root, labels) = Tree();
        // The recursive search may return the root itself and reaches inactive Deep; the other
        // looks at direct children only, so Deep, a grandchild, gives none. A typed search also
        // passes over a name match without the component: for B, Marker gives b2 while the plain
        // look-up gives b1. An empty or null name matches any object.
        var found = by switch
        {
            "Marker" => Util.FindChild<Marker>(root, name, recursive)?.SceneObject,
            "Transform" => Util.FindChild<Transform>(root, name, recursive)?.SceneObject,
            _ => Util.FindChild(root, name, recursive),
        };
        Assert.Equal(expected, found is null ? "none" : labels[found]);
    }

    [Fact]
    public void FindChild_of_a_missing_or_destroyed_object_is_none()
    {
        var (root, _) = Tree();
        Assert.Null(Util.FindChild(null, "A"));
        Assert.Null(Util.FindChild<Transform>(null, "A", true));
        root.Destroy();
        // The reference to root is still not null in C# here, so the look-ups have to notice that
        // the object was destroyed. They are asked only after a full frame has passed since
        // Destroy.
        _game.StepFrames();
        Assert.Null(Util.FindChild<Marker>(root, "A", true));
        Assert.Null(Util.FindChild<Transform>(root, "A"));
    }

    [Fact]
    public void WaitGet_shares_one_wait_per_exact_value()
    {
        Assert.Same(Util.WaitGet(1.5f), Util.WaitGet(1.5f));
        Assert.NotSame(Util.WaitGet(1.5f), Util.WaitGet(1.25f));
        Assert.Equal(1.25, Util.WaitGet(1.25f).Duration);
    }

    [Theory]
    [InlineData(10, 0f, 1, 10, 10)]
    [InlineData(0, 2.5f, 1, -2, 2)]
    [InlineData(10, 2.5f, 1, 8, 12)]
    [InlineData(-5, 100f, 3, -105, 95)]
    [InlineData(7, 3f, 12, 4, 10)]
    public void DistributionRandom_stays_in_its_band(int middle, float range, int variance, int low, int high)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var value = Util.DistributionRandom(middle, range, variance);
            Assert.InRange(value, low, high);
            seen.Add(value);
        }
        Assert.Contains(middle, seen);
        // Low and high are the outermost integers inside middle ± range: 10 ± 2.5 is 7.5 to 12.5,
        // hence 8 to 12. Both ends are demanded only for a narrow band with variance 1; the other
        // rows need just the middle to turn up.
        if (range is > 0 and < 10 && variance == 1) Assert.True(seen.Contains(low) && seen.Contains(high), "both ends of a narrow band come out");
    }

    // Bands at the ends of the integer range, compared as floats: each has a value a draw can reach. The wait
    // only guards against a draw that never ends.
    [Theory]
    [InlineData(int.MinValue, 0f, 1)]
    [InlineData(-2147483600, 0f, 1)]
    [InlineData(int.MinValue, 100f, 1)]
    [InlineData(int.MaxValue, 0f, 1)]
    [InlineData(2147483600, 0f, 1)]
    [InlineData(int.MaxValue, 100f, 1)]
    [InlineData(0, float.MaxValue, 1)]
    [InlineData(7, 3f, int.MaxValue)]
    public async Task DistributionRandom_answers_for_every_band_that_holds_an_integer(int middle, float range, int variance)
    {
        // Floats this large are 128 apart, so 2147483600 becomes 2147483648, one above
        // int.MaxValue. Drawn values are therefore cast to float as well before they are compared,
        // which rounds them the same way.
        float low = middle - range, high = middle + range;
        // The draws run on another thread because an endless loop on this one would never get as
        // far as WaitAsync and its time limit.
        var values = await Task.Run(() =>
        {
            var drawn = new List<int>();
            for (var i = 0; i < 200; i++) drawn.Add(Util.DistributionRandom(middle, range, variance));
            return drawn;
        }).WaitAsync(TimeSpan.FromSeconds(30));
        Assert.All(values, value => Assert.InRange((float)value, low, high));
    }

    /// <summary>
    /// NaN needs its own row: it fails every comparison, so a plain test for range below zero would
    /// let it through.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void DistributionRandom_refuses_a_range_with_no_band(float range) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Util.DistributionRandom(0, range));

    [Theory]
    [InlineData("Game", true)]
    [InlineData("Loading", true)]
    [InlineData("game", false)]
    [InlineData("2", false)]
    [InlineData("Loading, Game", false)]
    [InlineData(" Game", false)]
    [InlineData("", false)]
    public void StringToEnum_takes_only_exact_member_names(string name, bool valid)
    {
        // Enum.Parse alone would accept "2", "Loading, Game" and " Game", so the helper has to be
        // stricter than that. Assert.Throws wants exactly ArgumentException, not a type derived
        // from it.
        if (valid) Assert.Equal(name, Util.StringToEnum<Define.Scene>(name).ToString());
        else Assert.Throws<ArgumentException>(() => Util.StringToEnum<Define.Scene>(name));
    }

    [Fact]
    public void Define_keeps_its_fixed_values()
    {
        Assert.Equal([0, 1, 2], Enum.GetValues<Define.Scene>().Select(v => (int)v));
        Assert.Equal(2, (int)Define.Sound.MaxCount);
        Assert.Equal(["Click", "Drag", "Up", "Down"], Enum.GetNames<Define.UIEvent>());
        Assert.Equal(5, (int)Define.ObjectType.Text);
        Assert.Equal(0.5f, Define.BOUND);
    }

    [Fact]
    public void Sums_wrap_and_an_empty_average_is_NaN()
    {
        // Calling through Extension keeps LINQ's Sum and Average out, which throw on overflow and
        // on an empty source. Here int.MaxValue + 1 wraps to int.MinValue, and the average below
        // divides that wrapped sum by 2, giving -1073741824.
        Assert.Equal(int.MinValue, Extension.Sum(new[] { int.MaxValue, 1 }));
        Assert.Equal(0, Extension.Sum(Array.Empty<int>()));
        Assert.True(float.IsNaN(Extension.Average(Array.Empty<float>())));
        Assert.Equal(-1073741824f, Extension.Average(new[] { int.MaxValue, 1 }));
        Assert.Equal(2.5, Extension.Average(new[] { 2.0, 3.0 }));
    }

    [Fact]
    public void Axis_setters_keep_the_other_axes()
    {
        var o = new SceneObject("o");
        o.Transform.Position = new(1, 2, 3);
        o.Transform.SetPositionY(9);
        o.Transform.SetLocalPositionZ(-4);
        // The object has no parent, so its local Z is also its world Z and both setters show in
        // Position: (1, 2, 3) becomes (1, 9, 3), then (1, 9, -4).
        Assert.Equal(new System.Numerics.Vector3(1, 9, -4), o.Transform.Position);
    }
}
