using System.Numerics;

namespace Conveyville.Game.Content.Villages;

/// <summary>
/// Where the markings of a village's roads or tracks lie. A road's centre line is dashed along its piece and
/// stops at every junction. A track's sleepers cross its rails: a piece that runs through a junction keeps its
/// sleepers there, a piece that ends in one stops at its edge, and a corner where two pieces end gets its own
/// sleepers slanted across the turn; the rails of a piece that ends in a junction stop on the rails they meet,
/// the inner on the inner and the outer on the outer at a corner, so nothing pokes out past the turn. Where a
/// train's line turns, its rails and sleepers follow the arc the trains drive instead: the straight rails of a
/// piece that ends there stop where the arc begins, and a piece that runs on keeps its own (a siding).
/// </summary>
public static class RoadMarkings
{
    /// <summary>How far a track's rails lie on each side of its middle.</summary>
    public const float RailOffset = 0.32f;

    /// <summary>Width of a rail, of a track's sleeper bed and of a road's centre line.</summary>
    public const float RailWidth = 0.08f, SleeperWidth = 1.1f, LineWidth = 0.15f;

    /// <summary>How far a road's centre line stops short of a dead end.</summary>
    public const float LineEndGap = 0.3f;

    // Shorter bits of a line or a sleeper bed than this are left out.
    private const float Shortest = 0.3f;
    private const float Slack = 0.01f;

    /// <summary>What a marking is.</summary>
    public enum Kind
    {
        /// <summary>A dashed centre line of a road.</summary>
        Line,
        /// <summary>A bed of sleepers striped across its length.</summary>
        Sleepers,
        /// <summary>One sleeper laid on its own, slanted across a corner.</summary>
        Sleeper,
        /// <summary>A steel rail.</summary>
        Rail,
    }

    /// <summary>
    /// One marking: a strip of <paramref name="Length"/> along <paramref name="Along"/> (a unit vector on the
    /// ground, as x and z) and <paramref name="Width"/> across it, centred on <paramref name="Centre"/>;
    /// <paramref name="AlongZ"/> tells the pieces along z, whose markings lie a little higher where pieces cross.
    /// </summary>
    public readonly record struct Mark(Kind Kind, string Name, Vector2 Centre, Vector2 Along, float Length, float Width, bool AlongZ);

    // A piece as its axis: along z or x, its middle across the axis, and its ends along it.
    private readonly record struct Piece(bool AlongZ, float Middle, float Low, float High)
    {
        public static Piece Of(GroundRect rect)
        {
            var alongZ = rect.Size.Y >= rect.Size.X;
            return alongZ
                ? new(true, rect.Centre.X, rect.Min.Y, rect.Max.Y)
                : new(false, rect.Centre.Y, rect.Min.X, rect.Max.X);
        }

        public Vector2 Point(float along, float across) => AlongZ ? new(Middle + across, along) : new(along, Middle + across);

        public Vector2 Axis => AlongZ ? Vector2.UnitY : Vector2.UnitX;
    }

    // Where two crossing pieces meet: the square they share, as a stretch of each one's axis, and how each goes on.
    private readonly record struct Junction(float From, float To, bool Ends, int Away, bool OtherEnds, int OtherAway, float OtherMiddle);

    /// <summary>
    /// A turn of a train's line rounded into an arc: its corner, the arc's centre and radius, where it starts (the
    /// angle from the centre) and how far it sweeps, signed, and how far from the corner it meets each side.
    /// </summary>
    public readonly record struct Turn(Vector2 Corner, Vector2 Centre, float Radius, float Start, float Sweep, float Tangent);

