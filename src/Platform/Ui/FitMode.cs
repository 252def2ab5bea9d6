namespace Conveyville.Platform.Ui;

/// <summary>Whether a content size fitter sets one axis of its rect.</summary>
public enum FitMode
{
    /// <summary>The axis keeps its size.</summary>
    Unconstrained,
    /// <summary>The axis takes the size the object's layout group needs.</summary>
    PreferredSize,
}
