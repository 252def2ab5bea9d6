using System.Numerics;
using Conveyville.Platform.Rendering;

namespace Conveyville.Platform.Ui;

/// <summary>
/// Draws shapes with anti-aliased edges into an RGBA image and turns it into a <see cref="Sprite"/>.
/// Coordinates are pixels from the top-left corner, y down, as in an image. Each shape is composited over
/// what is already drawn; <c>Erase</c> shapes cut holes.
/// </summary>
public sealed class SpritePainter
{
    // Premultiplied floats, so overlapping soft edges composite correctly.
    private readonly float[] _rgba;

    /// <summary>Creates a transparent image.</summary>
    public SpritePainter(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"painter needs a positive size, not {width}x{height}");
        Width = width;
        Height = height;
        _rgba = new float[width * height * 4];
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
        var shape = RoundedRectShape(x, y, width, height, radius);
        Paint(x, y, width, height, shape, Gradient(y, height, top, bottom), erase: false);
        return this;
    }

    /// <summary>Draws the outline of a rounded rectangle, <paramref name="thickness"/> pixels wide, inside its edge.</summary>
    public SpritePainter StrokeRoundedRect(float x, float y, float width, float height, float radius, float thickness, Color color)
    {
        var outer = RoundedRectShape(x, y, width, height, radius);
        var inner = RoundedRectShape(x + thickness, y + thickness, width - 2 * thickness, height - 2 * thickness, MathF.Max(0, radius - thickness));
        Paint(x, y, width, height, p => MathF.Max(outer(p), -inner(p)), _ => color, erase: false);
        return this;
    }

    /// <summary>Fills a circle.</summary>
    public SpritePainter FillCircle(float centerX, float centerY, float radius, Color color) =>
        FillCircle(centerX, centerY, radius, color, color);

    /// <summary>Fills a circle with a vertical gradient.</summary>
    public SpritePainter FillCircle(float centerX, float centerY, float radius, Color top, Color bottom)
    {
        var c = new Vector2(centerX, centerY);
        Paint(centerX - radius, centerY - radius, 2 * radius, 2 * radius, p => Vector2.Distance(p, c) - radius,
            Gradient(centerY - radius, 2 * radius, top, bottom), erase: false);
        return this;
    }

    /// <summary>Draws a ring whose outer radius is <paramref name="radius"/>.</summary>
    public SpritePainter StrokeCircle(float centerX, float centerY, float radius, float thickness, Color color)
    {
        var c = new Vector2(centerX, centerY);
        var mid = radius - thickness / 2;
        Paint(centerX - radius, centerY - radius, 2 * radius, 2 * radius, p => MathF.Abs(Vector2.Distance(p, c) - mid) - thickness / 2,
            _ => color, erase: false);
        return this;
    }

    /// <summary>Fills a polygon (any simple outline, even-odd rule).</summary>
    public SpritePainter FillPolygon(ReadOnlySpan<Vector2> points, Color color) => FillPolygon(points, color, color);

    /// <summary>Fills a polygon with a vertical gradient.</summary>
    public SpritePainter FillPolygon(ReadOnlySpan<Vector2> points, Color top, Color bottom)
    {
        if (points.Length < 3) return this;
        var copy = points.ToArray();
        var (min, max) = Bounds(copy);
        Paint(min.X, min.Y, max.X - min.X, max.Y - min.Y, p => PolygonDistance(copy, p), Gradient(min.Y, max.Y - min.Y, top, bottom), erase: false);
        return this;
    }

    /// <summary>Draws a line with round ends.</summary>
    public SpritePainter StrokeLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        var half = thickness / 2;
        var min = Vector2.Min(from, to) - new Vector2(half);
        var max = Vector2.Max(from, to) + new Vector2(half);
        Paint(min.X, min.Y, max.X - min.X, max.Y - min.Y, p => SegmentDistance(p, from, to) - half, _ => color, erase: false);
        return this;
    }

    /// <summary>Makes a circle transparent.</summary>
    public SpritePainter EraseCircle(float centerX, float centerY, float radius)
    {
        var c = new Vector2(centerX, centerY);
        Paint(centerX - radius, centerY - radius, 2 * radius, 2 * radius, p => Vector2.Distance(p, c) - radius, _ => Color.Clear, erase: true);
        return this;
    }

    /// <summary>Makes a rounded rectangle transparent.</summary>
    public SpritePainter EraseRoundedRect(float x, float y, float width, float height, float radius)
    {
        Paint(x, y, width, height, RoundedRectShape(x, y, width, height, radius), _ => Color.Clear, erase: true);
        return this;
    }

    /// <summary>The colour painted so far at a pixel (straight alpha).</summary>
    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        var a = _rgba[i + 3];
        return a <= 0 ? Color.Clear : new Color(_rgba[i] / a, _rgba[i + 1] / a, _rgba[i + 2] / a, a);
    }

    /// <summary>Makes a sprite of the image painted so far.</summary>
    public Sprite ToSprite(string name, SpriteBorder border = default, float pixelsPerUnit = 100f)
    {
        var bytes = new byte[_rgba.Length];
        for (var i = 0; i < _rgba.Length; i += 4)
        {
            var a = _rgba[i + 3];
            if (a <= 0) continue;
            bytes[i] = ToByte(_rgba[i] / a);
            bytes[i + 1] = ToByte(_rgba[i + 1] / a);
            bytes[i + 2] = ToByte(_rgba[i + 2] / a);
            bytes[i + 3] = ToByte(a);
        }
        return new Sprite(name, Width, Height, bytes, border, pixelsPerUnit);
    }

    private void Paint(float x, float y, float width, float height, Func<Vector2, float> distance, Func<float, Color> colorAtY, bool erase)
    {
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
                    _rgba[i] *= keep;
                    _rgba[i + 1] *= keep;
                    _rgba[i + 2] *= keep;
                    _rgba[i + 3] *= keep;
                    continue;
                }
                var a = Math.Clamp(color.A, 0f, 1f) * coverage;
                var rest = 1 - a;
                _rgba[i] = color.R * a + _rgba[i] * rest;
                _rgba[i + 1] = color.G * a + _rgba[i + 1] * rest;
                _rgba[i + 2] = color.B * a + _rgba[i + 2] * rest;
                _rgba[i + 3] = a + _rgba[i + 3] * rest;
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
