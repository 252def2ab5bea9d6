using Conveyville.Game.Stage;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Content;

/// <summary>Empty villages, numbered in play order and inactive, until the authored villages replace them.</summary>
public static class PlaceholderVillages
{
    /// <summary>The number of villages made.</summary>
    public const int Count = 3;

    /// <summary>Makes the villages under <paramref name="parent"/> (or as roots) and answers them in order.</summary>
    public static StageManager[] Build(SceneObject? parent = null)
    {
        var villages = new StageManager[Count];
        for (var i = 0; i < Count; i++)
        {
            var village = new SceneObject($"Stage_{i}", parent);
            var stage = village.AddComponent<StageManager>();
            stage._stageLevel = i;
            village.SetActive(false);
            villages[i] = stage;
        }
        return villages;
    }
}
