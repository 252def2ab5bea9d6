using Conveyville.Game.Stage;
using Conveyville.Platform.Resources;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Content.Villages;

/// <summary>The villages of the game scene and the templates they load by name.</summary>
public static class VillageContent
{
    /// <summary>Registers the world's templates.</summary>
    public static void Register(ResourceRegistry resources) => WorldTemplates.Register(resources);

    /// <summary>Builds every village of <see cref="VillagePlans.All"/>, inactive, numbered in play order.</summary>
    public static StageManager[] Build(SceneObject? parent = null)
    {
        var sprites = new WorldSprites();
        var plans = VillagePlans.All;
        var villages = new StageManager[plans.Count];
        for (var i = 0; i < villages.Length; i++) villages[i] = VillageBuilder.Build(plans[i], i, sprites, parent);
        return villages;
    }
}
