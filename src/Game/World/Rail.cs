using System.Numerics;
using Conveyville.Game.Framework;
using Conveyville.Game.Stage;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Tasks;
using Conveyville.Platform.Tweens;

namespace Conveyville.Game.World;

/// <summary>
/// One conveyor segment: holds at most one block, takes the next one from its predecessor (the one that has
/// waited longest where chains merge) once it holds none, and slides it onto itself in the village's rail time.
/// </summary>
public sealed class Rail : Component
{
    /// <summary>The predecessors: one machine or one rail, or two or more rails where chains merge.</summary>
    public Transform?[] _prevNodes = [];

    /// <summary>The block this rail holds; empty when it holds none.</summary>
    public Transform? _currentBlock;

    /// <summary>The village: the nearest <see cref="StageManager"/> among the parents, found at every activation.</summary>
    public StageManager? _stageManager;

    /// <summary>Grows by the frame time on every pass; the successor that takes the block sets it back to 0.</summary>
    public float _waitTime;

    /// <summary>True once the held block has finished moving onto the rail (or when it holds none).</summary>
    public bool _isReady = true;

    private Rail?[] _prevRails = [];
    private BlockMachine? _prevMachine;
    private Action? _markReady;

    /// <summary>Activation step: finds the village and the predecessors' components, then starts the loop.</summary>
    protected override void OnEnable()
    {
        _stageManager = SceneObject.GetComponentInParent<StageManager>();
        _prevRails = new Rail?[_prevNodes.Length];
        _prevMachine = null;
        for (var i = 0; i < _prevNodes.Length; i++)
        {
            var node = _prevNodes[i]?.SceneObject;
            _prevRails[i] = node?.GetComponent<Rail>();
            if (_prevNodes.Length == 1 && _prevRails[i] is null) _prevMachine = node?.GetComponent<BlockMachine>();
        }
        StartRoutine(Cor_Update());
    }

    /// <summary>The rail's loop: a pass every frame (every half rail time under the rail boost).</summary>
    public IEnumerator<Wait?> Cor_Update()
    {
        while (true)
        {
            if (_stageManager is { isRvRailSpeedUp: true } village) yield return Util.WaitGet(village._railSpeed * 0.5f);
            else yield return null;
            _waitTime += Engine.Time.Delta;
            if (_currentBlock is null) TakeFromPredecessor();
        }
    }

    /// <summary>Takes <paramref name="_Block"/> and slides it onto this rail; a move still running on it is replaced.</summary>
    public void PullBlock(Transform _Block)
    {
        _currentBlock = _Block;
        if (_stageManager is not { isRvRailSpeedUp: true }) _isReady = false;
        // Under the rail boost a block can be taken while still moving; its old move must not fight the new one.
        Tweening.Kill(_Block);
        var speed = _stageManager?._railSpeed ?? StageManager.BaseRailSpeed;
        _Block.DoMove(Transform.Position + Vector3.UnitY * 0.5f, speed).OnComplete(_markReady ??= () => _isReady = true).SetRecyclable();
    }

    private void TakeFromPredecessor()
    {
        if (_prevNodes.Length == 1)
        {
            if (_prevRails[0] is { } rail)
            {
                if (rail._currentBlock is null || !rail._isReady) return;
                PullBlock(rail._currentBlock);
                rail._currentBlock = null;
                rail._waitTime = 0;
            }
            else if (_prevMachine is { _currentBlock: { } block } machine)
            {
                PullBlock(block);
                machine._currentBlock = null;
            }
            return;
        }
        Rail? choice = null;
        var best = 0f;
        for (var i = 0; i < _prevRails.Length; i++)
        {
            var candidate = _prevRails[i];
            if (candidate is null || candidate._currentBlock is null || !candidate._isReady) continue;
            if (candidate._waitTime > best)
            {
                best = candidate._waitTime;
                choice = candidate;
            }
        }
        if (choice is null) return;
        PullBlock(choice._currentBlock!);
        choice._currentBlock = null;
        choice._waitTime = 0;
    }
}
