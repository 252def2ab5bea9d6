/*
 * Builds a round white dot texture on the CPU and draws particles as quads of it, tinted by their
 * colour and spanned by the camera's right and up axes. Load needs an open window and must run
 * before Draw, which passes its quads through Quad and Vertex into Raylib's shared batch. Draw
 * belongs inside a camera pass, because the batch is flushed with the matrices set at that moment.
 */
using System.Numerics;
using Conveyville.Platform.Rendering;
using Raylib_cs;

namespace Conveyville.Desktop.Rendering;

/// <summary>Draws particles as soft round billboards facing the camera, without writing depth.</summary>
internal sealed unsafe class ParticlePainter
{
    private const int Size = 64;
    private const int Quads = 0x0007;
    private Texture2D _dot;

    /// <summary>Makes the soft dot texture.</summary>
    public void Load()
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                float dx = (x + 0.5f) / Size * 2 - 1, dy = (y + 0.5f) / Size * 2 - 1;
                // Distance from the centre, 1 at the middle of each side: alpha is full up to
                // 0.65, about 127 at 0.825 and 0 from 1 outwards.
                var d = MathF.Sqrt(dx * dx + dy * dy);
                // Solid core with a soft rim.
                var alpha = Math.Clamp((1f - d) / 0.35f, 0f, 1f);
                var i = (y * Size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(alpha * 255);
            }
        // The image borrows managed memory, so it must stay pinned during the upload and never go
        // to UnloadImage.
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            _dot = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref _dot);
        Raylib.SetTextureFilter(_dot, TextureFilter.Trilinear);
    }

    /// <summary>Draws the live particles of every system on the camera's culling mask.</summary>
    public void Draw(List<ParticleSystem> systems, Camera camera)
    {
        if (systems.Count == 0) return;
        var right = RaylibSpace.ToRaylib(camera.Transform.Right);
        var up = RaylibSpace.ToRaylib(camera.Transform.Up);
        var mask = camera.CullingMask;
        // The depth mask applies when a batch is flushed, not when vertices are queued, so earlier
        // geometry goes out first.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(_dot.Id);
        for (var s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            // Layer 3 tests bit 8 of the mask.
            if ((mask & (1 << system.SceneObject.Layer)) == 0 || system.ParticleCount == 0) continue;
            var particles = system.Particles;
            Rlgl.Begin(Quads);
            for (var i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                var c = RaylibSpace.ToRaylib(p.Color);
                // The negated comparison also skips a NaN size.
                if (c.A == 0 || !(p.Size > 0)) continue;
                var center = RaylibSpace.ToRaylib(p.Position);
                var r = right * (p.Size * 0.5f);
                var u = up * (p.Size * 0.5f);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Quad(center, r, u);
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
        // Flushes the particles while depth writes are still off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    /// <summary>Frees the dot texture.</summary>
    public void Unload()
    {
        if (_dot.Id != 0) Raylib.UnloadTexture(_dot);
        // Clearing the id makes a second call harmless.
        _dot = default;
    }

    /// <summary>One textured quad around <paramref name="center"/>, counter-clockwise as the camera sees it.</summary>
    internal static void Quad(Vector3 center, Vector3 halfRight, Vector3 halfUp)
    {
        Vertex(center - halfRight + halfUp, 0, 0);
        Vertex(center - halfRight - halfUp, 0, 1);
        Vertex(center + halfRight - halfUp, 1, 1);
        Vertex(center + halfRight + halfUp, 1, 0);
    }

    private static void Vertex(Vector3 v, float s, float t)
    {
        // The coordinate must come first, since Vertex3f stores the current one with the vertex.
        Rlgl.TexCoord2f(s, t);
        Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }
}
