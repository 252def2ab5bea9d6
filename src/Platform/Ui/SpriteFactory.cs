using System.Numerics;
using Conveyville.Platform.Rendering;

namespace Conveyville.Platform.Ui;

/// <summary>Ready-made sprites drawn from simple shapes: panels, buttons, badges and small icons.</summary>
public static class SpriteFactory
{
    /// <summary>A rounded rectangle, sliced at its corners; an outline and a vertical gradient are optional.</summary>
    public static Sprite RoundedRect(string name, int width, int height, float radius, Color fill, Color? bottom = null,
        Color? outline = null, float outlineWidth = 0)
    {
        var painter = new SpritePainter(width, height);
        painter.FillRoundedRect(0, 0, width, height, radius, fill, bottom ?? fill);
        if (outline is { } line && outlineWidth > 0) painter.StrokeRoundedRect(0, 0, width, height, radius, outlineWidth, line);
        return painter.ToSprite(name, SpriteBorder.Uniform(MathF.Ceiling(radius + outlineWidth) + 1));
    }

    /// <summary>A raised button: a darker lip under a lighter face with a soft highlight; sliced.</summary>
    public static Sprite Button(string name, int width, int height, float radius, Color color, float lip = 8)
    {
        var painter = new SpritePainter(width, height);
        var dark = Shade(color, -0.3f);
        painter.FillRoundedRect(0, lip, width, height - lip, radius, dark);
        painter.FillRoundedRect(0, 0, width, height - lip, radius, Shade(color, 0.12f), color);
        painter.FillRoundedRect(radius * 0.6f, 3, width - radius * 1.2f, MathF.Max(2, (height - lip) * 0.28f), radius * 0.5f,
            new Color(1, 1, 1, 0.28f), new Color(1, 1, 1, 0.04f));
        var edge = MathF.Ceiling(radius) + 2;
        return painter.ToSprite(name, new SpriteBorder(edge, edge + lip, edge, edge));
    }

    /// <summary>A filled circle, with an optional outline.</summary>
    public static Sprite Circle(string name, int size, Color fill, Color? outline = null, float outlineWidth = 0)
    {
        var painter = new SpritePainter(size, size);
        var r = size / 2f;
        painter.FillCircle(r, r, r, fill);
        if (outline is { } line && outlineWidth > 0) painter.StrokeCircle(r, r, r, outlineWidth, line);
        return painter.ToSprite(name);
    }

    /// <summary>A ring of the given thickness.</summary>
    public static Sprite Ring(string name, int size, float thickness, Color color)
    {
        var painter = new SpritePainter(size, size);
        painter.StrokeCircle(size / 2f, size / 2f, size / 2f, thickness, color);
        return painter.ToSprite(name);
    }

    /// <summary>A triangle pointing in <paramref name="direction"/>.</summary>
    public static Sprite Triangle(string name, int size, Color color, ArrowDirection direction = ArrowDirection.Up)
    {
        var s = size;
        var points = Rotate(direction, s, new Vector2(0.5f * s, 0.12f * s), new Vector2(0.9f * s, 0.85f * s), new Vector2(0.1f * s, 0.85f * s));
        return new SpritePainter(size, size).FillPolygon(points, color).ToSprite(name);
    }

    /// <summary>An arrow with a shaft, pointing in <paramref name="direction"/>.</summary>
    public static Sprite Arrow(string name, int size, Color color, ArrowDirection direction = ArrowDirection.Up)
    {
        float s = size;
        var points = Rotate(direction, size,
            new(0.5f * s, 0.08f * s), new(0.9f * s, 0.5f * s), new(0.64f * s, 0.5f * s), new(0.64f * s, 0.92f * s),
            new(0.36f * s, 0.92f * s), new(0.36f * s, 0.5f * s), new(0.1f * s, 0.5f * s));
        return new SpritePainter(size, size).FillPolygon(points, color).ToSprite(name);
    }

