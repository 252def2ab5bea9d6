using Conveyville.Game.Tutorial;

namespace Conveyville.Game.World;

public sealed partial class Building
{
    partial void OnCompleted() => TutorialHooks.BuildingCompleted(this);

    partial void OnCollectTutorial() => TutorialHooks.BuildingCollected(this);
}
