using System.Numerics;

namespace Conveyville.Platform.Ui;

/// <summary>Numeric readings of <see cref="BoxAlignment"/>.</summary>
public static class BoxAlignmentExtensions
{
    /// <summary>The alignment as fractions of a box: x 0 left … 1 right, y 0 bottom … 1 top.</summary>
    public static Vector2 ToFraction(this BoxAlignment alignment)
    {
        var index = (int)alignment;
        return new Vector2(index % 3 * 0.5f, 1f - index / 3 * 0.5f);
    }
}