    /// <summary>A five-pointed star with a lighter top.</summary>
    public static Sprite Star(string name, int size, Color color)
    {
        var painter = new SpritePainter(size, size);
        PaintStar(painter, size / 2f, size * 0.53f, size * 0.48f, size * 0.2f, Shade(color, 0.25f), color);
        return painter.ToSprite(name);
    }

    /// <summary>A gold coin with a rim, an inner ring, a star and a shine.</summary>
    public static Sprite Coin(string name, int size)
    {
        var painter = new SpritePainter(size, size);
        var r = size / 2f;
        painter.FillCircle(r, r, r, new Color(0.78f, 0.5f, 0.08f));
        painter.FillCircle(r, r * 0.96f, r * 0.86f, new Color(1f, 0.87f, 0.32f), new Color(0.96f, 0.66f, 0.1f));
        painter.StrokeCircle(r, r * 0.96f, r * 0.66f, r * 0.07f, new Color(0.82f, 0.55f, 0.08f, 0.8f));
        PaintStar(painter, r, r * 0.98f, r * 0.42f, r * 0.18f, new Color(1f, 0.96f, 0.7f), new Color(0.98f, 0.8f, 0.3f));
        painter.FillCircle(r * 0.62f, r * 0.55f, r * 0.14f, new Color(1, 1, 1, 0.45f));
        return painter.ToSprite(name);
    }

    /// <summary>A ticket: a rounded card with notches on both sides and a dashed tear line.</summary>
    public static Sprite Ticket(string name, int width, int height, Color color)
    {
        var painter = new SpritePainter(width, height);
        var radius = height * 0.16f;
        painter.FillRoundedRect(0, 0, width, height, radius, Shade(color, 0.15f), Shade(color, -0.1f));
        var notch = height * 0.17f;
        painter.EraseCircle(0, height / 2f, notch);
        painter.EraseCircle(width, height / 2f, notch);
        var tearX = width * 0.3f;
        var dash = height * 0.1f;
        for (var y = height * 0.14f; y + dash <= height * 0.88f; y += dash * 1.8f)
            painter.FillRoundedRect(tearX - 2, y, 4, dash, 2, new Color(1, 1, 1, 0.7f));
        PaintStar(painter, width * 0.64f, height * 0.52f, height * 0.26f, height * 0.11f, new Color(1, 1, 1, 0.95f), new Color(1, 1, 1, 0.8f));
        return painter.ToSprite(name);
    }

    /// <summary>A padlock: a shackle over a body with a keyhole.</summary>
    public static Sprite Lock(string name, int size, Color color)
    {
        var painter = new SpritePainter(size, size);
        float s = size;
        painter.StrokeCircle(s * 0.5f, s * 0.42f, s * 0.25f, s * 0.09f, Shade(color, -0.25f));
        painter.FillRoundedRect(s * 0.14f, s * 0.42f, s * 0.72f, s * 0.52f, s * 0.1f, Shade(color, 0.15f), Shade(color, -0.1f));
        var hole = Shade(color, -0.5f);
        painter.FillCircle(s * 0.5f, s * 0.62f, s * 0.07f, hole);
        painter.FillPolygon(new Vector2[] { new(s * 0.46f, s * 0.63f), new(s * 0.54f, s * 0.63f), new(s * 0.56f, s * 0.8f), new(s * 0.44f, s * 0.8f) }, hole);
        return painter.ToSprite(name);
    }

