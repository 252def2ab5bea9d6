using Conveyville.Game.Stage;
using Conveyville.Game.World;
using static Conveyville.Game.Content.Villages.VillageFootprints;

namespace Conveyville.Game.Content.Villages;

public static partial class VillageValidator
{
    // What each kind of scenery must keep clear of.
    // The factory area is held to it too: its yard lies clear of the roads, buildings and storage, and its works
    // and machines stand on the yard clear of the storage and each other, the works clear of the rails as well (a
    // machine's own feeder reaches into it).
    private static readonly Dictionary<Kind, Kind[]> MustClear = new()
    {
        [Kind.Yard] = [Kind.Road, Kind.Pad, Kind.Building],
        [Kind.Works] = [Kind.Road, Kind.Rail, Kind.Pad, Kind.Building, Kind.Works, Kind.Machine],
        [Kind.Machine] = [Kind.Road, Kind.Pad, Kind.Building, Kind.Machine],
        [Kind.Pad] = [Kind.Road, Kind.Rail, Kind.Building],
        [Kind.Shed] = [Kind.Rail, Kind.Pad, Kind.Yard, Kind.Works, Kind.Machine, Kind.Building],
        [Kind.Cover] = [Kind.Road, Kind.Rail, Kind.Pad, Kind.Yard, Kind.Works, Kind.Machine, Kind.Building, Kind.Shed],
        [Kind.Water] = [Kind.Road, Kind.Rail, Kind.Pad, Kind.Yard, Kind.Works, Kind.Building, Kind.Cover, Kind.Shed],
        [Kind.Prop] = [Kind.Road, Kind.Rail, Kind.Pad, Kind.Yard, Kind.Works, Kind.Building, Kind.Cover, Kind.Water, Kind.Prop, Kind.Afloat, Kind.Shed],
        [Kind.Afloat] = [Kind.Road, Kind.Rail, Kind.Pad, Kind.Yard, Kind.Works, Kind.Building, Kind.Cover, Kind.Prop, Kind.Afloat, Kind.Shed],
    };

    // Scenery stands on its own ground: nothing of it overlaps a road, rail, pad, building or another piece it
    // must keep clear of, and every boat floats wholly on water or on the sea (only a coast has one).
    private static void CheckScenery(StageManager village, Action<string, string> report)
    {
        var all = Of(village.SceneObject);
        var sea = new GroundRect(new(-1000, VillageLayout.ShoreZ + 1.8f), new(1000, 1000));
        var coast = village.SceneObject.FindChild(WorldNames.Scenery)?.FindChild("Shore") is not null;
        for (var i = 0; i < all.Count; i++)
        {
            var piece = all[i];
            if (!MustClear.TryGetValue(piece.Kind, out var clear)) continue;
            for (var j = 0; j < all.Count; j++)
            {
                var other = all[j];
                // A pair of the same kind is reported once.
                if (i == j || !clear.Contains(other.Kind) || (other.Kind == piece.Kind && j < i)) continue;
                if (piece.Rect.Overlaps(other.Rect))
                    report("SceneryClear", $"{piece.Kind} {piece.Name} at {piece.Rect} overlaps {other.Kind} {other.Name} at {other.Rect}");
            }
            if (piece.Kind == Kind.Afloat && !(coast && sea.Contains(piece.Rect)) && !all.Any(w => w.Kind == Kind.Water && w.Rect.Contains(piece.Rect)))
                report("SceneryClear", $"{piece.Kind} {piece.Name} at {piece.Rect} is not on water");
        }
    }
}
