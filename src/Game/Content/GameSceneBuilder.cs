using System.Numerics;
using Conveyville.Game.Framework;
using Conveyville.Game.Session;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Content;

/// <summary>The game scene "Game": the camera, the session tagged "GameManager", the villages and the scene component.</summary>
public static class GameSceneBuilder
{
    /// <summary>The scene's name in the catalog.</summary>
    public const string SceneName = "Game";

    /// <summary>Fills <paramref name="scene"/>; the scene component comes last, so its start-up finds everything else.</summary>
    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 20, -14);
        camera.Transform.LookAt(Vector3.Zero);

        var session = new SceneObject("GameManager") { Tag = "GameManager" };
        var game = session.AddComponent<GameManager>();
        game.stageManagers = PlaceholderVillages.Build();

        new SceneObject("@Scene").AddComponent<GameScene>();
    }
}
