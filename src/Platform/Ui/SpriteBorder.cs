namespace Conveyville.Platform.Ui;

/// <summary>The four edges of a sprite that stay unscaled when it is drawn sliced, in sprite pixels.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    /// <summary>The same border on all four edges.</summary>
    public static SpriteBorder Uniform(float size) => new(size, size, size, size);

    /// <summary>Whether every edge is zero.</summary>
    public bool IsZero => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}
