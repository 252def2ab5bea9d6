/*
 * Builds the canvases, rects and images that UI tests measure, and reads their bounds back in
 * screen pixels. Rect is the base of Image, and both need a parent that leads up to a canvas, such
 * as one from ScreenCanvas, before ScreenBounds can measure them.
 */
namespace Conveyville.Platform.Tests.Ui;

/// <summary>Small helpers that build canvases and rects for the UI tests.</summary>
internal static class UiBuilder
{
    public static Canvas ScreenCanvas(string name, int sortingOrder = 0, float match = 0, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<RectTransform>();
        var canvas = o.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        // Tests work out their expected pixels from this reference size, so changing it breaks
        // their numbers.
        o.AddComponent<CanvasScaler>().ScaleWithScreen(new Vector2(1080, 1920), match);
        return canvas;
    }

    public static RectTransform Rect(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var o = new SceneObject(name, parent);
        return o.AddComponent<RectTransform>().Place(anchor, position, size, pivot);
    }

    public static Image Image(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var rt = Rect(parent, name, anchor, position, size);
        var image = rt.SceneObject.AddComponent<Image>();
        image.Color = color ?? Color.White;
        return image;
    }

    public static Image FullScreenImage(SceneObject parent, string name)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<RectTransform>().Stretch();
        return o.AddComponent<Image>();
    }

    public static (Vector2 Min, Vector2 Max) ScreenBounds(RectTransform rt)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        // Fails the test here, since the corners mean nothing for a rect without a canvas.
        Assert.True(rt.TryGetScreenCorners(corners), $"{rt.Name} is not on a canvas");
        // Taking the extremes of all four corners makes the result independent of their order.
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        return (min, max);
    }

    /// <summary>
    /// The comparison is also false for NaN, so a broken layout value fails instead of slipping
    /// through.
    /// </summary>
    public static void Near(float expected, float actual, string what) =>
        Assert.True(MathF.Abs(expected - actual) < 0.01f, $"{what}: expected {expected}, got {actual}");
}
