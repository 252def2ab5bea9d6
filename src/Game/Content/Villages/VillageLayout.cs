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

    /// <summary>Centre x of the stems beside the storage, relative to it: out on the right, in on the left.</summary>
    public const float StemOut = 2.7f, StemIn = -2.7f;

    /// <summary>Depth of the station track, relative to the storage: it joins the two stems in front of it, under the shed.</summary>
    public const float StationZ = 2.0f;

    /// <summary>Where the shore begins.</summary>
    public const float ShoreZ = 16.6f;

    /// <summary>Machine slots in purchase order: the middle first, then outwards.</summary>
    public static readonly float[] MachineX = [-0.8f, 0.8f, -2.4f, 2.4f, -4.0f, 4.0f, -5.6f, 5.6f];

    /// <summary>
    /// Where a train or a truck sleeps in its shed, relative to the storage: the exit and the end of a trip, on the
    /// station track, so a vehicle standing there is wholly inside the shed. A truck's lies further in, more than
    /// its arrival distance from the doorway it comes in by, so it counts as back (and may be sent out again at
    /// once) only when it is wholly inside too.
    /// </summary>
    public const float TrainSleepX = -0.5f, TruckSleepX = 0.9f;

    /// <summary>
    /// How far ahead of its sleeping place a train's return point lies: just under the fixed distance of 1 at which
    /// a train counts as back, so it counts once it stands at that place, where it is then put.
    /// </summary>
    public const float TrainReturnReach = 0.999f;

    /// <summary>Radius of a line's corners outside the shed, and of those inside it.</summary>
    public const float LineCornerRadius = 2f, ShedCornerRadius = 0.6f;

    /// <summary>Where vehicles leave: their sleeping place in the shed.</summary>
    public static Vector3 OutPos(StageManager.VehicleType type) =>
        new(type == StageManager.VehicleType.Train ? TrainSleepX : TruckSleepX, 0, StationZ);

    /// <summary>
    /// Where vehicles come back: a truck to its sleeping place; a train a little less than its arrival distance
    /// ahead of it, so it counts as back there.
    /// </summary>
    public static Vector3 InPos(StageManager.VehicleType type) =>
        type == StageManager.VehicleType.Train ? new(TrainSleepX + TrainReturnReach, 0, StationZ) : OutPos(type);

    /// <summary>Where a train that is back starts its last stretch to the exit: its exit, so it stays where it stopped.</summary>
    public static Vector3 InPos2(StageManager.VehicleType type) => OutPos(type);

    /// <summary>The road (or track) pieces of <paramref name="site"/>: the station track and its two stems, then its streets.</summary>
    public static IEnumerable<GroundRect> Roads(VillageSite site, StageManager.VehicleType type)
    {
        var half = RoadWidth / 2;
        var storage = Storage(site);
        var outX = storage.X + StemOut;
        var inX = storage.X + StemIn;
        var station = storage.Z + StationZ;
        // The stems start at the station's far edge, under the shed, so the three pieces join.
        yield return new(new(outX - half, station - half), new(outX + half, site.OutStemTop));
        yield return new(new(inX - half, station - half), new(outX + half, station + half));
        yield return new(new(inX - half, station - half), new(inX + half, site.InStemTop));
        foreach (var street in site.Streets) yield return street;
    }

    /// <summary>
    /// The ground a village's shed covers: the station track from stem to stem and the foot of both stems, so a
    /// vehicle turns in or out of the station wholly inside it. A vehicle wholly inside it is out of sight.
    /// </summary>
    public static GroundRect Shed(VillageSite site)
    {
        var storage = Storage(site);
        var half = RoadWidth / 2;
        var station = storage.Z + StationZ;
        return new(new(storage.X + StemIn - half, station - half), new(storage.X + StemOut + half, station + ShedCornerRadius + ShedReach));
    }

    /// <summary>How far the shed reaches up the stems past the end of its corners: more than half a truck.</summary>
    public const float ShedReach = 0.9f;

    /// <summary>
    /// The corners of a village's one-way loop with their radii: along the station through the shed, up the out
    /// stem, round the site's line and down the in stem.
    /// </summary>
    public static IEnumerable<(Vector2 Corner, float Radius)> Line(VillageSite site)
    {
        var storage = Storage(site);
        var station = storage.Z + StationZ;
        yield return (new(storage.X + StemIn, station), ShedCornerRadius);
        yield return (new(storage.X + StemOut, station), ShedCornerRadius);
        foreach (var corner in site.Line ?? []) yield return (corner, LineCornerRadius);
    }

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
