using Conveyville.Desktop.Rendering;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Desktop.Demo;

/// <summary>A coloured primitive of the demo scene.</summary>
internal sealed class DemoBox : Component
{
    public PrimitiveShape Shape = PrimitiveShape.Cube;

    public Color Color = Color.White;
}
