using System.Numerics;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Navigation;

/// <summary>
/// A closed one-way line that agents which follow routes drive along, like a railway loop: its corners are
/// rounded into arcs, agents only ever go forward on it and keep their spacing to the agent ahead. Areas
/// listed in <see cref="HiddenAreas"/> hide whatever stands wholly inside them (a shed): there agents neither
/// keep nor ask for spacing, so several may wait at one point.
/// </summary>
public sealed class NavRoute : Component
{
    /// <summary>How much further off than the nearest pass another pass of the loop may lie and still count as as near.</summary>
    public const float PassTolerance = 0.25f;

    /// <summary>Distance between the points the rounded line is sampled at.</summary>
    public const float SampleStep = 0.1f;

    /// <summary>Most an arc turns between two of its sample points, in radians (one degree).</summary>
    public const float MaxChordTurn = MathF.PI / 180;

    private readonly List<Vector3> _samples = new();
    private readonly List<float> _distances = new();
    private bool _built;

    /// <summary>The corners of the loop in driving order, in world space on the ground; the last joins the first.</summary>
    public List<Vector3> Points { get; } = new();

    /// <summary>Radius of the arcs the corners are rounded into (smaller where the sides are short).</summary>
    public float CornerRadius { get; set; } = 2f;

    /// <summary>Radii of single corners by their index in <see cref="Points"/>; a corner not listed takes <see cref="CornerRadius"/>.</summary>
    public Dictionary<int, float> CornerRadii { get; } = new();

    /// <summary>Ground rectangles (x, z) that hide the agents wholly inside them.</summary>
    public List<(Vector2 Min, Vector2 Max)> HiddenAreas { get; } = new();

    /// <summary>Length of the rounded loop.</summary>
    public float Length
    {
        get
        {
            Build();
            return _distances.Count == 0 ? 0 : _distances[^1];
        }
    }

    /// <summary>The point of the loop at distance <paramref name="s"/> from its start (any value; it wraps).</summary>
    public Vector3 PointAt(float s)
    {
        Build();
        if (_samples.Count == 0) return Transform.Position;
        var (i, t) = Locate(s);
        return Vector3.Lerp(_samples[i], _samples[i + 1], t);
    }

    /// <summary>The driving direction at distance <paramref name="s"/> (unit, on the ground).</summary>
    public Vector3 DirectionAt(float s)
    {
        Build();
        if (_samples.Count < 2) return Vector3.UnitZ;
        var (i, _) = Locate(s);
        var d = _samples[i + 1] - _samples[i];
        d.Y = 0;
        return d.LengthSquared() > 0 ? Vector3.Normalize(d) : Vector3.UnitZ;
    }

    /// <summary>The distance along the loop of its point nearest to <paramref name="point"/>.</summary>
    public float Project(Vector3 point) => Project(point, float.NaN);

    /// <summary>
    /// The distance along the loop of the point an agent at <paramref name="from"/> reaches first among the places
    /// where the loop passes nearest to <paramref name="point"/> (each pass counted at its closest point, those
    /// within <see cref="PassTolerance"/> of the nearest), so a place the loop passes twice alike is reached where
    /// the agent comes to it first. A NaN <paramref name="from"/> takes the nearest.
    /// </summary>
    public float Project(Vector3 point, float from)
    {
        Build();
        var count = _samples.Count - 1;
        if (count < 1) return 0;
        var best = float.PositiveInfinity;
        for (var i = 0; i < count; i++) best = MathF.Min(best, SegmentDistance(point, i, out _));
        var chosen = 0f;
        var chosenAhead = float.PositiveInfinity;
        var chosenDistance = float.PositiveInfinity;
        var tolerance = float.IsNaN(from) ? 1e-5f : PassTolerance;
        for (var i = 0; i < count; i++)
        {
            var d = SegmentDistance(point, i, out var t);
            if (d > best + tolerance) continue;
            // Only the closest point of each pass: no neighbour comes nearer.
            if (SegmentDistance(point, (i + count - 1) % count, out _) < d - 1e-6f || SegmentDistance(point, (i + 1) % count, out _) < d - 1e-6f) continue;
            var s = _distances[i] + t * (_distances[i + 1] - _distances[i]);
            var ahead = float.IsNaN(from) ? 0 : Ahead(from, s);
            if (ahead < chosenAhead - 1e-4f || (MathF.Abs(ahead - chosenAhead) <= 1e-4f && d < chosenDistance))
            {
                chosen = s;
                chosenAhead = ahead;
                chosenDistance = d;
            }
        }
        return chosen;
    }

    /// <summary>How far <paramref name="to"/> lies ahead of <paramref name="from"/> along the loop, in [0, length).</summary>
    public float Ahead(float from, float to)
    {
        var length = Length;
        if (length <= 0) return 0;
        var d = (to - from) % length;
        return d < 0 ? d + length : d;
    }

    /// <summary>
    /// Whether an agent of this footprint at <paramref name="s"/> stands wholly inside a hidden area, however it is
    /// turned: the circle round its footprint lies inside (an agent may lag behind the loop's way as it turns).
    /// </summary>
    public bool IsHidden(float s, float length, float width)
    {
        if (HiddenAreas.Count == 0) return false;
        var centre = PointAt(s);
        var r = MathF.Sqrt(length * length + width * width) / 2;
        foreach (var (min, max) in HiddenAreas)
            if (centre.X - r >= min.X && centre.X + r <= max.X && centre.Z - r >= min.Y && centre.Z + r <= max.Y)
                return true;
        return false;
    }

