using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Content.Framework;

/// <summary>
/// "SceneTrasition" (spelled so): the persistent full-screen overlay that carries the scene fades. Its
/// animator runs on real time, so fades go on while the game is paused, and the overlay never takes a tap.
/// </summary>
public static class SceneTransitionTemplate
{
    /// <summary>The template's name.</summary>
    public const string Name = "SceneTrasition";

    /// <summary>Above every other canvas.</summary>
    public const int SortingOrder = 1000;

    /// <summary>Makes the template; its animator starts with <paramref name="fades"/>.</summary>
    public static Template Create(AnimatorController? fades = null) => new(Name, () =>
    {
        var root = new SceneObject(Name);
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        // Before the animator, so its first fade finds the group to drive.
        root.AddComponent<CanvasGroup>().Alpha = 0;
        var cover = new SceneObject("Cover", root);
        cover.AddComponent<RectTransform>().Stretch();
        var image = cover.AddComponent<Image>();
        image.Color = Color.Black;
        image.RaycastTarget = false;
        var animator = root.AddComponent<Animator>();
        animator.UseUnscaledTime = true;
        animator.Controller = fades;
        return root;
    });
}
