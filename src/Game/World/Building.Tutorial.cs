/*
 * Tells the tutorial of completion after the village, and of collection before payment.
 */
using Conveyville.Game.Tutorial;

namespace Conveyville.Game.World;

public sealed partial class Building
{
    private void OnCompleted() => TutorialHooks.BuildingCompleted(this);

    private void OnCollectTutorial() => TutorialHooks.BuildingCollected(this);
}
