using Conveyville.Desktop.Rendering;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Desktop.Demo;

/// <summary>A coloured primitive of the demo scene; it bobs up and down when <see cref="Bob"/> is set.</summary>
internal sealed class DemoBox : Component
{
    public PrimitiveShape Shape = PrimitiveShape.Cube;

    public Color Color = Color.White;

    public bool Bob;

    public float Phase;

    private float _baseY = float.NaN;

    protected override void OnUpdate()
    {
        if (!Bob) return;
        var position = Transform.LocalPosition;
        if (float.IsNaN(_baseY)) _baseY = position.Y;
        position.Y = _baseY + 0.4f * MathF.Sin((float)Engine.Time.GameSeconds * 2f + Phase);
        Transform.LocalPosition = position;
    }
}
