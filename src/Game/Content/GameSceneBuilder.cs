using System.Numerics;
using Conveyville.Game.Content.Sound;
using Conveyville.Game.Content.Villages;
using Conveyville.Game.Framework;
using Conveyville.Game.Session;
using Conveyville.Platform;
using Conveyville.Platform.Audio;
using Conveyville.Platform.Navigation;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Game.Content;

/// <summary>The game scene "Game": the camera, the session tagged "GameManager", the villages and the scene component.</summary>
public static class GameSceneBuilder
{
    /// <summary>The scene's name in the catalog.</summary>
    public const string SceneName = "Game";

    /// <summary>Volume of the background tune on the session's audio source.</summary>
    public const float BackgroundVolume = 0.45f;

    /// <summary>Fills <paramref name="scene"/>; the scene component comes last, so its start-up finds everything else.</summary>
    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().ClearColor = Palette.Sky;
        camera.AddComponent<CameraBrain>();
        var (view, lookAt) = VillageLayout.MainView;
        camera.Transform.Position = view;
        camera.Transform.LookAt(lookAt);

        var session = new SceneObject("GameManager") { Tag = "GameManager" };
        // Baked by the session whenever it shows a village, from that village's roads.
        var roads = session.AddComponent<NavSurface>();
        roads.CellSize = 0.25f;
        roads.BakeOnStart = false;
        var game = session.AddComponent<GameManager>();
        // The background tune, which the HUD's sound button mutes; quiet, so the rest plays over it.
        var tune = session.AddComponent<AudioSource>();
        tune.Clip = Engine.Current.Resources.Load<AudioClip>(SoundContent.Background);
        tune.Loop = true;
        tune.Volume = BackgroundVolume;
        tune.PlayOnEnable = true;
        game.stageManagers = VillageContent.Build();
        foreach (var problem in VillageChecks.Of(VillagePlans.All, game.stageManagers, Engine.Current.Resources))
            Log.Error("Scene check failed: " + problem);
        game._seaMat = SceneryBuilder.BuildSea();

        Tutorial.TutorialContent.Build();

        new SceneObject("@Scene").AddComponent<GameScene>();
    }
}
