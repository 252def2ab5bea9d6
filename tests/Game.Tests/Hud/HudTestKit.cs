using Conveyville.Game.Framework;

namespace Conveyville.Game.Tests.Hud;

/// <summary>Reaching the HUD from tests, and tapping HUD controls like a player.</summary>
internal static class HudTestKit
{
    public static UI_GameScene Hud(this GameHarness game) =>
        Managers._gameUi ?? throw new Xunit.Sdk.XunitException("no HUD was created");

    /// <summary>The descendant of <paramref name="root"/> at a slash path; fails when missing.</summary>
    public static SceneObject At(this SceneObject root, string path) =>
        root.FindChild(path) ?? throw new Xunit.Sdk.XunitException($"{root.Name} has no {path}");

    public static string TextAt(this SceneObject root, string path) =>
        root.At(path).GetComponent<Text>()?.Content ?? throw new Xunit.Sdk.XunitException($"{path} carries no text");

    /// <summary>Taps the centre of a HUD control with the harness's finger (down one frame, up the next).</summary>
    public static void TapOn(this GameHarness game, SceneObject control)
    {
        Assert.True(control.ActiveInHierarchy, $"{control.Name} is not on screen");
        var rect = control.GetComponent<RectTransform>() ?? throw new Xunit.Sdk.XunitException($"{control.Name} is not a UI object");
        game.Finger.Tap(rect);
    }

    public static void TapOn(this GameHarness game, Component? control) =>
        game.TapOn(control?.SceneObject ?? throw new Xunit.Sdk.XunitException("the control was not bound"));

    /// <summary>The on-screen rectangle of a screen-canvas object, in pixels from the bottom-left.</summary>
    public static (Vector2 Min, Vector2 Max) ScreenRect(this SceneObject o)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Assert.True(o.GetComponent<RectTransform>()!.TryGetScreenCorners(corners), $"{o.Name} is not on the screen canvas");
        return (Vector2.Min(corners[0], corners[2]), Vector2.Max(corners[0], corners[2]));
    }

    /// <summary>Whether two screen rectangles share any area.</summary>
    public static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
