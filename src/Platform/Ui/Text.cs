using Conveyville.Platform.Rendering;

namespace Conveyville.Platform.Ui;

/// <summary>A plain UI text.</summary>
public sealed class Text : TextGraphic
{
    /// <summary>
    /// Sets what the text shows, its size, colour and weight at once, and makes it a label that takes no taps
    /// (for scene builders).
    /// </summary>
    public Text AsLabel(string content, float size, Color color, bool bold = false)
    {
        Content = content;
        FontSize = size;
        Color = color;
        Bold = bold;
        RaycastTarget = false;
        return this;
    }
}
