/*
 * Collects rule breaks as data, so one pass can show several problems at once. Validate goes
 * through the villages by index and hands CheckVillage a callback; the checks call it with a rule
 * name and a detail, and the callback adds the village's index. Faults of the whole scene carry
 * index -1 instead. The checks read the scene objects as they stand, while vehicle templates have
 * to be instantiated to be read, which Probe and ArrivalDistance do under a temporary inactive
 * holder. A missing reference is reported by one rule and then filtered out or guarded against, so
 * later rules can still run.
 */
using System.Numerics;
using Conveyville.Game.Stage;
using Conveyville.Game.World;
using Conveyville.Platform.Physics;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.Resources;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Content.Villages;

/// <summary>
/// Checks the rules that keep every village of the scene playable to its end, without running any of it:
/// each broken rule is reported by name. Runs when the game scene is built and in the tests.
/// </summary>
public static partial class VillageValidator
{
    /// <summary>The objects and templates every village and the scene must provide.</summary>
    public static readonly string[] VillageChildren = [WorldNames.BlockPool, WorldNames.RailGroup, WorldNames.FloatingGroup, WorldNames.VehicleGroup];


    /// <summary>Every broken rule of <paramref name="villages"/>, in village order; empty when all hold.</summary>
    public static List<VillageProblem> Validate(IReadOnlyList<StageManager?> villages, ResourceRegistry? resources = null)
    {
        var problems = new List<VillageProblem>();
        if (villages.Count == 0) problems.Add(new("VillageListNotEmpty", -1, "the scene lists no village"));
        // Without a registry the template rule is skipped, not reported as broken.
        if (resources is not null)
            foreach (var name in TemplateNames.All)
                if (resources.LoadByName<Template>(name) is null) problems.Add(new("TemplatesRegistered", -1, $"no template named {name}"));
        // Carries over from village to village: after the first train village, every later one of
        // another type is reported. Car, Train, Car, Car gives problems at indices 2 and 3.
        var sawTrain = false;
        for (var i = 0; i < villages.Count; i++)
        {
            if (villages[i] is not { } village)
            {
                // A gap is reported at its own index and still takes up that index, so the
                // villages after it keep their expected _stageLevel.
                problems.Add(new("VillageListNotEmpty", i, "the entry is missing"));
                continue;
            }
            var found = new List<VillageProblem>();
            // Captures the loop variable i, which is shared by all turns of the loop. The checks
            // must therefore call it before they return and not keep it for later.
            void Report(string rule, string detail) => found.Add(new(rule, i, detail));
            CheckVillage(village, i, Report);
            if (village.vehicleType == StageManager.VehicleType.Train) sawTrain = true;
            else if (sawTrain) Report("CarVillagesFirst", "a car village comes after a train village");
            problems.AddRange(found);
        }
        return problems;
    }

    /// <summary>
    /// Runs every check in a fixed order, whatever the earlier ones found; that order is also the
    /// order of a village's problems in the result.
    /// </summary>
    private static void CheckVillage(StageManager village, int index, Action<string, string> report)
    {
        if (village.SceneObject.ActiveSelf) report("VillageStartsInactive", "the village is active in the scene");
        // The level is zero-based and must equal the place in the list, so reordering the villages
        // means renumbering them.
        if (village._stageLevel != index) report("StageLevelIsIndex", $"_stageLevel is {village._stageLevel}");
        foreach (var child in VillageChildren)
            if (village.SceneObject.FindChild(child) is null) report("VillageChildren", $"no child {child}");
        CheckMachines(village, report);
        CheckBuildings(village, index, report);
        CheckVehicles(village, report);
        CheckStorageAndRails(village, report);
        CheckReachability(village, report);
        CheckViewAndButton(village, report);
        CheckScenery(village, report);
        CheckFlatTops(village, report);
    }

