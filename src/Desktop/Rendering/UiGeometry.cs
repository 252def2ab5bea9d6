/*
 * Turns a UI image into textured quads for rlgl, choosing by image type between one quad, a grid
 * of nine and a partial fill. Image is the entry point and expects the caller to have set texture
 * and colour, as UiPainter.DrawItem does. Each path works in the graphic's own y-up space and ends
 * in the last Vertex overload, where the space maps the point to its final position. A radial fill
 * walks the rectangle's edge from corner to corner and emits one triangle per stretch. No state is
 * kept here, but each path must pair Rlgl.Begin with Rlgl.End.
 */
using System.Numerics;
using Conveyville.Platform.Ui;
using Raylib_cs;
using Image = Conveyville.Platform.Ui.Image;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// Emits an image's geometry through rlgl in the graphic's own space (y up): the whole sprite, nine slices,
/// or a horizontal, vertical or radial fill. Texture v runs down the sprite (rows from the top).
/// </summary>
internal static class UiGeometry
{
    /// <summary>
    /// Draw mode for Rlgl.Begin: vertices are taken four at a time, so every shape here must emit a
    /// multiple of four.
    /// </summary>
    private const int Quads = 0x0007;

    /// <summary>Draws the image of <paramref name="rect"/> with the texture already set.</summary>
    public static void Image<TSpace>(in TSpace space, Image image, UiRect rect, float unitsPerSpritePixel) where TSpace : struct, IUiSpace
    {
        // Also protects the divisions by width and height in the fills and in the texture
        // coordinates.
        if (rect.Width <= 0 || rect.Height <= 0) return;
        switch (image.Type)
        {
            // A sliced image without a sprite, or whose border is zero, falls to the default arm
            // and is stretched whole.
            case ImageType.Sliced when image.Sprite is { Border.IsZero: false } sprite:
                Sliced(space, sprite, rect, unitsPerSpritePixel);
                break;
            case ImageType.Filled:
                Filled(space, image, rect);
                break;
            default:
                Rlgl.Begin(Quads);
                Quad(space, rect.X, rect.Y, rect.XMax, rect.YMax, 0, 1, 1, 0);
                Rlgl.End();
                break;
        }
    }

    /// <summary>A quad from (x0, y0) to (x1, y1) with u across and v at the bottom and top edges.</summary>
    public static void Quad<TSpace>(in TSpace space, float x0, float y0, float x1, float y1, float u0, float vBottom, float u1, float vTop)
        where TSpace : struct, IUiSpace
    {
        // Corners go top-left, bottom-left, bottom-right, top-right, which is counter-clockwise
        // with y up.
        Vertex(space, x0, y1, u0, vTop);
        Vertex(space, x0, y0, u0, vBottom);
        Vertex(space, x1, y0, u1, vBottom);
        Vertex(space, x1, y1, u1, vTop);
    }

