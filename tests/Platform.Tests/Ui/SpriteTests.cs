/*
 * Checks that releasing a sprite's pixels makes later reads fail with an error naming the sprite,
 * while its size stays readable.
 */
namespace Conveyville.Platform.Tests.Ui;

public sealed class SpriteTests
{
    [Fact]
    public void A_sprite_whose_pixels_were_released_says_so_and_refuses_to_read_them_with_its_name()
    {
        var sprite = SpriteFactory.Circle("coin", 16, Color.White, Color.Black, 2);
        Assert.True(sprite.HasPixels);
        // Counted before the release, since the pixels can't be read afterwards.
        var visible = sprite.CountVisiblePixels();

        sprite.ReleasePixels();

        Assert.False(sprite.HasPixels);
        Assert.True(visible > 0);
        var error = Assert.Throws<InvalidOperationException>(() => sprite.GetPixel(8, 8));
        Assert.Contains("coin", error.Message);
        Assert.Throws<InvalidOperationException>(() => sprite.Pixels);
        // Its size stays, for layout.
        Assert.Equal((16, 16), (sprite.Width, sprite.Height));
    }
}
