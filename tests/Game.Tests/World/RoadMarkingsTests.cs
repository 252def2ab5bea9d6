/*
 * Builds the villages and measures the road and track markings and the conveyor belts as geometry,
 * without starting a game. Positions and directions are flattened to the ground as Vector2, whose
 * Y holds world z. The tests pick pieces by child name, collider or texture, then compare U, a
 * marking's local x axis on the ground, with the way the piece or the route runs. Junctions, On
 * and Inside answer where pieces cross and whether a point lies on one. Several tests also demand
 * a minimum number of finds, so that a renamed or missing child fails them instead of leaving
 * nothing to check.
 */
using Conveyville.Platform.Navigation;
using Conveyville.Platform.Physics;

namespace Conveyville.Game.Tests.World;

/// <summary>
/// The markings of every village's roads and tracks as built: a striped pattern changes along a face's u, the
/// local x of a box's top, so the stripes cross the marking where that axis runs along it.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class RoadMarkingsTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Indices into the array that VillageContent.Build returns; a village added there is not
    /// covered until its index is added here.
    /// </summary>
    public static TheoryData<int> Villages => new() { 0, 1, 2, 3, 4 };

    private SceneObject Roads(int index)
    {
        // Build makes the whole set and one village is kept from it. The construction scope closes
        // on return, so callers measure a finished tree.
        using (_game.Engine.BeginConstruction()) return VillageContent.Build()[index].SceneObject.FindChild("6.Roads")!;
    }

    [Theory]
    [MemberData(nameof(Villages))]
    public void Sleepers_cross_the_rails_and_centre_lines_are_dashed_whichever_way_a_piece_runs(int index)
    {
        var roads = Roads(index);
        var striped = roads.Children.Where(c => c.GetComponent<MeshRenderer>() is { Texture: TextureKind.Stripes }).ToList();
        Assert.NotEmpty(striped);
        // Both directions have to occur, one here and one on the next line, or the checks below
        // would say nothing about pieces that run the other way. U has unit length, so a component
        // above 0.99 means within about 8 degrees of the axis.
        Assert.Contains(striped, s => MathF.Abs(U(s).Y) > 0.99f);
        Assert.Contains(striped, s => MathF.Abs(U(s).X) > 0.99f);
        foreach (var strip in striped)
        {
            var rect = Footprints.Of(strip)!.Value;
            var length = MathF.Max(rect.Size.X, rect.Size.Y);
            // The longer side of the footprint gives the direction; a square one counts as running
            // along x.
            var lengthwise = rect.Size.X >= rect.Size.Y ? Vector2.UnitX : Vector2.UnitY;
            var renderer = strip.GetComponent<MeshRenderer>()!;
            // Both vectors have unit length, so the dot product is the cosine of the angle between
            // them; Abs accepts an axis pointing either way, and 0.999 allows under 3 degrees.
            Assert.True(MathF.Abs(Vector2.Dot(U(strip), lengthwise)) > 0.999f, $"{strip.Name} at {rect}: its stripes run along it");
            // Short bands along the length: a dash or a sleeper every metre or so.
            Assert.InRange(renderer.TextureTiling.X / length, 0.5f, 2f);
        }
        // A bed's own rails run along it, so its sleepers cross them.
        foreach (var bed in striped.Where(s => s.Name == "Sleepers"))
        {
            var rect = Footprints.Of(bed)!.Value;
            // Where two tracks cross, the other line's rails also overlap this bed, but their axis
            // is at right angles to it and the dot product drops them. Only rails parallel to the
            // bed are counted.
            var rails = Rails(roads).Where(r => rect.Overlaps(Footprints.Of(r)!.Value) && MathF.Abs(Vector2.Dot(U(r), U(bed))) > 0.999f);
            Assert.True(rails.Count() >= 2, $"the sleepers at {rect} carry {rails.Count()} rails along them");
        }
    }

    [Theory]
    [MemberData(nameof(Villages))]
    public void A_belts_ridges_cross_it_whichever_way_it_runs(int index)
    {
        SceneObject village;
        using (_game.Engine.BeginConstruction()) village = VillageContent.Build()[index].SceneObject;
        // A belt's direction runs from its first predecessor to the rail itself. Rails without a
        // predecessor have none, and those within 0.1 of it on the ground are left out because
        // normalizing a near-zero vector gives no usable direction.
        var belts = village.GetComponentsInChildren<Rail>(includeInactive: true)
            .Where(r => r._prevNodes is [{ } from, ..] && Vector2.Distance(Ground(from.Position), Ground(r.Transform.Position)) > 0.1f)
            .Select(r => (Way: Vector2.Normalize(Ground(r.Transform.Position) - Ground(r._prevNodes[0]!.Position)),
                Belt: r.SceneObject.FindChild("Belt")!))
            .ToList();
        // Feeders run along z, collectors along x.
        Assert.Contains(belts, b => MathF.Abs(b.Way.Y) > 0.99f);
        Assert.Contains(belts, b => MathF.Abs(b.Way.X) > 0.99f);
        foreach (var (way, belt) in belts)
        {
            var renderer = belt.GetComponent<MeshRenderer>()!;
            Assert.Equal(TextureKind.Stripes, renderer.Texture);
            Assert.True(MathF.Abs(Vector2.Dot(U(belt), way)) > 0.999f, $"{belt.Transform.Parent!.SceneObject.Name}: its ridges run along it");
            // Ridges every quarter metre or so, each across the belt's whole width.
            var rect = Footprints.Of(belt)!.Value;
            // Way is a unit vector along x or z, so an x part above 0.5 is enough to tell which
            // side of the footprint is the length.
            var length = MathF.Abs(way.X) > 0.5f ? rect.Size.X : rect.Size.Y;
            // Repeats per unit of length: a belt 4 long needs a tiling between 8 and 32.
            Assert.InRange(renderer.TextureTiling.X / length, 2f, 8f);
            Assert.Equal(1f, renderer.TextureTiling.Y);
        }
    }

    /// <summary>
    /// Drops the height. The result's Y is world z, which is why the feeders, running along z, are
    /// looked for by Way.Y.
    /// </summary>
    private static Vector2 Ground(Vector3 p) => new(p.X, p.Z);

    [Theory]
    [MemberData(nameof(Villages))]
    public void Where_pieces_meet_no_centre_line_crosses_and_no_two_beds_of_sleepers_lie_one_on_the_other(int index)
    {
        var roads = Roads(index);
        var squares = Junctions(roads);
        Assert.NotEmpty(squares);
        foreach (var line in roads.Children.Where(c => c.Name == "Line"))
            Assert.DoesNotContain(squares, s => s.Overlaps(Footprints.Of(line)!.Value));
        // A "Sleepers" piece is a whole striped bed and a "Sleeper" a single one in a turn. Bed
        // against bed and bed against single sleeper are compared; only pairs of singles are
        // skipped.
        var sleepers = roads.Children.Where(c => c.Name is "Sleepers" or "Sleeper").ToList();
        for (var a = 0; a < sleepers.Count; a++)
            for (var b = a + 1; b < sleepers.Count; b++)
            {
                // The slanted sleepers of one corner lie side by side, their boxes on the ground overlapping.
                if (sleepers[a].Name == "Sleeper" && sleepers[b].Name == "Sleeper") continue;
                var (ra, rb) = (Footprints.Of(sleepers[a])!.Value, Footprints.Of(sleepers[b])!.Value);
                Assert.False(ra.Overlaps(rb), $"sleepers at {ra} and {rb} lie one on the other");
            }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void Where_tracks_meet_every_rail_runs_on_into_another_and_none_pokes_out_past_a_corner(int index)
    {
        var roads = Roads(index);
        var squares = Junctions(roads);
        var rails = Rails(roads).ToList();
        var ends = 0;
        foreach (var rail in rails)
        {
            // From the centre to one end of the rail, along its own axis, so the ends come out
            // right for slanted rails too.
            var half = U(rail) * rail.Transform.LossyScale.X / 2;
            var centre = new Vector2(rail.Transform.Position.X, rail.Transform.Position.Z);
            foreach (var end in new[] { centre - half, centre + half })
            {
                // Only ends inside a junction matter here; a rail may stop freely where its track
                // ends elsewhere.
                if (!squares.Any(s => Inside(s, end))) continue;
                ends++;
                // The rail itself has to be excluded, since its own end always lies on it.
                Assert.True(rails.Any(r => r != rail && On(r, end, 0.02f)),
                    $"village {index}: a rail ends at ({end.X:0.00}, {end.Y:0.00}), off every other rail");
            }
        }
        Assert.True(ends >= 4, $"village {index} has {ends} rail ends at its junctions");
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void Where_the_line_turns_its_rails_and_sleepers_follow_the_arc_the_trains_drive(int index)
    {
        var roads = Roads(index);
        var route = roads.FindChild("Route")!.GetComponent<NavRoute>()!;
        var rails = Rails(roads).ToList();
        var sleepers = roads.Children.Where(c => c.Name == "Sleeper").ToList();
        var seen = 0;
        // Samples the route every 0.1 units, fine enough to follow an arc, and skips the points
        // the route reports as hidden.
        for (var s = 0f; s < route.Length; s += 0.1f)
        {
            if (route.IsHidden(s, 0, 0)) continue;
            var p = route.PointAt(s);
            var d = route.DirectionAt(s);
            var (at, way) = (new Vector2(p.X, p.Z), Vector2.Normalize(new Vector2(d.X, d.Z)));
            // The direction turned by a quarter, so (1, 0) gives (0, 1), and scaled to the
            // distance of a rail from the centre of the track. Adding and subtracting it gives the
            // points where the two rails should lie.
            var side = new Vector2(-way.Y, way.X) * RoadMarkings.RailOffset;
            Assert.True(rails.Any(r => On(r, at + side, 0.03f)) && rails.Any(r => On(r, at - side, 0.03f)),
                $"village {index}: the trains pass ({at.X:0.00}, {at.Y:0.00}) off their rails");
            // A sleeper under the path lies square to it.
            foreach (var sleeper in sleepers.Where(x => On(x, at, 0)))
            {
                // Counts samples that fall on a sleeper, not separate sleepers; one sleeper can be
                // counted several times.
                seen++;
                // A single sleeper's local x lies across the track, unlike that of a bed, so here
                // the dot product must be near 0. Below 0.1 means within about 6 degrees of
                // square.
                Assert.True(MathF.Abs(Vector2.Dot(U(sleeper), way)) < 0.1f, $"village {index}: a sleeper at ({at.X:0.00}, {at.Y:0.00}) lies aslant the path");
            }
        }
        Assert.True(seen > 0, $"village {index}: no sleeper of a turn lies under the trains' path");
    }

    // The way a marking's pattern changes on the ground: its local x, as (x, z).
    private static Vector2 U(SceneObject strip)
    {
        // The height is dropped and the rest normalized, so the result is a unit vector as long as
        // the marking's x axis does not point straight up.
        var x = Vector3.Transform(Vector3.UnitX, strip.Transform.Rotation);
        return Vector2.Normalize(new Vector2(x.X, x.Z));
    }

    private static IEnumerable<SceneObject> Rails(SceneObject roads) => roads.Children.Where(c => c.Name is "Rail_L" or "Rail_R");

    // The squares where a piece along x and a piece along z share ground.
    private static List<GroundRect> Junctions(SceneObject roads)
    {
        // Road and track pieces are told from markings by their box collider. A piece with equal
        // sides is in neither of the two loops below and so makes no junction.
        var pieces = roads.Children.Where(c => c.GetComponent<BoxCollider>() is not null).Select(p => Footprints.Of(p)!.Value).ToList();
        var squares = new List<GroundRect>();
        foreach (var a in pieces.Where(p => p.Size.X > p.Size.Y))
            foreach (var b in pieces.Where(p => p.Size.Y > p.Size.X))
                if (a.Overlaps(b)) squares.Add(new GroundRect(Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max)));
        return squares;
    }

    // Whether the point lies on the marking's turned box, widened by the slack.
    private static bool On(SceneObject mark, Vector2 p, float slack)
    {
        var u = U(mark);
        var offset = p - new Vector2(mark.Transform.Position.X, mark.Transform.Position.Z);
        var scale = mark.Transform.LossyScale;
        // Splits the offset from the centre into parts along and across the marking and compares
        // them with half its length and half its width. A rail 4 long with a slack of 0.02 reaches
        // 2.02 from its centre.
        return MathF.Abs(Vector2.Dot(offset, u)) <= scale.X / 2 + slack && MathF.Abs(Vector2.Dot(offset, new Vector2(-u.Y, u.X))) <= scale.Z / 2 + slack;
    }

    /// <summary>
    /// Strict on all four sides, so a rail that stops exactly on the edge of a junction does not
    /// count as ending in it.
    /// </summary>
    private static bool Inside(GroundRect rect, Vector2 p) => p.X > rect.Min.X && p.X < rect.Max.X && p.Y > rect.Min.Y && p.Y < rect.Max.Y;
}
