using System.Numerics;
using Conveyville.Game.Framework;
using Conveyville.Game.World;
using Conveyville.Platform.Navigation;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.Resources;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Content.Villages;

/// <summary>The pooled templates of the world: blocks, floating texts and icons, effects and vehicles.</summary>
public static class WorldTemplates
{
    /// <summary>Names of the templates only the villages' own builders hand out (the rest are in <see cref="TemplateNames"/>).</summary>
    public const string CargoBlock = "Cargo_Block_Pref", StorageIcon = "Storage_Floating_Pref",
        Car = "Car_Pref", TrainHead = "Train_Head_Pref", TrainWagon = "Train_Wagon_Pref";

    /// <summary>Distance at which a truck or a train counts as at its building.</summary>
    public const float ArrivalDistance = 3f;

    /// <summary>Room a train car keeps to the one ahead; they leave 1.15 apart, centre to centre.</summary>
    public const float TrainGap = 0.2f;

    // Made once: a template only names its builder, so every engine and village shares them.
    private static readonly Template[] Templates =
    [
        new(TemplateNames.Block, MakeBlock),
        new(CargoBlock, MakeCargoBlock),
        new(TemplateNames.FloatingText, MakeFloatingText),
        new(StorageIcon, MakeStorageIcon),
        new(TemplateNames.Sparks, MakeSparks),
        new(TemplateNames.Making, MakeMaking),
        new(Car, MakeCar),
        new(TrainHead, () => MakeTrain(TrainHead, head: true)),
        new(TrainWagon, () => MakeTrain(TrainWagon, head: false)),
    ];

    /// <summary>Registers every world template under "Prefabs/World/".</summary>
    public static void Register(ResourceRegistry resources)
    {
        foreach (var template in Templates) resources.Register("Prefabs/World/" + template.Name, template);
    }

    /// <summary>The world template named <paramref name="name"/>, the one <see cref="Register"/> registers.</summary>
    public static Template Named(string name) =>
        Array.Find(Templates, t => t.Name == name) ?? throw new ArgumentException($"no world template named {name}", nameof(name));

    private static SceneObject MakeBlock()
    {
        var root = new SceneObject(TemplateNames.Block);
        root.AddComponent<MeshRenderer>().Mesh = WorldMeshes.Blocks[0];
        var block = root.AddComponent<World.Block>();
        block._blockMeshes = WorldMeshes.Blocks.ToArray<Mesh?>();
        root.AddComponent<Poolable>();
        return root;
    }

    private static SceneObject MakeCargoBlock()
    {
        var root = new SceneObject(CargoBlock);
        root.AddComponent<MeshRenderer>().Mesh = WorldMeshes.CargoBoxes[0];
        root.AddComponent<Poolable>();
        return root;
    }

    private static SceneObject MakeFloatingText()
    {
        var root = new SceneObject(TemplateNames.FloatingText);
        root.AddComponent<Poolable>();
        var label = new SceneObject("Text", root);
        var text = label.AddComponent<WorldText>();
        text.FontSize = 56;
        text.Color = Color.FromBytes(255, 236, 96);
        text.FacesCamera = true;
        // Read over roofs and on any ground: drawn over the world, with a dark outline.
        text.DrawsOverWorld = true;
        text.OutlineColor = Color.FromBytes(60, 40, 10);
        text.OutlineWidth = 0.06f;
        return root;
    }

    private static SceneObject MakeStorageIcon()
    {
        var root = new SceneObject(StorageIcon);
        root.AddComponent<Poolable>();
        for (var i = 0; i < World.Block.ColorCount; i++)
        {
            var icon = new SceneObject("Icon_" + (World.Block.BlockType)i, root);
            // A block's size under the storage's half-scale group; high above the roof it casts no shadow.
            icon.Transform.LocalScale = new Vector3(200);
            var renderer = icon.AddComponent<MeshRenderer>();
            renderer.Mesh = WorldMeshes.Blocks[i];
            renderer.CastsShadows = false;
        }
        return root;
    }

    private static SceneObject MakeSparks()
    {
        var root = new SceneObject(TemplateNames.Sparks);
        root.AddComponent<Poolable>();
        var sparks = root.AddComponent<ParticleSystem>();
        sparks.Looping = true;
        sparks.EmissionRate = 4;
        sparks.StartLifetime = 1.4f;
        sparks.StartSpeed = 1.4f;
        sparks.StartSize = 0.16f;
        sparks.EndSizeFactor = 0.2f;
        sparks.StartColor = Color.FromBytes(255, 244, 160);
        sparks.EndColor = Color.FromBytes(255, 210, 90, 0);
        sparks.SpreadAngle = 40;
        sparks.ShapeRadius = 0.9f;
        return root;
    }