    /// <summary>
    /// The arcs of a closed line through <paramref name="corners"/>, each rounded to its radius the way the trains'
    /// route rounds it: the arc touches both sides, tightened on sides too short for it.
    /// </summary>
    public static List<Turn> Turns(IReadOnlyList<(Vector2 Corner, float Radius)> corners)
    {
        var turns = new List<Turn>();
        var n = corners.Count;
        for (var k = 0; k < n && n > 2; k++)
        {
            var (a, (p, wanted), b) = (corners[(k - 1 + n) % n].Corner, corners[k], corners[(k + 1) % n].Corner);
            var (inDir, outDir) = (p - a, b - p);
            var (lenIn, lenOut) = (inDir.Length(), outDir.Length());
            if (lenIn < 1e-5f || lenOut < 1e-5f) continue;
            inDir /= lenIn;
            outDir /= lenOut;
            var angle = MathF.Acos(Math.Clamp(Vector2.Dot(inDir, outDir), -1, 1));
            if (angle < 1e-3f) continue;
            var tangent = MathF.Min(wanted * MathF.Tan(angle / 2), MathF.Min(lenIn, lenOut) / 2);
            var radius = tangent / MathF.Tan(angle / 2);
            var normal = new Vector2(-inDir.Y, inDir.X);
            if (Vector2.Dot(normal, outDir) < 0) normal = -normal;
            var start = p - inDir * tangent;
            var centre = start + normal * radius;
            var from = start - centre;
            var sign = inDir.X * outDir.Y - inDir.Y * outDir.X > 0 ? 1 : -1;
            turns.Add(new Turn(p, centre, radius, MathF.Atan2(from.Y, from.X), sign * angle, tangent));
        }
        return turns;
    }

    /// <summary>The markings of <paramref name="pieces"/>, road or track pieces each along x or z, in piece order.</summary>
    public static List<Mark> Of(IReadOnlyList<GroundRect> pieces, bool train) => Of(pieces, train, []);

    /// <summary>
    /// The markings of <paramref name="pieces"/>, road or track pieces each along x or z, in piece order; a track's
    /// rails and sleepers follow <paramref name="turns"/>, where its trains' line is rounded.
    /// </summary>
    public static List<Mark> Of(IReadOnlyList<GroundRect> pieces, bool train, IReadOnlyList<Turn> turns)
    {
        var axes = pieces.Select(Piece.Of).ToArray();
        var marks = new List<Mark>();
        for (var i = 0; i < axes.Length; i++)
        {
            var piece = axes[i];
            // A junction the line turns at is laid by its arc.
            var junctions = JunctionsOf(axes, i, pieces)
                .Where(j => !train || !turns.Any(t => At(piece, j, t.Corner))).ToList();
            var turnCuts = train ? TurnCuts(piece, turns) : [];
            if (!train)
            {
                var cuts = junctions.Select(j => (j.From, j.To)).ToList();
                foreach (var (from, to) in Without(piece.Low + LineEndGap, piece.High - LineEndGap, cuts))
                    marks.Add(Strip(Kind.Line, "Line", piece, from, to, 0, LineWidth));
                continue;
            }
            // The sleepers stop where the piece meets another unless it runs through it and the other ends there.
            var sleeperCuts = junctions.Where(j => !RunsThrough(piece, j)).Select(j => (j.From, j.To)).Concat(turnCuts).ToList();
            foreach (var (from, to) in Without(piece.Low, piece.High, sleeperCuts))
                marks.Add(Strip(Kind.Sleepers, "Sleepers", piece, from, to, 0, SleeperWidth));
            foreach (var side in new[] { -1, 1 })
            {
                var (from, to) = (piece.Low, piece.High);
                foreach (var j in junctions.Where(j => j.Ends))
                {
                    // The rail ends on the rail of the other piece it meets: at a corner the inner on the inner
                    // (the side the other piece goes on to), the outer on the outer; at a branch on the near one.
                    var inner = !j.OtherEnds || side == j.OtherAway;
                    var stop = j.OtherMiddle + (inner ? 1 : -1) * j.Away * RailOffset - j.Away * RailWidth / 2;
                    if (j.Away > 0) from = Math.Max(from, stop);
                    else to = Math.Min(to, stop);
                }
                foreach (var (cutFrom, cutTo) in turnCuts)
                {
                    if (cutFrom <= from + Slack) from = Math.Max(from, cutTo);
                    if (cutTo >= to - Slack) to = Math.Min(to, cutFrom);
                }
                if (to - from > Slack) marks.Add(Strip(Kind.Rail, side < 0 ? "Rail_L" : "Rail_R", piece, from, to, side * RailOffset, RailWidth));
            }
            // A corner where both end: sleepers slanted across the turn, laid once, by the piece along x.
            foreach (var j in junctions.Where(j => j.Ends && j.OtherEnds && !piece.AlongZ))
                marks.AddRange(CornerSleepers(piece, j));
        }
        if (train)
            foreach (var turn in turns) marks.AddRange(Arc(turn, pieces, axes));
        return marks;
    }

