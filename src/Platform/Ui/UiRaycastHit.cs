using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Ui;

/// <summary>The top-most UI graphic under a screen point.</summary>
public readonly record struct UiRaycastHit(Graphic Graphic, Canvas Canvas, int ItemIndex)
{
    /// <summary>The graphic's object.</summary>
    public SceneObject Target => Graphic.SceneObject;
}
