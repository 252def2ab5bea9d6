/*
 * Tweens the mesh's texture offset to (0, 1) in 4 seconds, over and over.
 */
using System.Numerics;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Tweens;

namespace Conveyville.Desktop.Demo;

/// <summary>Scrolls its mesh's pattern endlessly, as the sea does.</summary>
internal sealed class DemoScroll : Component
{
    protected override void OnStart()
    {
        // Requires a MeshRenderer on the same object; without one the tween's getter has nothing
        // to read.
        var renderer = GetComponent<MeshRenderer>()!;
        Tween.To(() => renderer.TextureOffset, v => renderer.TextureOffset = v, new Vector2(0, 1), 4.0)
            .SetEase(Ease.Linear).SetLoops(-1).SetLink(this);
    }
}