    // Whether the junction is the square a turn's corner lies in.
    private static bool At(Piece piece, Junction j, Vector2 corner)
    {
        var along = piece.AlongZ ? corner.Y : corner.X;
        var across = piece.AlongZ ? corner.X : corner.Y;
        return along >= j.From - Slack && along <= j.To + Slack && MathF.Abs(across - piece.Middle) < Slack;
    }

    // The stretches of a piece that ends at a turn, from where the arc leaves it to its end: its straight rails
    // and sleepers stop there. A piece that runs on past the corner keeps them.
    private static List<(float From, float To)> TurnCuts(Piece piece, IReadOnlyList<Turn> turns)
    {
        var cuts = new List<(float, float)>();
        foreach (var turn in turns)
        {
            var across = piece.AlongZ ? turn.Corner.X : turn.Corner.Y;
            var along = piece.AlongZ ? turn.Corner.Y : turn.Corner.X;
            if (MathF.Abs(across - piece.Middle) > Slack || along < piece.Low - Slack || along > piece.High + Slack) continue;
            var reach = VillageLayout.RoadWidth / 2 + Slack;
            if (piece.High <= along + reach) cuts.Add((along - turn.Tangent, piece.High));
            else if (piece.Low >= along - reach) cuts.Add((piece.Low, along + turn.Tangent));
        }
        return cuts;
    }

