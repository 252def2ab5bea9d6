using System.Numerics;
using Conveyville.Game.Stage;

namespace Conveyville.Game.Content.Villages;

/// <summary>
/// Where things stand in every village, in its own space (x right, z up the screen, y up): the factory row at the
/// bottom, the storage above it with its stems, the shore at the top; the streets and plots are the site's.
/// </summary>
public static class VillageLayout
{
    /// <summary>Depth of the machine row, the feeder rails, the collector and the two trunk rails.</summary>
    public const float MachineZ = -8.2f, FeederZ = -6.9f, CollectorZ = -5.8f, TrunkZ1 = -4.8f, TrunkZ2 = -3.8f;

    /// <summary>Depth of the storage; its x is the site's.</summary>
    public const float StorageZ = -2.3f;

    /// <summary>The storage's place in <paramref name="site"/>.</summary>
    public static Vector3 Storage(VillageSite site) => new(site.StorageX, 0, StorageZ);

    /// <summary>Width of roads and tracks.</summary>
    public const float RoadWidth = 1.8f;

    /// <summary>Centre x of the stems beside the storage, relative to it: out on the right, in on the left (trains).</summary>
    public const float StemOut = 2.7f, StemIn = -2.7f;

    /// <summary>Depth of a train village's station track, relative to the storage: it joins the two stems in front of it.</summary>
    public const float StationZ = 2.0f;

    /// <summary>Where the shore begins.</summary>
    public const float ShoreZ = 16.6f;

    /// <summary>Machine slots in purchase order: the middle first, then outwards.</summary>
    public static readonly float[] MachineX = [-0.8f, 0.8f, -2.4f, 2.4f, -4.0f, 4.0f, -5.6f, 5.6f];

    /// <summary>
    /// Where a train village's exit stub ends, relative to the storage; its track bed runs on under the buffer stop.
    /// </summary>
    public const float TrainStubEnd = -0.3f;

    /// <summary>
    /// Where a train stops in its exit stub, relative to the storage: the end of every path into the stub, one
    /// navigation cell (0.25, the agents' radius) in from the stub's end, on a cell's edge.
    /// </summary>
    public const float TrainStop = 0.05f;

    /// <summary>
    /// How far beyond its stop a train's return point lies: just under the fixed distance of 1 at which a train
    /// counts as back, so it counts only once the train stands at its stop, where it is then put.
    /// </summary>
    public const float TrainReturnReach = 0.999f;

    /// <summary>
    /// Where vehicles leave: a car on the out stem; a train from its stop in the exit stub (the point lies a
    /// little beyond the stop, inside the stub, so a warp there lands on the stop).
    /// </summary>
    public static Vector3 OutPos(StageManager.VehicleType type) =>
        type == StageManager.VehicleType.Train ? new(StemOut, 0, TrainStop - 0.15f) : new(StemOut, 0, 0.7f);

    /// <summary>
    /// Where cars come back (the out stem, below the exit) or trains come back: under the buffer stop, a little
    /// less than the arrival distance beyond their stop, so they drive right up to the stop and count as back there.
    /// </summary>
    public static Vector3 InPos(StageManager.VehicleType type) =>
        type == StageManager.VehicleType.Train ? new(StemOut, 0, TrainStop - TrainReturnReach) : new(StemOut, 0, -0.7f);

    /// <summary>Where a train that is back starts its last stretch to the exit: its exit, so it stays where it stopped.</summary>
    public static Vector3 InPos2(StageManager.VehicleType type) =>
        type == StageManager.VehicleType.Train ? OutPos(type) : new(StemOut, 0, -0.7f);

    /// <summary>The road (or track) pieces of <paramref name="site"/>: the stems and, for trains, the station track, then its streets.</summary>
    public static IEnumerable<GroundRect> Roads(VillageSite site, StageManager.VehicleType type)
    {
        var half = RoadWidth / 2;
        var storage = Storage(site);
        var outX = storage.X + StemOut;
        if (type != StageManager.VehicleType.Train)
        {
            yield return new(new(outX - half, storage.Z - 1.3f), new(outX + half, site.OutStemTop));
        }
        else
        {
            // The exit's stub ends just past the stop, where the buffer stands.
            var station = storage.Z + StationZ;
            var inX = storage.X + StemIn;
            yield return new(new(outX - half, storage.Z + TrainStubEnd), new(outX + half, site.OutStemTop));
            yield return new(new(inX - half, station - half), new(outX + half, station + half));
            yield return new(new(inX - half, station - half), new(inX + half, site.InStemTop));
        }
        foreach (var street in site.Streets) yield return street;
    }

    /// <summary>Where the buffer stop stands, just past the exit stub's end: clear of a train at its stop.</summary>
    public static Vector3 BufferStop(VillageSite site) => Storage(site) + new Vector3(StemOut, 0, TrainStubEnd - BufferBeyondStubEnd);

    /// <summary>How far past the exit stub's end the buffer stop stands; the track bed runs on under it.</summary>
    public const float BufferBeyondStubEnd = 0.25f;

    /// <summary>
    /// The village's main view as it starts: its position and the point it looks at. The close view is placed from
    /// each village's buildings (<see cref="CloseViewFraming"/>).
    /// </summary>
    public static (Vector3 Position, Vector3 LookAt) MainView => (new(0, 32.4f, -21.95f), new(0, 0, 3f));

    /// <summary>The pitch of the main view, which the world canvases take so they face the player.</summary>
    public static float ViewPitchDegrees
    {
        get
        {
            var (position, lookAt) = MainView;
            var d = lookAt - position;
            return MathF.Atan2(-d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * 180 / MathF.PI;
        }
    }
}
