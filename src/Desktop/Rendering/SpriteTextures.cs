using Conveyville.Platform.Ui;
using Raylib_cs;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// GPU textures of the code-drawn sprites, by sprite id, uploaded once and again when a sprite's version
/// changes. Fully transparent pixels take their neighbours' colour on upload, so bilinear filtering does not
/// draw dark fringes around shapes. Once uploaded, a sprite's own bytes are let go, since the texture holds
/// the image: the game paints its sprites before they are first drawn and never reads them back.
/// </summary>
internal sealed unsafe class SpriteTextures
{
    private readonly Dictionary<int, (Texture2D Texture, int Version)> _textures = new();
    private byte[] _scratch = [];

    /// <summary>The texture of a sprite, uploading it when new or changed.</summary>
    public Texture2D Get(Sprite sprite)
    {
        if (_textures.TryGetValue(sprite.Id, out var entry))
        {
            if (entry.Version == sprite.Version || !sprite.HasPixels) return entry.Texture;
            fixed (byte* data = Bleed(sprite)) Raylib.UpdateTexture(entry.Texture, data);
            _textures[sprite.Id] = (entry.Texture, sprite.Version);
            sprite.ReleasePixels();
            return entry.Texture;
        }
        Texture2D texture;
        fixed (byte* data = Bleed(sprite))
        {
            var image = new Raylib_cs.Image { Data = data, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        _textures[sprite.Id] = (texture, sprite.Version);
        sprite.ReleasePixels();
        return texture;
    }

    /// <summary>Frees every texture.</summary>
    public void Unload()
    {
        foreach (var (texture, _) in _textures.Values) Raylib.UnloadTexture(texture);
        _textures.Clear();
    }

    private byte[] Bleed(Sprite sprite)
    {
        var source = sprite.Pixels;
        if (_scratch.Length < source.Length) _scratch = new byte[source.Length];
        var target = _scratch;
        Buffer.BlockCopy(source, 0, target, 0, source.Length);
        int width = sprite.Width, height = sprite.Height;
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var i = (y * width + x) * 4;
                if (source[i + 3] != 0) continue;
                int r = 0, g = 0, b = 0, n = 0;
                for (var dy = -1; dy <= 1; dy++)
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        int nx = x + dx, ny = y + dy;
                        if (nx < 0 || ny < 0 || nx >= width || ny >= height) continue;
                        var j = (ny * width + nx) * 4;
                        if (source[j + 3] == 0) continue;
                        r += source[j]; g += source[j + 1]; b += source[j + 2]; n++;
                    }
                if (n == 0) continue;
                target[i] = (byte)(r / n); target[i + 1] = (byte)(g / n); target[i + 2] = (byte)(b / n);
            }
        return target;
    }
}
