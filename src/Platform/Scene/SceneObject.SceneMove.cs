namespace Conveyville.Platform.SceneGraph;

public sealed partial class SceneObject
{
    /// <summary>Moves a root object (with its subtree) into another loaded scene, for example out of the scene of kept objects.</summary>
    public void MoveToScene(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (_parent is not null) throw new InvalidOperationException($"{Name} is not a root object; only roots move between scenes");
        if (!scene.IsLoaded) throw new InvalidOperationException($"scene {scene.Name} is not loaded");
        if (scene == Scene) return;
        Scene.RemoveRoot(this);
        scene.AddRoot(this);
        SetSceneRecursive(scene);
    }
}
