using System.Numerics;
using Conveyville.Platform.Rendering;

namespace Conveyville.Platform.Ui;

/// <summary>
/// Draws shapes with anti-aliased edges into an RGBA image and turns it into a <see cref="Sprite"/>.
/// Coordinates are pixels from the top-left corner, y down, as in an image. Each shape is composited over
/// what is already drawn; <c>Erase</c> shapes cut holes. Shapes are noted as they are asked for and drawn
/// when the image is first read, so an image <see cref="SpritePaintCache"/> already holds is never drawn again.
/// </summary>
public sealed class SpritePainter
{
    // Premultiplied floats, so overlapping soft edges composite correctly; made at the first drawing.
    private float[]? _rgba;
    private readonly List<Action> _pending = [];
    private readonly PaintRecipe _recipe;

    /// <summary>Creates a transparent image.</summary>
    public SpritePainter(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"painter needs a positive size, not {width}x{height}");
        Width = width;
        Height = height;
        _recipe = new PaintRecipe(width, height);
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Fills a rectangle with rounded corners.</summary>
    public SpritePainter FillRoundedRect(float x, float y, float width, float height, float radius, Color color) =>
        FillRoundedRect(x, y, width, height, radius, color, color);

    /// <summary>Fills a rectangle with rounded corners with a vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public SpritePainter FillRoundedRect(float x, float y, float width, float height, float radius, Color top, Color bottom)
    {
        _recipe.Add(PaintOp.FillRoundedRect).Add(x, y, width, height).Add(radius).Add(top).Add(bottom);
        return Later(() => Paint(x, y, width, height, RoundedRectShape(x, y, width, height, radius), Gradient(y, height, top, bottom), erase: false));
    }

    /// <summary>Draws the outline of a rounded rectangle, <paramref name="thickness"/> pixels wide, inside its edge.</summary>
    public SpritePainter StrokeRoundedRect(float x, float y, float width, float height, float radius, float thickness, Color color)
    {
        _recipe.Add(PaintOp.StrokeRoundedRect).Add(x, y, width, height).Add(radius).Add(thickness).Add(color);
        return Later(() =>
        {
            var outer = RoundedRectShape(x, y, width, height, radius);
            var inner = RoundedRectShape(x + thickness, y + thickness, width - 2 * thickness, height - 2 * thickness, MathF.Max(0, radius - thickness));
            Paint(x, y, width, height, p => MathF.Max(outer(p), -inner(p)), _ => color, erase: false);
        });
    }

    /// <summary>Fills a circle.</summary>
    public SpritePainter FillCircle(float centerX, float centerY, float radius, Color color) =>
        FillCircle(centerX, centerY, radius, color, color);

    /// <summary>Fills a circle with a vertical gradient.</summary>
    public SpritePainter FillCircle(float centerX, float centerY, float radius, Color top, Color bottom)
    {
        _recipe.Add(PaintOp.FillCircle).Add(centerX, centerY, radius, 0).Add(top).Add(bottom);
        var c = new Vector2(centerX, centerY);
        return Later(() => Paint(centerX - radius, centerY - radius, 2 * radius, 2 * radius, p => Vector2.Distance(p, c) - radius,
            Gradient(centerY - radius, 2 * radius, top, bottom), erase: false));
    }

    /// <summary>Draws a ring whose outer radius is <paramref name="radius"/>.</summary>
    public SpritePainter StrokeCircle(float centerX, float centerY, float radius, float thickness, Color color)
    {
        _recipe.Add(PaintOp.StrokeCircle).Add(centerX, centerY, radius, thickness).Add(color);
        var c = new Vector2(centerX, centerY);
        var mid = radius - thickness / 2;
        return Later(() => Paint(centerX - radius, centerY - radius, 2 * radius, 2 * radius, p => MathF.Abs(Vector2.Distance(p, c) - mid) - thickness / 2,
            _ => color, erase: false));
    }

    /// <summary>Fills a polygon (any simple outline, even-odd rule).</summary>
    public SpritePainter FillPolygon(ReadOnlySpan<Vector2> points, Color color) => FillPolygon(points, color, color);

    /// <summary>Fills a polygon with a vertical gradient.</summary>
    public SpritePainter FillPolygon(ReadOnlySpan<Vector2> points, Color top, Color bottom)
    {
        if (points.Length < 3) return this;
        var copy = points.ToArray();
        _recipe.Add(PaintOp.FillPolygon).Add(copy).Add(top).Add(bottom);
        return Later(() =>
        {
            var (min, max) = Bounds(copy);
            Paint(min.X, min.Y, max.X - min.X, max.Y - min.Y, p => PolygonDistance(copy, p), Gradient(min.Y, max.Y - min.Y, top, bottom), erase: false);
        });
    }

