using System.Numerics;
using Conveyville.Game.World;
using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;
using static Conveyville.Game.Content.Villages.WorldMeshes;

namespace Conveyville.Game.Content.Villages;

/// <summary>
/// The buildings of a village: a fenced plot with a sign in the colour it takes, a construction pile that
/// rises as blocks arrive, the finished building (hidden until collected, its roof in that colour; the sign
/// goes once it stands) and the world canvas with the block counter and the collect button.
/// </summary>
public static class BuildingBuilder
{
    private const PrimitiveShape Cube = PrimitiveShape.Cube, Cylinder = PrimitiveShape.Cylinder, Sphere = PrimitiveShape.Sphere;

    /// <summary>Adds "7.Buildings" to the village and answers the buildings in fill order.</summary>
    public static List<Building> Build(SceneObject village, VillagePlan plan, WorldSprites sprites)
    {
        var group = new SceneObject(WorldNames.Buildings, village);
        var buildings = new List<Building>();
        for (var i = 0; i < plan.Buildings.Length; i++) buildings.Add(BuildOne(group, i, plan.Buildings[i], plan.Site, sprites));
        return buildings;
    }

    /// <summary>Edge of a building's plot.</summary>
    public const float PlotSize = 2.1f;

    private static Building BuildOne(SceneObject group, int number, BuildingPlan plan, VillageSite site, WorldSprites sprites)
    {
        var root = new SceneObject("Building_" + number, group);
        root.Transform.Position = site.BuildingSlots[plan.Slot];
        var colour = Palette.Of(plan.Colour);

        // The plot carries its fence and sign, so the building keeps few children of its own: deliveries and
        // effects come and go under it.
        var plot = new SceneObject("Site", root);
        plot.AddComponent<MeshRenderer>().Mesh = new Mesh("Plot", P(Cube, 0, 0.02f, 0, PlotSize, 0.04f, PlotSize, site.Look.Plot));
        var fence = new SceneObject("Fence", plot);
        fence.AddComponent<MeshRenderer>().Mesh = Fence(site.Look.Fence);
        var marker = new SceneObject("Marker", plot);
        marker.Transform.LocalPosition = new Vector3(0, 0, -0.9f);
        marker.AddComponent<MeshRenderer>().Mesh = Marker(colour);
        var pile = new SceneObject("Pile", root);
        pile.Transform.LocalPosition = new Vector3(0, 0.04f, 0);
        pile.AddComponent<MeshRenderer>().Mesh = Pile(colour);
        var deco = new SceneObject(WorldNames.BuildingDeco, root);
        deco.AddComponent<MeshRenderer>().Mesh = Deco(plan.Style, colour);

        var canvas = WorldCanvasParts.Canvas(WorldNames.BuildingCanvas, root, new Vector2(240, 96), new Vector3(0, 2.9f, 0),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, VillageLayout.ViewPitchDegrees * MathF.PI / 180));
        // The counter and the collect button stay readable over the roofs in front of them.
        canvas.GetComponent<Canvas>()!.DrawsOverWorld = true;
        // Large enough that the counts read at 14 px or more from the main view.
        canvas.Transform.LocalScale *= 1.32f;
        WorldCanvasParts.KeepReadable(canvas);
        WorldCanvasParts.Image(WorldCanvasParts.Fill("Bg", canvas), sprites.Panel, type: ImageType.Sliced);
        WorldCanvasParts.Image(WorldCanvasParts.Node("BarBack", canvas, new Vector2(0, -30), new Vector2(204, 16)), sprites.Bar,
            Color.FromBytes(210, 214, 222), ImageType.Sliced);
        var bar = WorldCanvasParts.Image(WorldCanvasParts.Node("Bar", canvas, new Vector2(0, -30), new Vector2(204, 16)), sprites.Bar, colour, ImageType.Filled);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;
        var icon = WorldCanvasParts.Node(WorldNames.BlockCountImg, canvas, new Vector2(-74, 10), new Vector2(58, 58));
        WorldCanvasParts.Image(icon, sprites.Blocks[(int)plan.Colour]);
        var count = new SceneObject("Count_Text", icon);
        count.AddComponent<RectTransform>().Place(new Vector2(0.5f), new Vector2(112, 0), new Vector2(150, 58));
        WorldCanvasParts.Text(count, "0/" + plan.Size, 44, Color.FromBytes(50, 56, 70));
        var collect = WorldCanvasParts.Fill(WorldNames.BuildButton, canvas);
        WorldCanvasParts.Button(collect, sprites.CollectButton);
        WorldCanvasParts.Image(WorldCanvasParts.Node("Coin", collect, new Vector2(-66, 4), new Vector2(50, 50)), sprites.Coin).RaycastTarget = false;
        var reward = WorldCanvasParts.Node(WorldNames.RewardText, collect, new Vector2(24, 4), new Vector2(140, 60));
        WorldCanvasParts.Text(reward, "", 46, Color.White);
        collect.SetActive(false);

