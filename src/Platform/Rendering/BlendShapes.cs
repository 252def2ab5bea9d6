using System.Numerics;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Rendering;

/// <summary>Named weights of a model, by index in the order they were added; a weight may scale a part.</summary>
public sealed class BlendShapes : Component
{
    private readonly List<BlendShape> _shapes = new();

    /// <summary>The shapes, by index.</summary>
    public IReadOnlyList<BlendShape> Shapes => _shapes;

    /// <summary>The number of shapes.</summary>
    public int Count => _shapes.Count;

    /// <summary>
    /// Adds a shape; with a target, the part's scale follows the weight (set at once to the scale at weight 0).
    /// Answers the shape's index.
    /// </summary>
    public int AddShape(string name, SceneObject? target = null, Vector3? scaleAtZero = null, Vector3? scaleAtFull = null)
    {
        var shape = new BlendShape(name, target, scaleAtZero ?? Vector3.Zero, scaleAtFull ?? Vector3.One);
        _shapes.Add(shape);
        shape.Apply();
        return _shapes.Count - 1;
    }

    /// <summary>The index of the shape with the name, or -1.</summary>
    public int IndexOf(string name)
    {
        for (var i = 0; i < _shapes.Count; i++)
            if (_shapes[i].Name == name) return i;
        return -1;
    }

    /// <summary>The weight of a shape.</summary>
    public float GetWeight(int index) => Shape(index).Weight;

    /// <summary>Sets the weight of a shape, clamped to 0–100, and scales its part.</summary>
    public void SetWeight(int index, float weight)
    {
        var shape = Shape(index);
        shape.Weight = float.IsFinite(weight) ? Math.Clamp(weight, 0f, 100f) : shape.Weight;
        shape.Apply();
    }

    /// <summary>Sets the weight of the shape with the name.</summary>
    public void SetWeight(string name, float weight)
    {
        var index = IndexOf(name);
        if (index < 0) throw new ArgumentException($"{Name} has no blend shape named '{name}'", nameof(name));
        SetWeight(index, weight);
    }

    private BlendShape Shape(int index) =>
        index >= 0 && index < _shapes.Count
            ? _shapes[index]
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"{Name} has {_shapes.Count} blend shapes");
}
