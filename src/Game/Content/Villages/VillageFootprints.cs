using Conveyville.Game.World;
using Conveyville.Platform.Physics;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Game.Content.Villages;

/// <summary>
/// Everything of a village that covers ground, by kind: its roads or tracks, rails, the factory's yard and works, the storage,
/// the buildings, and its scenery's fields, water, standing things and boats (tints are left out: anything
/// may lie on them).
/// </summary>
public static class VillageFootprints
{
    /// <summary>What a footprint belongs to.</summary>
    public enum Kind
    {
        /// <summary>A road or track piece.</summary>
        Road,
        /// <summary>A conveyor rail.</summary>
        Rail,
        /// <summary>The storage.</summary>
        Pad,
        /// <summary>The factory's yard, the ground its machines, rails and works stand on.</summary>
        Yard,
        /// <summary>An outbuilding of the factory's works or a thing standing in its yard.</summary>
        Works,
        /// <summary>A block machine, bought or not yet.</summary>
        Machine,
        /// <summary>The shed over the station track, which stands on the roads.</summary>
        Shed,
        /// <summary>A building's plot with what stands on it.</summary>
        Building,
        /// <summary>A field or salt pan.</summary>
        Cover,
        /// <summary>Water with its bank.</summary>
        Water,
        /// <summary>A standing thing.</summary>
        Prop,
        /// <summary>A boat.</summary>
        Afloat,
    }

    /// <summary>One footprint: its kind, the object's name and the ground it covers.</summary>
    public readonly record struct Footprint(Kind Kind, string Name, GroundRect Rect);

    /// <summary>Every footprint of <paramref name="village"/>.</summary>
    public static List<Footprint> Of(SceneObject village)
    {
        var all = new List<Footprint>();
        void Add(Kind kind, SceneObject o)
        {
            if (Footprints.Of(o) is { } rect) all.Add(new(kind, o.Name, rect));
        }

        foreach (var road in village.FindChild(WorldNames.Roads)?.Children ?? [])
            if (road.Layer == Layers.Walkable && road.GetComponent<BoxCollider>() is not null) Add(Kind.Road, road);
        foreach (var rail in village.GetComponentsInChildren<Rail>(includeInactive: true)) Add(Kind.Rail, rail.SceneObject);
        if (village.FindChild(WorldNames.Factory)?.FindChild(WorldNames.FactoryYard) is { } yard) Add(Kind.Yard, yard);
        foreach (var works in village.FindChild(WorldNames.Factory)?.FindChild(WorldNames.Works)?.Children ?? []) Add(Kind.Works, works);
        foreach (var machine in village.GetComponentsInChildren<BlockMachine>(includeInactive: true)) Add(Kind.Machine, machine.SceneObject);
        if (village.FindChild(WorldNames.Storage) is { } storage) Add(Kind.Pad, storage);
        if (village.FindChild(WorldNames.Roads)?.FindChild("Shed") is { } shed) Add(Kind.Shed, shed);
        foreach (var building in village.GetComponentsInChildren<Building>(includeInactive: true)) Add(Kind.Building, building.SceneObject);
        if (village.FindChild(WorldNames.Scenery) is { } scenery)
        {
            foreach (var (group, kind) in new[] { (SceneryKind.Cover, Kind.Cover), (SceneryKind.Water, Kind.Water), (SceneryKind.Prop, Kind.Prop), (SceneryKind.Afloat, Kind.Afloat) })
                foreach (var piece in scenery.FindChild(group.ToString())?.Children ?? [])
                    Add(kind, piece);
        }
        return all;
    }
}
