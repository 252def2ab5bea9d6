using System.Numerics;
using Conveyville.Game.World;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using static Conveyville.Game.Content.Villages.WorldMeshes;

namespace Conveyville.Game.Content.Villages;

/// <summary>
/// The ground a village's factory stands on, in the site's own works: the yard (in the site's yard colour) under the machines and in front
/// of them, its front edge, five outbuildings whose two parts rise out of them as machines are bought (the
/// factory's blend shapes) and what stands about the yard. Kept low in front of the machines, so nothing hides
/// them from the view.
/// </summary>
public static class WorksBuilder
{
    private const PrimitiveShape Cube = PrimitiveShape.Cube, Cylinder = PrimitiveShape.Cylinder, Sphere = PrimitiveShape.Sphere;

    /// <summary>The yard: from the front of the outbuildings to just behind the collector.</summary>
    public static readonly GroundRect Yard = new(new Vector2(-7.6f, -11.45f), new Vector2(7.6f, -5.3f));

    /// <summary>Depth of the outbuildings' row, in front of the machines.</summary>
    public const float RowZ = -10.7f;

    private static readonly Quaternion Gable = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4);
    private static readonly Quaternion OnSide = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
    private static readonly Quaternion OnEnd = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
    private static readonly Quaternion FacingView = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    /// <summary>
    /// Adds "Factory_Yard" (the ground and its edge) and "Works" (the outbuildings "Unit_0" to "Unit_4" and the
    /// yard's things) to <paramref name="factory"/>; answers the outbuildings' shapes, two on each.
    /// </summary>
    public static BlendShapes?[] Build(SceneObject factory, VillageSite site)
    {
        var style = Styles[(int)site.Works];
        var yard = new SceneObject(WorldNames.FactoryYard, factory);
        var ground = SceneryBuilder.Box("Yard", yard, new Vector3(Yard.Centre.X, -0.01f, Yard.Centre.Y), new Vector3(Yard.Size.X, 0.06f, Yard.Size.Y), site.Look.Yard);
        var renderer = ground.GetComponent<MeshRenderer>()!;
        renderer.CastsShadows = false;
        if (style.GroundPattern != TextureKind.None)
        {
            renderer.Texture = style.GroundPattern;
            // Planks, boards or setts in a shade of the yard's own colour.
            renderer.TextureColor = Palette.Shade(site.Look.Yard, -0.07f);
            renderer.TextureTiling = new Vector2(Yard.Size.X * style.PatternPerUnit, Yard.Size.Y * style.PatternPerUnit);
        }
        var edge = new SceneObject(WorldNames.YardEdge, yard);
        edge.Transform.LocalPosition = new Vector3(0, 0, Yard.Min.Y + 0.12f);
        edge.AddComponent<MeshRenderer>().Mesh = style.Edge;

        var works = new SceneObject(WorldNames.Works, factory);
        var shapes = new BlendShapes?[5];
        for (var r = 0; r < shapes.Length; r++)
        {
            var unit = new SceneObject("Unit_" + r, works);
            unit.Transform.LocalPosition = new Vector3(-5.2f + 2.6f * r, 0, RowZ);
            unit.AddComponent<MeshRenderer>().Mesh = style.Shed;
            var blend = unit.AddComponent<BlendShapes>();
            foreach (var part in style.Rising)
            {
                var grows = new SceneObject(part.Name, unit);
                grows.Transform.LocalPosition = part.At;
                grows.AddComponent<MeshRenderer>().Mesh = part.Mesh;
                blend.AddShape(part.Name, grows, Vector3.Zero, Vector3.One);
            }
            shapes[r] = blend;
        }
        foreach (var (mesh, at, yaw) in style.Things)
        {
            var thing = new SceneObject(mesh.Name, works);
            thing.Transform.LocalPosition = new Vector3(at.X, 0, at.Y);
            thing.Transform.LocalRotation = VillageBuilder.Yaw(yaw);
            thing.AddComponent<MeshRenderer>().Mesh = mesh;
        }
        return shapes;
    }

    // A part that rises out of an outbuilding, built at its full size standing on its origin.
    private sealed record Rising(string Name, Vector3 At, Mesh Mesh);

    private sealed record Style(TextureKind GroundPattern, float PatternPerUnit, Mesh Edge, Mesh Shed,
        Rising[] Rising, (Mesh Mesh, Vector2 At, float Yaw)[] Things);

    // The yard's things stand at the yard's ends, beside the outer machines and clear of the rails.
    private static readonly Vector2[] Spots = [new(-7.0f, -9.4f), new(7.0f, -9.4f), new(-7.0f, -6.8f), new(7.0f, -6.8f)];

    private static readonly Style[] Styles = Enum.GetValues<WorksStyle>().Select(Make).ToArray();

    private static Color C(byte r, byte g, byte b) => Color.FromBytes(r, g, b);

    private static Style Make(WorksStyle style) => style switch
    {
        WorksStyle.Farm => new(TextureKind.None, 0, Fence(C(244, 240, 228)),
            Barn(C(176, 58, 46), C(92, 62, 52)),
            [
                new("Silo", new(-0.6f, 0, 0.16f), new Mesh("FarmSilo",
                    P(Cylinder, 0, 0.8f, 0, 0.46f, 0.8f, 0.46f, C(214, 216, 220)),
                    P(Sphere, 0, 1.6f, 0, 0.46f, 0.36f, 0.46f, C(150, 156, 166)),
                    P(Cylinder, 0, 0.55f, 0, 0.48f, 0.03f, 0.48f, C(150, 156, 166)))),
                new("Hay", new(0.68f, 0, 0), new Mesh("HayStack",
                    P(Cube, 0, 0.2f, 0, 0.5f, 0.4f, 0.6f, C(226, 190, 90)),
                    P(Cube, 0, 0.5f, 0, 0.44f, 0.2f, 0.54f, C(214, 178, 80)),
                    P(Cube, 0, 0.64f, 0, 0.34f, 0.08f, 0.44f, C(232, 198, 100)))),
            ],
            [(SceneryMeshes.Of(PropKind.HayBale), Spots[0], 90), (Trough(), Spots[1], 0), (SceneryMeshes.Of(PropKind.HayBale), Spots[3], 90)]),
        WorksStyle.Sawmill => new(TextureKind.Stripes, 0.9f, LogKerb(C(128, 88, 56)),
            Cabin(C(142, 98, 62), C(58, 84, 64)),
            [
                new("Logs", new(0.68f, 0, 0), LogPile("SawLogs", 0.7f, OnEnd)),
                new("Stovepipe", new(-0.6f, 0.5f, 0.15f), new Mesh("Stovepipe",
                    P(Cylinder, 0, 0.5f, 0, 0.14f, 0.5f, 0.14f, C(60, 60, 64)),
                    P(Cylinder, 0, 1.02f, 0, 0.26f, 0.03f, 0.26f, C(60, 60, 64)))),
            ],
            [(LogPile("LogPile", 1.1f), Spots[0], 90), (LogPile("LogPile", 1.1f), Spots[1], 90), (SawBench(), Spots[3], 90)]),
        WorksStyle.Saltworks => new(TextureKind.Stripes, 1.4f, Kerb(C(70, 120, 160)),
            SaltShed(C(238, 236, 228), C(70, 112, 146)),
            [
                new("WindPump", new(-0.6f, 0, 0.24f), new Mesh("WindPump",
                    P(Cube, 0, 0.9f, 0, 0.08f, 1.8f, 0.08f, C(120, 100, 84)),
                    P(Cylinder, 0, 1.78f, -0.08f, 0.6f, 0.02f, 0.6f, C(236, 236, 232), FacingView),
                    P(Cube, 0, 1.78f, 0.14f, 0.05f, 0.16f, 0.34f, C(70, 112, 146)))),
                new("SaltBin", new(0.66f, 0, 0), new Mesh("SaltBin",
                    P(Cube, 0, 0.16f, 0, 0.5f, 0.32f, 0.56f, C(120, 100, 84)),
                    P(Cube, 0, 0.32f, 0, 0.44f, 0.24f, 0.24f, C(248, 248, 244), Gable))),
            ],
            [(Sacks(), Spots[0], 0), (Sacks(), Spots[1], 180), (SceneryMeshes.Of(PropKind.Barrels), Spots[3], 0)]),
        WorksStyle.Ironworks => new(TextureKind.None, 0, Hazard(),
            IronShed(C(124, 122, 120), C(150, 72, 54)),
            [
                new("Smokestack", new(-0.6f, 0, 0.2f), new Mesh("Smokestack",
                    P(Cylinder, 0, 1.0f, 0, 0.36f, 1.0f, 0.36f, C(164, 76, 58)),
                    P(Cylinder, 0, 2.0f, 0, 0.42f, 0.05f, 0.42f, C(60, 56, 58)))),
                new("Hopper", new(0.66f, 0, 0), new Mesh("Hopper",
                    P(Cube, -0.18f, 0.3f, 0, 0.06f, 0.6f, 0.06f, C(60, 56, 58)),
                    P(Cube, 0.18f, 0.3f, 0, 0.06f, 0.6f, 0.06f, C(60, 56, 58)),
                    P(Cube, 0, 0.74f, 0, 0.5f, 0.32f, 0.5f, C(96, 90, 92)),
                    P(Sphere, 0, 0.9f, 0, 0.42f, 0.2f, 0.4f, C(70, 52, 46)))),
            ],
            [(OreCart(), Spots[0], 90), (OreCart(), Spots[1], 90), (SceneryMeshes.Of(PropKind.Barrels), Spots[3], 0)]),
        _ => new(TextureKind.Stripes, 1.6f, Bollards(),
            Warehouse(C(166, 74, 58), C(66, 68, 80)),
            [
                new("Crane", new(-0.6f, 0.7f, 0.1f), new Mesh("Crane",
                    P(Cube, 0, 0.7f, 0, 0.1f, 1.4f, 0.1f, C(232, 180, 40)),
                    P(Cube, 0.4f, 1.36f, 0, 0.9f, 0.08f, 0.08f, C(232, 180, 40)),
                    P(Cube, 0.76f, 1.1f, 0, 0.02f, 0.5f, 0.02f, C(60, 60, 64)))),
                new("Containers", new(0.68f, 0, 0), new Mesh("Containers",
                    P(Cube, 0, 0.2f, 0, 0.5f, 0.4f, 0.7f, C(52, 110, 170)),
                    P(Cube, 0, 0.6f, 0, 0.5f, 0.4f, 0.7f, C(214, 96, 54)))),
            ],
            [(SceneryMeshes.Of(PropKind.Crates), Spots[0], 0), (SceneryMeshes.Of(PropKind.Crates), Spots[1], 90), (SceneryMeshes.Of(PropKind.Barrels), Spots[3], 0)]),
    };

    // Every outbuilding stands on the left of its unit, so the part that rises at its right has ground of its own.
    private const float ShedX = -0.25f, ShedWidth = 1.3f;

    // A red barn: walls, a gable roof whose ridge runs across the view, a white-framed door and a loft hatch.
    private static Mesh Barn(Color wall, Color roof) => new("Barn",
        P(Cube, ShedX, 0.36f, 0, ShedWidth, 0.72f, 0.8f, wall),
        P(Cube, ShedX, 0.74f, 0, ShedWidth + 0.1f, 0.52f, 0.52f, roof, Gable),
        P(Cube, ShedX + 0.2f, 0.3f, -0.41f, 0.46f, 0.56f, 0.03f, Palette.Shade(wall, -0.3f)),
        P(Cube, ShedX + 0.2f, 0.3f, -0.43f, 0.06f, 0.56f, 0.02f, Palette.White),
        P(Cube, ShedX + 0.2f, 0.6f, -0.43f, 0.52f, 0.05f, 0.02f, Palette.White),
        P(Cube, ShedX - 0.36f, 0.42f, -0.41f, 0.26f, 0.2f, 0.03f, Palette.White));

    // A log cabin: walls banded with logs, a shingle gable, a plank door.
    private static Mesh Cabin(Color wall, Color roof) => new("Cabin",
        P(Cube, ShedX, 0.34f, 0, ShedWidth, 0.68f, 0.8f, wall),
        P(Cube, ShedX, 0.14f, -0.41f, ShedWidth + 0.04f, 0.06f, 0.03f, Palette.Shade(wall, -0.2f)),
        P(Cube, ShedX, 0.34f, -0.41f, ShedWidth + 0.04f, 0.06f, 0.03f, Palette.Shade(wall, -0.2f)),
        P(Cube, ShedX, 0.54f, -0.41f, ShedWidth + 0.04f, 0.06f, 0.03f, Palette.Shade(wall, -0.2f)),
        P(Cube, ShedX, 0.7f, 0, ShedWidth + 0.1f, 0.5f, 0.5f, roof, Gable),
        P(Cube, ShedX + 0.25f, 0.28f, -0.43f, 0.36f, 0.5f, 0.03f, Palette.Shade(wall, -0.35f)));

    // A limewashed shed with a low pent roof and a window.
    private static Mesh SaltShed(Color wall, Color roof) => new("SaltShed",
        P(Cube, ShedX, 0.33f, 0, ShedWidth, 0.66f, 0.8f, wall),
        P(Cube, ShedX, 0.72f, 0, ShedWidth + 0.1f, 0.08f, 0.9f, roof, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.18f)),
        P(Cube, ShedX + 0.25f, 0.28f, -0.41f, 0.38f, 0.5f, 0.03f, roof),
        P(Cube, ShedX - 0.3f, 0.4f, -0.41f, 0.3f, 0.2f, 0.03f, Palette.Glass));

    // A shed of corrugated iron: ribbed walls and a sawtooth roof of two slopes.
    private static Mesh IronShed(Color wall, Color roof)
    {
        var parts = new List<MeshPart>
        {
            P(Cube, ShedX, 0.36f, 0, ShedWidth, 0.72f, 0.8f, wall),
            P(Cube, ShedX - 0.33f, 0.8f, 0, 0.7f, 0.06f, 0.86f, roof, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.22f)),
            P(Cube, ShedX + 0.33f, 0.8f, 0, 0.7f, 0.06f, 0.86f, roof, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.22f)),
            P(Cube, ShedX + 0.2f, 0.3f, -0.41f, 0.5f, 0.6f, 0.03f, Palette.Shade(wall, -0.35f)),
        };
        for (var x = -0.55f; x <= 0.56f; x += 0.22f) parts.Add(P(Cube, ShedX + x, 0.36f, -0.41f, 0.03f, 0.72f, 0.02f, Palette.Shade(wall, 0.12f)));
        return new Mesh("IronShed", parts.ToArray());
    }

    // A brick warehouse: a slate gable, a loading door with its beam.
    private static Mesh Warehouse(Color wall, Color roof) => new("Warehouse",
        P(Cube, ShedX, 0.38f, 0, ShedWidth, 0.76f, 0.8f, wall),
        P(Cube, ShedX, 0.78f, 0, ShedWidth + 0.1f, 0.5f, 0.5f, roof, Gable),
        P(Cube, ShedX + 0.2f, 0.32f, -0.41f, 0.5f, 0.64f, 0.03f, C(92, 70, 52)),
        P(Cube, ShedX + 0.2f, 0.7f, -0.44f, 0.6f, 0.06f, 0.06f, C(60, 60, 64)),
        P(Cube, ShedX - 0.36f, 0.48f, -0.41f, 0.26f, 0.22f, 0.03f, Palette.Glass));

    // The yard's front edges: a white rail fence, a log kerb, a painted kerb, hazard stripes, bollards on a kerb.
    private static Mesh Fence(Color paint)
    {
        var parts = new List<MeshPart> { P(Cube, 0, 0.22f, 0, 15.0f, 0.05f, 0.05f, paint) };
        for (var x = -7.45f; x <= 7.46f; x += 1.49f) parts.Add(P(Cube, x, 0.14f, 0, 0.07f, 0.28f, 0.07f, paint));
        return new Mesh("YardFence", parts.ToArray());
    }

    private static Mesh LogKerb(Color wood) => new("LogKerb",
        P(Cylinder, 0, 0.08f, 0, 0.16f, 7.5f, 0.16f, wood, OnSide));

    private static Mesh Kerb(Color paint) => new("Kerb", P(Cube, 0, 0.05f, 0, 15.1f, 0.1f, 0.14f, paint));

    private static Mesh Hazard() => new("HazardEdge",
        P(Cube, 0, 0.04f, 0, 15.1f, 0.08f, 0.16f, C(246, 196, 46)),
        P(Cube, 0, 0.085f, 0, 15.1f, 0.01f, 0.1f, C(40, 40, 44)));

    private static Mesh Bollards()
    {
        var parts = new List<MeshPart> { P(Cube, 0, 0.04f, 0, 15.1f, 0.08f, 0.16f, C(190, 186, 178)) };
        for (var x = -7.0f; x <= 7.01f; x += 1.75f) parts.Add(P(Cylinder, x, 0.2f, 0, 0.14f, 0.12f, 0.14f, C(50, 52, 58)));
        return new Mesh("Bollards", parts.ToArray());
    }

    private static Mesh Trough() => new("Trough",
        P(Cube, 0, 0.14f, 0, 0.9f, 0.28f, 0.4f, C(140, 104, 70)),
        P(Cube, 0, 0.26f, 0, 0.8f, 0.03f, 0.3f, C(80, 150, 200)));

    // Three logs, two below and one on top, lying along x (or, turned, along z).
    private static Mesh LogPile(string name, float length, Quaternion? lying = null)
    {
        var turn = lying ?? OnSide;
        Vector3 Across(float d) => lying is null ? new Vector3(0, 0, d) : new Vector3(d, 0, 0);
        MeshPart Log(float d, float y, Color wood)
        {
            var at = Across(d);
            return P(Cylinder, at.X, y, at.Z, 0.3f, length / 2, 0.3f, wood, turn);
        }
        return new Mesh(name, Log(-0.16f, 0.15f, C(150, 106, 66)), Log(0.16f, 0.15f, C(140, 98, 60)), Log(0, 0.41f, C(156, 112, 70)));
    }

    private static Mesh SawBench() => new("SawBench",
        P(Cube, 0, 0.3f, 0, 1.0f, 0.08f, 0.36f, C(150, 110, 70)),
        P(Cube, -0.4f, 0.14f, 0, 0.08f, 0.28f, 0.3f, C(120, 84, 56)),
        P(Cube, 0.4f, 0.14f, 0, 0.08f, 0.28f, 0.3f, C(120, 84, 56)),
        P(Cylinder, 0, 0.42f, 0, 0.3f, 0.01f, 0.3f, C(190, 196, 204), FacingView));

    private static Mesh Sacks() => new("SaltSacks",
        P(Sphere, -0.2f, 0.16f, 0, 0.42f, 0.32f, 0.34f, C(236, 230, 210)),
        P(Sphere, 0.2f, 0.16f, 0.04f, 0.42f, 0.32f, 0.34f, C(228, 222, 200)),
        P(Sphere, 0, 0.4f, 0.02f, 0.42f, 0.3f, 0.34f, C(240, 236, 220)));

    private static Mesh OreCart() => new("OreCart",
        P(Cube, 0, 0.3f, 0, 0.5f, 0.3f, 0.8f, C(110, 104, 104)),
        P(Sphere, 0, 0.46f, 0, 0.42f, 0.16f, 0.7f, C(120, 66, 50)),
        P(Cylinder, -0.26f, 0.12f, 0.25f, 0.22f, 0.04f, 0.22f, C(40, 40, 44), OnSide),
        P(Cylinder, 0.26f, 0.12f, 0.25f, 0.22f, 0.04f, 0.22f, C(40, 40, 44), OnSide),
        P(Cylinder, -0.26f, 0.12f, -0.25f, 0.22f, 0.04f, 0.22f, C(40, 40, 44), OnSide),
        P(Cylinder, 0.26f, 0.12f, -0.25f, 0.22f, 0.04f, 0.22f, C(40, 40, 44), OnSide));
}
