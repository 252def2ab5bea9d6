using System.Numerics;
using Conveyville.Game.World;
using Conveyville.Platform.Physics;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Content.Villages;

/// <summary>
/// The factory of a village: the hall whose roof parts open as machines are bought, the machines in a row,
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
        var factory = new SceneObject("1.Factory", village);
        var shapes = BuildHall(factory, plan.Site.Look);
        var rails = new SceneObject("3.RailGroup", village);

        var machines = new List<BlockMachine>();
        var feeders = new Dictionary<float, Rail>();
        for (var i = 0; i < plan.Machines.Length; i++)
        {
            var x = VillageLayout.MachineX[i];
            var machine = BuildMachine(factory, i, x, plan.Machines[i]);
            var group = new SceneObject("Rail_Group", machine.SceneObject);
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
        var top = new SceneObject("Top_Obj", root);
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
        var belt = new SceneObject("Belt", root);
        belt.Transform.LocalPosition = new Vector3(0, 0, -length / 2 + 0.2f);
        belt.Transform.LocalScale = new Vector3(1, 1, length + 0.1f);
        var renderer = belt.AddComponent<MeshRenderer>();
        renderer.Mesh = WorldMeshes.Rail;
        renderer.Texture = TextureKind.Stripes;
        renderer.TextureColor = Palette.BeltRidge;
        renderer.TextureTiling = new Vector2(1, 4 * length);
        return rail;
    }

    // The factory yard under the machines, and in front of it five low workshops, each with a chimney and a
    // tank that rise out of it as machines are bought; kept low so they never hide the machines from the view.
    private static BlendShapes?[] BuildHall(SceneObject factory, VillageLook look)
    {
        var yard = new SceneObject("Factory_Yard", factory);
        SceneryBuilder.Box("Yard", yard, new Vector3(0, -0.01f, -7.6f), new Vector3(13.4f, 0.06f, 4.6f), look.Yard);
        SceneryBuilder.Box("Yard_Edge", yard, new Vector3(0, 0.0f, -9.95f), new Vector3(13.4f, 0.08f, 0.16f), Color.FromBytes(250, 190, 60));
        var shed = Workshop(look);
        var shapes = new BlendShapes?[5];
        for (var r = 0; r < shapes.Length; r++)
        {
            var holder = new SceneObject("Unit_" + r, yard);
            holder.Transform.LocalPosition = new Vector3(-5.2f + 2.6f * r, 0, -10.7f);
            holder.AddComponent<MeshRenderer>().Mesh = shed;
            var blend = holder.AddComponent<BlendShapes>();
            var chimney = SceneryBuilder.Box("Chimney", holder, new Vector3(-0.55f, 0.5f, 0.1f), Vector3.Zero, Color.FromBytes(200, 84, 64));
            var tank = SceneryBuilder.Box("Tank", holder, new Vector3(0.5f, 0.95f, 0.15f), Vector3.Zero, Color.FromBytes(214, 220, 230));
            blend.AddShape("Chimney", chimney, Vector3.Zero, new Vector3(0.34f, 1.9f, 0.34f));
            blend.AddShape("Tank", tank, Vector3.Zero, new Vector3(0.7f, 0.4f, 0.5f));
            shapes[r] = blend;
        }
        return shapes;
    }

    // A workshop: walls, a roof with a skylight ridge, a door and two windows toward the player.
    private static Mesh Workshop(VillageLook look) => new("Workshop",
        WorldMeshes.P(PrimitiveShape.Cube, 0, 0.35f, 0, 2.0f, 0.7f, 0.86f, Palette.Shade(look.StorageWall, 0.15f)),
        WorldMeshes.P(PrimitiveShape.Cube, 0, 0.74f, 0, 2.1f, 0.08f, 0.96f, look.StorageRoof),
        WorldMeshes.P(PrimitiveShape.Cube, 0, 0.28f, -0.44f, 0.42f, 0.56f, 0.03f, Palette.Shade(look.StorageRoof, -0.2f)),
        WorldMeshes.P(PrimitiveShape.Cube, -0.62f, 0.42f, -0.44f, 0.4f, 0.22f, 0.03f, Palette.Glass),
        WorldMeshes.P(PrimitiveShape.Cube, 0.62f, 0.42f, -0.44f, 0.4f, 0.22f, 0.03f, Palette.Glass));
}
