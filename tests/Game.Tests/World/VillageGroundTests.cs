/*
 * Builds the villages without starting a game and checks the look and placing of their grounds:
 * factory yards, shore and sea, fences, scenery and salt pans. Parts are found by their child
 * paths and reduced to GroundRect footprints, whose X is world x and whose Y is world z. In these
 * checks "behind" means towards larger z and "in front" towards smaller z. Villages and
 * VillagePlans.All are matched by index, so both must keep the same order.
 */
namespace Conveyville.Game.Tests.World;

/// <summary>Each village's ground as built: its own works under the factory, water only where its site has it, and nothing that seems to stand in something else.</summary>
[Collection(GameCollection.Name)]
public sealed class VillageGroundTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    private StageManager[] Built()
    {
        // The scope covers the building only; callers measure the villages after it has closed.
        using (_game.Engine.BeginConstruction()) return VillageContent.Build();
    }

    [Fact]
    public void Every_village_has_a_factory_ground_and_outbuildings_of_its_own()
    {
        var villages = Built();
        // Gathers what sets one village's look apart. The ToList at the end makes the lambda, and
        // the checks inside it, run once for each village.
        var looks = villages.Select(v =>
        {
            var factory = v.SceneObject.FindChild("1.Factory")!;
            var yard = factory.FindChild("Factory_Yard/Yard")!.GetComponent<MeshRenderer>()!;
            var units = factory.FindChild("Works")!.Children.Where(c => c.Name.StartsWith("Unit_", StringComparison.Ordinal)).ToList();
            Assert.Equal(5, units.Count);
            // The factory's shapes are its outbuildings' rising parts, two on each.
            Assert.Equal(units.Select(u => u.GetComponent<BlendShapes>()), v._skinnedBlock);
            // Tuples and strings compare by value, which Distinct needs below. The shed and its
            // rising parts are read from the first unit only.
            return (Yard: (yard.Color, yard.Texture), Shed: units[0].GetComponent<MeshRenderer>()!.Mesh.Name,
                Rising: string.Join("+", units[0].Children.Select(c => c.GetComponent<MeshRenderer>()!.Mesh.Name)),
                Edge: factory.FindChild("Factory_Yard/Yard_Edge")!.GetComponent<MeshRenderer>()!.Mesh.Name);
        }).ToList();
        // As many distinct looks as villages means that no two share one; a single repeat makes
        // the count one too small.
        Assert.Equal(villages.Length, looks.Select(l => l.Yard).Distinct().Count());
        Assert.Equal(villages.Length, looks.Select(l => l.Shed).Distinct().Count());
        Assert.Equal(villages.Length, looks.Select(l => l.Rising).Distinct().Count());
        Assert.Equal(villages.Length, looks.Select(l => l.Edge).Distinct().Count());
    }

    [Fact]
    public void Only_a_coastal_village_has_a_shore_and_inland_its_ground_hides_the_shared_sea()
    {
        var villages = Built();
        MeshRenderer sea;
        using (_game.Engine.BeginConstruction()) sea = SceneryBuilder.BuildSea();
        // The sea's mesh is taken as 10 units wide at scale 1, unlike the ground's, which is taken
        // as 1.
        var water = Rect(sea.Transform, 10);
        for (var i = 0; i < villages.Length; i++)
        {
            var site = VillagePlans.All[i].Site;
            var scenery = villages[i].SceneObject.FindChild("0.Scenery")!;
            var ground = Rect(scenery.FindChild("Ground")!.Transform);
            if (site.Coast)
            {
                Assert.NotNull(scenery.FindChild("Shore"));
                // The sea must reach further in z than the ground, so that some of it shows past
                // the far edge.
                Assert.True(ground.Max.Y < water.Max.Y, $"village {i}: its ground covers the sea");
            }
            else
            {
                Assert.Null(scenery.FindChild("Shore"));
                // Inland, the ground has to cover the whole sea, since one sea is shared by the
                // villages.
                Assert.True(ground.Contains(water), $"village {i}: the sea at {water} shows past the ground at {ground}");
            }
        }
        // The farmland and the mining hills lie inland; the cove, the marsh and the harbour on the coast.
        Assert.Equal([false, true, true, false, true], VillagePlans.All.Select(p => p.Site.Coast));
    }

    [Fact]
    public void Every_finished_building_stands_inside_its_fence_posts()
    {
        foreach (var village in Built())
            foreach (var building in village.buildingList)
            {
                var deco = building.SceneObject.FindChild("BuildingDeco")!.GetComponent<MeshRenderer>()!;
                // The footprint comes from the mesh moved to the building's position, without any
                // turn or scale.
                var roof = Footprints.OfMesh(deco.Mesh, Matrix4x4.CreateTranslation(building.Transform.Position));
                // From the building's centre to the inner face of a post that is centred on the
                // fence line: its distance less half a post.
                var inner = BuildingBuilder.FenceEdge - BuildingBuilder.PostSize / 2;
                var p = building.Transform.Position;
                var posts = new GroundRect(new(p.X - inner, p.Z - inner), new(p.X + inner, p.Z + inner));
                Assert.True(posts.Contains(roof), $"{village.SceneObject.Name} {building.SceneObject.Name}: the {deco.Mesh.Name} at {roof} reaches past its posts at {posts}");
            }
    }

    [Fact]
    public void Nothing_grows_just_behind_a_building_the_storage_or_an_outbuilding_nor_just_in_front_of_a_lamp()
    {
        foreach (var village in Built())
        {
            var footprints = VillageFootprints.Of(village.SceneObject);
            // A strip as wide as the thing and ClearBehind deep, starting at its far edge. With a
            // depth of 1, a building over z 2..6 keeps z 6..7 free.
            var backs = footprints.Where(f => f.Kind is VillageFootprints.Kind.Building or VillageFootprints.Kind.Pad or VillageFootprints.Kind.Works)
                .Select(f => (f.Name, Rect: new GroundRect(new(f.Rect.Min.X, f.Rect.Max.Y), new(f.Rect.Max.X, f.Rect.Max.Y + SceneryBuilder.ClearBehind)))).ToList();
            // What grows at random carries its number; what is placed by hand is placed with care.
            var grown = footprints.Where(f => f.Kind == VillageFootprints.Kind.Prop && f.Name.Contains('_')).ToList();
            foreach (var thing in grown)
                foreach (var back in backs)
                    Assert.False(thing.Rect.Overlaps(back.Rect), $"{village.SceneObject.Name}: {thing.Name} at {thing.Rect} stands just behind {back.Name}");
            // Nor just in front of a lamp, hiding its foot.
            foreach (var lamp in footprints.Where(f => f.Kind == VillageFootprints.Kind.Prop && f.Name.StartsWith("Lamp", StringComparison.Ordinal)))
            {
                // The same strip on the near side, from ClearBehind before the lamp up to its near
                // edge.
                var front = new GroundRect(new(lamp.Rect.Min.X, lamp.Rect.Min.Y - SceneryBuilder.ClearBehind), new(lamp.Rect.Max.X, lamp.Rect.Min.Y));
                Assert.DoesNotContain(grown, thing => thing.Rect.Overlaps(front));
            }
        }
    }

    [Fact]
    public void Salt_pans_are_pools_in_banks_and_salt_heaps_are_ridges()
    {
        // The salt marsh is the village at index 2.
        var marsh = Built()[2].SceneObject.FindChild("0.Scenery/Cover")!;
        var pans = marsh.Children.Where(c => c.Name == "SaltPan").ToList();
        Assert.NotEmpty(pans);
        foreach (var pan in pans)
        {
            // The pan itself is plain; the patterns belong to its cells.
            Assert.Equal(TextureKind.None, pan.GetComponent<MeshRenderer>()!.Texture);
            var cells = pan.Children.Where(c => c.Name == "Cell").Select(c => c.GetComponent<MeshRenderer>()!).ToList();
            Assert.True(cells.Count >= 4, $"a pan at {pan.Transform.Position} has {cells.Count} cells");
            // Most cells hold brine, some are white with salt: no checkerboard of two colours in equal share.
            Assert.Contains(cells, c => c.Texture == TextureKind.Waves);
            Assert.Contains(cells, c => c.Texture == TextureKind.Stripes);
            // More than half by whole-number division: 4 cells need 3 with waves, and 5 cells also
            // need 3.
            Assert.True(cells.Count(c => c.Texture == TextureKind.Waves) > cells.Count / 2);
        }
        // A heap of raked salt is straight-sided, not a stack of balls.
        Assert.DoesNotContain(SceneryMeshes.Of(PropKind.SaltHeap).Parts, p => p.Shape == PrimitiveShape.Sphere);
    }

    private static GroundRect Rect(Transform t, float unit = 1)
    {
        // Half the size on the ground: the scale times the mesh's width at scale 1, so scale 3
        // with unit 10 reaches 15 either side of the centre. Rotation is ignored, so it fits only
        // objects that are not turned.
        var half = new Vector2(t.LossyScale.X, t.LossyScale.Z) * unit / 2;
        var centre = new Vector2(t.Position.X, t.Position.Z);
        return new GroundRect(centre - half, centre + half);
    }
}