    /// <summary>A small car seen from the side.</summary>
    public static Sprite Car(string name, int size, Color color)
    {
        var painter = new SpritePainter(size, size);
        float s = size;
        painter.FillPolygon(new Vector2[] { new(s * 0.24f, s * 0.48f), new(s * 0.34f, s * 0.24f), new(s * 0.7f, s * 0.24f), new(s * 0.82f, s * 0.48f) },
            Shade(color, 0.1f), color);
        var glass = new Color(0.72f, 0.9f, 1f);
        painter.FillPolygon(new Vector2[] { new(s * 0.31f, s * 0.46f), new(s * 0.38f, s * 0.3f), new(s * 0.5f, s * 0.3f), new(s * 0.5f, s * 0.46f) }, glass);
        painter.FillPolygon(new Vector2[] { new(s * 0.55f, s * 0.46f), new(s * 0.55f, s * 0.3f), new(s * 0.67f, s * 0.3f), new(s * 0.75f, s * 0.46f) }, glass);
        painter.FillRoundedRect(s * 0.06f, s * 0.44f, s * 0.88f, s * 0.28f, s * 0.09f, Shade(color, 0.15f), Shade(color, -0.12f));
        painter.FillCircle(s * 0.88f, s * 0.52f, s * 0.035f, new Color(1f, 0.95f, 0.55f));
        foreach (var x in new[] { 0.28f, 0.72f })
        {
            painter.FillCircle(s * x, s * 0.74f, s * 0.12f, new Color(0.16f, 0.17f, 0.2f));
            painter.FillCircle(s * x, s * 0.74f, s * 0.05f, new Color(0.75f, 0.77f, 0.8f));
        }
        return painter.ToSprite(name);
    }

    /// <summary>An open goods wagon seen from the side: blocks heaped in its box, couplings at both ends, four wheels on a rail.</summary>
    public static Sprite Wagon(string name, int size, Color color)
    {
        var painter = new SpritePainter(size, size);
        float s = size;
        // The load above the box's rim, then the box with a darker band along its top.
        painter.FillRoundedRect(s * 0.2f, s * 0.26f, s * 0.2f, s * 0.16f, s * 0.03f, new Color(0.93f, 0.36f, 0.3f));
        painter.FillRoundedRect(s * 0.42f, s * 0.22f, s * 0.2f, s * 0.2f, s * 0.03f, new Color(0.99f, 0.8f, 0.25f));
        painter.FillRoundedRect(s * 0.62f, s * 0.28f, s * 0.18f, s * 0.14f, s * 0.03f, new Color(0.36f, 0.76f, 0.38f));
        painter.FillRoundedRect(s * 0.12f, s * 0.38f, s * 0.76f, s * 0.3f, s * 0.04f, Shade(color, 0.15f), Shade(color, -0.12f));
        painter.FillRoundedRect(s * 0.12f, s * 0.38f, s * 0.76f, s * 0.06f, s * 0.03f, Shade(color, -0.3f));
        var steel = new Color(0.3f, 0.31f, 0.35f);
        painter.FillRoundedRect(s * 0.03f, s * 0.58f, s * 0.1f, s * 0.05f, s * 0.02f, steel);
        painter.FillRoundedRect(s * 0.87f, s * 0.58f, s * 0.1f, s * 0.05f, s * 0.02f, steel);
        painter.FillRoundedRect(s * 0.04f, s * 0.85f, s * 0.92f, s * 0.04f, s * 0.02f, steel);
        foreach (var x in new[] { 0.22f, 0.37f, 0.63f, 0.78f })
        {
            painter.FillCircle(s * x, s * 0.76f, s * 0.08f, new Color(0.16f, 0.17f, 0.2f));
            painter.FillCircle(s * x, s * 0.76f, s * 0.03f, new Color(0.75f, 0.77f, 0.8f));
        }
        return painter.ToSprite(name);
    }

    /// <summary>A house: walls, a roof, a door and a window.</summary>
    public static Sprite House(string name, int size, Color wall, Color roof)
    {
        var painter = new SpritePainter(size, size);
        float s = size;
        painter.FillRoundedRect(s * 0.2f, s * 0.44f, s * 0.6f, s * 0.48f, s * 0.03f, Shade(wall, 0.1f), Shade(wall, -0.08f));
        painter.FillPolygon(new Vector2[] { new(s * 0.08f, s * 0.5f), new(s * 0.5f, s * 0.1f), new(s * 0.92f, s * 0.5f) }, Shade(roof, 0.15f), Shade(roof, -0.1f));
        painter.FillRoundedRect(s * 0.42f, s * 0.64f, s * 0.16f, s * 0.28f, s * 0.04f, Shade(wall, -0.45f));
        painter.FillRoundedRect(s * 0.26f, s * 0.56f, s * 0.12f, s * 0.12f, s * 0.02f, new Color(0.72f, 0.9f, 1f));
        painter.FillRoundedRect(s * 0.62f, s * 0.56f, s * 0.12f, s * 0.12f, s * 0.02f, new Color(0.72f, 0.9f, 1f));
        return painter.ToSprite(name);
    }

