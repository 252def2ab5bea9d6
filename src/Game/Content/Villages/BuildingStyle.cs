namespace Conveyville.Game.Content.Villages;

/// <summary>The looks a finished building can have.</summary>
public enum BuildingStyle
{
    /// <summary>A house with a pitched roof.</summary>
    House,

    /// <summary>A shop with a flat roof and an awning.</summary>
    Shop,

    /// <summary>A tall tower with a round top.</summary>
    Tower,

    /// <summary>A wide hall with a chimney.</summary>
    Hall,

    /// <summary>A round silo with a domed top.</summary>
    Silo,
}
