using Conveyville.Game.Framework;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.DevTools;

/// <summary>
/// Developer aid behind the "--autobuy" flag: on its first frame it buys the free first machine and the free
/// first vehicle of the village shown when they are not bought yet, so a headless run plays by itself.
/// </summary>
public sealed class AutoBuy : Component
{
    /// <summary>The command-line flag that installs it.</summary>
    public const string Flag = "--autobuy";

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (Managers.Game?.currentStageManager is not { } village) return;
        if (village._blockMachineCount == 0) village.AddBlockMachine();
        if (village._vehicle_Spawn_Level == 0) village.VehicleUpgrade(0);
        Engine.Log.Info($"autobuy: village {village._stageLevel} has {village._blockMachineCount} machine(s) and {village._vehicle_Spawn_Level} vehicle(s)");
    }
}
