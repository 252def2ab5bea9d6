namespace Conveyville.Game.Content.Villages;

/// <summary>How a piece of scenery may meet the rest of the village; each kind has its own group under "0.Scenery".</summary>
public enum SceneryKind
{
    /// <summary>A tint of the ground (a green, paving, a quay): anything may stand on it.</summary>
    Tint,

    /// <summary>Flat ground kept clear (a field, a salt pan): nothing stands on it.</summary>
    Cover,

    /// <summary>Water with its bank: nothing stands in it but boats, and nothing is built through it.</summary>
    Water,

    /// <summary>A standing thing (a tree, a rock, a heap): it touches nothing else.</summary>
    Prop,

    /// <summary>A boat: it floats wholly on water and touches nothing else.</summary>
    Afloat,
}
