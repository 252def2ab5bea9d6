using Conveyville.Game.Framework;
using Conveyville.Game.Save;
using Conveyville.Game.Stage;
using Conveyville.Platform.SystemServices;

namespace Conveyville.Game.World;

public sealed partial class Building
{
    /// <summary>
    /// Pays the reward of this building when the save knows it as complete and not collected, and records the
    /// collection with the money in the same frame, so it is paid once. For a building of <paramref name="village"/>
    /// that is not shown in this run: a village cleared by its last building moves the player on before its
    /// collect button was tapped, and the button is never seen again. A building already created in this run
    /// offers its own button instead and is left alone. Answers whether it paid.
    /// </summary>
    internal bool PayRewardLeftUncollected(StageManager village)
    {
        if (_created) return false;
        var save = GameSave.Store;
        var keys = SaveKeys.Village(village._stageLevel).Building(_buildingNum);
        // A save from before collections were recorded counts as collected, as at the building's own load.
        if (!save.Get(keys.IsBuildComplete) || save.Get(keys.IsCollected)) return false;
        var reward = FullReward;
        save.Set(keys.IsCollected, true);
        Managers.Game?.CalcMoney(reward);
        Log.Info($"Village {NumberText.Of(village._stageLevel)}, building {NumberText.Of(_buildingNum)}: completed and not collected before the village was cleared; its reward of {NumberText.Of(reward)} is paid now");
        return true;
    }
}
