using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Stage;

/// <summary>
/// One village. Only the village shown is active; the session activates it, then puts it on screen with
/// <see cref="SetStage"/> and refreshes its buttons with <see cref="CheckMoney"/> and <see cref="ChangeUI"/>.
/// </summary>
public sealed partial class StageManager : Component
{
    /// <summary>The village number, set by the scene; it fills every per-village save key.</summary>
    public int _stageLevel;

    /// <summary>Block machines bought (loaded at each activation).</summary>
    public int _blockMachineCount;

    /// <summary>Buildings completed (loaded at each activation).</summary>
    public int buildingCompleteCount;

    /// <summary>Puts the village on screen and sends its vehicles home; called right after its activation.</summary>
    public void SetStage() { }

    /// <summary>Refreshes the next machine's buy button against the money.</summary>
    public void CheckMoney() { }

    /// <summary>Refreshes the upgrade list against the money.</summary>
    public void ChangeUI() { }
}
