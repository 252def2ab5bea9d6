using Conveyville.Game.Framework;
using Conveyville.Game.Save;
using Conveyville.Game.World;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.Storage;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Stage;

public sealed partial class StageManager
{
    /// <summary>Colour of prices the player cannot afford.</summary>
    public const string RedColorHex = "#FF4D00";

    /// <summary>Rail time at rail level 0, and what each level takes off it.</summary>
    public const float BaseRailSpeed = 0.5f, RailSpeedStep = 0.025f;

    /// <summary>Creation step: runs once, when the village first becomes active.</summary>
    protected override void OnCreate()
    {
        _redColor = Color.FromHex(RedColorHex);
        _vehicleList = new List<Vehicle>();
        _gameUi = Managers._gameUi;
        _vehicleGroup = SceneObject.FindChild(WorldNames.VehicleGroup)?.Transform;
    }

    /// <summary>Activation step: runs every time the village becomes the village shown.</summary>
    protected override void OnEnable()
    {
        LoadData();
        CheckMoney();
        BindBuyButton();
        StartOrderLoop();
        switch (vehicleType)
        {
            case VehicleType.Car: StartRoutine(Cor_Update_Car()); break;
            case VehicleType.Train: StartRoutine(Cor_Upgrade_Train()); break;
        }
        isRvDoubleSpawn = false;
        isRvRailSpeedUp = false;
        isRvVehicleSpeedUp = false;
    }

    /// <summary>First-frame step: opens the first building that is not complete.</summary>
    protected override void OnStart()
    {
        foreach (var building in buildingList)
        {
            if (building is null || building.isBuildComplete) continue;
            building.SetCanvas();
            return;
        }
    }

    /// <summary>
    /// Reloads the village from the save store: machines bought, buildings completed, orders, levels and rail
    /// time, and on the first load of the run its vehicles. Saved counts are clamped to what the scene holds.
    /// </summary>
    public void LoadData()
    {
        var save = GameSave.Store;
        // A count or level past the scene's lists or price tables would index beyond them.
        _blockMachineCount = SavedRange.Within(save, VillageKeys.BlockMachineCount, 0, _blockMachineList.Count);
        buildingCompleteCount = SavedRange.Within(save, VillageKeys.BuildingCompleteCount, 0, buildingList.Count);
        LoadOrders();

        for (var k = 0; k < _blockMachineCount; k++)
        {
            _blockMachineList[k]?.SceneObject.SetActive(true);
            if (k % 2 == 0 && k >= 2 && k <= 18) OpenFactoryShape(k + 1);
        }

        _vehicle_Spawn_Level = LoadLevel(VillageKeys.VehicleSpawnLevel, _spawnLevel_Prices);
        _vehicle_Speed_Level = LoadLevel(VillageKeys.VehicleSpeedLevel, _speedLevel_Prices);
        _vehicle_Capacity_Level = LoadLevel(VillageKeys.VehicleCapacityLevel, _capacityLevel_Prices);
        _rail_Speed_Level = LoadLevel(VillageKeys.RailLevel, _railSpeedLevel_Prices);
        _railSpeed = RailSpeedAt(_rail_Speed_Level);

        if (_vehicleList.Count > 0) return;
        if (vehicleType == VehicleType.Train) AddTrainHead();
        for (var i = 0; i < _vehicle_Spawn_Level; i++) AddVehicle();
        AllVehicleSetLevel();
    }

    /// <summary>Puts the village on screen: the HUD's counter icons and counts, and every vehicle back at the exit.</summary>
    public void SetStage()
    {
        if (Hud?.BlockCount_Group is { } group)
            for (var i = 0; i < 4 && i < group.ChildCount; i++)
                if (group.GetChild(i).GetComponent<Image>() is { } image && i < blockCountSprites.Length)
                    image.Sprite = blockCountSprites[i];
        _blockStorage?.UpdateBlockCount();
        _vehicleQueue.Clear();
        var exit = ExitPoint;
        foreach (var vehicle in _vehicleList)
        {
            vehicle.SetReturn();
            vehicle._target = exit;
            if (exit is not null) vehicle.WarpAndGo(exit.Position);
            if (vehicleType == VehicleType.Car) _vehicleQueue.Enqueue(vehicle);
        }
        if (SceneObject.ActiveSelf) _blockStorage?.UpdateBlockCount();
    }

    /// <summary>Shows the village camera <paramref name="_num"/> and sets the camera brain's blend to <paramref name="_time"/>.</summary>
    public void ChangeCam(int _num, float _time = 0.5f)
    {
        if (_cams.Length == 0) return;
        for (var i = 0; i < _cams.Length; i++) _cams[i]?.SetActive(i == _num);
        if (Camera.Main?.GetComponent<CameraBrain>() is { } brain) brain.DefaultBlendSeconds = _time;
    }

    /// <summary>The rail time at a rail level: 0.5 − 0.025 × level, in single precision.</summary>
    public static float RailSpeedAt(int level) => BaseRailSpeed - RailSpeedStep * level;

    /// <summary>The village's save keys, by its number.</summary>
    internal VillageSaveKeys VillageKeys => SaveKeys.Village(_stageLevel);

    /// <summary>The storage's exit "Out_Pos", where vehicles start.</summary>
    internal Platform.SceneGraph.Transform? ExitPoint => _blockStorage?.OutPos;

    /// <summary>Opens the factory blend shape of a machine count (odd counts 3 to 19 have one).</summary>
    internal void OpenFactoryShape(int count)
    {
        if (count < 3 || count > 19 || count % 2 == 0) return;
        var renderer = (count - 3) / 4;
        var shape = (count - 3) / 2 % 2;
        if (renderer < _skinnedBlock.Length && _skinnedBlock[renderer] is { } blend && shape < blend.Count)
            blend.SetWeight(shape, 100);
    }

    private static int LoadLevel(SaveKey<int> key, double[] prices) =>
        SavedRange.Within(GameSave.Store, key, 0, prices.Length);
}
