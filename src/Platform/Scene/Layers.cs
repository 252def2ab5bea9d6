namespace Conveyville.Platform.SceneGraph;

/// <summary>The named layers objects can be on, and masks built from them.</summary>
public static class Layers
{
    /// <summary>Layer 0.</summary>
    public const int Default = 0;
    /// <summary>Layer of objects that ray casts skip unless their mask names it.</summary>
    public const int IgnoreRaycast = 2;

    /// <summary>Layer of the user interface.</summary>
    public const int UI = 5;
    /// <summary>Layer of the ground vehicles and agents walk on.</summary>
    public const int Walkable = 8;

    private static readonly string[] Names = BuildNames();

    /// <summary>A mask that includes every layer.</summary>
    public const int Everything = ~0;

    /// <summary>The index of a layer by name, or -1 when no layer has that name.</summary>
    public static int IndexOf(string name) => Array.IndexOf(Names, name);

    /// <summary>The name of a layer index, or empty.</summary>
    public static string NameOf(int index) => index is >= 0 and < 32 ? Names[index] : "";

    /// <summary>A mask of the named layers; unknown names add nothing.</summary>
    public static int Mask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var index = IndexOf(name);
            if (index >= 0) mask |= 1 << index;
        }
        return mask;
    }

    private static string[] BuildNames()
    {
        var names = new string[32];
        Array.Fill(names, "");
        names[Default] = "Default";
        names[1] = "TransparentFX";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[4] = "Water";
        names[UI] = "UI";
        names[Walkable] = "Walkable";
        return names;
    }
}
