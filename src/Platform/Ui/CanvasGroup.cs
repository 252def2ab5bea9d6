using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Ui;

/// <summary>
/// Fades and gates everything below its object: alphas multiply through nested groups, and
/// <see cref="Interactable"/> and <see cref="BlocksRaycasts"/> hold only when every enclosing group allows them.
/// </summary>
public sealed class CanvasGroup : Component, IAlphaTarget
{
    private float _alpha = 1f;

    /// <summary>Opacity of everything below, 0 to 1 (clamped).</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _alpha;
    }

    /// <summary>Whether buttons and toggles below respond.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether graphics below can be hit by the pointer.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The combined alpha, interactable and blocking flags of the enabled groups on and above an object.</summary>
    public static (float Alpha, bool Interactable, bool BlocksRaycasts) EffectiveFor(SceneObject sceneObject)
    {
        var alpha = 1f;
        var interactable = true;
        var blocks = true;
        for (var o = sceneObject; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup group || !group.IsActiveAndEnabled) continue;
                alpha *= group._alpha;
                interactable &= group.Interactable;
                blocks &= group.BlocksRaycasts;
            }
        }
        return (alpha, interactable, blocks);
    }
}
