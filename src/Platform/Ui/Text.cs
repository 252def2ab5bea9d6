namespace Conveyville.Platform.Ui;

/// <summary>A plain UI text.</summary>
public sealed class Text : TextGraphic
{
}
