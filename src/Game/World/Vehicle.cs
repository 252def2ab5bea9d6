using System.Numerics;
using Conveyville.Game.Framework;
using Conveyville.Platform.Navigation;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Tweens;

namespace Conveyville.Game.World;

/// <summary>
/// A vehicle that carries blocks from the storage to the buildings: its state, cargo, speed and capacity,
/// loading, unloading with the income, and the reset at a village change. Cars and trains derive from it.
/// </summary>
public partial class Vehicle : Component
{
    /// <summary>Scale of the endless bounce.</summary>
    public Vector3 _scale = new(0.9f, 1.2f, 0.9f);

    /// <summary>Half period of the bounce.</summary>
    public float _scaleTime = 0.25f;

    /// <summary>Block template of the unloading animation (pooled).</summary>
    public Template? _blockPref;

    /// <summary>Current state.</summary>
    public State _state;

    /// <summary>Colour of the cargo.</summary>
    public Block.BlockType _blockType;

    /// <summary>Speed level last given by <see cref="SetLevel"/>.</summary>
    public int _speed_Level;

    /// <summary>Capacity level last given by <see cref="SetLevel"/>.</summary>
    public int _capacity_Level;

    /// <summary>Capacity in blocks: capacity level + 2 after <see cref="SetLevel"/>.</summary>
    public int _maxCount = 10;

    /// <summary>Blocks carried.</summary>
    public int _currentCount;

    /// <summary>Distance at which a target counts as reached.</summary>
    public float _minDistance = 2;

    /// <summary>Last distance measured to the target.</summary>
    public float _currentDis;

    /// <summary>Floating income text (pooled; its child 0 carries the text).</summary>
    public Template? _floating_Text_Pref;

    /// <summary>What the vehicle is heading for: a storage point or a building.</summary>
    public Transform? _target;

    /// <summary>Meshes of the cargo box, one per colour.</summary>
    public Mesh?[] _meshes = new Mesh?[Block.ColorCount];

    /// <summary>Turn rate of the extra steering.</summary>
    public float extraRotationSpeed = 5;

    /// <summary>Income per delivered block before the order bonus: (index of the village shown + 1) × 2 at every delivery.</summary>
    public double priceValue = 2;

    /// <summary>The vehicle's own navigation agent.</summary>
    protected NavAgent? _agent;

    /// <summary>The village's storage.</summary>
    protected BlockStorage? _blockStorage;

    /// <summary>The cargo box: the mesh renderer of child 0.</summary>
    protected MeshRenderer? _boxMeshFilter;

    private Sequence? _bounce;
    private Action<Poolable>? _deliveredOne;

    /// <summary>The vehicle's navigation agent.</summary>
    public NavAgent? Agent => _agent ??= GetComponent<NavAgent>();

    /// <summary>Blocks this vehicle has delivered in this run.</summary>
    public int DeliveredCount { get; private set; }

