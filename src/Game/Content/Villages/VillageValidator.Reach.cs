using System.Numerics;
using Conveyville.Game.Stage;
using Conveyville.Platform.Navigation;
using Conveyville.Platform.Physics;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Content.Villages;

public static partial class VillageValidator
{
    /// <summary>How far vehicles keep from the edges of the ground (the navigation surface's agent radius).</summary>
    public const float EdgeMargin = 0.25f;

    /// <summary>The fixed distance at which a train counts as back at a storage point.</summary>
    public const float TrainReturnDistance = 1.0f;

    // The roads are walkable boxes; what a vehicle can reach from the exit is every box joined to the one under it.
    private static void CheckReachability(StageManager village, Action<string, string> report)
    {
        if (village._blockStorage is not { } storage || storage.OutPos is not { } exit) return;
        var rects = village.SceneObject.GetComponentsInChildren<BoxCollider>(includeInactive: true)
            .Where(b => b.SceneObject.Layer == Layers.Walkable)
            .Select(b => b.WorldBounds)
            .Select(b => (Min: new Vector2(b.Min.X + EdgeMargin, b.Min.Z + EdgeMargin), Max: new Vector2(b.Max.X - EdgeMargin, b.Max.Z - EdgeMargin), Top: b.Max.Y))
            .Where(r => r.Min.X <= r.Max.X && r.Min.Y <= r.Max.Y)
            .ToList();
        var start = rects.FindIndex(r => Distance(r, exit.Position) <= 0.5f);
        if (start < 0)
        {
            report("StoragePointsReachable", "Out_Pos is not on a road");
            return;
        }
        var reachable = Connected(rects, start);
        float Nearest(Vector3 point) => reachable.Min(i => Distance(rects[i], point));

        var train = village.vehicleType == StageManager.VehicleType.Train;
        var arrival = ArrivalDistance(village._vehicle_Pref);
        var back = train ? TrainReturnDistance : arrival;
        if (storage.InPos is { } inPos && Nearest(inPos.Position) > back)
            report("StoragePointsReachable", $"In_Pos lies {Nearest(inPos.Position):0.00} from the reachable road (needs {back:0.00})");
        if (train && storage.InPos2 is { } inPos2 && Nearest(inPos2.Position) > 0.5f)
            report("StoragePointsReachable", "In_Pos2 is not on the reachable track");
        foreach (var building in village.buildingList.Where(b => b is not null))
        {
            var distance = Nearest(building.Transform.Position);
            if (distance > arrival)
                report("BuildingsReachable", $"{building.Name} lies {distance:0.00} from the reachable road (arrival distance {arrival:0.00})");
        }
        if (village.SceneObject.GetComponentInChildren<NavRoute>(includeInactive: true) is { } line) CheckLine(village, line, arrival, report);
    }

    /// <summary>How much nearer than the arrival distance a line passes each home, so a frame's step never skips it.</summary>
    public const float LineReachMargin = 0.1f;

    // A line reaches every home in sight: going round from the exit, the first place within the arrival
    // distance lies outside the shed (where a train would deliver unseen), and the line passes nearer still.
    private static void CheckLine(StageManager village, NavRoute line, float arrival, Action<string, string> report)
    {
        var steps = (int)MathF.Ceiling(line.Length / NavRoute.SampleStep);
        var start = village._blockStorage?.OutPos is { } exit ? line.Project(exit.Position) : 0;
        bool Hidden(Vector3 p) => line.HiddenAreas.Any(a => p.X >= a.Min.X && p.X <= a.Max.X && p.Z >= a.Min.Y && p.Z <= a.Max.Y);
        foreach (var building in village.buildingList.Where(b => b is not null))
        {
            var at = building.Transform.Position with { Y = 0 };
            var nearest = float.PositiveInfinity;
            Vector3? first = null;
            for (var k = 0; k < steps; k++)
            {
                var p = line.PointAt(start + k * NavRoute.SampleStep);
                var d = Vector3.Distance(p, at);
                if (!Hidden(p)) nearest = MathF.Min(nearest, d);
                if (first is null && d <= arrival) first = p;
            }
            // Where a vehicle sent there from the exit stops, when it has not arrived before.
            var end = Vector3.Distance(line.PointAt(line.Project(at, start)), at);
            if (nearest > arrival - LineReachMargin || end > arrival - LineReachMargin)
                report("BuildingsReachable", $"{building.Name} lies {MathF.Max(nearest, end):0.00} from where the line takes a vehicle sent there (arrival distance {arrival:0.00})");
            else if (first is { } reached && Hidden(reached))
                report("BuildingsReachable", $"{building.Name} is first within reach from inside the shed, at {reached}, where a vehicle would deliver unseen");
        }
        if (village._blockStorage is not { } storage) return;
        foreach (var point in new[] { storage.OutPos, storage.InPos, storage.InPos2 })
            if (point is not null && Vector3.Distance(line.PointAt(line.Project(point.Position)), point.Position with { Y = 0 }) > 0.05f)
                report("StoragePointsReachable", $"{point.SceneObject.Name} is not on the line");
    }

    private static HashSet<int> Connected(List<(Vector2 Min, Vector2 Max, float Top)> rects, int start)
    {
        var seen = new HashSet<int> { start };
        var queue = new Queue<int>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var a = rects[queue.Dequeue()];
            for (var j = 0; j < rects.Count; j++)
            {
                var b = rects[j];
                var touch = a.Min.X <= b.Max.X + 0.01f && b.Min.X <= a.Max.X + 0.01f && a.Min.Y <= b.Max.Y + 0.01f && b.Min.Y <= a.Max.Y + 0.01f;
                if (touch && seen.Add(j)) queue.Enqueue(j);
            }
        }
        return seen;
    }

    // The 3D distance from a point to the nearest point of a road's top.
    private static float Distance((Vector2 Min, Vector2 Max, float Top) rect, Vector3 point)
    {
        var x = Math.Clamp(point.X, rect.Min.X, rect.Max.X);
        var z = Math.Clamp(point.Z, rect.Min.Y, rect.Max.Y);
        return Vector3.Distance(point, new Vector3(x, rect.Top, z));
    }
}
