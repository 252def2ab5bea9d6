/*
 * Decodes a PNG screenshot into one packed number per pixel, so that window tests can compare
 * colours and whole areas with plain integer equality.
 */
using StbImageSharp;

namespace Conveyville.Desktop.Tests.Window;

/// <summary>A decoded screenshot of the program, as RGBA pixels.</summary>
internal sealed class PngImage
{
    private PngImage(int width, int height, uint[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Pixels row by row, as 0xRRGGBBAA.</summary>
    public uint[] Pixels { get; }

    /// <summary>
    /// The caller keeps x below Width: x equal to Width would give the first pixel of the next row
    /// rather than an error.
    /// </summary>
    public uint this[int x, int y] => Pixels[y * Width + x];

    public int DistinctColours(int left = 0, int top = 0, int width = int.MaxValue, int height = int.MaxValue)
    {
        var set = new HashSet<uint>();
        // The area is clipped to the image. The sum is done in long because the default height of
        // int.MaxValue plus a positive top would overflow an int.
        for (var y = Math.Max(0, top); y < Math.Min(Height, top + (long)height); y++)
            for (var x = Math.Max(0, left); x < Math.Min(Width, left + (long)width); x++)
                set.Add(this[x, y]);
        return set.Count;
    }

    public static PngImage Read(string path)
    {
        // Asking for four components gives 4 bytes per pixel even for a PNG stored without alpha,
        // which the packing below relies on.
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        var rgba = image.Data;
        var pixels = new uint[image.Width * image.Height];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = (uint)(rgba[4 * i] << 24 | rgba[4 * i + 1] << 16 | rgba[4 * i + 2] << 8 | rgba[4 * i + 3]);
        return new PngImage(image.Width, image.Height, pixels);
    }
}