    private static void CheckMachines(StageManager village, Action<string, string> report)
    {
        var machines = village._blockMachineList;
        // Null entries are reported here once; the rules below filter them out before touching a
        // machine.
        if (machines.Count == 0 || machines.Any(m => m is null)) report("MachinesPresent", "the machine list is empty or has a gap");
        if (village._blockMachine_Prices.Length == 0 || village._blockMachine_Prices[0] != 0) report("FirstMachineFree", "the first machine is not free");
        // Counts gaps as machines too, and accepts more prices than machines.
        if (village._blockMachine_Prices.Length < machines.Count) report("MachinePricesCoverMachines", "fewer machine prices than machines");
        // Gives one problem however many numbers are shared.
        if (machines.Where(m => m is not null).GroupBy(m => m._machineNum).Any(g => g.Count() > 1)) report("DistinctMachineNumbers", "two machines share a number");
        foreach (var machine in machines.Where(m => m is not null))
        {
            var o = machine.SceneObject;
            if (o.ActiveSelf) report("MachinesStartInactive", $"{o.Name} is active before it is bought");
            if (o.Tag != "BlockMachine" || o.GetComponent<Collider>() is null) report("MachineParts", $"{o.Name} needs the tag BlockMachine and a collider");
            if (o.FindChild(WorldNames.MachineTop) is null) report("MachineParts", $"{o.Name} has no child Top_Obj");
            // The test is on the number of upgrade prices; IntervalAt only fills in the message. A
            // change to that formula does not move this limit.
            if (machine._upgradePrices.Length > 5) report("MachineIntervalPositive", $"{o.Name} can reach an interval of {BlockMachine.IntervalAt(machine._upgradePrices.Length)} s");
        }
    }

    private static void CheckBuildings(StageManager village, int index, Action<string, string> report)
    {
        var buildings = village.buildingList;
        if (buildings.Count == 0 || buildings.Any(b => b is null)) report("BuildingsPresent", "the building list is empty or has a gap");
        // Only the village at index 0 has this minimum; the others need just one building.
        if (index == 0 && buildings.Count < 4) report("FirstVillageHasFourBuildings", $"it has {buildings.Count}");
        if (buildings.Where(b => b is not null).GroupBy(b => b._buildingNum).Any(g => g.Count() > 1)) report("DistinctBuildingNumbers", "two buildings share a number");
        foreach (var building in buildings.Where(b => b is not null))
        {
            var o = building.SceneObject;
            if (building._maxCount <= 0) report("BuildingSizesPositive", $"{o.Name} needs {building._maxCount} blocks");
            var canvas = o.FindChild(WorldNames.BuildingCanvas);
            var counter = canvas?.FindChild(WorldNames.BlockCountImg);
            var collect = canvas?.FindChild(WorldNames.BuildButton);
            // The order matters: a missing canvas makes counter and collect null, and the Image
            // test fails on a null counter before ChildCount is read, as the count is tested
            // before GetChild(0). Whatever is missing, the building gets a single problem.
            if (o.FindChild(WorldNames.BuildingDeco) is null || canvas?.GetComponent<Canvas>() is null || counter?.GetComponent<Image>() is null ||
                counter.ChildCount == 0 || counter.GetChild(0).GetComponent<Text>() is null || collect?.GetComponent<Button>() is null ||
                collect.FindChild(WorldNames.RewardText)?.GetComponent<Text>() is null)
                report("BuildingParts", $"{o.Name} lacks BuildingDeco, Building_Canvas with BlockCountImg and its text, or Build_Button with Reward_Text");
        }
    }

    private static void CheckVehicles(StageManager village, Action<string, string> report)
    {
        if (village._spawnLevel_Prices.Length == 0 || village._spawnLevel_Prices[0] != 0) report("FirstVehicleFree", "the first vehicle is not free");
        // Probe answers null without a template and false for the wrong kind of vehicle; comparing
        // with "!= true" reports both.
        switch (village.vehicleType)
        {
            case StageManager.VehicleType.Car:
                if (Probe(village._vehicle_Pref, v => v is Car) != true) report("VehicleTypeDelivers", "a car village needs a vehicle template with a Car");
                break;
            case StageManager.VehicleType.Train:
                if (Probe(village._vehicle_Head_Pref, v => v is Train { isHead: true }) != true || Probe(village._vehicle_Pref, v => v is Train { isHead: false }) != true)
                    report("VehicleTypeDelivers", "a train village needs a head template with a head Train and a wagon template with a wagon Train");
                break;
            default:
                report("VehicleTypeDelivers", $"{village.vehicleType} vehicles never deliver");
                break;
        }
    }

