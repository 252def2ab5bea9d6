using Conveyville.Game.Framework;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.DevTools;

/// <summary>
/// Developer aid behind the "--autobuy" flag: once a village is shown (the splash comes first) it buys the
/// free first machine and the free first vehicle of that village when they are not bought yet, so a headless
/// run plays by itself; then it removes itself.
/// </summary>
public sealed class AutoBuy : Component
{
    /// <summary>The command-line flag that installs it.</summary>
    public const string Flag = "--autobuy";

    /// <summary>Installs it on an object kept across scene loads, so it outlives the splash.</summary>
    public static void Install()
    {
        var host = new SceneObject("@AutoBuy");
        host.AddComponent<AutoBuy>();
        host.KeepAcrossLoads();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (Managers.Game?.currentStageManager is not { } village) return;
        if (village._blockMachineCount == 0) village.AddBlockMachine();
        if (village._vehicle_Spawn_Level == 0) village.VehicleUpgrade(0);
        Engine.Log.Info($"autobuy: village {village._stageLevel} has {village._blockMachineCount} machine(s) and {village._vehicle_Spawn_Level} vehicle(s)");
        SceneObject.Destroy();
    }
}
