using Conveyville.Game.Framework;
using Conveyville.Platform.Tweens;

namespace Conveyville.Game.World;

/// <summary>Gives world objects back to their pool with their own tweens stopped, so a running move cannot touch the next owner's copy.</summary>
internal static class PoolReturn
{
    /// <summary>Kills the tweens that target the copy's transform, then gives it back.</summary>
    public static void Push(Poolable copy)
    {
        if (!copy.IsAlive) return;
        Tweening.Kill(copy.SceneObject.Transform);
        Managers.Pool.Push(copy);
    }
}
