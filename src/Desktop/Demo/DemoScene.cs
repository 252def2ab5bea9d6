using System.Numerics;
using Conveyville.Desktop.Rendering;
using Conveyville.Platform;
using Conveyville.Platform.Rendering;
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
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.LocalPosition = new Vector3(0, 9, -11);
        cameraObject.Transform.LookAt(new Vector3(0, 0.5f, 1));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 50;
        camera.ClearColor = Color.FromBytes(168, 212, 240);

        var ground = new SceneObject("Ground");
        ground.Transform.LocalScale = new Vector3(3, 1, 3);
        var plane = ground.AddComponent<DemoBox>();
        plane.Shape = PrimitiveShape.Plane;
        plane.Color = Color.FromBytes(122, 186, 104);

        var colours = new[] { Color.FromBytes(236, 92, 80), Color.FromBytes(250, 190, 60), Color.FromBytes(90, 190, 110), Color.FromBytes(76, 140, 230) };
        var shapes = new[] { PrimitiveShape.Cube, PrimitiveShape.Sphere, PrimitiveShape.Cylinder, PrimitiveShape.Capsule };
        for (var i = 0; i < colours.Length; i++)
        {
            var box = new SceneObject($"Box{i}");
            box.Transform.LocalPosition = new Vector3(-2.4f + 1.6f * i, i >= 2 ? 1.2f : 0.8f, 0f);
            var component = box.AddComponent<DemoBox>();
            component.Shape = shapes[i];
            component.Color = colours[i];
            box.AddComponent<DemoMotion>().Kind = i;
        }
    }
}
