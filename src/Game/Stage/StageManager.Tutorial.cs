/*
 * Passes this village's purchases to the tutorial hooks.
 */
using Conveyville.Game.Tutorial;

namespace Conveyville.Game.Stage;

public sealed partial class StageManager
{
    /// <summary>
    /// Called before the count rises, so the first purchase passes 0.
    /// </summary>
    private void OnMachineBought(int countBefore) => TutorialHooks.MachineBought(this, countBefore);

    private void OnVehicleBought() => TutorialHooks.VehicleBought(this);
}
