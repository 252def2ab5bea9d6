using System.Numerics;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Ui;

/// <summary>
/// The layout arithmetic shared by the draw list and live queries. Canvas space has its origin at the
/// bottom-left of a screen canvas (y up); a node's rect is in its own space, around its pivot.
/// </summary>
internal static class RectLayout
{
    private static readonly Vector2 DefaultWorldSize = new(100, 100);

    /// <summary>The rect of a root canvas and the matrix from its space to canvas space.</summary>
    public static void RootOf(Canvas canvas, out UiRect rect, out Matrix3x2 toCanvas)
    {
        if (canvas.RenderMode == CanvasRenderMode.WorldSpace)
        {
            var rt = canvas.GetComponent<RectTransform>();
            var size = rt?.SizeDelta ?? DefaultWorldSize;
            var pivot = rt?.Pivot ?? new Vector2(0.5f);
            rect = new UiRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
            toCanvas = Matrix3x2.Identity;
            return;
        }
        var scale = canvas.ScaleFactor;
        var screen = canvas.Engine.Screen;
        var w = screen.Width / scale;
        var h = screen.Height / scale;
        rect = new UiRect(-w / 2, -h / 2, w, h);
        toCanvas = Matrix3x2.CreateTranslation(w / 2, h / 2);
    }

    /// <summary>The rect and canvas matrix of a child, from its parent's.</summary>
    public static void Child(in UiRect parentRect, in Matrix3x2 parentToCanvas, SceneObject child, RectTransform? rt,
        out UiRect rect, out Matrix3x2 toCanvas)
    {
        if (rt is null)
        {
            // An object without a rect transform spans its parent.
            rect = parentRect;
            toCanvas = parentToCanvas;
            return;
        }
        rt.Place(parentRect, out rect, out var pivotInParent);
        toCanvas = LocalMatrix(child.Transform, pivotInParent) * parentToCanvas;
    }

    /// <summary>Computes a node's rect and canvas matrix from the canvas down; false when no canvas is above it.</summary>
    public static bool TryCompute(SceneObject node, out UiRect rect, out Matrix3x2 toCanvas, out Canvas? root)
    {
        var canvas = node.GetComponent<Canvas>();
        if (canvas is not null && canvas.IsRootCanvas)
        {
            RootOf(canvas, out rect, out toCanvas);
            root = canvas;
            return true;
        }
        if (node.Parent is null)
        {
            Child(default, Matrix3x2.Identity, node, node.GetComponent<RectTransform>(), out rect, out toCanvas);
            root = null;
            return false;
        }
        var found = TryCompute(node.Parent, out var parentRect, out var parentToCanvas, out root);
        Child(parentRect, parentToCanvas, node, node.GetComponent<RectTransform>(), out rect, out toCanvas);
        return found;
    }

    /// <summary>The node's rect in its own space (a zero-based rect when no canvas is above it).</summary>
    public static UiRect RectOf(SceneObject node)
    {
        TryCompute(node, out var rect, out _, out _);
        return rect;
    }

    /// <summary>Canvas space to screen pixels of a screen canvas.</summary>
    public static Matrix3x2 CanvasToScreen(Canvas root) => Matrix3x2.CreateScale(root.ScaleFactor);

    /// <summary>Canvas space to world space of a world canvas.</summary>
    public static Matrix4x4 CanvasToWorld(Canvas root) => root.Transform.LocalToWorld;

    /// <summary>A 2D affine matrix as a 3D one acting on the z = 0 plane.</summary>
    public static Matrix4x4 Embed(in Matrix3x2 m) =>
        new(m.M11, m.M12, 0, 0, m.M21, m.M22, 0, 0, 0, 0, 1, 0, m.M31, m.M32, 0, 1);

    /// <summary>Whether a point is inside the convex quad (either winding).</summary>
    public static bool QuadContains(Vector2 p, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var s0 = Cross(b - a, p - a);
        var s1 = Cross(c - b, p - b);
        var s2 = Cross(d - c, p - c);
        var s3 = Cross(a - d, p - d);
        var allPositive = s0 >= 0 && s1 >= 0 && s2 >= 0 && s3 >= 0;
        var allNegative = s0 <= 0 && s1 <= 0 && s2 <= 0 && s3 <= 0;
        return allPositive || allNegative;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Matrix3x2 LocalMatrix(Transform transform, Vector2 pivotInParent)
    {
        var scale = transform.LocalScale;
        var m = Matrix3x2.CreateScale(scale.X, scale.Y);
        var rotation = transform.LocalRotation;
        if (!rotation.IsIdentity)
        {
            var axis = Vector3.Transform(Vector3.UnitX, rotation);
            m *= Matrix3x2.CreateRotation(MathF.Atan2(axis.Y, axis.X));
        }
        m.Translation = pivotInParent;
        return m;
    }
}