    /// <summary>Draws a line with round ends.</summary>
    public SpritePainter StrokeLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        _recipe.Add(PaintOp.StrokeLine).Add(from.X, from.Y, to.X, to.Y).Add(thickness).Add(color);
        return Later(() =>
        {
            var half = thickness / 2;
            var min = Vector2.Min(from, to) - new Vector2(half);
            var max = Vector2.Max(from, to) + new Vector2(half);
            Paint(min.X, min.Y, max.X - min.X, max.Y - min.Y, p => SegmentDistance(p, from, to) - half, _ => color, erase: false);
        });
    }

    /// <summary>Makes a circle transparent.</summary>
    public SpritePainter EraseCircle(float centerX, float centerY, float radius)
    {
        _recipe.Add(PaintOp.EraseCircle).Add(centerX, centerY, radius, 0);
        var c = new Vector2(centerX, centerY);
        return Later(() => Paint(centerX - radius, centerY - radius, 2 * radius, 2 * radius, p => Vector2.Distance(p, c) - radius, _ => Color.Clear, erase: true));
    }

    /// <summary>Makes a rounded rectangle transparent.</summary>
    public SpritePainter EraseRoundedRect(float x, float y, float width, float height, float radius)
    {
        _recipe.Add(PaintOp.EraseRoundedRect).Add(x, y, width, height).Add(radius);
        return Later(() => Paint(x, y, width, height, RoundedRectShape(x, y, width, height, radius), _ => Color.Clear, erase: true));
    }

    /// <summary>The colour painted so far at a pixel (straight alpha).</summary>
    public Color GetPixel(int x, int y)
    {
        var rgba = Drawn();
        var i = (y * Width + x) * 4;
        var a = rgba[i + 3];
        return a <= 0 ? Color.Clear : new Color(rgba[i] / a, rgba[i + 1] / a, rgba[i + 2] / a, a);
    }

    /// <summary>Makes a sprite of the image painted so far; its pixels are its own.</summary>
    public Sprite ToSprite(string name, SpriteBorder border = default, float pixelsPerUnit = 100f) =>
        new(name, Width, Height, SpritePaintCache.Pixels(_recipe, ToBytes), border, pixelsPerUnit);

    private byte[] ToBytes()
    {
        var rgba = Drawn();
        var bytes = new byte[rgba.Length];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            if (a <= 0) continue;
            bytes[i] = ToByte(rgba[i] / a);
            bytes[i + 1] = ToByte(rgba[i + 1] / a);
            bytes[i + 2] = ToByte(rgba[i + 2] / a);
            bytes[i + 3] = ToByte(a);
        }
        return bytes;
    }

    private SpritePainter Later(Action paint)
    {
        _pending.Add(paint);
        return this;
    }

    // Draws what was asked for since the last reading, in the order it was asked for.
    private float[] Drawn()
    {
        _rgba ??= new float[Width * Height * 4];
        foreach (var paint in _pending) paint();
        _pending.Clear();
        return _rgba;
    }

    private void Paint(float x, float y, float width, float height, Func<Vector2, float> distance, Func<float, Color> colorAtY, bool erase)
    {
        var rgba = _rgba!;
        // One pixel of margin so the soft edge is not cut.
        var x0 = Math.Max(0, (int)MathF.Floor(x) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(y) - 1);
        var x1 = Math.Min(Width, (int)MathF.Ceiling(x + width) + 1);
        var y1 = Math.Min(Height, (int)MathF.Ceiling(y + height) + 1);
        for (var py = y0; py < y1; py++)
        {
            var color = colorAtY(py + 0.5f);
            for (var px = x0; px < x1; px++)
            {
                var coverage = Math.Clamp(0.5f - distance(new Vector2(px + 0.5f, py + 0.5f)), 0f, 1f);
                if (coverage <= 0) continue;
                var i = (py * Width + px) * 4;
                if (erase)
                {
                    var keep = 1 - coverage;
                    rgba[i] *= keep;
                    rgba[i + 1] *= keep;
                    rgba[i + 2] *= keep;
                    rgba[i + 3] *= keep;
                    continue;
                }
                var a = Math.Clamp(color.A, 0f, 1f) * coverage;
                var rest = 1 - a;
                rgba[i] = color.R * a + rgba[i] * rest;
                rgba[i + 1] = color.G * a + rgba[i + 1] * rest;
                rgba[i + 2] = color.B * a + rgba[i + 2] * rest;
                rgba[i + 3] = a + rgba[i + 3] * rest;
            }
        }
    }

    private static Func<Vector2, float> RoundedRectShape(float x, float y, float width, float height, float radius)
    {
        var half = new Vector2(MathF.Max(0, width) / 2, MathF.Max(0, height) / 2);
        var center = new Vector2(x, y) + half;
        var r = Math.Clamp(radius, 0, MathF.Min(half.X, half.Y));
        return p =>
        {
            var q = Vector2.Abs(p - center) - (half - new Vector2(r));
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - r;
        };
    }

    private static Func<float, Color> Gradient(float y, float height, Color top, Color bottom)
    {
        if (top == bottom || height <= 0) return _ => top;
        return py => Color.Lerp(top, bottom, (py - y) / height);
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        var t = lengthSquared <= 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }

    private static float PolygonDistance(Vector2[] points, Vector2 p)
    {
        var nearest = float.MaxValue;
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[i];
            var b = points[j];
            nearest = MathF.Min(nearest, SegmentDistance(p, a, b));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside ? -nearest : nearest;
    }

    private static (Vector2 Min, Vector2 Max) Bounds(Vector2[] points)
    {
        var min = points[0];
        var max = points[0];
        foreach (var point in points)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        return (min, max);
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
