/*
 * Runs the real program in a window, presses the development key for a rewarded ad, and checks the
 * final screenshot and the log. Expected places come from AdOverlayLayout, built for the
 * screenshot's own size, so the sampled pixels follow the layout when it changes.
 */
using Conveyville.Desktop.Ads;

namespace Conveyville.Desktop.Tests.Window;

[Trait(TestCategory.Name, TestCategory.Program)]
public sealed class AdOverlayWindowTests
{
    [WindowFact]
    public void The_development_key_shows_a_rewarded_ad_as_a_card_over_the_game()
    {
        using var temp = new TempFolder("desktop");
        var folder = temp.Path;
        var shot = Path.Combine(folder, "rewarded.png");

        // The kit has its rewarded ad loaded a few seconds after it starts.
        var (code, output) = DesktopProcess.Run(true, "--dev", "--press", "F10@9", "--screenshot", shot, "--seconds", "10", "--save-dir", folder);

        Assert.True(code == 0, $"exit {code}:\n{output}");
        var image = PngImage.Read(shot);
        var layout = new AdOverlayLayout(image.Width, image.Height);
        // Sampled 8 pixels in from the card's left edge and 8 above the creative, where only the
        // card's own background should show.
        var card = ((int)layout.Card.X + 8, (int)layout.Creative.Y - 8);
        var skip = ((int)layout.Button.X + (int)layout.Button.Height, (int)layout.ButtonCenter.Y);
        Assert.True(Near(image[card.Item1, card.Item2], 250, 251, 253), $"no white card at {card}: {image[card.Item1, card.Item2]:X8}\n{output}");
        Assert.True(Near(image[skip.Item1, skip.Item2], 232, 235, 241), $"no skip button at {skip}: {image[skip.Item1, skip.Item2]:X8}");
        Assert.Contains("Rewarded ad asked for (F10)", output);
        // The key goes down at 9 seconds and the run ends at 10, so the ad is still open and no
        // reward may have been given.
        Assert.DoesNotContain("Reward granted", output);
    }

    /// <summary>
    /// Compares red, green and blue of a 0xRRGGBBAA pixel with a tolerance of 3 each; alpha is
    /// ignored.
    /// </summary>
    private static bool Near(uint rgba, int r, int g, int b) =>
        Math.Abs((int)(rgba >> 24) - r) <= 3 && Math.Abs((int)((rgba >> 16) & 0xFF) - g) <= 3 && Math.Abs((int)((rgba >> 8) & 0xFF) - b) <= 3;
}
