using Conveyville.Platform.Rendering;

namespace Conveyville.Game.Content.Hud;

/// <summary>The HUD's colours: one place, so every panel and button reads as one game.</summary>
public static class HudPalette
{
    /// <summary>Text on light panels.</summary>
    public static readonly Color Ink = Color.FromHex("#3B3F5C");

    /// <summary>Secondary text on light panels.</summary>
    public static readonly Color SoftInk = Color.FromHex("#7A7F9A");

    /// <summary>Light panel face.</summary>
    public static readonly Color Paper = Color.FromHex("#FFF9F0");

    /// <summary>Rows and chips inside a panel.</summary>
    public static readonly Color Card = Color.FromHex("#F1E6D6");

    /// <summary>Panel headers and navigation buttons.</summary>
    public static readonly Color Sky = Color.FromHex("#3C8FE0");

    /// <summary>Buy and claim buttons.</summary>
    public static readonly Color Leaf = Color.FromHex("#46C25A");

    /// <summary>Boost buttons and highlights.</summary>
    public static readonly Color Sun = Color.FromHex("#FFA726");

    /// <summary>Free offers (ticket or video).</summary>
    public static readonly Color Plum = Color.FromHex("#9C5BD9");

    /// <summary>Close buttons.</summary>
    public static readonly Color Berry = Color.FromHex("#F0545C");

    /// <summary>Dark see-through pills over the world.</summary>
    public static readonly Color Glass = new(0.09f, 0.11f, 0.2f, 0.55f);

    /// <summary>Dimming behind a modal card.</summary>
    public static readonly Color Dim = new(0.05f, 0.06f, 0.12f, 0.6f);

    /// <summary>A muted grey for switched-off icons.</summary>
    public static readonly Color Disabled = new(0.62f, 0.62f, 0.66f, 1f);

    /// <summary>
    /// The machine upgrade button's disabled tint, which its price text takes too: it dulls the face enough to
    /// read as out of reach and stays light enough to read on the dulled face.
    /// </summary>
    public static readonly Color LockedPrice = new(0.74f, 0.76f, 0.8f, 1f);

    /// <summary>The four block colours in block type order: red, yellow, green, blue.</summary>
    public static readonly Color[] Blocks =
    [
        Color.FromHex("#E8473F"),
        Color.FromHex("#FFCC33"),
        Color.FromHex("#4CC35A"),
        Color.FromHex("#3F8FE8"),
    ];
}
