using System.Numerics;
using Conveyville.Platform.Rendering;
using Raylib_cs;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// Draws text in the 3D world as glyph quads from the font atlas: facing the camera, or on the plane of
/// its object (reading from the object's −Z side), with an optional outline. Depth is not written, so texts
/// never punch holes; it is tested unless the pass has turned the test off for texts drawn over the world.
/// </summary>
internal sealed unsafe class WorldTextPainter(FontCache fonts)
{
    /// <summary>Atlas size of world texts, large enough for texts close to the camera.</summary>
    public const int AtlasPixels = 64;

    private const int Quads = 0x0007;

    /// <summary>Draws one world text per <paramref name="text"/>'s settings.</summary>
    public void Draw(WorldText text, Camera camera)
    {
        var transform = text.Transform;
        Vector3 right, up;
        if (text.FacesCamera)
        {
            right = RaylibSpace.ToRaylib(camera.Transform.Right);
            up = RaylibSpace.ToRaylib(camera.Transform.Up);
        }
        else
        {
            right = RaylibSpace.ToRaylib(transform.Right);
            up = RaylibSpace.ToRaylib(transform.Up);
        }
        var scale = transform.LossyScale;
        var anchor = text.Alignment switch { WorldTextAlignment.Left => 0f, WorldTextAlignment.Right => 1f, _ => 0.5f };
        var origin = RaylibSpace.ToRaylib(transform.Position);
        right *= scale.X;
        up *= scale.Y;
        if (text.OutlineWidth > 0 && text.OutlineColor.A > 0)
        {
            // The outline: the glyphs in its colour, shifted round the eight points of a circle beneath the text.
            var outline = RaylibSpace.ToRaylib(text.OutlineColor.WithAlpha(text.OutlineColor.A * text.Color.A));
            var width = text.FontSize * text.OutlineWidth;
            for (var k = 0; k < 8; k++)
            {
                var (sin, cos) = MathF.SinCos(k * MathF.PI / 4);
                Draw(text.TextSpan, origin + (right * cos + up * sin) * width, right, up, text.FontSize, anchor, outline);
            }
        }
        Draw(text.TextSpan, origin, right, up, text.FontSize, anchor, RaylibSpace.ToRaylib(text.Color));
    }

    /// <summary>
    /// Draws <paramref name="value"/> centred down on <paramref name="origin"/> (Raylib space), lines
    /// <paramref name="lineHeight"/> high along <paramref name="up"/>, anchored across by
    /// <paramref name="anchor"/> (0 starts at the origin, 1 ends there).
    /// </summary>
    public void Draw(ReadOnlySpan<char> value, Vector3 origin, Vector3 right, Vector3 up, float lineHeight, float anchor, Raylib_cs.Color color)
    {
        if (value.Length == 0 || color.A == 0 || !(lineHeight > 0)) return;
        var font = fonts.Get(AtlasPixels);
        var unit = lineHeight / (font.BaseSize * UiText.LineHeight);
        var lines = 1;
        foreach (var c in value) if (c == '\n') lines++;
        var top = lines * lineHeight * 0.5f;
        float texWidth = font.Texture.Width, texHeight = font.Texture.Height;
        var padding = font.GlyphPadding;

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(font.Texture.Id);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var lineStart = 0;
        for (var line = 0; line < lines; line++)
        {
            var lineEnd = value[lineStart..].IndexOf('\n');
            lineEnd = lineEnd < 0 ? value.Length : lineStart + lineEnd;
            var width = 0f;
            for (var i = lineStart; i < lineEnd;) width += Advance(font, UiText.Next(value, ref i));
            var x = -width * anchor;
            var y = top - line * lineHeight - (lineHeight - font.BaseSize * unit) * 0.5f;
            for (var i = lineStart; i < lineEnd;)
            {
                var rune = UiText.Next(value, ref i);
                var index = Raylib.GetGlyphIndex(font, rune);
                var rec = font.Recs[index];
                var glyph = font.Glyphs[index];
                if (rune > 32)
                {
                    float left = x + (glyph.OffsetX - padding) * unit, down = (glyph.OffsetY - padding) * unit;
                    float w = (rec.Width + 2 * padding) * unit, h = (rec.Height + 2 * padding) * unit;
                    float u0 = (rec.X - padding) / texWidth, v0 = (rec.Y - padding) / texHeight;
                    float u1 = (rec.X + rec.Width + padding) / texWidth, v1 = (rec.Y + rec.Height + padding) / texHeight;
                    var topLeft = origin + right * left + up * (y - down);
                    Vertex(topLeft, u0, v0);
                    Vertex(topLeft - up * h, u0, v1);
                    Vertex(topLeft - up * h + right * w, u1, v1);
                    Vertex(topLeft + right * w, u1, v0);
                }
                x += AdvanceOf(font, index) * unit;
            }
            lineStart = lineEnd + 1;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();

        float Advance(Font f, int rune) => AdvanceOf(f, Raylib.GetGlyphIndex(f, rune)) * unit;
    }

    private static float AdvanceOf(Font font, int index)
    {
        var advance = font.Glyphs[index].AdvanceX;
        return advance != 0 ? advance : font.Recs[index].Width;
    }

    private static void Vertex(Vector3 v, float s, float t)
    {
        Rlgl.TexCoord2f(s, t);
        Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }

}
