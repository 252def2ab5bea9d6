using Conveyville.Game.Framework;
using Conveyville.Game.Save;
using Conveyville.Game.Session;
using Conveyville.Platform;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Tutorial;

/// <summary>
/// The first-play tutorial: seven steps, each with a hint under the HUD's "Mask_Panel" and a tutorial camera.
/// It does not watch the game: the village, the storage, the buildings and the HUD call
/// <see cref="Tutorial_Img"/> and <see cref="Tutorial_Complete"/> from hooks that test the step. Only the fact
/// that a step was ever completed is saved ("isFirst" false); a run that starts with it false shows no hint at
/// start, and from then on each hook acts whenever its own test holds.
/// </summary>
public sealed class TutorialManager : Component
{
    /// <summary>The scene's tutorial, set when the component is created.</summary>
    public static TutorialManager? _instance;

    /// <summary>One tutorial camera per step, indexed by the step.</summary>
    public SceneObject?[] _cams = [];

    /// <summary>Loaded from "isFirst" on the first frame.</summary>
    public bool isFirst = true;

    /// <summary>The current step; raised by <see cref="Tutorial_Complete"/>; not saved.</summary>
    public int _tutorial_Level;

    /// <summary>When true the tutorial is off: both operations do nothing.</summary>
    public bool isComplete;

    static TutorialManager() => StaticState.Register(static () => _instance = null);

    /// <summary>The current step, or <see cref="TutorialStep.None"/> when the scene has no tutorial.</summary>
    public static TutorialStep Step => _instance is { IsAlive: true } tutorial ? (TutorialStep)tutorial._tutorial_Level : TutorialStep.None;

    /// <summary>Creation step: the scene's tutorial.</summary>
    protected override void OnCreate() => _instance = this;

    /// <summary>First frame: a first run sends "VillageTry" and shows step 0's hint.</summary>
    protected override void OnStart()
    {
        isFirst = GameSave.Store.Get(SaveKeys.IsFirst);
        if (!isFirst) return;
        GameEvents.Send("Village", GameEvents.GroupName + "_VillageTry-" + NumberText.Of(Managers.Game?.currentStageLevel ?? 0));
        Tutorial_Img();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Shows the current step's hint and camera, and hides every other hint.</summary>
    public void Tutorial_Img()
    {
        if (isComplete) return;
        HideHints();
        var masks = Managers._gameUi?.Mask_Panel;
        if (masks is not null && _tutorial_Level >= 0 && _tutorial_Level < masks.ChildCount) masks.GetChild(_tutorial_Level).SetActive(true);
        CameraOf(_tutorial_Level)?.SetActive(true);
    }

    /// <summary>Completes the current step: saves "isFirst" false, hides the hints and the step's camera, and moves on.</summary>
    public void Tutorial_Complete()
    {
        if (isComplete) return;
        GameSave.Store.Set(SaveKeys.IsFirst, false);
        isFirst = false;
        HideHints();
        CameraOf(_tutorial_Level)?.SetActive(false);
        if (_tutorial_Level < int.MaxValue) _tutorial_Level++;
    }

    /// <summary>The tutorial camera of a step, or null when the scene gives none for it.</summary>
    public SceneObject? CameraOf(int step) => step >= 0 && step < _cams.Length ? _cams[step] : null;

    /// <summary>Puts the village shown's main camera where the tutorial camera of <paramref name="step"/> stands.</summary>
    public void MoveMainCameraTo(TutorialStep step)
    {
        if (CameraOf((int)step) is not { } target) return;
        if (Managers.Game?.currentStageManager?._cams is { Length: > 0 } cams && cams[0] is { } main)
            main.Transform.Position = target.Transform.Position;
    }

    private static void HideHints()
    {
        if (Managers._gameUi?.Mask_Panel is not { } masks) return;
        for (var i = 0; i < masks.ChildCount; i++) masks.GetChild(i).SetActive(false);
    }
}
