namespace Conveyville.Game.World;

/// <summary>The templates the world objects load by name when the scene gives them none.</summary>
public static class TemplateNames
{
    /// <summary>The block a machine spawns.</summary>
    public const string Block = "Block_Pref";

    /// <summary>The income text that floats up from vehicles and buildings.</summary>
    public const string FloatingText = "Floating_Text_Pref";

    /// <summary>Effect shown under a finished building.</summary>
    public const string Sparks = "Building-Sparks";

    /// <summary>Effect played while a collected building is built.</summary>
    public const string Making = "Building-Making";

    /// <summary>Every name above.</summary>
    public static readonly string[] All = [Block, FloatingText, Sparks, Making];
}