    /// <summary>Activation step: storage, agent, cargo box, text template and the endless bounce.</summary>
    protected override void OnEnable()
    {
        _blockStorage ??= Managers.Game?.currentStageManager?._blockStorage;
        _agent ??= GetComponent<NavAgent>();
        _boxMeshFilter = SceneObject.ChildCount > 0 ? SceneObject.GetChild(0).GetComponent<MeshRenderer>() : null;
        _floating_Text_Pref ??= Managers.Resource.Load<Template>(TemplateNames.FloatingText);
        // Each activation starts the bounce afresh; an earlier one would fight it.
        _bounce?.Kill();
        _bounce = Tween.Sequence().Append(Transform.DoScale(_scale, _scaleTime)).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear);
        _bounce.SetTarget(Transform);
    }

    /// <summary>Speed 2 + 0.2 × level (doubled while the village shown has its vehicle boost) and capacity level + 2.</summary>
    public void SetLevel(int _SpdLevel, int _CapLevel) =>
        SetLevel(_SpdLevel, _CapLevel, Managers.Game?.currentStageManager is { isRvVehicleSpeedUp: true });

    /// <summary>
    /// Speed and capacity for the levels; the speed doubled when <paramref name="boosted"/>. A village gives
    /// its own vehicles its own boost flag, so a boost ending off screen never takes the flag of the village shown.
    /// </summary>
    internal void SetLevel(int _SpdLevel, int _CapLevel, bool boosted)
    {
        _agent ??= GetComponent<NavAgent>();
        _speed_Level = _SpdLevel;
        _capacity_Level = _CapLevel;
        var speed = 2 + 0.2f * _SpdLevel;
        if (boosted) speed *= 2;
        if (_agent is not null) _agent.Speed = speed;
        _maxCount = _capacity_Level + 2;
    }

    /// <summary>Heads for <paramref name="_trans"/> in state <paramref name="_selectState"/>.</summary>
    public void SetDest(Transform _trans, State _selectState = State.Move)
    {
        Agent?.SetDestination(_trans.Position);
        _state = _selectState;
    }

    /// <summary>Loads cargo for the building in <see cref="_target"/>: all that fits, or exactly one block for a full building.</summary>
    public void PullBlock()
    {
        var building = _target?.SceneObject.GetComponent<Building>();
        var storage = _blockStorage;
        if (building is null || storage is null) return;
        _blockType = building._blockType;
        if (_boxMeshFilter is not null && Block.MeshOf(_meshes, (int)_blockType) is { } mesh) _boxMeshFilter.Mesh = mesh;
        // A full building still gets one block, taken from the stock when there is one.
        if (building._currentCount < building._maxCount) _currentCount = storage.Take(_blockType, _maxCount);
        else
        {
            storage.Take(_blockType, 1);
            _currentCount = 1;
        }
        ShowCargo(_currentCount != 0);
    }

    /// <summary>Unloads one block onto the building in <see cref="_target"/>; it pays and counts when its jump ends.</summary>
    public void PushBlock()
    {
        if (_target is not { } building || _blockPref is null) return;
        var block = PopBox(_blockPref, building);
        _currentCount--;
        JumpOnto(block, building)
            .OnComplete(_deliveredOne ??= b => Delivered(b, 1), block)
            .SetRecyclable();
    }

    // A box from the pool at the vehicle, under the building it is about to jump onto.
    private Poolable PopBox(Template template, Transform building)
    {
        var block = Managers.Pool.Pop(template, building);
        var blockTransform = block.SceneObject.Transform;
        blockTransform.Position = Transform.Position;
        blockTransform.LocalScale = Vector3.One;
        if (block.SceneObject.GetComponent<MeshRenderer>() is { } renderer && _boxMeshFilter is not null)
            renderer.Mesh = _boxMeshFilter.Mesh;
        return block;
    }

    // The jump onto the building, shrinking on the way.
    private static Sequence JumpOnto(Poolable block, Transform building)
    {
        var blockTransform = block.SceneObject.Transform;
        return Tween.Sequence()
            .Append(blockTransform.DoJump(building.Position, 5, 1, 0.3).SetEase(Ease.Linear))
            .Join(blockTransform.DoScale(new Vector3(0.5f), 0.5).SetEase(Ease.Linear));
    }

    /// <summary>Shows a floating income text above the vehicle: the amount after the order bonus.</summary>
    public void Floating_Text(double _num) => FloatingTexts.Show(_floating_Text_Pref, Transform.Position, 2, Ease.OutCirc, _num);

    /// <summary>Gives the cargo back to the storage (which draws and saves its counts) and waits.</summary>
    public void SetReturn()
    {
        _blockStorage ??= Managers.Game?.currentStageManager?._blockStorage;
        if (_blockStorage is { } storage && _currentCount > 0) storage.Add(_blockType, _currentCount);
        _currentCount = 0;
        _state = State.Wait;
    }

    /// <summary>Makes <paramref name="storage"/> the storage this vehicle loads from and returns its cargo to.</summary>
    internal void ServeStorage(BlockStorage? storage)
    {
        if (storage is not null) _blockStorage = storage;
    }

    /// <summary>Puts the agent at <paramref name="position"/> and makes it the destination.</summary>
    internal void WarpAndGo(Vector3 position)
    {
        if (Agent is not { } agent) return;
        agent.Warp(position);
        agent.SetDestination(position);
    }

    /// <summary>Shows or hides the cargo box.</summary>
    protected void ShowCargo(bool visible)
    {
        if (_boxMeshFilter is not null) _boxMeshFilter.Visible = visible;
    }

    /// <summary>The straight-line distance to <see cref="_target"/>, kept in <see cref="_currentDis"/>.</summary>
    protected float DistanceToTarget()
    {
        _currentDis = _target is null ? float.PositiveInfinity : Vector3.Distance(Transform.Position, _target.Position);
        return _currentDis;
    }

    /// <summary>Turns towards the agent's steering target by <paramref name="factor"/> of the way.</summary>
    protected void TurnTowardsSteering(float factor)
    {
        if (Agent is not { } agent) return;
        var direction = agent.SteeringTarget - Transform.Position;
        if (direction.LengthSquared() < 9.99999944e-11f) return;
        var look = Transform.LookRotation(direction, Vector3.UnitY);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, look, factor);
    }

    /// <summary>An unloaded jump has ended: the block goes back, the income is paid and the building counts.</summary>
    protected void Delivered(Poolable block, int count)
    {
        PoolReturn.Push(block);
        var game = Managers.Game;
        priceValue = ((game?.currentStageLevel ?? 0) + 1) * 2;
        Floating_Text(priceValue * count);
        game?.CalcMoney(priceValue * count);
        DeliveredCount += count;
        _target?.SceneObject.GetComponent<Building>()?.PushBlock(count);
    }
}
