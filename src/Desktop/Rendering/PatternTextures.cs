using Conveyville.Platform.Rendering;
using Raylib_cs;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// The mesh patterns as repeating mask textures made by code (red channel: 0 keeps the colour, 1 is the
/// pattern colour), with mipmaps, so tiling and scrolling stay smooth.
/// </summary>
internal sealed unsafe class PatternTextures
{
    private const int Size = 64;
    private readonly Texture2D[] _textures = new Texture2D[Enum.GetValues<TextureKind>().Length];

    /// <summary>Makes and uploads the patterns.</summary>
    public void Load()
    {
        foreach (var kind in Enum.GetValues<TextureKind>())
        {
            if (kind == TextureKind.None) continue;
            var pixels = new byte[Size * Size * 4];
            for (var y = 0; y < Size; y++)
                for (var x = 0; x < Size; x++)
                {
                    var value = (byte)(Math.Clamp(Mask(kind, (x + 0.5f) / Size, (y + 0.5f) / Size), 0f, 1f) * 255f);
                    var i = (y * Size + x) * 4;
                    pixels[i] = pixels[i + 1] = pixels[i + 2] = value;
                    pixels[i + 3] = 255;
                }
            fixed (byte* data = pixels)
            {
                var image = new Image { Data = data, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                var texture = Raylib.LoadTextureFromImage(image);
                Raylib.GenTextureMipmaps(&texture);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
                _textures[(int)kind] = texture;
            }
        }
    }

    /// <summary>The mask texture of a pattern, or null for <see cref="TextureKind.None"/>.</summary>
    public Texture2D? Get(TextureKind kind) =>
        kind == TextureKind.None || (int)kind >= _textures.Length || _textures[(int)kind].Id == 0 ? null : _textures[(int)kind];

    /// <summary>Frees the textures.</summary>
    public void Unload()
    {
        for (var i = 0; i < _textures.Length; i++)
        {
            if (_textures[i].Id != 0) Raylib.UnloadTexture(_textures[i]);
            _textures[i] = default;
        }
    }

    /// <summary>The pattern's mask at (u, v) in one repeat, from 0 to 1.</summary>
    public static float Mask(TextureKind kind, float u, float v) => kind switch
    {
        // Two by two squares per repeat.
        TextureKind.Checker => ((int)(u * 2) + (int)(v * 2)) % 2,
        // Two stripes per repeat, with softened edges.
        TextureKind.Stripes => Smooth(0.5f + 0.5f * MathF.Sin(u * 4 * MathF.PI) * 6f),
        // Soft crests that wander across the repeat; both terms repeat exactly at the edges.
        TextureKind.Waves => MathF.Pow(0.5f + 0.5f * MathF.Sin(2 * MathF.PI * (2 * v + 0.15f * MathF.Sin(2 * MathF.PI * u))), 3f),
        _ => 0f,
    };

    private static float Smooth(float x) => Math.Clamp(x, 0f, 1f);
}
