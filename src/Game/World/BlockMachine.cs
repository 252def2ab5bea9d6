using System.Numerics;
using Conveyville.Game.Framework;
using Conveyville.Game.Save;
using Conveyville.Game.Session;
using Conveyville.Game.Stage;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Storage;
using Conveyville.Platform.Tasks;
using Conveyville.Platform.Tweens;

namespace Conveyville.Game.World;

/// <summary>
/// The source of the conveyor: while bought and active it ticks, 1 s after each activation and then every
/// 6 − level seconds (0.5 s under the double-spawn boost), and each tick puts one block of its colour on it
/// unless the previous block is still waiting there.
/// </summary>
public sealed partial class BlockMachine : Component
{
    /// <summary>The machine's number within its village; second placeholder of its save key.</summary>
    public int _machineNum;

    /// <summary>Upgrade levels bought; loaded at every activation.</summary>
    public int _level;

    /// <summary>Price of the next level, indexed by the current level; its length is the number of levels.</summary>
    public double[] _upgradePrices = new double[5];

    /// <summary>Colour of the blocks it spawns; the scene's value at start, changed by the HUD, never saved.</summary>
    public Block.BlockType _spawnBlockType;

    /// <summary>The block template (with <see cref="Block"/> and a pool marker).</summary>
    public Template? _blockPref;

    /// <summary>Seconds between ticks: 6 − level after loading or upgrading.</summary>
    public float _spawnInterval = 1;

    /// <summary>The spawned block still waiting on the machine; empty once a rail has taken it.</summary>
    public Transform? _currentBlock;

    /// <summary>Optional connector piece of the model.</summary>
    public MeshRenderer? _connectMeshfilter;

    /// <summary>Mesh given to the connector piece at every activation.</summary>
    public Mesh? _connectMesh;

    /// <summary>Meshes of the machine's top part, one per colour.</summary>
    public Mesh?[] _topMeshes = new Mesh?[Block.ColorCount];

    /// <summary>Meshes of the machine's body, one per colour.</summary>
    public Mesh?[] _bodyMeshes = new Mesh?[Block.ColorCount];

    /// <summary>Scale the machine pulses to when it spawns.</summary>
    public Vector3 _scale_1 = new(0.9f, 1.1f, 0.9f);

    /// <summary>Duration of that pulse.</summary>
    public float _scaleTime = 0.25f;

    private Transform? _factoryTop_Obj;
    private MeshRenderer? _topMeshfilter;
    private MeshRenderer? _bodyMeshfilter;
    private StageManager? stageManager;

    /// <summary>The machine's village.</summary>
    public StageManager? Village => stageManager;

    /// <summary>Blocks this machine has spawned in this run.</summary>
    public int SpawnedCount { get; private set; }

    /// <summary>Activation step: runs when the machine is bought and whenever its village is activated.</summary>
    protected override void OnEnable()
    {
        _blockPref ??= Managers.Resource.Load<Template>(TemplateNames.Block);
        stageManager ??= SceneObject.GetComponentInParent<StageManager>();
        _factoryTop_Obj = SceneObject.FindChild(WorldNames.MachineTop)?.Transform;
        _topMeshfilter = _factoryTop_Obj?.SceneObject.GetComponent<MeshRenderer>();
        _bodyMeshfilter = GetComponent<MeshRenderer>();
        if (_connectMeshfilter is not null && _connectMesh is not null) _connectMeshfilter.Mesh = _connectMesh;
        SetBlockType((int)_spawnBlockType, isLog: false);
        LoadData();
        StartRoutine(Cor_Update());
        if (SceneObject.FindChild(WorldNames.MachineRails) is { } rails && stageManager?.SceneObject.FindChild(WorldNames.RailGroup) is { } group)
            rails.SetParent(group);
    }

