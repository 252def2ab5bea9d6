using System.Numerics;
using Conveyville.Game.World;
using Conveyville.Platform.Physics;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Content.Villages;

/// <summary>
/// The factory of a village: its works (whose outbuildings' parts rise as machines are bought), the machines in a row,
/// each with its feeder rail, the collector that merges the feeders from both sides, and the trunk to the
/// storage, which turns aside to a storage that stands off the middle.
/// </summary>
public static class ConveyorBuilder
{
    /// <summary>What the factory hands to the village.</summary>
    public sealed record Factory(List<BlockMachine> Machines, BlendShapes?[] Shapes);

    /// <summary>Adds "1.Factory" and "3.RailGroup" to the village; <paramref name="lastRail"/> is the storage's predecessor.</summary>
    public static Factory Build(SceneObject village, VillagePlan plan, out Rail lastRail)
    {
        var factory = new SceneObject(WorldNames.Factory, village);
        var shapes = WorksBuilder.Build(factory, plan.Site);
        var rails = new SceneObject(WorldNames.RailGroup, village);

        var machines = new List<BlockMachine>();
        var feeders = new Dictionary<float, Rail>();
        for (var i = 0; i < plan.Machines.Length; i++)
        {
            var x = VillageLayout.MachineX[i];
            var machine = BuildMachine(factory, i, x, plan.Machines[i]);
            var group = new SceneObject(WorldNames.MachineRails, machine.SceneObject);
            feeders[x] = Rail(group, "Feeder", new Vector3(x, 0, VillageLayout.FeederZ), machine.Transform);
            machines.Add(machine);
            machine.SceneObject.SetActive(false);
        }

        var left = Collector(rails, feeders, side: -1);
        var right = Collector(rails, feeders, side: 1);
        var merge = new List<Transform>();
        if (left is not null) merge.Add(left.Transform);
        if (right is not null) merge.Add(right.Transform);
        var centre = Rail(rails, "Merge", new Vector3(0, 0, VillageLayout.CollectorZ), merge.ToArray());
        var trunk = Rail(rails, "Trunk_0", new Vector3(0, 0, VillageLayout.TrunkZ1), centre.Transform);
        var storageX = plan.Site.StorageX;
        if (storageX != 0) trunk = Rail(rails, "Trunk_Turn", new Vector3(storageX, 0, VillageLayout.TrunkZ1), trunk.Transform);
        lastRail = Rail(rails, "Trunk_1", new Vector3(storageX, 0, VillageLayout.TrunkZ2), trunk.Transform);
        return new Factory(machines, shapes);
    }

    // From the outermost machine of one side inwards: each collector rail takes from the one outside it and from its feeder.
    private static Rail? Collector(SceneObject rails, Dictionary<float, Rail> feeders, int side)
    {
        var columns = feeders.Keys.Where(x => Math.Sign(x) == side).OrderByDescending(x => Math.Abs(x)).ToList();
        Rail? previous = null;
        foreach (var x in columns)
        {
            var preds = previous is null
                ? new[] { feeders[x].Transform }
                : new[] { previous.Transform, feeders[x].Transform };
            previous = Rail(rails, $"Collector_{(side < 0 ? "L" : "R")}{columns.IndexOf(x)}", new Vector3(x, 0, VillageLayout.CollectorZ), preds);
        }
        return previous;
    }

    private static BlockMachine BuildMachine(SceneObject factory, int number, float x, MachinePlan plan)
    {
        var root = new SceneObject("BlockMachine_" + number, factory) { Tag = "BlockMachine" };
        root.Transform.LocalPosition = new Vector3(x, 0, VillageLayout.MachineZ);
        root.AddComponent<MeshRenderer>().Mesh = WorldMeshes.MachineBodies[(int)plan.Colour];
        var collider = root.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0, 0.6f, 0);
        collider.Size = new Vector3(1.3f, 1.2f, 1.3f);
        var top = new SceneObject(WorldNames.MachineTop, root);
        top.Transform.LocalPosition = new Vector3(0, 0.82f, 0);
        top.AddComponent<MeshRenderer>().Mesh = WorldMeshes.MachineTops[(int)plan.Colour];
        var machine = root.AddComponent<BlockMachine>();
        machine._machineNum = number;
        machine._spawnBlockType = plan.Colour;
        machine._upgradePrices = plan.UpgradePrices.ToArray();
        machine._topMeshes = WorldMeshes.MachineTops.ToArray<Mesh?>();
        machine._bodyMeshes = WorldMeshes.MachineBodies.ToArray<Mesh?>();
        return machine;
    }

    /// <summary>A rail at <paramref name="position"/> whose belt reaches back to its first predecessor.</summary>
    private static Rail Rail(SceneObject parent, string name, Vector3 position, params Transform[] preds)
    {
        // Villages stand at the origin, so the layout's positions are world positions.
        var root = new SceneObject(name, parent);
        root.Transform.Position = position;
        var rail = root.AddComponent<Rail>();
        rail._prevNodes = preds.ToArray<Transform?>();
        // The belt reaches back to the first predecessor: the chain it continues.
        var from = preds.Length > 0 ? preds[0].Position : position - Vector3.UnitZ;
        var back = from - position;
        back.Y = 0;
        var length = Math.Max(0.6f, back.Length());
        root.Transform.Rotation = Transform.LookRotation(-back, Vector3.UnitY);
        // The belt is built along its own x, turned onto the rail's forward z, so its ridges cross it as sleepers
        // cross a track, whichever way the rail runs.
        var belt = new SceneObject("Belt", root);
        belt.Transform.LocalPosition = new Vector3(0, 0, -length / 2 + 0.2f);
        belt.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2);
        belt.Transform.LocalScale = new Vector3(length + 0.1f, 1, 1);
        var renderer = belt.AddComponent<MeshRenderer>();
        renderer.Mesh = WorldMeshes.Rail;
        renderer.Texture = TextureKind.Stripes;
        renderer.TextureColor = Palette.BeltRidge;
        renderer.TextureTiling = new Vector2(RidgesPerUnit * length, 1);
        return rail;
    }

    /// <summary>Repeats of a belt's ridge pattern per unit of its length, a ridge and its gap each.</summary>
    public const float RidgesPerUnit = 4;
}
