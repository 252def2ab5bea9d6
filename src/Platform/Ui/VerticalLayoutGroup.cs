namespace Conveyville.Platform.Ui;

/// <summary>Places the children in a column, top to bottom.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    /// <inheritdoc />
    protected override bool IsHorizontal => false;
}