    /// <summary>Sets the colour of the next blocks and the machine's look; with <paramref name="isLog"/> the change is reported.</summary>
    public void SetBlockType(int _num, bool isLog = true)
    {
        if (_num < 0 || _num >= Block.ColorCount) return;
        _spawnBlockType = (Block.BlockType)_num;
        if (_topMeshfilter is not null && Block.MeshOf(_topMeshes, _num) is { } top) _topMeshfilter.Mesh = top;
        if (_bodyMeshfilter is not null && Block.MeshOf(_bodyMeshes, _num) is { } body) _bodyMeshfilter.Mesh = body;
        if (isLog)
            GameEvents.Send("BlockMachine", $"{GameEvents.GroupName}_StageNum-{StageNumber}_ChangeColor-{_spawnBlockType}");
    }

    /// <summary>Loads the level; the interval becomes 6 − level.</summary>
    public void LoadData()
    {
        // A saved level past the price table would make the interval zero or negative.
        _level = SavedRange.Within(GameSave.Store, SaveKey, 0, _upgradePrices.Length);
        _spawnInterval = IntervalAt(_level);
    }

    /// <summary>
    /// Buys the next level when one is left and the money covers its price; otherwise only the machine panel
    /// is redrawn, so a stale button cannot buy a level for less or past the last one.
    /// </summary>
    public void UpgradeMachine()
    {
        var game = Managers.Game;
        if (_level >= _upgradePrices.Length || game is null || game.money < _upgradePrices[_level])
        {
            CheckPrice();
            return;
        }
        game.CalcMoney(-_upgradePrices[_level]);
        _level++;
        GameSave.Store.Set(SaveKey, _level);
        GameEvents.Send("BlockMachine", $" {GameEvents.GroupName}_StageNum{StageNumber}_MachineNum-{NumberText.Of(_machineNum)}_Upgrade-{NumberText.Of(_level)}");
        _spawnInterval = IntervalAt(_level);
        CheckPrice();
    }

    /// <summary>One tick: a new block on the machine, unless the previous one still waits there.</summary>
    public void Spawnblock()
    {
        if (_currentBlock is not null || _blockPref is null) return;
        var copy = Managers.Pool.Pop(_blockPref).SceneObject;
        copy.GetComponent<Block>()?.SetInit(_spawnBlockType);
        if (stageManager?.SceneObject.FindChild(WorldNames.BlockPool) is { } pool) copy.SetParent(pool);
        copy.Transform.Position = Transform.Position + Vector3.UnitY * 0.5f;
        SpawnedCount++;

        Transform.LocalScale = Vector3.One;
        if (_factoryTop_Obj is { } top)
            Tween.Sequence().Append(top.DoLocalMoveY(1f, 0.25)).SetLoops(2, LoopType.Yoyo).SetEase(Ease.Linear).SetTarget(top).SetRecyclable();
        Tween.Sequence().Append(Transform.DoScale(_scale_1, _scaleTime)).SetLoops(2, LoopType.Yoyo).SetEase(Ease.Linear).SetTarget(Transform).SetRecyclable();
        _currentBlock = copy.Transform;
    }

    /// <summary>The timed spawn loop: 1 s, then a tick after every interval chosen as its wait begins.</summary>
    public IEnumerator<Wait?> Cor_Update()
    {
        yield return Util.WaitGet(1f);
        while (true)
        {
            Spawnblock();
            var wait = stageManager is { isRvDoubleSpawn: true } ? 0.5f : _spawnInterval;
            // The development keys can bring the interval to zero or below: the wait is then one frame, never less.
            yield return wait > 0 ? Util.WaitGet(wait) : Wait.NextFrame;
        }
    }

    /// <summary>The spawn interval at a level: 6 − level seconds.</summary>
    public static float IntervalAt(int level) => 6 - level;

    private string StageNumber => NumberText.Of(stageManager?._stageLevel ?? 0);

    private SaveKey<int> SaveKey => SaveKeys.Village(stageManager?._stageLevel ?? 0).BlockMachine(_machineNum);
}
