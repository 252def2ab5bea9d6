using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// Lays out and draws a string in a box: explicit line breaks, word wrap to the box's width, alignment
/// across and down. Glyphs are drawn one by one, so nothing is encoded or allocated per frame.
/// </summary>
internal sealed unsafe class TextPainter
{
    /// <summary>Height of a line as a share of the font size.</summary>
    public const float LineHeight = 1.2f;

    private readonly List<(int Start, int End, float Width)> _lines = new();

    /// <summary>Draws <paramref name="text"/> in the box (window pixels, top-left origin).</summary>
    public void Draw(Font font, string text, float size, Rectangle box, TextAlignment alignment, bool wrap, Raylib_cs.Color color)
    {
        if (string.IsNullOrEmpty(text) || size <= 0 || color.A == 0) return;
        var scale = size / font.BaseSize;
        BreakLines(font, text, scale, wrap ? box.Width : float.PositiveInfinity);
        var lineHeight = size * LineHeight;
        var y = box.Y + (box.Height - lineHeight * _lines.Count) * alignment.Vertical + (lineHeight - size) * 0.5f;
        for (var l = 0; l < _lines.Count; l++, y += lineHeight)
        {
            var (start, end, width) = _lines[l];
            var x = box.X + (box.Width - width) * alignment.Horizontal;
            for (var i = start; i < end;)
            {
                var rune = Next(text, ref i);
                var index = Raylib.GetGlyphIndex(font, rune);
                if (rune > 32) Raylib.DrawTextCodepoint(font, rune, new Vector2(MathF.Round(x), MathF.Round(y)), size, color);
                x += Advance(font, index) * scale;
            }
        }
    }

    /// <summary>The width and height the text takes at <paramref name="size"/> without wrapping.</summary>
    public Vector2 Measure(Font font, string text, float size)
    {
        if (string.IsNullOrEmpty(text)) return Vector2.Zero;
        BreakLines(font, text, size / font.BaseSize, float.PositiveInfinity);
        var width = 0f;
        foreach (var line in _lines) width = Math.Max(width, line.Width);
        return new Vector2(width, _lines.Count * size * LineHeight);
    }

    private void BreakLines(Font font, string text, float scale, float maxWidth)
    {
        _lines.Clear();
        int lineStart = 0, lastBreak = -1;
        float width = 0, widthAtBreak = 0;
        for (var i = 0; i < text.Length;)
        {
            var at = i;
            var rune = Next(text, ref i);
            if (rune == '\n')
            {
                _lines.Add((lineStart, at, width));
                lineStart = i;
                lastBreak = -1;
                width = 0;
                continue;
            }
            var advance = Advance(font, Raylib.GetGlyphIndex(font, rune)) * scale;
            if (rune == ' ')
            {
                lastBreak = at;
                widthAtBreak = width;
            }
            else if (width + advance > maxWidth && width > 0)
            {
                if (lastBreak > lineStart)
                {
                    // Break at the last space; the word carried over starts the next line.
                    _lines.Add((lineStart, lastBreak, widthAtBreak));
                    lineStart = lastBreak + 1;
                    width = MeasureRange(font, text, lineStart, at, scale);
                }
                else
                {
                    _lines.Add((lineStart, at, width));
                    lineStart = at;
                    width = 0;
                }
                lastBreak = -1;
            }
            width += advance;
        }
        _lines.Add((lineStart, text.Length, width));
    }

    private static float MeasureRange(Font font, string text, int start, int end, float scale)
    {
        var width = 0f;
        for (var i = start; i < end;) width += Advance(font, Raylib.GetGlyphIndex(font, Next(text, ref i))) * scale;
        return width;
    }

    private static float Advance(Font font, int index)
    {
        var advance = font.Glyphs[index].AdvanceX;
        return advance != 0 ? advance : font.Recs[index].Width;
    }

    private static int Next(string text, ref int i)
    {
        if (Rune.TryGetRuneAt(text, i, out var rune))
        {
            i += rune.Utf16SequenceLength;
            return rune.Value;
        }
        i++;
        return '?';
    }
}
