/*
 * Compares sprites made with the paint cache on against the same sprites made with it off, which
 * serve as the truth. Every sprite here is made through WithCache, which sets the process-wide
 * switch under a lock, runs the recipe and restores the switch. The tests cover repeated recipes,
 * recipes that differ slightly, and a painter whose pixels are read before its last shape.
 */
namespace Conveyville.Platform.Tests.Ui;

/// <summary>
/// Kept images must be exactly what painting gives, and only for the same shapes in the same order. The cache
/// is the process's: these tests switch it on and put it back, and nothing here depends on another test's images.
/// </summary>
public sealed class SpritePaintCacheTests
{
    private static readonly Color Teal = new(0.1f, 0.7f, 0.6f);

    [Theory]
    [MemberData(nameof(SpritePainterTests.Recipes), MemberType = typeof(SpritePainterTests))]
    public void A_kept_image_is_the_painted_one_in_bytes_of_its_own(string recipe, Func<Sprite> make)
    {
        var painted = WithCache(false, make);
        var first = WithCache(true, make);
        // The same recipe runs a second time with the cache on, so this sprite can come from the
        // image kept by the run before it.
        var second = WithCache(true, make);

        Assert.True(painted.Pixels.AsSpan().SequenceEqual(first.Pixels), recipe);
        Assert.Equal(painted.Pixels, second.Pixels);
        Assert.NotSame(first.Pixels, second.Pixels);
        Assert.Equal((painted.Border, painted.Width, painted.Height), (second.Border, second.Width, second.Height));
        Assert.NotEqual(first.Id, second.Id);
        // One copy changed in place leaves the next one alone.
        first.Pixels[^1] ^= 0xFF;
        // Flipping every bit is sure to change the byte, so a kept image that shared its array
        // with the first sprite would show up here.
        Assert.Equal(painted.Pixels, WithCache(true, make).Pixels);
    }

    /// <summary>
    /// Each row departs from Original in the test below. The two circles overlap, so even a change
    /// of order alters pixels.
    /// </summary>
    public static TheoryData<string, Func<SpritePainter, SpritePainter>> NearlyTheSame => new()
    {
        { "another colour", p => p.FillCircle(16, 16, 10, Color.Red).FillCircle(20, 20, 6, Color.White) },
        { "another size", p => p.FillCircle(16, 16, 10, Teal).FillCircle(20, 20, 7, Color.White) },
        { "another order", p => p.FillCircle(20, 20, 6, Color.White).FillCircle(16, 16, 10, Teal) },
        { "another shape", p => p.FillCircle(16, 16, 10, Teal).StrokeCircle(20, 20, 6, 2, Color.White) },
        { "one shape more", p => p.FillCircle(16, 16, 10, Teal).FillCircle(20, 20, 6, Color.White).EraseCircle(16, 16, 2) },
        { "a polygon", p => p.FillCircle(16, 16, 10, Teal).FillPolygon([new(14, 14), new(26, 14), new(20, 26)], Color.White) },
    };

    [Theory]
    [MemberData(nameof(NearlyTheSame))]
    public void Shapes_that_differ_in_anything_are_painted_anew(string change, Func<SpritePainter, SpritePainter> paint)
    {
        static SpritePainter Original(SpritePainter p) => p.FillCircle(16, 16, 10, Teal).FillCircle(20, 20, 6, Color.White);
        // Made first, so that an image close to the variant is already kept when the variant is
        // asked for.
        var kept = WithCache(true, () => Original(new SpritePainter(32, 32)).ToSprite("a"));
        var other = WithCache(true, () => paint(new SpritePainter(32, 32)).ToSprite("b"));
        var afresh = WithCache(false, () => paint(new SpritePainter(32, 32)).ToSprite("b"));

        Assert.Equal(afresh.Pixels, other.Pixels);
        // Shows that the variant really looks different; without this, the check above could pass
        // even if the wrong image had been handed out.
        Assert.False(kept.Pixels.AsSpan().SequenceEqual(other.Pixels), change);
    }

    [Fact]
    public void A_painter_read_half_way_and_painted_on_gives_the_image_of_all_its_shapes()
    {
        var whole = WithCache(false, () => new SpritePainter(32, 32).FillCircle(16, 16, 12, Teal).EraseCircle(16, 16, 5).ToSprite("w"));
        var sprite = WithCache(true, () =>
        {
            var painter = new SpritePainter(32, 32).FillCircle(16, 16, 12, Teal);
            // Reading forces an image of the first circle alone. If that were taken for the
            // finished one, the centre would stay opaque instead of being erased to alpha 0.
            Assert.Equal(1f, painter.GetPixel(16, 16).A);
            return painter.EraseCircle(16, 16, 5).ToSprite("h");
        });
        Assert.Equal(whole.Pixels, sprite.Pixels);
        Assert.Equal(0f, sprite.GetPixel(16, 16).A);
    }

    private static Sprite WithCache(bool enabled, Func<Sprite> make)
    {
        // The lock is held while make runs, not just while the switch is set, so another caller
        // cannot flip the switch halfway through a painting.
        lock (Gate)
        {
            var was = SpritePaintCache.Enabled;
            SpritePaintCache.Enabled = enabled;
            try
            {
                return make();
            }
            finally
            {
                // Restored in a finally block because make may throw, as a failed assertion inside
                // a recipe does.
                SpritePaintCache.Enabled = was;
            }
        }
    }

    private static readonly object Gate = new();
}
