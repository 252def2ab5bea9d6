using System.Numerics;
using Conveyville.Game.Content.Villages;
using Conveyville.Game.Tutorial;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Content.Tutorial;

/// <summary>
/// The tutorial object with one camera per step over the first village. Every camera looks the way the
/// village's main view looks, only nearer to what its step is about, because three steps leave the main view
/// where their camera stood.
/// </summary>
public static class TutorialContent
{
    /// <summary>Above the village's own views, so a step's camera takes over while it is on.</summary>
    public const int CameraPriority = 20;

    // Per step: the ground point framed and how near the camera comes (1 is the main view's distance).
    private static readonly (Vector3 Focus, float Distance)[] Steps =
    [
        // Each keeps the building open during its step clear of the HUD's bars as well.
        (new(-0.5f, 0, -2f), 0.9f),    // the first machine and its price
        (new(0, 0, -1.5f), 0.9f),      // the storage filling; the upgrade button below
        (new(0, 0, 3.5f), 0.95f),      // the road the first truck will take
        (new(3.8f, 0, 3.3f), 0.85f),   // the first building and its collect button
        (new(0.5f, 0, -2f), 0.9f),     // the second machine and its price
        (new(-0.5f, 0, -2f), 0.9f),    // the first machine, to tap
        (new(0, 0, 3.4f), 1f),         // the whole village again
    ];

    /// <summary>Builds the tutorial object; its cameras stay off until their step.</summary>
    public static TutorialManager Build(SceneObject? parent = null)
    {
        var root = new SceneObject("@Tutorial", parent);
        var tutorial = root.AddComponent<TutorialManager>();
        var (mainPosition, mainLookAt) = VillageLayout.MainView;
        var back = mainPosition - mainLookAt;
        var cams = new SceneObject?[Steps.Length];
        for (var i = 0; i < Steps.Length; i++)
        {
            var (focus, distance) = Steps[i];
            var cam = new SceneObject("Tutorial_Cam_" + i, root);
            cam.Transform.Position = focus + back * distance;
            cam.Transform.LookAt(focus);
            var view = cam.AddComponent<VirtualCamera>();
            view.FieldOfView = 48;
            view.Priority = CameraPriority;
            cam.SetActive(false);
            cams[i] = cam;
        }
        tutorial._cams = cams;
        return tutorial;
    }
}
