namespace Conveyville.Platform.Ui;

/// <summary>Space kept free inside the edges of a box, in canvas units.</summary>
public readonly record struct UiPadding(float Left, float Right, float Top, float Bottom)
{
    /// <summary>The same padding on all four edges.</summary>
    public static UiPadding All(float size) => new(size, size, size, size);

    /// <summary>The rect shrunk by the padding.</summary>
    public UiRect Inset(in UiRect rect) =>
        new(rect.X + Left, rect.Y + Bottom, MathF.Max(0, rect.Width - Left - Right), MathF.Max(0, rect.Height - Top - Bottom));
}