    /// <summary>Appends the loop's points after <paramref name="from"/> up to <paramref name="from"/> + <paramref name="ahead"/>, with their distances (unwrapped).</summary>
    internal void FillPath(float from, float ahead, List<Vector3> corners, List<float> distances)
    {
        Build();
        corners.Add(PointAt(from));
        distances.Add(from);
        if (_samples.Count < 2 || ahead <= 0) return;
        var length = Length;
        var start = from % length;
        if (start < 0) start += length;
        var (i, _) = Locate(start);
        var loops = 0f;
        var end = from + ahead;
        while (true)
        {
            i++;
            if (i >= _samples.Count)
            {
                i = 1;
                loops += length;
            }
            var s = from - start + loops + _distances[i];
            if (s >= end - 1e-5f) break;
            if (s > distances[^1] + 1e-5f)
            {
                corners.Add(_samples[i]);
                distances.Add(s);
            }
        }
        corners.Add(PointAt(end));
        distances.Add(end);
    }

    /// <summary>Rounds and samples the loop again; call after changing <see cref="Points"/> or <see cref="CornerRadius"/>.</summary>
    public void Rebuild()
    {
        _built = false;
        Build();
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.NavigationWorld.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => Engine.NavigationWorld.Remove(this);

    private void Build()
    {
        if (_built) return;
        _built = true;
        _samples.Clear();
        _distances.Clear();
        var n = Points.Count;
        if (n < 2) return;
        for (var k = 0; k < n; k++)
        {
            var a = Points[(k - 1 + n) % n];
            var p = Points[k];
            var b = Points[(k + 1) % n];
            var inDir = Flat(p - a);
            var outDir = Flat(b - p);
            var lenIn = inDir.Length();
            var lenOut = outDir.Length();
            if (lenIn < 1e-5f || lenOut < 1e-5f)
            {
                Add(p);
                continue;
            }
            inDir /= lenIn;
            outDir /= lenOut;
            var turn = MathF.Acos(Math.Clamp(Vector3.Dot(inDir, outDir), -1, 1));
            if (turn < 1e-3f)
            {
                Add(p);
                continue;
            }
            // The arc touches both sides; on short sides it tightens so neighbouring arcs never overlap.
            var wanted = CornerRadii.TryGetValue(k, out var own) ? own : CornerRadius;
            var tangent = MathF.Min(wanted * MathF.Tan(turn / 2), MathF.Min(lenIn, lenOut) / 2);
            var radius = tangent / MathF.Tan(turn / 2);
            var arcStart = p - inDir * tangent;
            var normal = new Vector3(-inDir.Z, 0, inDir.X);
            if (Vector3.Dot(normal, outDir) < 0) normal = -normal;
            var centre = arcStart + normal * radius;
            // Short chords that turn little each: a mover crossing one changes its way by at most a degree.
            var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Max(radius * turn / SampleStep, turn / MaxChordTurn)));
            for (var j = 0; j <= steps; j++)
            {
                var angle = turn * j / steps;
                var from = arcStart - centre;
                Add(centre + Rotate(from, angle, Vector3.Dot(Vector3.Cross(inDir, outDir), Vector3.UnitY) > 0 ? 1 : -1));
            }
        }
        // Closed: the first point again, then straight runs cut into sample steps.
        Add(_samples[0]);
        var dense = new List<Vector3>(_samples);
        _samples.Clear();
        _distances.Clear();
        for (var i = 0; i < dense.Count; i++)
        {
            if (i > 0)
            {
                var gap = Vector3.Distance(dense[i - 1], dense[i]);
                var cuts = (int)MathF.Floor(gap / SampleStep);
                for (var c = 1; c < cuts; c++) Append(Vector3.Lerp(dense[i - 1], dense[i], c / (float)cuts));
            }
            Append(dense[i]);
        }
    }

    private void Add(Vector3 point)
    {
        if (_samples.Count > 0 && Vector3.DistanceSquared(_samples[^1], point) < 1e-8f) return;
        _samples.Add(point);
    }

    private void Append(Vector3 point)
    {
        if (_samples.Count > 0 && Vector3.DistanceSquared(_samples[^1], point) < 1e-8f) return;
        _distances.Add(_samples.Count == 0 ? 0 : _distances[^1] + Vector3.Distance(_samples[^1], point));
        _samples.Add(point);
    }

    // The sample segment holding s and how far along it (s wraps round the loop).
    private (int Index, float T) Locate(float s)
    {
        var length = _distances[^1];
        if (length <= 0) return (0, 0);
        s %= length;
        if (s < 0) s += length;
        int lo = 0, hi = _distances.Count - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            if (_distances[mid] <= s) lo = mid;
            else hi = mid;
        }
        var span = _distances[lo + 1] - _distances[lo];
        return (lo, span > 0 ? (s - _distances[lo]) / span : 0);
    }

    private float SegmentDistance(Vector3 point, int i, out float t)
    {
        var a = _samples[i];
        var d = Flat(_samples[i + 1] - a);
        var p = Flat(point - a);
        var lengthSquared = d.LengthSquared();
        t = lengthSquared > 0 ? Math.Clamp(Vector3.Dot(p, d) / lengthSquared, 0, 1) : 0;
        return Vector3.Distance(p, d * t);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    private static Vector3 Rotate(Vector3 v, float angle, int sign)
    {
        var (sin, cos) = MathF.SinCos(angle * sign);
        return new Vector3(v.X * cos + v.Z * sin, v.Y, -v.X * sin + v.Z * cos);
    }
}
