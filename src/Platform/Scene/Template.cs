using System.Numerics;

namespace Conveyville.Platform.SceneGraph;

/// <summary>
/// A named builder that makes a fresh object tree. Instantiating gives the copy the template's name; the
/// copy's callbacks run once the whole tree is built.
/// </summary>
public sealed class Template
{
    private readonly Func<SceneObject> _build;

    /// <summary>Creates a template; <paramref name="build"/> makes the tree's root and everything under it.</summary>
    public Template(string name, Func<SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    /// <summary>The template's name, given to every copy.</summary>
    public string Name { get; }

    /// <summary>Makes a copy under <paramref name="parent"/> (or as a root of the active scene).</summary>
    public SceneObject Instantiate(SceneObject? parent = null, bool keepWorldPose = false) => Build(parent, keepWorldPose, null);

    /// <summary>Makes a copy at a world position and rotation.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        Build(parent, false, (position, rotation));

    // The pose is set inside the construction scope, so the copy's first callbacks already see it.
    private SceneObject Build(SceneObject? parent, bool keepWorldPose, (Vector3 Position, Quaternion Rotation)? pose)
    {
        using (Engine.Current.BeginConstruction())
        {
            var root = _build();
            root.Name = Name;
            if (parent is not null) root.SetParent(parent, keepWorldPose);
            if (pose is { } at) root.Transform.SetPositionAndRotation(at.Position, at.Rotation);
            return root;
        }
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
