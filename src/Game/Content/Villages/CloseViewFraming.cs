using System.Numerics;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Content.Villages;

/// <summary>
/// Places a village's close view: looking the way the main view looks, as near as it can come while every
/// building's counter (and the collect button in its place) lies whole on the portrait screen between the HUD's
/// top bars and its bottom buttons.
/// </summary>
public static class CloseViewFraming
{
    /// <summary>The camera's vertical field of view, in degrees.</summary>
    public const float FieldOfViewDegrees = 48;

    /// <summary>The portrait screen's width over its height.</summary>
    public const float Aspect = 540f / 960;

    /// <summary>The part of the screen clear of the HUD, in fractions from the bottom-left: x, then y, each (min, max).</summary>
    public static readonly (Vector2 X, Vector2 Y) Clear = (new(0.03f, 0.97f), new(0.19f, 0.74f));

    /// <summary>The close view's position for <paramref name="labels"/>, the world canvases it must show whole.</summary>
    public static Vector3 Place(IReadOnlyList<SceneObject> labels, Vector3 back)
    {
        back = Vector3.Normalize(back);
        var points = labels.SelectMany(Corners).ToArray();
        var focus = points.Aggregate(Vector3.Zero, (sum, p) => sum + p) / points.Length;
        focus.Y = 0;
        var distance = 20f;
        // Move the focus until the labels sit in the middle of the clear part, and the distance until they fill it.
        for (var pass = 0; pass < 60; pass++)
        {
            var (min, max) = Bounds(points, focus + back * distance, back);
            var fill = MathF.Max((max.X - min.X) / (Clear.X.Y - Clear.X.X), (max.Y - min.Y) / (Clear.Y.Y - Clear.Y.X));
            var centre = (min + max) / 2;
            var wanted = new Vector2(Clear.X.X + Clear.X.Y, Clear.Y.X + Clear.Y.Y) / 2;
            var halfHeight = distance * MathF.Tan(FieldOfViewDegrees * MathF.PI / 360);
            var downward = MathF.Max(0.2f, back.Y);
            focus += new Vector3((centre.X - wanted.X) * 2 * halfHeight * Aspect, 0, (centre.Y - wanted.Y) * 2 * halfHeight / downward);
            distance *= fill;
        }
        return focus + back * distance;
    }

    // Each label's four corners in the world.
    private static IEnumerable<Vector3> Corners(SceneObject label)
    {
        var t = label.Transform;
        var half = label.GetComponent<RectTransform>()!.SizeDelta * t.LossyScale.X * 0.5f;
        foreach (var (x, y) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
            yield return t.Position + t.Right * (half.X * x) + t.Up * (half.Y * y);
    }

    // The points' screen bounds, in fractions from the bottom-left, seen from a camera at position looking along -back.
    private static (Vector2 Min, Vector2 Max) Bounds(Vector3[] points, Vector3 position, Vector3 back)
    {
        var forward = -back;
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        var tanY = MathF.Tan(FieldOfViewDegrees * MathF.PI / 360);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            var v = p - position;
            var depth = MathF.Max(0.01f, Vector3.Dot(v, forward));
            var screen = new Vector2(0.5f + Vector3.Dot(v, right) / (depth * tanY * Aspect) / 2, 0.5f + Vector3.Dot(v, up) / (depth * tanY) / 2);
            min = Vector2.Min(min, screen);
            max = Vector2.Max(max, screen);
        }
        return (min, max);
    }
}
