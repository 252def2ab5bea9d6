namespace Conveyville.Platform.Ui;

/// <summary>A component that places its object's children when the UI is laid out.</summary>
internal interface ILayoutController
{
    /// <summary>Whether the component is enabled on an active object.</summary>
    bool IsActiveAndEnabled { get; }

    /// <summary>Sets the children's rect transforms inside <paramref name="rect"/>, the object's own rect.</summary>
    void ArrangeChildren(in UiRect rect);
}