    // The arc's two rails in short straight lengths that meet end to end, and its sleepers laid across it, square to
    // the curve; where a piece runs on through the turn its own sleepers lie there already.
    private static IEnumerable<Mark> Arc(Turn turn, IReadOnlyList<GroundRect> pieces, Piece[] axes)
    {
        Vector2 At(float radius, float angle) => turn.Centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        foreach (var side in new[] { -1, 1 })
        {
            var radius = turn.Radius + side * RailOffset;
            var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(turn.Sweep) * radius / 0.25f));
            for (var k = 0; k < steps; k++)
            {
                var (a, b) = (At(radius, turn.Start + turn.Sweep * k / steps), At(radius, turn.Start + turn.Sweep * (k + 1) / steps));
                var along = Vector2.Normalize(b - a);
                yield return new Mark(Kind.Rail, side < 0 ? "Rail_L" : "Rail_R", (a + b) / 2, along, Vector2.Distance(a, b) + RailWidth / 2, RailWidth, false);
            }
        }
        var through = pieces.Where((p, i) => p.Contains(GroundRect.Centred(turn.Corner.X, turn.Corner.Y, 0, 0)) && RunsOn(axes[i], turn.Corner)).ToList();
        // A turn too tight for a sleeper's length (in the shed) gets none; the others keep a little clear of the
        // straight beds at both ends, so a slanted sleeper never lies on a bed.
        if (turn.Radius < SleeperWidth) yield break;
        var length = MathF.Abs(turn.Sweep) * turn.Radius;
        const float margin = 0.25f;
        var count = Math.Max(1, (int)MathF.Round((length - 2 * margin) * RoadBuilder.SleepersPerUnit * 2) + 1);
        for (var k = 0; k < count; k++)
        {
            var along = count == 1 ? length / 2 : margin + (length - 2 * margin) * k / (count - 1);
            var angle = turn.Start + turn.Sweep * along / length;
            var centre = At(turn.Radius, angle);
            var radial = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var sleeper = new Mark(Kind.Sleeper, "Sleeper", centre, radial, SleeperWidth, SleeperThickness, false);
            if (!through.Any(p => p.Overlaps(Bounds(sleeper)))) yield return sleeper;
        }
    }

    // Whether the piece goes on past the corner on both sides (a siding through a turn).
    private static bool RunsOn(Piece piece, Vector2 corner)
    {
        var along = piece.AlongZ ? corner.Y : corner.X;
        var reach = VillageLayout.RoadWidth / 2 + Slack;
        return piece.High > along + reach && piece.Low < along - reach;
    }

    /// <summary>The ground a marking covers, as the box round it.</summary>
    public static GroundRect Bounds(Mark mark)
    {
        var half = new Vector2(MathF.Abs(mark.Along.X) * mark.Length + MathF.Abs(mark.Along.Y) * mark.Width,
            MathF.Abs(mark.Along.Y) * mark.Length + MathF.Abs(mark.Along.X) * mark.Width) / 2;
        return new GroundRect(mark.Centre - half, mark.Centre + half);
    }

    /// <summary>How wide one sleeper is along the track.</summary>
    public const float SleeperThickness = 0.2f;

    // A piece runs through a junction when it goes on past it on both sides; a piece that crosses another which
    // also runs through keeps its sleepers only if it lies along x, so two beds never lie one on the other.
    private static bool RunsThrough(Piece piece, Junction j) => !j.Ends && (j.OtherEnds || !piece.AlongZ);

    private static List<Junction> JunctionsOf(Piece[] axes, int index, IReadOnlyList<GroundRect> rects)
    {
        var piece = axes[index];
        var found = new List<Junction>();
        for (var k = 0; k < axes.Length; k++)
        {
            var other = axes[k];
            if (k == index || other.AlongZ == piece.AlongZ || !rects[index].Overlaps(rects[k])) continue;
            var share = Intersect(rects[index], rects[k]);
            var (from, to) = piece.AlongZ ? (share.Min.Y, share.Max.Y) : (share.Min.X, share.Max.X);
            var (otherFrom, otherTo) = other.AlongZ ? (share.Min.Y, share.Max.Y) : (share.Min.X, share.Max.X);
            var (ends, away) = EndsIn(piece, from, to);
            var (otherEnds, otherAway) = EndsIn(other, otherFrom, otherTo);
            found.Add(new Junction(from, to, ends, away, otherEnds, otherAway, other.Middle));
        }
        return found;
    }

    // Whether the piece ends inside the stretch, and which way it goes on from it (+1 up its axis, −1 down).
    private static (bool Ends, int Away) EndsIn(Piece piece, float from, float to)
    {
        if (piece.High <= to + Slack) return (true, -1);
        if (piece.Low >= from - Slack) return (true, 1);
        return (false, 0);
    }

    private static GroundRect Intersect(GroundRect a, GroundRect b) => new(Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));

    // The stretch from `from` to `to` without the cut stretches, in order; bits shorter than the shortest dropped.
    private static IEnumerable<(float From, float To)> Without(float from, float to, List<(float From, float To)> cuts)
    {
        var start = from;
        foreach (var (cutFrom, cutTo) in cuts.OrderBy(c => c.From))
        {
            if (cutTo <= start) continue;
            if (cutFrom >= to) break;
            if (cutFrom - start >= Shortest) yield return (start, cutFrom);
            start = Math.Max(start, cutTo);
        }
        if (to - start >= Shortest) yield return (start, to);
    }

    private static Mark Strip(Kind kind, string name, Piece piece, float from, float to, float across, float width) =>
        new(kind, name, piece.Point((from + to) / 2, across), piece.Axis, to - from, width, piece.AlongZ);

    // Three sleepers across the turn's chord, each short enough to stay inside the square the two pieces share.
    private static IEnumerable<Mark> CornerSleepers(Piece piece, Junction j)
    {
        var centre = piece.Point(j.OtherMiddle, 0);
        // The way the path runs through the corner: in from this piece's side, out along the other's.
        var chord = Vector2.Normalize(new Vector2(-j.Away, j.OtherAway));
        var across = new Vector2(chord.Y, -chord.X);
        const float spacing = 0.42f, length = 1.0f;
        for (var k = -1; k <= 1; k++)
            yield return new Mark(Kind.Sleeper, "Sleeper", centre + chord * (k * spacing), across, length, SleeperThickness, false);
    }
}
