namespace Conveyville.Desktop.Rendering;

/// <summary>Where lines of text sit in their box, across and down.</summary>
internal readonly record struct TextAlignment(float Horizontal, float Vertical)
{
    /// <summary>Centred both ways.</summary>
    public static TextAlignment Center => new(0.5f, 0.5f);
}
