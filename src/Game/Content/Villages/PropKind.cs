namespace Conveyville.Game.Content.Villages;

/// <summary>The standing things of the scenery, each one shape of <see cref="SceneryMeshes"/>.</summary>
public enum PropKind
{
    /// <summary>A round leafy tree.</summary>
    RoundTree,

    /// <summary>A tiered pine.</summary>
    Pine,

    /// <summary>A slim birch with a white trunk.</summary>
    Birch,

    /// <summary>A low bush.</summary>
    Bush,

    /// <summary>A grey boulder.</summary>
    Rock,

    /// <summary>A round hay bale lying on its side.</summary>
    HayBale,

    /// <summary>A clump of reeds.</summary>
    Reeds,

    /// <summary>Long white rows of raked salt.</summary>
    SaltHeap,

    /// <summary>A dark heap of mine spoil.</summary>
    SpoilHeap,

    /// <summary>A stack of wooden crates.</summary>
    Crates,

    /// <summary>Three barrels.</summary>
    Barrels,

    /// <summary>A street lamp.</summary>
    Lamp,

    /// <summary>A mine's winding tower.</summary>
    Headframe,

    /// <summary>A fishing boat, moored; floats on water.</summary>
    Boat,

    /// <summary>A harbour lighthouse.</summary>
    Lighthouse,
}
