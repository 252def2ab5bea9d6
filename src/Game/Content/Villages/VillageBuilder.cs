using System.Numerics;
using Conveyville.Game.Input;
using Conveyville.Game.Stage;
using Conveyville.Game.World;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Content.Villages;

/// <summary>
/// Builds one village from its plan: the village object with its scenery, factory and machines, rails,
/// groups, roads, buildings, storage, buy button and cameras on its site, all wired into its <see cref="StageManager"/>.
/// The village is left inactive; the session activates the one it shows.
/// </summary>
public static class VillageBuilder
{
    /// <summary>Builds village number <paramref name="index"/> of <paramref name="plan"/> under <paramref name="parent"/>.</summary>
    public static StageManager Build(VillagePlan plan, int index, WorldSprites sprites, SceneObject? parent = null)
    {
        var root = new SceneObject($"Stage_{index}_{plan.Name}", parent);
        var stage = root.AddComponent<StageManager>();
        stage._stageLevel = index;
        stage.vehicleType = plan.VehicleType;
        stage._vehicleTerm = plan.VehicleTerm;
        stage._blockMachine_Prices = plan.MachinePrices.ToArray();
        stage._spawnLevel_Prices = plan.SpawnPrices.ToArray();
        stage._speedLevel_Prices = plan.SpeedPrices.ToArray();
        stage._capacityLevel_Prices = plan.CapacityPrices.ToArray();
        stage._railSpeedLevel_Prices = plan.RailPrices.ToArray();
        SetSprites(stage, sprites);

        SceneryBuilder.Build(root, plan.Site);
        var factory = ConveyorBuilder.Build(root, plan, out var lastRail);
        stage._blockMachineList = factory.Machines;
        stage._skinnedBlock = factory.Shapes;
        new SceneObject(WorldNames.BlockPool, root);
        MoveAfter(root.FindChild(WorldNames.RailGroup)!, root);
        new SceneObject(WorldNames.FloatingGroup, root);
        new SceneObject(WorldNames.VehicleGroup, root);
        RoadBuilder.Build(root, plan.Site, plan.VehicleType);
        stage.buildingList = BuildingBuilder.Build(root, plan, sprites);
        stage._blockStorage = StorageBuilder.Build(root, plan, lastRail, sprites);
        stage._machineCanvas = BuyButtonBuilder.Build(root, sprites);
        stage._cams = BuildCameras(root, stage.buildingList);
        // Last, so what grows at random finds every road, plot and pad in place.
        SceneryBuilder.Scatter(root, plan.Site);
        SetVehicleTemplates(stage, plan.VehicleType);

        root.SetActive(false);
        return stage;
    }

    /// <summary>How far the main view slides along z: up to −7 toward the buildings, down to −43.</summary>
    public static readonly Vector2 MainViewLimits = new(-7, -43);

    // The main view, which the player slides between its near and far depth, and the close view of the buildings.
    private static SceneObject[] BuildCameras(SceneObject root, IEnumerable<Building> buildings)
    {
        var (position, lookAt) = VillageLayout.MainView;
        // Wherever it slides, the main view keeps the village's middle in sight; slid toward the near end it
        // widens, so the village keeps the size the main view gives it.
        var focus = new SceneObject(WorldNames.CameraFocus, root);
        focus.Transform.Position = lookAt;
        var main = Camera(root, WorldNames.MainCamera, position, lookAt);
        main.GetComponent<VirtualCamera>()!.LookAt = focus.Transform;
        main.AddComponent<MoveCam>()._limitZ = MainViewLimits;
        var framing = main.AddComponent<SteadyFraming>();
        framing._target = focus.Transform;
        framing._reach = Vector3.DistanceSquared(position, lookAt) / (position.Y - lookAt.Y);
        framing._fieldOfView = CloseViewFraming.FieldOfViewDegrees;

        // The close view looks the same way, as near as it can come with every building's counter whole between the HUD's bars.
        var counters = buildings.Select(b => b.SceneObject.FindChild(WorldNames.BuildingCanvas)!).ToList();
        var near = CloseViewFraming.Place(counters, position - lookAt);
        var close = Camera(root, WorldNames.CloseCamera, near, near + (lookAt - position));
        close.SetActive(false);
        return [main, close];
    }

    private static SceneObject Camera(SceneObject root, string name, Vector3 position, Vector3 lookAt)
    {
        var cam = new SceneObject(name, root);
        cam.Transform.Position = position;
        cam.Transform.LookAt(lookAt);
        cam.AddComponent<VirtualCamera>().FieldOfView = CloseViewFraming.FieldOfViewDegrees;
        return cam;
    }

    private static void SetVehicleTemplates(StageManager stage, StageManager.VehicleType type)
    {
        if (type == StageManager.VehicleType.Train)
        {
            stage._vehicle_Head_Pref = WorldTemplates.Named(WorldTemplates.TrainHead);
            stage._vehicle_Pref = WorldTemplates.Named(WorldTemplates.TrainWagon);
        }
        else
        {
            stage._vehicle_Pref = WorldTemplates.Named(WorldTemplates.Car);
        }
    }

    private static void SetSprites(StageManager stage, WorldSprites sprites)
    {
        stage.blockCountSprites = sprites.Blocks.ToArray<Platform.Ui.Sprite?>();
        stage.blockSprites = sprites.Blocks.ToArray<Platform.Ui.Sprite?>();
        stage.peopleSprites = sprites.People.ToArray<Platform.Ui.Sprite?>();
        stage.scrollUpImg = sprites.Upgrades.ToArray<Platform.Ui.Sprite?>();
        stage.scrollUpName = ["Add Truck", "Truck Speed", "Truck Capacity", "Rail Speed"];
        stage.scrollUpExplain = ["One more truck", "Trucks drive faster", "One more block per truck", "Blocks move faster"];
        if (stage.vehicleType == StageManager.VehicleType.Train)
        {
            stage.scrollUpName = ["Add Wagon", "Train Speed", "Wagon Capacity", "Rail Speed"];
            stage.scrollUpImg[0] = sprites.AddWagon;
            stage.scrollUpExplain = ["One more wagon", "Trains run faster", "One more block per wagon", "Blocks move faster"];
        }
    }

    // The groups keep the numbered order the names promise.
    private static void MoveAfter(SceneObject group, SceneObject root) => group.SiblingIndex = root.ChildCount;

    /// <summary>A rotation of <paramref name="degrees"/> about the world up axis.</summary>
    internal static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180);
}
