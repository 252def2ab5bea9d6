using System.Numerics;
using Conveyville.Platform;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Desktop.Demo;

/// <summary>The host's own demo scene, shown until the game's content exists and with <c>--demo</c>.</summary>
internal static class DemoScene
{
    /// <summary>The scene's name in the catalog.</summary>
    public const string Name = "Demo";

    /// <summary>Adds the demo scene to the catalog and returns its name.</summary>
    public static string Register(Engine engine)
    {
        if (engine.Scenes.Catalog.IndexOf(Name) < 0) engine.Scenes.Catalog.Add(Name, Build);
        return Name;
    }

    private static void Build(Scene scene)
    {
        var colours = new[]
        {
            new Vector4(0.93f, 0.36f, 0.31f, 1), new Vector4(0.98f, 0.75f, 0.24f, 1),
            new Vector4(0.36f, 0.74f, 0.40f, 1), new Vector4(0.30f, 0.55f, 0.90f, 1),
        };
        for (var i = 0; i < colours.Length; i++)
        {
            var box = new SceneObject($"Box{i}");
            box.Transform.LocalPosition = new Vector3(-3f + 2f * i, 0.5f, 0f);
            var component = box.AddComponent<DemoBox>();
            component.Color = colours[i];
            component.Phase = i * 0.8f;
        }
    }
}
