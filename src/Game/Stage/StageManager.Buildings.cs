using Conveyville.Game.Framework;

namespace Conveyville.Game.Stage;

public sealed partial class StageManager
{
    /// <summary>One of the village's buildings has completed: count it, open the next one, clear the village after the last.</summary>
    public void BuildComplete()
    {
        // Every building is counted already: a further completion must not clear the village twice.
        if (buildingCompleteCount >= buildingList.Count) return;
        OnBuildingCompleting(buildingCompleteCount);
        buildingCompleteCount++;
        GameSave.Store.Set(VillageKeys.BuildingCompleteCount, buildingCompleteCount);
        if (buildingCompleteCount < buildingList.Count) buildingList[buildingCompleteCount]?.SetCanvas();
        if (buildingCompleteCount < buildingList.Count) return;
        _villageComplete = true;
        GameSave.Store.Set(VillageKeys.VillageComplete, true);
        Managers.Game?.ClearStage();
    }
}
