using System.Numerics;
using Conveyville.Platform.Rendering;

namespace Conveyville.Game.Content.Villages;

/// <summary>
/// One hand-placed piece of a village's scenery: a flat patch of <see cref="Size"/> centred on <see cref="At"/>
/// (x, z) with its colour and pattern, or a standing <see cref="Prop"/> at <see cref="At"/>, scaled and turned. A
/// patch with <see cref="Cells"/> is split by low banks of its colour into that many cells across and deep.
/// </summary>
public sealed record ScenePiece(SceneryKind Kind, string Name, Vector2 At, Vector2 Size, Color Color,
    PropKind Prop = PropKind.Rock, float Scale = 1, float Yaw = 0, TextureKind Texture = TextureKind.None, Color? Pattern = null,
    (int X, int Z) Cells = default)
{
    /// <summary>
    /// Salt pans from (<paramref name="x1"/>, <paramref name="z1"/>) to (<paramref name="x2"/>, <paramref name="z2"/>):
    /// banks of <paramref name="bank"/> round cells of brine, some of them white with raked salt.
    /// </summary>
    public static ScenePiece Pans(float x1, float z1, float x2, float z2, Color bank, Color brine, int across = 3, int deep = 2) =>
        Flat(SceneryKind.Cover, "SaltPan", x1, z1, x2, z2, bank, TextureKind.None, brine) with { Cells = (across, deep) };

    /// <summary>A flat patch from (<paramref name="x1"/>, <paramref name="z1"/>) to (<paramref name="x2"/>, <paramref name="z2"/>).</summary>
    public static ScenePiece Flat(SceneryKind kind, string name, float x1, float z1, float x2, float z2, Color color,
        TextureKind texture = TextureKind.None, Color? pattern = null) =>
        new(kind, name, new Vector2((x1 + x2) / 2, (z1 + z2) / 2), new Vector2(MathF.Abs(x2 - x1), MathF.Abs(z2 - z1)), color,
            Texture: texture, Pattern: pattern);

    /// <summary>A standing <paramref name="prop"/> at (<paramref name="x"/>, <paramref name="z"/>).</summary>
    public static ScenePiece Thing(PropKind prop, float x, float z, float scale = 1, float yaw = 0) =>
        new(prop == PropKind.Boat ? SceneryKind.Afloat : SceneryKind.Prop, prop.ToString(), new Vector2(x, z), Vector2.Zero,
            Color.White, prop, scale, yaw);
}
