using System.Numerics;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Rendering;

/// <summary>
/// One named weight (0–100) of a <see cref="BlendShapes"/>; when it has a target part, the weight scales the
/// part between <see cref="ScaleAtZero"/> and <see cref="ScaleAtFull"/>.
/// </summary>
public sealed class BlendShape
{
    internal BlendShape(string name, SceneObject? target, Vector3 scaleAtZero, Vector3 scaleAtFull)
    {
        Name = name;
        Target = target;
        ScaleAtZero = scaleAtZero;
        ScaleAtFull = scaleAtFull;
    }

    /// <summary>The shape's name.</summary>
    public string Name { get; }

    /// <summary>The weight, from 0 to 100.</summary>
    public float Weight { get; internal set; }

    /// <summary>The part the weight scales, or null for a weight kept only as a value.</summary>
    public SceneObject? Target { get; }

    /// <summary>The part's local scale at weight 0.</summary>
    public Vector3 ScaleAtZero { get; }

    /// <summary>The part's local scale at weight 100.</summary>
    public Vector3 ScaleAtFull { get; }

    internal void Apply()
    {
        if (Target is { IsAlive: true } target)
            target.Transform.LocalScale = Vector3.Lerp(ScaleAtZero, ScaleAtFull, Weight / 100f);
    }
}