    private static void CheckStorageAndRails(StageManager village, Action<string, string> report)
    {
        if (village._blockStorage is not { } storage)
        {
            // The rail rules are left out as well, since they need the storage's last rail to aim
            // at.
            report("StoragePoints", "the village has no storage");
            return;
        }
        foreach (var point in new[] { WorldNames.OutPos, WorldNames.InPos, WorldNames.InPos2 })
            if (storage.SceneObject.FindChild(point) is null) report("StoragePoints", $"the storage has no child {point}");
        if (storage._floating_Pref is null) report("StoragePoints", "the storage has no floating icon template");
        // Inactive objects must be included: a village is required to start inactive, so its rails
        // would otherwise be passed over.
        var rails = village.SceneObject.GetComponentsInChildren<Rail>(includeInactive: true);
        foreach (var rail in rails)
        {
            // A single predecessor may be anything, such as the machine that feeds the rail. With
            // two or more, all must be rails: a rail fed by a machine and another rail is
            // reported. The second branch runs only when no entry is null.
            if (rail._prevNodes.Length == 0 || rail._prevNodes.Any(p => p is null)) report("RailHasPredecessor", $"{rail.Name} has no predecessor or a gap");
            else if (rail._prevNodes.Length > 1 && rail._prevNodes.Any(p => p!.SceneObject.GetComponent<Rail>() is null))
                report("MergeOnlyFromRails", $"{rail.Name} merges from something that is not a rail");
        }
        if (storage._prevNode is null)
        {
            report("MachineChainsReachStorage", "the storage has no last rail");
            return;
        }
        foreach (var machine in village._blockMachineList.Where(m => m is not null))
            if (!Reaches(machine.Transform, storage._prevNode, rails)) report("MachineChainsReachStorage", $"the rails of {machine.Name} never reach the storage");
    }

    // Follows successors: the rails that take from what is reached so far.
    private static bool Reaches(Transform start, Rail last, List<Rail> rails)
    {
        // Breadth-first search from the machine. With A fed by the machine and B fed by A, the
        // first turn reaches A and the second B; if B is the last rail, the answer is true.
        var reached = new HashSet<Transform> { start };
        var queue = new Queue<Transform>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var node = queue.Dequeue();
            foreach (var rail in rails)
            {
                // Add answers false for a rail already reached, so a loop of rails is not queued
                // again and the search ends. It is tried only once the rail is known to take from
                // this node.
                if (!rail._prevNodes.Contains(node) || !reached.Add(rail.Transform)) continue;
                if (rail == last) return true;
                queue.Enqueue(rail.Transform);
            }
        }
        // Also the answer when the last rail is not among the village's own rails, since only
        // those are searched.
        return false;
    }

    private static void CheckViewAndButton(StageManager village, Action<string, string> report)
    {
        // Cameras beyond the second are checked too, so an extra empty entry breaks the rule.
        if (village._cams.Length < 2 || village._cams.Any(c => c?.GetComponent<VirtualCamera>() is null))
            report("Cameras", "the village needs a main and an alternative virtual camera");
        var shapes = village._skinnedBlock;
        // The negated patterns also match null, so a missing renderer counts as one with too few
        // shapes. The length is tested first because shapes[4] needs five entries; any after the
        // fifth are ignored.
        if (shapes.Length < 5 || shapes.Take(4).Any(s => s is not { Count: >= 2 }) || shapes[4] is not { Count: >= 1 })
            report("FactoryShapes", "the factory needs five renderers with shapes 0 and 1 (the fifth shape 0)");
        var canvas = village._machineCanvas;
        // The button is found by position, not by name, so putting another child before it breaks
        // the rule.
        if (canvas is null || canvas.ChildCount < 2 || canvas.GetChild(1).GetComponent<Button>() is null ||
            canvas.GetChild(1).FindChild(WorldNames.MachinePriceText)?.GetComponent<Text>() is null)
            report("BuyButton", "the buy canvas needs a button as its second child with the text MachinePriceText");
    }

    // Builds a probe copy under an inactive holder, so none of its callbacks run, and reads it.
    private static bool? Probe(Template? template, Func<Vehicle, bool> test)
    {
        if (template is null) return null;
        var holder = new SceneObject("@VillageProbe");
        // Must come before Instantiate, because the copy takes its inactive state from the holder.
        holder.SetActive(false);
        try
        {
            // False both when the copy has no Vehicle and when the test fails. The test must not
            // keep the vehicle, which goes with the holder.
            return template.Instantiate(holder).GetComponent<Vehicle>() is { } vehicle && test(vehicle);
        }
        finally
        {
            // Runs even if instantiating or testing throws, so no probe object is left in the
            // scene.
            holder.Destroy();
        }
    }

    /// <summary>
    /// Reads _minDistance from a probe copy made as in Probe. The answer is 0 for a missing
    /// template and for one without a Vehicle, so a caller cannot tell these from a real distance
    /// of 0.
    /// </summary>
    private static float ArrivalDistance(Template? template)
    {
        if (template is null) return 0;
        var holder = new SceneObject("@VillageProbe");
        holder.SetActive(false);
        try
        {
            return template.Instantiate(holder).GetComponent<Vehicle>()?._minDistance ?? 0;
        }
        finally
        {
            holder.Destroy();
        }
    }
}
