/*
 * Breaks text into lines and emits each visible glyph as a textured quad from the font atlas. Draw
 * and Measure both run BreakLines, which fills the shared _lines list with character ranges and
 * widths, so measured and drawn text wrap alike for the same font, size and width. FitSize calls
 * Measure at falling sizes until the block fits, and its result is then meant for Draw's size.
 * Widths come from Advance and characters from Next throughout, which keeps the layout and the
 * drawn pen positions in step.
 */
using System.Numerics;
using System.Text;
using Conveyville.Platform.Ui;
using Raylib_cs;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// Lays out a string in a box of a graphic's own space (y up) — explicit line breaks, word wrap, alignment
/// across and down, shrink to fit — and emits its glyphs as quads from the font atlas. Nothing is encoded
/// or allocated per frame.
/// </summary>
internal sealed unsafe class UiText
{
    /// <summary>Height of a line as a share of the font size, before the text's line spacing.</summary>
    public const float LineHeight = 1.2f;

    private const int Quads = 0x0007;
    /// <summary>
    /// Scratch list reused to avoid allocation; End is exclusive. Each Draw or Measure overwrites
    /// it, so its content is valid only until the next call and one instance must not serve two
    /// threads at once.
    /// </summary>
    private readonly List<(int Start, int End, float Width)> _lines = new();

