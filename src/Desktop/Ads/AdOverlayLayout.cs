using System.Drawing;
using System.Numerics;

namespace Conveyville.Desktop.Ads;

/// <summary>
/// Where the parts of the full-screen ad go in a window of a given size (pixels, top-left origin): a
/// portrait card centred on the screen holding a tag, the placeholder creative, a status line, a progress
/// bar and one wide button. Sizes follow the window's shorter side, so the card looks the same at any size.
/// </summary>
internal readonly struct AdOverlayLayout
{
    /// <summary>Lays the card out in a window of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public AdOverlayLayout(int width, int height)
    {
        float w = Math.Max(1, width), h = Math.Max(1, height);
        // The card is portrait, 5:7, and leaves a margin on every side.
        var cardWidth = Math.Min(w * 0.86f, h * 0.86f * 5f / 7f);
        var cardHeight = cardWidth * 7f / 5f;
        Unit = cardWidth / 100f;
        Card = new RectangleF((w - cardWidth) / 2f, (h - cardHeight) / 2f, cardWidth, cardHeight);
        var pad = 6f * Unit;
        var inner = Card.Width - 2 * pad;
        Tag = new RectangleF(Card.X + pad, Card.Y + pad, 30f * Unit, 8f * Unit);
        Creative = new RectangleF(Card.X + pad, Tag.Bottom + 4f * Unit, inner, 72f * Unit);
        Status = new RectangleF(Card.X + pad, Creative.Bottom + 4f * Unit, inner, 9f * Unit);
        Progress = new RectangleF(Card.X + pad, Status.Bottom + 2f * Unit, inner, 2.5f * Unit);
        Button = new RectangleF(Card.X + pad, Card.Bottom - pad - 16f * Unit, inner, 16f * Unit);
    }

    /// <summary>One hundredth of the card's width: the measure of margins, corners and text.</summary>
    public float Unit { get; }

    /// <summary>The card.</summary>
    public RectangleF Card { get; }

    /// <summary>The small tag naming the kind of ad.</summary>
    public RectangleF Tag { get; }

    /// <summary>The placeholder where a real ad's creative would play.</summary>
    public RectangleF Creative { get; }

    /// <summary>The line with the countdown or the reward.</summary>
    public RectangleF Status { get; }

    /// <summary>The bar that fills as the countdown runs.</summary>
    public RectangleF Progress { get; }

    /// <summary>The one button: skip or close.</summary>
    public RectangleF Button { get; }

    /// <summary>The middle of the button, where a test taps it.</summary>
    public Vector2 ButtonCenter => new(Button.X + Button.Width / 2f, Button.Y + Button.Height / 2f);

    /// <summary>Whether <paramref name="point"/> is on the button.</summary>
    public bool IsOnButton(Vector2 point) => Button.Contains(point.X, point.Y);
}
