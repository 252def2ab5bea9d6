using Conveyville.Game.Framework;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Tests.Framework;

[Collection(GameCollection.Name)]
public sealed class UtilTests : IDisposable
{
    private readonly GameHarness _game = new(configure: false);

    public void Dispose() => _game.Dispose();

    // Root(M) { A(M) { Deep(M, inactive) }, B, B(M) }
    private static (SceneObject Root, Dictionary<SceneObject, string> Labels) Tree()
    {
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

    [Theory]
    [InlineData(true, "Root", true, "root")]
    [InlineData(false, "Root", true, "root")]
    [InlineData(true, "Deep", true, "deep")]
    [InlineData(false, "Deep", false, "none")]
    [InlineData(true, "Deep", false, "none")]
    [InlineData(true, "B", false, "b2")]
    [InlineData(true, "B", true, "b2")]
    [InlineData(false, "B", false, "b1")]
    [InlineData(true, "", true, "root")]
    [InlineData(true, "", false, "a")]
    [InlineData(false, null, false, "a")]
    [InlineData(true, "Missing", true, "none")]
    public void FindChild_follows_the_search_order(bool generic, string? name, bool recursive, string expected)
    {
        var (root, labels) = Tree();
        var found = generic ? Util.FindChild<Marker>(root, name, recursive)?.SceneObject : Util.FindChild(root, name, recursive);
        Assert.Equal(expected, found is null ? "none" : labels[found]);
    }

    [Fact]
    public void FindChild_of_a_missing_or_destroyed_object_is_none()
    {
        var (root, _) = Tree();
        Assert.Null(Util.FindChild(null, "A"));
        root.Destroy();
        _game.StepFrames();
        Assert.Null(Util.FindChild<Marker>(root, "A", true));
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
        if (range is > 0 and < 10 && variance == 1) Assert.True(seen.Contains(low) && seen.Contains(high), "both ends of a narrow band come out");
    }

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
        Assert.Equal(new System.Numerics.Vector3(1, 9, -4), o.Transform.Position);
    }
}
