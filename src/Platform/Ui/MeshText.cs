namespace Conveyville.Platform.Ui;

/// <summary>The second UI text type (the sharper, mesh-drawn kind some widgets bind separately from plain texts).</summary>
public sealed class MeshText : TextGraphic
{
}
