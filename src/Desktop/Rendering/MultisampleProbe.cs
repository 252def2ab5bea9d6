using System.Numerics;
using Raylib_cs;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// Whether the window's multisampling really smooths edges. A context may grant samples and still resolve
/// every pixel as fully in or out (Mesa's software rasteriser under a virtual screen does), so a slanted
/// edge is drawn once and read back: partly covered pixels mean it works.
/// </summary>
internal static unsafe class MultisampleProbe
{
    private const int Box = 32;

    /// <summary>Draws the test edge into the back buffer, reads it and clears it again; call before the first frame.</summary>
    public static bool SmoothsEdges()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex2f(0, 0);
        Rlgl.Vertex2f(Box * 0.3f, Box);
        Rlgl.Vertex2f(Box, Box * 0.8f);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        var image = Raylib.LoadImageFromScreen();
        var partly = 0;
        var pixels = (byte*)image.Data;
        for (var y = 0; y < Math.Min(Box, image.Height); y++)
            for (var x = 0; x < Math.Min(Box, image.Width); x++)
            {
                var red = pixels[(y * image.Width + x) * 4];
                if (red is > 16 and < 240) partly++;
            }
        Raylib.UnloadImage(image);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.EndDrawing();
        return partly >= 4;
    }
}
