using Conveyville.Platform.Rendering;

namespace Conveyville.Platform.Ui;

/// <summary>
/// An image made by code: RGBA bytes (straight alpha), rows from the top. Hosts upload it once per
/// <see cref="Id"/> and again when <see cref="Version"/> changes; a host that draws from its own copy lets
/// the bytes go once uploaded (<see cref="ReleasePixels"/>).
/// </summary>
public sealed class Sprite
{
    private static int _nextId;
    private byte[]? _pixels;

    /// <summary>Creates a sprite; <paramref name="pixels"/> must hold width × height × 4 bytes (null: transparent).</summary>
    public Sprite(string name, int width, int height, byte[]? pixels = null, SpriteBorder border = default, float pixelsPerUnit = 100f)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"sprite {name} needs a positive size, not {width}x{height}");
        pixels ??= new byte[width * height * 4];
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"sprite {name} needs {width * height * 4} bytes, not {pixels.Length}", nameof(pixels));
        if (!(pixelsPerUnit > 0)) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit));
        Name = name;
        Width = width;
        Height = height;
        _pixels = pixels;
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
        Id = Interlocked.Increment(ref _nextId);
    }

    /// <summary>A number unique to this sprite for the life of the process (texture cache key).</summary>
    public int Id { get; }

    /// <summary>Rises each time the pixels change; hosts re-upload when it differs from what they hold.</summary>
    public int Version { get; private set; }

    /// <summary>The sprite's name (atlas key).</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>RGBA bytes, straight alpha, rows from the top; gone once a host released them.</summary>
    public byte[] Pixels => _pixels ?? throw new InvalidOperationException($"sprite {Name}: its pixels were released once the host uploaded them");

    /// <summary>Whether <see cref="Pixels"/> are still held.</summary>
    public bool HasPixels => _pixels is not null;

    /// <summary>The unscaled edges for sliced drawing, in pixels.</summary>
    public SpriteBorder Border { get; set; }

    /// <summary>Pixels per world unit; 100 means one canvas unit per pixel on a canvas.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Width divided by height.</summary>
    public float Aspect => (float)Width / Height;

    /// <summary>The colour of a pixel (x from the left, y from the top).</summary>
    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>The number of pixels whose alpha is above zero.</summary>
    public int CountVisiblePixels()
    {
        var count = 0;
        for (var i = 3; i < Pixels.Length; i += 4)
            if (Pixels[i] > 0) count++;
        return count;
    }

    /// <summary>Tells hosts that <see cref="Pixels"/> were changed in place.</summary>
    public void MarkChanged() => Version++;

    /// <summary>
    /// Lets the pixels go: for a host that holds the image itself from now on (a GPU texture) and never needs
    /// the bytes again. Reading <see cref="Pixels"/> afterwards is an error.
    /// </summary>
    public void ReleasePixels() => _pixels = null;

    /// <inheritdoc />
    public override string ToString() => $"{Name} ({Width}x{Height})";
}
