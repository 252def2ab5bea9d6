using Conveyville.Game.Framework;
using Conveyville.Game.Hud;
using Conveyville.Game.World;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Stage;

/// <summary>
/// One village: its machines, rails, storage, buildings, vehicles and the levels bought. Only the village
/// shown is active, so only its loops run. It reloads its state from the save store at every activation and
/// saves each value when it changes.
/// </summary>
public sealed partial class StageManager : Component
{
    /// <summary>The village number, set by the scene; it fills every per-village save key.</summary>
    public int _stageLevel;

    /// <summary>The kind of vehicle and dispatch.</summary>
    public VehicleType vehicleType = VehicleType.Car;

    /// <summary>The block machines in purchase order; machine k becomes active with the (k+1)-th purchase.</summary>
    public List<BlockMachine> _blockMachineList = new();

    /// <summary>Seconds one rail takes to move a block; recomputed at every activation and rail upgrade.</summary>
    public float _railSpeed = 0.5f;

    /// <summary>The machine the machine panel acts on; set by the tap selection.</summary>
    public BlockMachine? _selectBlockMachine;

    /// <summary>Parts of the factory model that open as machines are bought (five are used).</summary>
    public BlendShapes?[] _skinnedBlock = [];

    /// <summary>Machines bought; saved.</summary>
    public int _blockMachineCount;

    /// <summary>Price of the next machine, indexed by <see cref="_blockMachineCount"/>.</summary>
    public double[] _blockMachine_Prices = new double[8];

    /// <summary>Template of the train head (carries a <see cref="Train"/>).</summary>
    public Template? _vehicle_Head_Pref;

    /// <summary>Template of a car or a wagon (carries a <see cref="Vehicle"/>).</summary>
    public Template? _vehicle_Pref;

    /// <summary>Vehicles bought (upgrade row 0); saved.</summary>
    public int _vehicle_Spawn_Level;

    /// <summary>Capacity level (upgrade row 2); saved.</summary>
    public int _vehicle_Capacity_Level;

    /// <summary>Speed level (upgrade row 1); saved.</summary>
    public int _vehicle_Speed_Level;

    /// <summary>Rail level (upgrade row 3); saved.</summary>
    public int _rail_Speed_Level;

    /// <summary>Price of the next vehicle, indexed by the spawn level; its length is the maximum.</summary>
    public double[] _spawnLevel_Prices = new double[50];

    /// <summary>Price of the next speed level.</summary>
    public double[] _speedLevel_Prices = new double[5];

    /// <summary>Price of the next capacity level.</summary>
    public double[] _capacityLevel_Prices = new double[5];

    /// <summary>Price of the next rail level.</summary>
    public double[] _railSpeedLevel_Prices = new double[5];

    /// <summary>Every vehicle of the village; on a train village the head is first.</summary>
    public List<Vehicle> _vehicleList = new();

    /// <summary>Cars waiting at the storage to be sent out; on a train village, the vehicles back from a trip.</summary>
    public Queue<Vehicle> _vehicleQueue = new();

    /// <summary>The train head of a train village.</summary>
    public Train? _vehicleHead;

    /// <summary>The buildings in fill order.</summary>
    public List<Building> buildingList = new();

    /// <summary>Buildings completed; the first this many of <see cref="buildingList"/> are the complete ones. Saved.</summary>
    public int buildingCompleteCount;

    /// <summary>Set when the last building completes; saved but never read.</summary>
    public bool _villageComplete;

    /// <summary>Pictures of the four upgrade rows.</summary>
    public Sprite?[] scrollUpImg = [];

    /// <summary>Names of the four upgrade rows.</summary>
    public string[] scrollUpName = [];

    /// <summary>Explanations of the four upgrade rows.</summary>
    public string[] scrollUpExplain = [];

    /// <summary>The four colour icons of the HUD's block counters, indexed by <see cref="Block.BlockType"/>.</summary>
    public Sprite?[] blockCountSprites = [];

    /// <summary>Customer pictures for orders.</summary>
    public Sprite?[] peopleSprites = [];

    /// <summary>Block pictures for order lines, indexed by <see cref="Block.BlockType"/>.</summary>
    public Sprite?[] blockSprites = [];

    /// <summary>The double-spawn boost runs.</summary>
    public bool isRvDoubleSpawn;

    /// <summary>Nothing reads it.</summary>
    public float rvDoubleSpawnTime;

    /// <summary>The vehicle speed boost runs.</summary>
    public bool isRvVehicleSpeedUp;

    /// <summary>Nothing reads it.</summary>
    public float rvVehicleSpeedUpTime;

    /// <summary>The rail boost runs.</summary>
    public bool isRvRailSpeedUp;

    /// <summary>Nothing reads it.</summary>
    public float rvRailSpeedUpTime = 60;

    /// <summary>The village's virtual cameras: entry 0 the main view, entry 1 the alternative view.</summary>
    public SceneObject?[] _cams = [];

    /// <summary>World-space canvas of the machine buy button.</summary>
    public SceneObject? _machineCanvas;

    /// <summary>The village's storage; its child "Out_Pos" is the vehicles' exit.</summary>
    public BlockStorage? _blockStorage;

    /// <summary>Seconds between dispatches.</summary>
    public float _vehicleTerm = 1;

    /// <summary>Vehicles sent out on the current train trip.</summary>
    public int queueCount;

    /// <summary>Which free boost the free-boost popup offers: 0 double spawn, 1 rail, 2 vehicle speed.</summary>
    public int popUpType;

    /// <summary>Whether the first village's second free offer is still to come; not saved.</summary>
    public bool isFirstFree = true;

    private Transform? _vehicleGroup;
    private UI_GameScene? _gameUi;
    private Color _redColor;

    /// <summary>Parent of the village's vehicles: its child "5.Vehicle_Group".</summary>
    public Transform? VehicleGroup => _vehicleGroup;

    /// <summary>The HUD kept at creation, else the shared one: the one way the village reaches the HUD.</summary>
    internal UI_GameScene? GameUi => Hud;

    private UI_GameScene? Hud => _gameUi ?? Managers._gameUi;

    /// <summary>Colour of prices the player cannot afford.</summary>
    internal Color RedColor => _redColor;
}
