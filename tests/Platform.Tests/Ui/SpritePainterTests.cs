/*
 * Checks the pixels painted by the sprite recipes and the painter, and the bookkeeping of sprites
 * and atlases. One theory runs every recipe through the same broad limits on visible, soft and
 * transparent pixels, while the facts probe single pixels whose value follows from the geometry.
 * The recipe table is also read by the paint cache tests, so a row added here is tested there too.
 */
namespace Conveyville.Platform.Tests.Ui;

public sealed class SpritePainterTests
{
    private static readonly Color Teal = new(0.1f, 0.7f, 0.6f);

    /// <summary>
    /// Rows hold functions rather than sprites, so each call makes a new sprite and a test may
    /// change its pixels or compare two runs.
    /// </summary>
    public static TheoryData<string, Func<Sprite>> Recipes => new()
    {
        { "rounded rect", () => SpriteFactory.RoundedRect("panel", 96, 64, 20, Color.White, Teal, Color.Black, 3) },
        { "button", () => SpriteFactory.Button("button", 128, 72, 24, Teal) },
        { "circle", () => SpriteFactory.Circle("circle", 64, Teal, Color.White, 4) },
        { "ring", () => SpriteFactory.Ring("ring", 64, 8, Teal) },
        { "triangle", () => SpriteFactory.Triangle("triangle", 64, Teal, ArrowDirection.Right) },
        { "arrow", () => SpriteFactory.Arrow("arrow", 64, Teal, ArrowDirection.Down) },
        { "star", () => SpriteFactory.Star("star", 64, Teal) },
        { "coin", () => SpriteFactory.Coin("coin", 64) },
        { "ticket", () => SpriteFactory.Ticket("ticket", 96, 56, Teal) },
        { "lock", () => SpriteFactory.Lock("lock", 64, Teal) },
        { "car", () => SpriteFactory.Car("car", 64, Teal) },
        { "house", () => SpriteFactory.House("house", 64, Color.White, Teal) },
        { "block", () => SpriteFactory.Block("block", 64, Teal) },
        { "check", () => SpriteFactory.Check("check", 64, Teal) },
        { "cross", () => SpriteFactory.Cross("cross", 64, Teal) },
        { "plus", () => SpriteFactory.Plus("plus", 64, Teal) },
    };

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Every_recipe_paints_visible_pixels_with_soft_edges_and_leaves_some_transparent(string name, Func<Sprite> make)
    {
        var sprite = make();
        var total = sprite.Width * sprite.Height;
        var visible = sprite.CountVisiblePixels();
        var partial = 0;
        // Pixels are four bytes each with alpha last, so starting at 3 and stepping by 4 visits
        // alpha only.
        for (var i = 3; i < sprite.Pixels.Length; i += 4)
            if (sprite.Pixels[i] is > 0 and < 255) partial++;
        Assert.True(visible > total / 10, $"{name}: only {visible} of {total} pixels visible");
        Assert.True(partial > 0, $"{name}: no anti-aliased edge pixels");
        // The pattern matches either name, and only then does the size test apply. The names must
        // equal those in the table: renaming the "button" row would end its exemption.
        Assert.True(name is "rounded rect" or "button" || visible < total, $"{name}: nothing left transparent");
    }

    [Fact]
    public void A_circle_is_opaque_in_the_middle_transparent_in_the_corners_and_soft_on_its_edge()
    {
        var sprite = SpriteFactory.Circle("c", 64, Color.Red);
        Assert.Equal("#FF0000FF", sprite.GetPixel(32, 32).ToHex());
        Assert.Equal(0f, sprite.GetPixel(0, 0).A);
        // (9.5, 9.5) lies 31.8 px from the centre: just inside the 32 px edge.
        Assert.InRange(sprite.GetPixel(9, 9).A, 0.3f, 0.99f);
    }

    [Fact]
    public void A_gradient_runs_from_the_top_colour_to_the_bottom_colour()
    {
        var sprite = new SpritePainter(8, 100).FillRoundedRect(0, 0, 8, 100, 0, Color.White, Color.Black).ToSprite("g");
        // Rows count from the top. An even fade over 100 rows gives about 0.975 at row 2, 0.495 at
        // row 50 and 0.025 at row 97.
        Assert.True(sprite.GetPixel(4, 2).R > 0.9f);
        Assert.True(sprite.GetPixel(4, 97).R < 0.1f);
        Assert.InRange(sprite.GetPixel(4, 50).R, 0.4f, 0.6f);
    }

    [Fact]
    public void Erasing_cuts_a_hole_and_slicing_borders_cover_the_corners()
    {
        var ticket = SpriteFactory.Ticket("t", 100, 50, Color.Blue);
        // The point lies at half height on the left edge, inside the ticket's notch.
        Assert.Equal(0f, ticket.GetPixel(1, 25).A);
        var panel = SpriteFactory.RoundedRect("p", 64, 64, 12, Color.White);
        // A border narrower than the corner radius of 12 would let slicing stretch part of the
        // curve.
        Assert.True(panel.Border.Left >= 12 && panel.Border.Top >= 12);
    }

    [Fact]
    public void Sprites_get_distinct_ids_and_a_version_that_rises_on_change()
    {
        var a = new Sprite("a", 2, 2);
        var b = new Sprite("b", 2, 2);
        Assert.NotEqual(a.Id, b.Id);
        a.Pixels[3] = 255;
        a.MarkChanged();
        // Exactly 1 after a pixel write and one MarkChanged: writing to the array does not raise
        // the version, so whoever edits pixels must call MarkChanged.
        Assert.Equal(1, a.Version);
        // A 2 by 2 sprite needs 2 * 2 * 4 = 16 bytes, so an array of 3 is refused.
        Assert.Throws<ArgumentException>(() => new Sprite("bad", 2, 2, new byte[3]));
    }

    [Fact]
    public void An_atlas_finds_sprites_by_name_and_replaces_a_sprite_of_the_same_name()
    {
        var atlas = new SpriteAtlas("icons").Add(new Sprite("coin", 1, 1)).Add(new Sprite("star", 1, 1));
        var newer = new Sprite("coin", 2, 2);
        atlas.Add(newer);
        // Three sprites were added but two share a name, so the later one takes the place of the
        // earlier.
        Assert.Equal(2, atlas.Count);
        Assert.Same(newer, atlas.Get("coin"));
        Assert.Null(atlas.Get("missing"));
    }
}
