/*
 * Parses a capture folder's scene.txt into the records that RawPainter draws. A line is a kind
 * word, space-separated fields in a fixed order and, for texts, the string after " |". A camera
 * line opens a pass, and the shadow, mesh, quad, particle and world text lines after it belong to
 * that pass until the next camera line; the other kinds go to the scene itself. Fields are taken
 * by a moving cursor, so the order of the record parameters is the file format.
 */
using System.Globalization;
using System.Numerics;

namespace Conveyville.Bench.RawRaylib;

/// <summary>One captured frame: its cameras with what each draws, then the screen UI, then the sprites.</summary>
internal sealed class CapturedScene
{
    /// <summary>
    /// This size stays when the capture has no screen line.
    /// </summary>
    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 960;
    public List<CameraPass> Cameras { get; } = new();
    public List<ScreenImage> Images { get; } = new();
    public List<ScreenText> Texts { get; } = new();
    public List<SpriteFile> Sprites { get; } = new();

    /// <summary>
    /// Shown and casting parts are counted apart, so a part that does both is in both numbers.
    /// </summary>
    public string Summary =>
        $"{Cameras.Count} camera(s), {Cameras.Sum(c => c.Meshes.Count(m => m.Shown))} mesh parts shown and {Cameras.Sum(c => c.Meshes.Count(m => m.Casts))} casting, {Cameras.Sum(c => c.Quads.Count)} world quads, " +
        $"{Cameras.Sum(c => c.Particles.Count)} particles, {Cameras.Sum(c => c.Texts.Count)} world texts, {Images.Count} images, {Texts.Count} texts";

    public static CapturedScene Read(string folder)
    {
        var scene = new CapturedScene();
        CameraPass? camera = null;
        foreach (var raw in File.ReadLines(Path.Combine(folder, "scene.txt")))
        {
            // The first " |" ends the fields, so the string itself may contain further bars.
            var bar = raw.IndexOf(" |", StringComparison.Ordinal);
            var text = bar >= 0 ? Unescape(raw[(bar + 2)..]) : "";
            var f = (bar >= 0 ? raw[..bar] : raw).Split(' ');
            var r = new Fields(f);
            // An unknown kind, or an empty line, falls through and is skipped.
            switch (f[0])
            {
                case "screen": scene.Width = r.Int(); scene.Height = r.Int(); break;
                // Must come before the lines that belong to it, or camera is still null there.
                // Projection comes before view here, but after it in a shadow line.
                case "camera":
                    camera = new CameraPass(r.Int(), r.Int(), r.Int(), r.Int(), r.Int(), r.Color(), r.Matrix(), r.Matrix());
                    scene.Cameras.Add(camera);
                    break;
                case "shadow":
                    camera!.Shadow = new ShadowBox(r.Int(), r.Float(), r.Float(), r.Vector(), r.Matrix(), r.Matrix());
                    break;
                case "mesh":
                    camera!.Meshes.Add(new MeshDraw(r.Int(), r.Matrix(), r.Color(), r.Int(), r.Color(), new Vector2(r.Float(), r.Float()), new Vector2(r.Float(), r.Float()),
                        r.Int() != 0, r.Int() != 0));
                    break;
                case "wquad":
                    camera!.Quads.Add(new WorldQuad(r.Int(), r.Vector(), r.Vector(), r.Vector(), r.Vector(), r.Color()));
                    break;
                case "particle":
                    camera!.Particles.Add(new ParticleQuad(r.Vector(), r.Vector(), r.Vector(), r.Color()));
                    break;
                case "wtext":
                    camera!.Texts.Add(new WorldText(r.Float(), r.Vector(), r.Vector(), r.Vector(), r.Float(), r.Color(), text));
                    break;
                case "image":
                    scene.Images.Add(new ScreenImage(r.Int(), r.Int(), new Vector2(r.Float(), r.Float()), new Vector2(r.Float(), r.Float()), r.Float(), r.Color(),
                        new Vector4(r.Float(), r.Float(), r.Float(), r.Float()), r.Float(), r.Float(), r.Clip()));
                    break;
                // The font path is one field, so it cannot contain a space.
                case "text":
                    scene.Texts.Add(new ScreenText(f[1], ReadAfterPath(r), text));
                    break;
                // The cursor takes fields 1 to 3, which leaves the file name as field 4.
                case "sprite":
                    scene.Sprites.Add(new SpriteFile(r.Int(), r.Int(), r.Int(), f[4]));
                    break;
            }
        }
        return scene;
    }

    private static ScreenTextPlace ReadAfterPath(Fields r)
    {
        // Steps over the font path, which the caller took directly as f[1].
        r.Skip();
        return new ScreenTextPlace(r.Float(), new Vector2(r.Float(), r.Float()), r.Float(), r.Color(), r.Clip());
    }