        var building = root.AddComponent<Building>();
        building._buildingNum = number;
        building._blockType = plan.Colour;
        building._maxCount = plan.Size;
        building._blockSprites = sprites.Blocks.ToArray<Sprite?>();
        var progress = root.AddComponent<BuildingProgress>();
        progress._pile = pile.Transform;
        progress._bar = bar;
        progress._marker = marker.Transform;
        pile.SetActive(false);
        return building;
    }

    /// <summary>How far the fence's posts stand from the plot's middle, along x and z.</summary>
    public const float FenceEdge = PlotSize / 2 - 0.06f;

    /// <summary>Thickness of a fence post.</summary>
    public const float PostSize = 0.09f;

    /// <summary>The widest a finished building's roof may be: inside the posts on both sides, with a hand's breadth to spare.</summary>
    public const float RoofSpan = 2 * (FenceEdge - PostSize / 2) - 0.1f;

    // A low fence round the plot with a gate gap in the front, the side that faces the player.
    private static Mesh Fence(Color paint)
    {
        const float edge = FenceEdge, height = 0.34f, gap = 0.36f;
        var parts = new List<MeshPart>
        {
            P(Cube, 0, height * 0.75f, edge, 2 * edge, 0.06f, 0.05f, paint),
            P(Cube, -edge, height * 0.75f, 0, 0.05f, 0.06f, 2 * edge, paint),
            P(Cube, edge, height * 0.75f, 0, 0.05f, 0.06f, 2 * edge, paint),
            P(Cube, -(edge + gap) / 2, height * 0.75f, -edge, edge - gap, 0.06f, 0.05f, paint),
            P(Cube, (edge + gap) / 2, height * 0.75f, -edge, edge - gap, 0.06f, 0.05f, paint),
        };
        foreach (var (x, z) in new[] { (-edge, -edge), (edge, -edge), (-edge, edge), (edge, edge), (-gap, -edge), (gap, -edge) })
            parts.Add(P(Cube, x, height / 2, z, PostSize, height, PostSize, paint));
        return new Mesh("Fence", parts.ToArray());
    }

    // A sign on a post in the gate: a board in the colour the building takes, with a white cross.
    private static Mesh Marker(Color colour)
    {
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.35f);
        return new Mesh("Marker",
            P(Cube, 0, 0.45f, 0, 0.07f, 0.9f, 0.07f, Palette.Trunk),
            P(Cube, 0, 0.86f, -0.05f, 0.56f, 0.4f, 0.05f, colour, tilt),
            P(Cube, 0, 0.86f, -0.08f, 0.3f, 0.08f, 0.02f, Palette.White, tilt),
            P(Cube, 0, 0.86f, -0.08f, 0.08f, 0.3f, 0.02f, Palette.White, tilt));
    }

    private static Mesh Pile(Color colour) => new("Pile",
        P(Cube, 0, 0.3f, 0, 1.5f, 0.6f, 1.5f, Palette.Shade(colour, -0.1f)),
        P(Cube, -0.3f, 0.75f, -0.2f, 0.7f, 0.3f, 0.7f, colour),
        P(Cube, 0.35f, 0.7f, 0.3f, 0.6f, 0.2f, 0.6f, Palette.Shade(colour, 0.2f)),
        P(Cube, -0.85f, 0.6f, -0.85f, 0.08f, 1.2f, 0.08f, Palette.Trunk),
        P(Cube, 0.85f, 0.6f, -0.85f, 0.08f, 1.2f, 0.08f, Palette.Trunk),
        P(Cube, -0.85f, 0.6f, 0.85f, 0.08f, 1.2f, 0.08f, Palette.Trunk),
        P(Cube, 0.85f, 0.6f, 0.85f, 0.08f, 1.2f, 0.08f, Palette.Trunk));

    private static Mesh Deco(BuildingStyle style, Color roof)
    {
        var wall = Palette.White;
        var glass = Palette.Glass;
        var door = Color.FromBytes(120, 80, 56);
        var gable = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4);
        return style switch
        {
            // Every roof stays inside the plot's fence posts, so no post stands under its edge.
            BuildingStyle.House => new Mesh("House",
                P(Cube, 0, 0.65f, 0, 1.56f, 1.2f, 1.4f, wall),
                // A gable roof whose ridge runs across the view, so its front slope faces the player.
                P(Cube, 0, 1.25f, 0, RoofSpan, 1.0f, 1.0f, roof, gable),
                P(Cube, 0, 0.38f, -0.71f, 0.36f, 0.66f, 0.04f, door),
                P(Cube, -0.48f, 0.78f, -0.71f, 0.32f, 0.3f, 0.04f, glass),
                P(Cube, 0.48f, 0.78f, -0.71f, 0.32f, 0.3f, 0.04f, glass)),
            BuildingStyle.Shop => new Mesh("Shop",
                P(Cube, 0, 0.6f, 0, 1.6f, 1.1f, 1.36f, wall),
                P(Cube, 0, 1.2f, 0, RoofSpan, 0.12f, 1.46f, roof),
                P(Cube, 0, 0.9f, -0.78f, 1.6f, 0.06f, 0.3f, roof, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.35f)),
                P(Cube, 0, 0.45f, -0.69f, 1.2f, 0.55f, 0.04f, glass),
                P(Cube, 0, 1.45f, -0.45f, 1.0f, 0.36f, 0.08f, Palette.Shade(roof, 0.3f))),
            BuildingStyle.Tower => new Mesh("Tower",
                P(Cube, 0, 1.2f, 0, 1.3f, 2.4f, 1.3f, wall),
                P(Cylinder, 0, 2.55f, 0, 1.5f, 0.15f, 1.5f, roof),
                P(Sphere, 0, 2.75f, 0, 1.0f, 0.6f, 1.0f, Palette.Shade(roof, 0.2f)),
                P(Cube, -0.3f, 1.6f, -0.66f, 0.3f, 0.34f, 0.04f, glass),
                P(Cube, 0.3f, 1.6f, -0.66f, 0.3f, 0.34f, 0.04f, glass),
                P(Cube, -0.3f, 0.95f, -0.66f, 0.3f, 0.34f, 0.04f, glass),
                P(Cube, 0.3f, 0.95f, -0.66f, 0.3f, 0.34f, 0.04f, glass),
                P(Cube, 0, 0.32f, -0.66f, 0.38f, 0.6f, 0.04f, door)),
            BuildingStyle.Hall => new Mesh("Hall",
                P(Cube, 0, 0.55f, 0, 1.66f, 1.0f, 1.44f, wall),
                P(Cube, 0, 1.1f, 0, RoofSpan, 0.14f, 1.54f, roof),
                P(Cube, 0.5f, 1.5f, 0.3f, 0.3f, 0.7f, 0.3f, Palette.Shade(roof, -0.25f)),
                P(Cube, 0, 0.4f, -0.73f, 0.56f, 0.7f, 0.04f, door),
                P(Cube, -0.55f, 0.65f, -0.73f, 0.36f, 0.3f, 0.04f, glass),
                P(Cube, 0.55f, 0.65f, -0.73f, 0.36f, 0.3f, 0.04f, glass)),
            _ => new Mesh("Silo",
                P(Cylinder, 0, 1.1f, 0, 1.4f, 1.1f, 1.4f, wall),
                P(Sphere, 0, 2.2f, 0, 1.4f, 0.9f, 1.4f, roof),
                P(Cylinder, 0, 0.55f, 0, 1.46f, 0.06f, 1.46f, roof),
                P(Cube, 0, 0.35f, -0.7f, 0.4f, 0.6f, 0.1f, door)),
        };
    }
}
