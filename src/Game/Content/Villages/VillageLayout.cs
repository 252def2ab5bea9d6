using System.Numerics;
using Conveyville.Game.Stage;

namespace Conveyville.Game.Content.Villages;

/// <summary>
/// Where things stand in a village, in its own space (x right, z up the screen, y up): the factory row at the
/// bottom, the storage above it, the road or track loop with the building slots, the shore at the top.
/// </summary>
public static class VillageLayout
{
    /// <summary>Depth of the machine row, the feeder rails, the collector and the two trunk rails.</summary>
    public const float MachineZ = -8.2f, FeederZ = -6.9f, CollectorZ = -5.8f, TrunkZ1 = -4.8f, TrunkZ2 = -3.8f;

    /// <summary>The storage's place.</summary>
    public static readonly Vector3 Storage = new(0, 0, -2.3f);

    /// <summary>Width of roads and tracks.</summary>
    public const float RoadWidth = 1.8f;

    /// <summary>Centre lines of the loop: left and right x, bottom and top z.</summary>
    public const float LoopLeft = -5.1f, LoopRight = 5.1f, LoopBottom = 3.9f, LoopTop = 14.1f;

    /// <summary>Centre x of the stems that join the storage to the loop: out on the right, in on the left (trains).</summary>
    public const float StemOut = 2.7f, StemIn = -2.7f;

    /// <summary>Where the shore begins.</summary>
    public const float ShoreZ = 16.6f;

    /// <summary>Machine slots in purchase order: the middle first, then outwards.</summary>
    public static readonly float[] MachineX = [-0.8f, 0.8f, -2.4f, 2.4f, -4.0f, 4.0f, -5.6f, 5.6f];

    /// <summary>Building slots (the building's pivot), next to the loop.</summary>
    public static readonly Vector3[] BuildingSlots =
    [
        new(-2.4f, 0, 6.2f), new(2.4f, 0, 6.2f), new(-2.4f, 0, 11.8f), new(2.4f, 0, 11.8f),
        new(-2.9f, 0, 9.0f), new(2.9f, 0, 9.0f), new(0, 0, 6.2f), new(0, 0, 11.8f),
        new(-7.4f, 0, 6.5f), new(7.4f, 0, 6.5f), new(-7.4f, 0, 11.5f), new(7.4f, 0, 11.5f),
    ];

    /// <summary>Storage points relative to the storage: the exit, the return point, and the trains' return start.</summary>
    public static Vector3 OutPos => new(StemOut, 0, 0.7f);

    /// <summary>Where cars come back (right stem) or trains come back (left stem).</summary>
    public static Vector3 InPos(StageManager.VehicleType type) =>
        type == StageManager.VehicleType.Train ? new(StemIn, 0, 0.7f) : new(StemOut, 0, -0.7f);

    /// <summary>Where a train that reached the return point starts its last stretch to the exit.</summary>
    public static Vector3 InPos2(StageManager.VehicleType type) =>
        type == StageManager.VehicleType.Train ? new(StemOut, 0, -0.9f) : new(StemOut, 0, -0.7f);

    /// <summary>The road (or track) pieces as centre and size on the ground.</summary>
    public static IEnumerable<(Vector3 Centre, Vector2 Size)> Roads(StageManager.VehicleType type)
    {
        var w = RoadWidth;
        var bottom = Storage.Z - 1.3f;
        yield return (new(0, 0, LoopBottom), new(LoopRight - LoopLeft + w, w));
        yield return (new(0, 0, LoopTop), new(LoopRight - LoopLeft + w, w));
        yield return (new(LoopLeft, 0, (LoopBottom + LoopTop) / 2), new(w, LoopTop - LoopBottom));
        yield return (new(LoopRight, 0, (LoopBottom + LoopTop) / 2), new(w, LoopTop - LoopBottom));
        yield return (new(StemOut, 0, (bottom + LoopBottom) / 2), new(w, LoopBottom - bottom));
        if (type == StageManager.VehicleType.Train)
            yield return (new(StemIn, 0, (Storage.Z + LoopBottom) / 2), new(w, LoopBottom - Storage.Z));
    }

    /// <summary>The main view and the alternative view of the village: positions and the points they look at.</summary>
    public static (Vector3 Position, Vector3 LookAt)[] Cameras =>
    [
        (new(0, 32.4f, -21.95f), new(0, 0, 3f)),
        (new(0, 19, -1), new(0, 0, 9)),
    ];

    /// <summary>The pitch of the main view, which the world canvases take so they face the player.</summary>
    public static float ViewPitchDegrees
    {
        get
        {
            var (position, lookAt) = Cameras[0];
            var d = lookAt - position;
            return MathF.Atan2(-d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * 180 / MathF.PI;
        }
    }
}
