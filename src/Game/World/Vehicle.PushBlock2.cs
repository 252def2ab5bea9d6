using Conveyville.Game.Framework;
using Conveyville.Platform.Tweens;

namespace Conveyville.Game.World;

public partial class Vehicle
{
    private readonly Stack<Unload> _freeUnloads = new();
    private Action<Unload>? _unloaded;

    /// <summary>
    /// Unloads the whole cargo, <paramref name="_count"/> blocks, in one jump onto the building in
    /// <see cref="_target"/>; when the jump ends they pay and count together.
    /// </summary>
    public void PushBlock2(int _count)
    {
        if (_target is not { } building || _blockPref is null) return;
        var block = PopBox(_blockPref, building);
        _currentCount = 0;
        var unload = _freeUnloads.TryPop(out var free) ? free : new Unload();
        unload.Block = block;
        unload.Count = _count;
        JumpOnto(block, building)
            .OnComplete(_unloaded ??= Unloaded, unload)
            .SetRecyclable();
    }

    private void Unloaded(Unload unload)
    {
        var block = unload.Block!;
        var count = unload.Count;
        unload.Block = null;
        _freeUnloads.Push(unload);
        Delivered(block, count);
    }

    /// <summary>A cargo on its way onto a building: the block that jumps and the count it pays for when it lands.</summary>
    private sealed class Unload
    {
        public Poolable? Block;
        public int Count;
    }
}
