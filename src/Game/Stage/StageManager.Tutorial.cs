using Conveyville.Game.Tutorial;

namespace Conveyville.Game.Stage;

public sealed partial class StageManager
{
    partial void OnMachineBought(int countBefore) => TutorialHooks.MachineBought(this, countBefore);

    partial void OnVehicleBought() => TutorialHooks.VehicleBought(this);
}
