using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Ui;

/// <summary>
/// Something drawn on a canvas in its object's rect: a colour, and whether the pointer can hit it. Drawn while
/// the component is enabled and its object active; a disabled graphic is neither drawn nor hit.
/// </summary>
public abstract class Graphic : Component, IAlphaTarget
{
    /// <summary>The colour the graphic is drawn with (multiplied with the sprite or text).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit the graphic; off lets presses through to what lies under it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint a button or toggle puts on the graphic for its state (white when none).</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>The graphic's rect transform, if its object has one.</summary>
    public RectTransform? RectTransform => GetComponent<RectTransform>();

    /// <summary>The nearest canvas on the object or above it.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    /// <summary>The alpha of <see cref="Color"/> (animator fades and tweens drive it).</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Sets only the alpha of <see cref="Color"/>.</summary>
    public void SetAlpha(float alpha) => Alpha = alpha;

    /// <summary>The part of <paramref name="rect"/> that is drawn (all of it unless a subclass keeps an aspect).</summary>
    public virtual UiRect GetDrawRect(UiRect rect) => rect;
}