    private static SceneObject MakeMaking()
    {
        var root = new SceneObject(TemplateNames.Making);
        root.Transform.LocalScale = Vector3.Zero;
        root.AddComponent<Poolable>();
        var dust = root.AddComponent<ParticleSystem>();
        dust.Looping = true;
        dust.EmissionRate = 40;
        dust.StartLifetime = 0.8f;
        dust.StartSpeed = 2.4f;
        dust.StartSize = 0.5f;
        dust.EndSizeFactor = 1.8f;
        dust.StartColor = Color.FromBytes(250, 246, 236);
        dust.EndColor = Color.FromBytes(220, 210, 190, 0);
        dust.SpreadAngle = 180;
        dust.ShapeRadius = 0.8f;
        var cloud = new SceneObject("Cloud", root);
        cloud.AddComponent<MeshRenderer>().Mesh = new Mesh("Cloud",
            WorldMeshes.P(PrimitiveShape.Sphere, 0, 0, 0, 1.6f, 1.1f, 1.6f, Color.FromBytes(250, 248, 240)),
            WorldMeshes.P(PrimitiveShape.Sphere, 0.7f, -0.2f, 0.3f, 1.1f, 0.9f, 1.1f, Color.FromBytes(238, 236, 228)),
            WorldMeshes.P(PrimitiveShape.Sphere, -0.7f, -0.2f, -0.2f, 1.1f, 0.9f, 1.1f, Color.FromBytes(238, 236, 228)));
        return root;
    }

    private static SceneObject MakeCar()
    {
        var root = new SceneObject(Car);
        AddVehicleParts(root, WorldMeshes.CarBody(Color.FromBytes(240, 240, 236)), new Vector3(0, 0.55f, -0.3f));
        var car = root.AddComponent<World.Car>();
        ConfigureVehicle(car);
        // Trucks drive their village's one-way loop and queue behind the truck ahead, also one unloading at a home.
        FollowLine(root, car, WorldMeshes.TruckLength, WorldMeshes.TruckWidth, TruckGap);
        return root;
    }

    /// <summary>Room a truck keeps to the one ahead: a second's drive apart at the slowest speed, less its length.</summary>
    public const float TruckGap = 0.5f;

    // The vehicle drives its village's one-way line and keeps its spacing on it; the line passes the homes a little
    // further off than a street's edge would, so a building counts as reached a little sooner.
    private static void FollowLine(SceneObject root, Vehicle vehicle, float length, float width, float gap)
    {
        var agent = root.GetComponent<NavAgent>()!;
        agent.FollowsRoute = true;
        agent.Length = length;
        agent.Width = width;
        agent.Gap = gap;
        vehicle._minDistance = ArrivalDistance;
    }

    private static SceneObject MakeTrain(string name, bool head)
    {
        var root = new SceneObject(name);
        var body = head ? WorldMeshes.Locomotive(Color.FromBytes(220, 64, 58)) : WorldMeshes.Wagon;
        AddVehicleParts(root, body, new Vector3(0, 0.56f, 0));
        if (head) root.GetChild(0).GetComponent<MeshRenderer>()!.Visible = false;
        var train = root.AddComponent<Train>();
        train.isHead = head;
        ConfigureVehicle(train);
        FollowLine(root, train, WorldMeshes.TrainCarLength, WorldMeshes.TrainCarWidth, TrainGap);
        return root;
    }

    // Child 0 is the cargo box; the body is drawn by the root.
    private static void AddVehicleParts(SceneObject root, Mesh body, Vector3 cargoPosition)
    {
        var cargo = new SceneObject("CargoBox", root);
        cargo.Transform.LocalPosition = cargoPosition;
        var box = cargo.AddComponent<MeshRenderer>();
        box.Mesh = WorldMeshes.CargoBoxes[0];
        box.Visible = false;
        root.AddComponent<MeshRenderer>().Mesh = body;
        var agent = root.AddComponent<NavAgent>();
        agent.Speed = 2;
        agent.StoppingDistance = 0;
        root.AddComponent<Poolable>();
    }

    private static void ConfigureVehicle(Vehicle vehicle)
    {
        vehicle._meshes = WorldMeshes.CargoBoxes.ToArray<Mesh?>();
        vehicle._scale = new Vector3(0.95f, 1.1f, 0.95f);
        vehicle._blockPref = Named(CargoBlock);
    }
}
