using Conveyville.Game.Tutorial;

namespace Conveyville.Game.World;

public sealed partial class BlockStorage
{
    partial void OnBlockArrived() => TutorialHooks.BlockArrived(this);
}
