/*
 * Tells the tutorial of each arrival, after Arrive has counted the block.
 */
using Conveyville.Game.Tutorial;

namespace Conveyville.Game.World;

public sealed partial class BlockStorage
{
    private void OnBlockArrived() => TutorialHooks.BlockArrived(this);
}