    private static void Sliced<TSpace>(in TSpace space, Sprite sprite, UiRect rect, float unitsPerSpritePixel) where TSpace : struct, IUiSpace
    {
        var border = sprite.Border;
        float left = border.Left * unitsPerSpritePixel, right = border.Right * unitsPerSpritePixel;
        float bottom = border.Bottom * unitsPerSpritePixel, top = border.Top * unitsPerSpritePixel;
        // Corners that do not fit shrink together, as a button narrower than its corners would.
        var fitX = left + right > rect.Width ? rect.Width / (left + right) : 1f;
        // The divisor cannot be zero, since it has just been found larger than a positive height.
        // Across, borders of 20 + 20 in a width of 30 give fitX 0.75, so both become 15 and the
        // middle column vanishes.
        var fitY = bottom + top > rect.Height ? rect.Height / (bottom + top) : 1f;
        left *= fitX; right *= fitX; bottom *= fitY; top *= fitY;
        Span<float> xs = [rect.X, rect.X + left, rect.XMax - right, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + bottom, rect.YMax - top, rect.YMax];
        // Texture cuts use the unshrunk border in sprite pixels, so a squeezed corner still shows
        // its whole artwork. vs falls while ys rises, because row 0 is the bottom of the rectangle
        // but the end of the texture.
        Span<float> us = [0, border.Left / sprite.Width, 1 - border.Right / sprite.Width, 1];
        Span<float> vs = [1, 1 - border.Bottom / sprite.Height, border.Top / sprite.Height, 0];
        Rlgl.Begin(Quads);
        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 3; column++)
            {
                // Skips cells with no area, such as the outer column of a zero border or a middle
                // squeezed out.
                if (xs[column + 1] <= xs[column] || ys[row + 1] <= ys[row]) continue;
                Quad(space, xs[column], ys[row], xs[column + 1], ys[row + 1], us[column], vs[row], us[column + 1], vs[row + 1]);
            }
        Rlgl.End();
    }

    private static void Filled<TSpace>(in TSpace space, Image image, UiRect rect) where TSpace : struct, IUiSpace
    {
        var amount = image.FillAmount;
        if (amount <= 0) return;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
            {
                // An odd origin fills from the right, an even one from the left.
                var fromRight = image.FillOrigin % 2 == 1;
                var x0 = fromRight ? rect.XMax - rect.Width * amount : rect.X;
                var x1 = fromRight ? rect.XMax : rect.X + rect.Width * amount;
                Rlgl.Begin(Quads);
                // Texture coordinates follow the cut, so the sprite is uncovered rather than
                // squashed: with X 10, width 200 and amount 0.25 from the right, x runs from 160
                // to 210 and u from 0.75 to 1.
                Quad(space, x0, rect.Y, x1, rect.YMax, (x0 - rect.X) / rect.Width, 1, (x1 - rect.X) / rect.Width, 0);
                Rlgl.End();
                break;
            }
            case FillMethod.Vertical:
            {
                var fromTop = image.FillOrigin % 2 == 1;
                var y0 = fromTop ? rect.YMax - rect.Height * amount : rect.Y;
                var y1 = fromTop ? rect.YMax : rect.Y + rect.Height * amount;
                Rlgl.Begin(Quads);
                // v is 1 at the bottom, so a quarter filled from the bottom spans v from 1 to
                // 0.75.
                Quad(space, rect.X, y0, rect.XMax, y1, 0, 1 - (y0 - rect.Y) / rect.Height, 1, 1 - (y1 - rect.Y) / rect.Height);
                Rlgl.End();
                break;
            }
            default:
                Radial(space, rect, amount, image.FillOrigin % 4, image.FillClockwise);
                break;
        }
    }

    // A fan from the centre over the part of the rect's edge the sector sweeps, corners included exactly.
    private static void Radial<TSpace>(in TSpace space, UiRect rect, float amount, int origin, bool clockwise) where TSpace : struct, IUiSpace
    {
        // Angles are in degrees, counter-clockwise from the right with y up, so origins 0 to 3
        // start at the bottom, right, top and left.
        var current = origin switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        var remaining = 360f * amount;
        var direction = clockwise ? -1f : 1f;
        var center = rect.Center;
        var previous = EdgePoint(rect, current);
        // Triangles go out as quads with a doubled corner: a change of draw mode would drop the texture.
        Rlgl.Begin(Quads);
        // A full turn from the middle of a side takes five passes: four corners, then the rest of
        // the first side. On a square, a clockwise quarter from the top steps 45° to the corner,
        // then ends 45° further at the middle of the right side.
        for (var guard = 0; guard < 6; guard++)
        {
            var step = StepToNextCorner(rect, current, clockwise);
            if (step >= remaining)
            {
                Triangle(space, rect, center, previous, EdgePoint(rect, current + direction * remaining));
                break;
            }
            current += direction * step;
            remaining -= step;
            var corner = EdgePoint(rect, current);
            Triangle(space, rect, center, previous, corner);
            previous = corner;
        }
        Rlgl.End();
    }

    // Degrees from an angle to the next corner of the rect in the turning direction (never 0).
    private static float StepToNextCorner(UiRect rect, float angle, bool clockwise)
    {
        // Angle of the top-right corner seen from the centre; the others mirror it. A 200×100
        // rectangle gives about 26.6, 153.4, 206.6 and 333.4.
        var a = MathF.Atan2(rect.Height, rect.Width) * 180f / MathF.PI;
        Span<float> corners = [a, 180 - a, 180 + a, 360 - a];
        var best = 360f;
        foreach (var corner in corners)
        {
            var delta = (clockwise ? angle - corner : corner - angle) % 360f;
            if (delta < 0) delta += 360f;
            // The threshold skips the corner the sweep stands on, which would otherwise be found
            // again after rounding.
            if (delta > 1e-3f && delta < best) best = delta;
        }
        return best;
    }

    private static Vector2 EdgePoint(UiRect rect, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var half = rect.Size * 0.5f;
        // The ray stops at whichever side it meets first. A direction nearly parallel to a side
        // never reaches it, so that distance becomes MaxValue and loses the Min.
        var tx = MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.MaxValue;
        var ty = MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.MaxValue;
        return rect.Center + direction * MathF.Min(tx, ty);
    }

    private static void Triangle<TSpace>(in TSpace space, UiRect rect, Vector2 a, Vector2 b, Vector2 c) where TSpace : struct, IUiSpace
    {
        Vertex(space, rect, a);
        Vertex(space, rect, b);
        Vertex(space, rect, c);
        Vertex(space, rect, c);
    }

    private static void Vertex<TSpace>(in TSpace space, UiRect rect, Vector2 p) where TSpace : struct, IUiSpace =>
        Vertex(space, p.X, p.Y, (p.X - rect.X) / rect.Width, 1 - (p.Y - rect.Y) / rect.Height);

    private static void Vertex<TSpace>(in TSpace space, float x, float y, float u, float v) where TSpace : struct, IUiSpace
    {
        var p = space.Map(new Vector2(x, y));
        // rlgl attaches the current texture coordinate to the next vertex, so it must be set
        // before the position.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
