using Conveyville.Platform.SystemServices;
using Conveyville.Platform.Ui;

namespace Conveyville.Desktop.Rendering;

/// <summary>The shipped TrueType fonts by name and face, each rasterised at the sizes drawn.</summary>
internal sealed class FontLibrary(Logger log)
{
    private readonly Dictionary<(string Name, bool Bold), FontCache> _fonts = new();

    /// <summary>The font of <paramref name="name"/> (the default when unknown), regular or bold.</summary>
    public FontCache Get(string? name, bool bold)
    {
        var key = (name ?? UiFonts.Default, bold);
        if (_fonts.TryGetValue(key, out var cache)) return cache;
        cache = new FontCache(UiFonts.PathOf(name, bold), log);
        _fonts[key] = cache;
        return cache;
    }

    /// <summary>The default regular font.</summary>
    public FontCache Default => Get(UiFonts.Default, false);

    /// <summary>Frees every loaded font.</summary>
    public void Unload()
    {
        foreach (var cache in _fonts.Values) cache.Unload();
        _fonts.Clear();
    }
}
