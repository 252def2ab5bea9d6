using Conveyville.Platform.SystemServices;
using Raylib_cs;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// One TrueType font rasterised at the sizes the frame needs, in size steps, with a bilinear filter, so text
/// drawn slightly scaled down from the next step stays crisp. Without the font file, Raylib's built-in font
/// is used (one warning).
/// </summary>
internal sealed unsafe class FontCache
{
    private static readonly int[] Codepoints = BuildCodepoints();
    private readonly Dictionary<int, Font> _bySize = new();
    private readonly Logger _log;
    private string? _path;
    private bool _warned;

    /// <summary>A cache for the font at <paramref name="path"/> (null: the built-in font).</summary>
    public FontCache(string? path, Logger log)
    {
        _path = path;
        _log = log;
    }

    /// <summary>The font for text of <paramref name="pixelSize"/> pixels.</summary>
    public Font Get(float pixelSize)
    {
        if (_path is null || !File.Exists(_path))
        {
            if (!_warned) _log.Warning($"Font file {_path ?? "(none)"} not found; drawing text with the built-in font");
            _warned = true;
            _path = null;
            return Raylib.GetFontDefault();
        }
        var step = Step(pixelSize);
        if (_bySize.TryGetValue(step, out var font)) return font;
        fixed (int* codepoints = Codepoints)
        {
            var bytes = System.Text.Encoding.UTF8.GetBytes(_path + "\0");
            fixed (byte* file = bytes) font = Raylib.LoadFontEx((sbyte*)file, step, codepoints, Codepoints.Length);
        }
        if (!Raylib.IsFontValid(font) || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            _log.Warning($"Font file {_path} could not be read; drawing text with the built-in font");
            _path = null;
            return Raylib.GetFontDefault();
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        DropGlyphImages(font);
        _bySize[step] = font;
        return font;
    }

    /// <summary>Frees every loaded size.</summary>
    public void Unload()
    {
        foreach (var font in _bySize.Values) Raylib.UnloadFont(font);
        _bySize.Clear();
    }

    /// <summary>The rasterised size used for a pixel size: the next step up, in steps that widen with size.</summary>
    public static int Step(float pixelSize)
    {
        var size = (int)MathF.Ceiling(Math.Clamp(float.IsFinite(pixelSize) ? pixelSize : 16f, 8f, 256f));
        var step = size <= 32 ? 4 : size <= 96 ? 8 : 16;
        return (size + step - 1) / step * step;
    }

    // Raylib keeps every glyph's bitmap beside the atlas it packed them into; drawing reads only the atlas,
    // the rectangles and the metrics, so the bitmaps are freed at once (Raylib's unload skips freed ones).
    private static void DropGlyphImages(Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            ref var image = ref font.Glyphs[i].Image;
            Raylib.UnloadImage(image);
            image.Data = null;
        }
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713]);
        return list.ToArray();
    }
}