    private static string Unescape(string text) => text.Replace("\\n", "\n", StringComparison.Ordinal).Replace("\\\\", "\\", StringComparison.Ordinal);

    /// <summary>
    /// A cursor over one line's fields. C# evaluates arguments from left to right, so nested reads
    /// consume the fields in the order written. A missing or malformed field throws.
    /// </summary>
    private sealed class Fields(string[] fields)
    {
        /// <summary>
        /// Field 0 is the kind word, already used by the switch.
        /// </summary>
        private int _at = 1;
        public void Skip() => _at++;
        public int Int() => int.Parse(fields[_at++], CultureInfo.InvariantCulture);
        public float Float() => float.Parse(fields[_at++], CultureInfo.InvariantCulture);
        public Vector3 Vector() => new(Float(), Float(), Float());
        public Raylib_cs.Color Color() => new((byte)Int(), (byte)Int(), (byte)Int(), (byte)Int());
        /// <summary>
        /// The four numbers must be present even when the clip is off.
        /// </summary>
        public Clip Clip() => new(Int() != 0, Float(), Float(), Float(), Float());
        /// <summary>
        /// Sixteen floats in the order M11, M12 to M44.
        /// </summary>
        public Matrix4x4 Matrix() => new(Float(), Float(), Float(), Float(), Float(), Float(), Float(), Float(),
            Float(), Float(), Float(), Float(), Float(), Float(), Float(), Float());
    }
}

/// <summary>
/// ClearMode 0 clears colour and depth, 1 clears depth only, and other values keep both.
/// </summary>
internal sealed record CameraPass(int X, int Y, int Width, int Height, int ClearMode, Raylib_cs.Color Clear, Matrix4x4 Projection, Matrix4x4 View)
{
    public ShadowBox? Shadow { get; set; }
    public List<MeshDraw> Meshes { get; } = new();
    public List<WorldQuad> Quads { get; } = new();
    public List<ParticleQuad> Particles { get; } = new();
    public List<WorldText> Texts { get; } = new();
}

/// <summary>
/// Shape indexes RawPainter's six shapes. Pattern 1 to 3 picks a checker texture and other values
/// mean none. Casts and Shown are independent, so a part may appear only as a shadow.
/// </summary>
internal sealed record MeshDraw(int Shape, Matrix4x4 Model, Raylib_cs.Color Color, int Pattern, Raylib_cs.Color PatternColor, Vector2 Offset, Vector2 Tiling, bool Casts, bool Shown);

/// <summary>The sun's shadow map for a base camera: its size, depth bias, normal offset, the sun's direction, and view and projection in Raylib's layout.</summary>
internal sealed record ShadowBox(int Size, float DepthBias, float NormalOffset, Vector3 Direction, Matrix4x4 View, Matrix4x4 Projection);

/// <summary>
/// A to D run top left, bottom left, bottom right, top right of the sprite; a negative Sprite gives
/// plain colour.
/// </summary>
internal sealed record WorldQuad(int Sprite, Vector3 A, Vector3 B, Vector3 C, Vector3 D, Raylib_cs.Color Color);

internal sealed record ParticleQuad(Vector3 Center, Vector3 HalfRight, Vector3 HalfUp, Raylib_cs.Color Color);

/// <summary>
/// Anchor is the share of the text's width that lies before Origin: 0 starts there, 0.5 centres, 1
/// ends there.
/// </summary>
internal sealed record WorldText(float LineHeight, Vector3 Origin, Vector3 Right, Vector3 Up, float Anchor, Raylib_cs.Color Color, string Text);

/// <summary>
/// Value equality lets the painter skip scissor changes between items with the same clip.
/// </summary>
internal readonly record struct Clip(bool On, float X, float Y, float Width, float Height);

/// <summary>
/// Type 1 with a border is drawn in nine slices, and type 2 is cut to the Fill share from the left.
/// Border holds left, top, right and bottom in texture pixels, which Unit scales to the screen.
/// </summary>
internal sealed record ScreenImage(int Sprite, int Type, Vector2 Center, Vector2 Size, float Rotation, Raylib_cs.Color Color,
    Vector4 Border, float Unit, float Fill, Clip Clip);

internal sealed record ScreenTextPlace(float Size, Vector2 TopLeft, float Width, Raylib_cs.Color Color, Clip Clip);

internal sealed record ScreenText(string FontPath, ScreenTextPlace Place, string Text);

/// <summary>
/// File holds raw RGBA bytes without a header: a 64×64 sprite takes 16,384.
/// </summary>
internal sealed record SpriteFile(int Id, int Width, int Height, string File);
