namespace Conveyville.Platform.Ui;

/// <summary>The TrueType fonts shipped in assets/fonts beside the program, by name.</summary>
public static class UiFonts
{
    /// <summary>The font used when a text names none or names one that is not shipped.</summary>
    public const string Default = "DejaVuSans";

    private static readonly string[] Shipped = { Default };

    /// <summary>The folder the fonts are copied to at build time.</summary>
    public static string Directory => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>Whether a font of this name is shipped.</summary>
    public static bool IsShipped(string? name) => name is not null && Array.IndexOf(Shipped, name) >= 0;

    /// <summary>The file of a font (the default when the name is unknown), regular or bold.</summary>
    public static string PathOf(string? name, bool bold)
    {
        var family = IsShipped(name) ? name! : Default;
        return Path.Combine(Directory, bold ? family + "-Bold.ttf" : family + ".ttf");
    }
}
