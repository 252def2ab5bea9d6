using System.Collections.Concurrent;

namespace Conveyville.Platform.Ui;

/// <summary>
/// Painted images kept for the life of the process while <see cref="Enabled"/>: a painter asked for the same
/// shapes in the same order as an earlier one gets a copy of that image instead of drawing it again, so a
/// process that starts the game many times (a test run) paints its art once. Off by default: a game that
/// starts once would only hold every image twice.
/// </summary>
public static class SpritePaintCache
{
    private static readonly ConcurrentDictionary<PaintRecipe, byte[]> Images = new();
    private static volatile bool _enabled;

    /// <summary>Whether painters keep and reuse their images; switching off keeps what is held until <see cref="Clear"/>.</summary>
    public static bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    /// <summary>The number of images held.</summary>
    public static int Count => Images.Count;

    /// <summary>Lets every held image go.</summary>
    public static void Clear() => Images.Clear();

    // Every caller gets bytes of its own: a sprite may change its pixels in place.
    internal static byte[] Pixels(PaintRecipe recipe, Func<byte[]> draw)
    {
        if (!_enabled) return draw();
        if (Images.TryGetValue(recipe, out var kept)) return (byte[])kept.Clone();
        var bytes = draw();
        Images.TryAdd(recipe.Copy(), (byte[])bytes.Clone());
        return bytes;
    }
}