    /// <summary>Draws <paramref name="text"/> at <paramref name="size"/> (own-space units) in <paramref name="box"/>.</summary>
    public void Draw<TSpace>(in TSpace space, Font font, ReadOnlySpan<char> text, float size, float lineSpacing, UiRect box,
        Vector2 alignment, bool wrap, Raylib_cs.Color color) where TSpace : struct, IUiSpace
    {
        // Written as !(size > 0) so that NaN is rejected as well.
        if (text.IsEmpty || !(size > 0) || color.A == 0) return;
        // Own-space units per atlas pixel: size 20 from a font with base size 40 gives 0.5.
        var unit = size / font.BaseSize;
        BreakLines(font, text, unit, wrap ? box.Width : float.PositiveInfinity);
        var lineHeight = size * LineHeight * lineSpacing;
        var blockHeight = lineHeight * _lines.Count;
        // With y up, alignment.Y 1 puts the block at the top of the box and 0 at the bottom. A
        // block of 24 in a box from 0 to 100 at 0.5 gets its top at 24 + 38 = 62.
        var top = box.Y + blockHeight + (box.Height - blockHeight) * alignment.Y;
        var snap = space.SnapsGlyphs;
        float texWidth = font.Texture.Width, texHeight = font.Texture.Height;
        var padding = font.GlyphPadding;

        Rlgl.SetTexture(font.Texture.Id);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var l = 0; l < _lines.Count; l++)
        {
            var (start, end, width) = _lines[l];
            var x = box.X + (box.Width - width) * alignment.X;
            // Half of the extra line height goes above the glyphs: size 20 at spacing 1 has lines
            // of 24, so 2 units.
            var lineTop = top - l * lineHeight - (lineHeight - size) * 0.5f;
            for (var i = start; i < end;)
            {
                var rune = Next(text, ref i);
                var index = Raylib.GetGlyphIndex(font, rune);
                // Spaces and control characters emit no quad but still advance the pen below.
                if (rune > 32)
                {
                    var rec = font.Recs[index];
                    var glyph = font.Glyphs[index];
                    // The quad and its texture coordinates both grow by the atlas padding on each
                    // side, so the glyph keeps its scale and its soft edge pixels are not cut off.
                    var left = x + (glyph.OffsetX - padding) * unit;
                    var glyphTop = lineTop - (glyph.OffsetY - padding) * unit;
                    float w = (rec.Width + 2 * padding) * unit, h = (rec.Height + 2 * padding) * unit;
                    var topLeft = space.Map(new Vector2(left, glyphTop));
                    var shift = Vector3.Zero;
                    // One shift, taken from the mapped top-left corner, moves all four corners, so
                    // the glyph lands on whole pixels without changing size. The pen x stays
                    // unrounded, so rounding errors do not add up along the line.
                    if (snap) shift = new Vector3(MathF.Round(topLeft.X) - topLeft.X, MathF.Round(topLeft.Y) - topLeft.Y, 0);
                    float u0 = (rec.X - padding) / texWidth, v0 = (rec.Y - padding) / texHeight;
                    float u1 = (rec.X + rec.Width + padding) / texWidth, v1 = (rec.Y + rec.Height + padding) / texHeight;
                    Vertex(topLeft + shift, u0, v0);
                    Vertex(space.Map(new Vector2(left, glyphTop - h)) + shift, u0, v1);
                    Vertex(space.Map(new Vector2(left + w, glyphTop - h)) + shift, u1, v1);
                    Vertex(space.Map(new Vector2(left + w, glyphTop)) + shift, u1, v0);
                }
                x += Advance(font, index) * unit;
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The widest line and the block's height at <paramref name="size"/>, wrapped to <paramref name="maxWidth"/>.</summary>
    public Vector2 Measure(Font font, ReadOnlySpan<char> text, float size, float lineSpacing, float maxWidth)
    {
        if (text.IsEmpty) return Vector2.Zero;
        BreakLines(font, text, size / font.BaseSize, maxWidth);
        var width = 0f;
        foreach (var line in _lines) width = Math.Max(width, line.Width);
        // Empty lines count towards the height, so a trailing line break adds one.
        return new Vector2(width, _lines.Count * size * LineHeight * lineSpacing);
    }

    /// <summary>
    /// The largest size from <paramref name="size"/> down to <paramref name="minSize"/> (in steps of a
    /// twentieth) at which the text fits the box; the minimum when nothing fits.
    /// </summary>
    public float FitSize(Font font, TextGraphic text, float size, float minSize, UiRect box)
    {
        // From 40 down to 10 the step is 1.5, which tries 40, 38.5 and so on to 11.5. The floor of
        // 0.5 avoids many near-equal tries when the range is small.
        var step = Math.Max(0.5f, (size - minSize) / 20f);
        for (var s = size; s > minSize; s -= step)
        {
            var measured = Measure(font, text.ContentSpan, s, text.LineSpacing, text.Wrap ? box.Width : float.PositiveInfinity);
            // The tolerance lets rounding pass. The width is tested even when wrapping, since a
            // single glyph wider than the box cannot be broken.
            if (measured.X <= box.Width + 0.01f && measured.Y <= box.Height + 0.01f) return s;
        }
        // Returned without being measured, so text may still overflow at this size.
        return minSize;
    }

    /// <summary>
    /// Greedy wrap in one pass; the break itself is in neither range. With glyphs and space 10 wide
    /// and a limit of 45, "AB CD" overflows at D: line (0, 2, 20) is stored, C is measured again as
    /// 10, and D brings the second line to 20.
    /// </summary>
    private void BreakLines(Font font, ReadOnlySpan<char> text, float unit, float maxWidth)
    {
        _lines.Clear();
        int lineStart = 0, lastSpace = -1;
        float width = 0, widthAtSpace = 0;
        for (var i = 0; i < text.Length;)
        {
            var at = i;
            var rune = Next(text, ref i);
            if (rune == '\n')
            {
                _lines.Add((lineStart, at, width));
                lineStart = i;
                lastSpace = -1;
                width = 0;
                continue;
            }
            var advance = Advance(font, Raylib.GetGlyphIndex(font, rune)) * unit;
            // A space never starts a new line, so it may run past the limit; its width is left out
            // if the line later breaks there.
            if (rune == ' ')
            {
                lastSpace = at;
                widthAtSpace = width;
            }
            else if (width + advance > maxWidth && width > 0)
            {
                if (lastSpace > lineStart)
                {
                    // Break at the last space; the word carried over starts the next line.
                    _lines.Add((lineStart, lastSpace, widthAtSpace));
                    lineStart = lastSpace + 1;
                    width = MeasureRange(font, text, lineStart, at, unit);
                }
                else
                {
                    // No usable space, so the word is cut before this glyph. The width > 0 test
                    // above keeps an oversized glyph from leaving an empty line before it.
                    _lines.Add((lineStart, at, width));
                    lineStart = at;
                    width = 0;
                }
                // The remembered space belongs to the finished line and must not be used for the
                // next one.
                lastSpace = -1;
            }
            width += advance;
        }
        // Stores what is left after the last break, even an empty range after a final '\n'.
        _lines.Add((lineStart, text.Length, width));
    }

    private static float MeasureRange(Font font, ReadOnlySpan<char> text, int start, int end, float unit)
    {
        var width = 0f;
        for (var i = start; i < end;) width += Advance(font, Raylib.GetGlyphIndex(font, Next(text, ref i))) * unit;
        return width;
    }

    /// <summary>
    /// Falls back to the glyph's atlas width when the font gives no advance, so such glyphs do not
    /// pile up on one spot.
    /// </summary>
    private static float Advance(Font font, int index)
    {
        var advance = font.Glyphs[index].AdvanceX;
        return advance != 0 ? advance : font.Recs[index].Width;
    }

    private static void Vertex(Vector3 v, float s, float t)
    {
        Rlgl.TexCoord2f(s, t);
        Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }

    /// <summary>
    /// Reads one code point and moves i past it: two chars for a surrogate pair, one otherwise. A
    /// broken surrogate yields '?' and still moves i by one, so the loops that call this end.
    /// </summary>
    internal static int Next(ReadOnlySpan<char> text, ref int i)
    {
        if (Rune.DecodeFromUtf16(text[i..], out var rune, out var length) == System.Buffers.OperationStatus.Done)
        {
            i += length;
            return rune.Value;
        }
        i++;
        return '?';
    }
}
