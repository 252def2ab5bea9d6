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
    public SceneObject Instantiate(SceneObject? parent = null, bool keepWorldPose = false)
    {
        var engine = Engine.Current;
        SceneObject root;
        using (engine.BeginConstruction())
        {
            root = _build();
            root.Name = Name;
            if (parent is not null) root.SetParent(parent, keepWorldPose);
        }
        return root;
    }

    /// <summary>Makes a copy at a world position and rotation.</summary>
    public SceneObject Instantiate(System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, SceneObject? parent = null)
    {
        var engine = Engine.Current;
        SceneObject root;
        using (engine.BeginConstruction())
        {
            root = _build();
            root.Name = Name;
            if (parent is not null) root.SetParent(parent, false);
            root.Transform.SetPositionAndRotation(position, rotation);
        }
        return root;
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