    /// <summary>A block drawn as a small cube: a light top, the colour on the left and a darker right face.</summary>
    public static Sprite Block(string name, int size, Color color)
    {
        var painter = new SpritePainter(size, size);
        float s = size;
        Vector2 top = new(s * 0.5f, s * 0.08f), right = new(s * 0.92f, s * 0.3f), middle = new(s * 0.5f, s * 0.52f), left = new(s * 0.08f, s * 0.3f);
        Vector2 bottom = new(s * 0.5f, s * 0.94f), rightLow = new(s * 0.92f, s * 0.72f), leftLow = new(s * 0.08f, s * 0.72f);
        var dark = Shade(color, -0.25f);
        // The silhouette first, so the faces' soft edges blend into colour and not into transparency.
        painter.FillPolygon(new[] { top, right, rightLow, bottom, leftLow, left }, dark);
        painter.FillPolygon(new[] { left, middle, bottom, leftLow }, color);
        painter.FillPolygon(new[] { middle, right, rightLow, bottom }, dark);
        painter.FillPolygon(new[] { top, right, middle, left }, Shade(color, 0.3f));
        return painter.ToSprite(name);
    }

    /// <summary>A check mark.</summary>
    public static Sprite Check(string name, int size, Color color) =>
        TwoStrokes(name, size, color, 0.14f, (0.18f, 0.52f), (0.42f, 0.76f), (0.42f, 0.76f), (0.82f, 0.26f));

    /// <summary>A cross (close) mark.</summary>
    public static Sprite Cross(string name, int size, Color color) =>
        TwoStrokes(name, size, color, 0.14f, (0.22f, 0.22f), (0.78f, 0.78f), (0.78f, 0.22f), (0.22f, 0.78f));

    /// <summary>A plus mark.</summary>
    public static Sprite Plus(string name, int size, Color color) =>
        TwoStrokes(name, size, color, 0.16f, (0.5f, 0.18f), (0.5f, 0.82f), (0.18f, 0.5f), (0.82f, 0.5f));

    // A square mark of two strokes; points and width are fractions of the size.
    private static Sprite TwoStrokes(string name, int size, Color color, float width,
        (float X, float Y) from1, (float X, float Y) to1, (float X, float Y) from2, (float X, float Y) to2)
    {
        float s = size;
        return new SpritePainter(size, size)
            .StrokeLine(new(s * from1.X, s * from1.Y), new(s * to1.X, s * to1.Y), s * width, color)
            .StrokeLine(new(s * from2.X, s * from2.Y), new(s * to2.X, s * to2.Y), s * width, color)
            .ToSprite(name);
    }

    /// <summary>A colour moved towards white (positive amount) or black (negative), alpha kept.</summary>
    public static Color Shade(Color color, float amount) =>
        amount >= 0
            ? Color.Lerp(color, new Color(1, 1, 1, color.A), amount)
            : Color.Lerp(color, new Color(0, 0, 0, color.A), -amount);

    private static void PaintStar(SpritePainter painter, float cx, float cy, float outer, float inner, Color top, Color bottom)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = -MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(cx + r * MathF.Cos(angle), cy + r * MathF.Sin(angle));
        }
        painter.FillPolygon(points, top, bottom);
    }

    private static Vector2[] Rotate(ArrowDirection direction, float size, params Vector2[] upPoints)
    {
        var c = new Vector2(size / 2f);
        var turns = (int)direction;
        for (var i = 0; i < upPoints.Length; i++)
        {
            var p = upPoints[i] - c;
            // Image space is y-down, so a quarter turn clockwise maps (x, y) to (-y, x).
            for (var t = 0; t < turns; t++) p = new Vector2(-p.Y, p.X);
            upPoints[i] = p + c;
        }
        return upPoints;
    }
}
