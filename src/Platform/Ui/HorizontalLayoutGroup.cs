namespace Conveyville.Platform.Ui;

/// <summary>Places the children in a row, left to right.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    /// <inheritdoc />
    protected override bool IsHorizontal => true;
}
