using System.Numerics;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Desktop.Demo;

/// <summary>A coloured box of the demo scene that bobs up and down.</summary>
internal sealed class DemoBox : Component
{
    /// <summary>Colour, RGBA from 0 to 1.</summary>
    public Vector4 Color = Vector4.One;

    /// <summary>Phase of the bobbing, in seconds.</summary>
    public float Phase;

    private float _baseY = float.NaN;

    protected override void OnUpdate()
    {
        var position = Transform.LocalPosition;
        if (float.IsNaN(_baseY)) _baseY = position.Y;
        position.Y = _baseY + 0.5f * MathF.Sin((float)Engine.Time.GameSeconds * 2f + Phase);
        Transform.LocalPosition = position;
    }
}
