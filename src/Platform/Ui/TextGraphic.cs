namespace Conveyville.Platform.Ui;

/// <summary>
/// A string drawn in its rect with a font, size, alignment, optional wrapping and shrink-to-fit. Both UI text
/// types share it; the host draws them.
/// </summary>
public abstract class TextGraphic : Graphic
{
    // Either the string given, or (null) the characters last given as a span, made a string only when read.
    private string? _content = "";
    private char[]? _characters;
    private int _length;
    private float _fontSize = 36f;
    private float _minFontSize = 10f;
    private float _lineSpacing = 1f;

    /// <summary>The string shown ("\n" breaks lines); null becomes empty.</summary>
    public string Content
    {
        get => _content ??= new string(_characters!, 0, _length);
        set
        {
            value ??= "";
            if (ReferenceEquals(value, _content)) return;
            _content = value;
            ContentVersion++;
        }
    }

    /// <summary>The characters shown, read without making a string (what the renderer draws).</summary>
    public ReadOnlySpan<char> ContentSpan => _content is not null ? _content.AsSpan() : _characters.AsSpan(0, _length);

    /// <summary>Changes whenever the content does, so a cache of its layout can tell.</summary>
    public int ContentVersion { get; private set; }

    /// <summary>
    /// Shows <paramref name="characters"/> without making a string: they are copied into a buffer the text
    /// keeps, so a counter redrawn every frame allocates nothing. Showing what is shown already changes nothing.
    /// </summary>
    public void SetContent(ReadOnlySpan<char> characters)
    {
        if (characters.SequenceEqual(ContentSpan)) return;
        if (_characters is null || _characters.Length < characters.Length) _characters = new char[Math.Max(16, characters.Length)];
        characters.CopyTo(_characters);
        _length = characters.Length;
        _content = null;
        ContentVersion++;
    }

    /// <summary>The font's name (see <see cref="UiFonts"/>); unknown names fall back to the default.</summary>
    public string FontName { get; set; } = UiFonts.Default;

    /// <summary>The font size in canvas units (above zero).</summary>
    public float FontSize
    {
        get => _fontSize;
        set => _fontSize = float.IsFinite(value) && value > 0 ? value : _fontSize;
    }

    /// <summary>Whether the bold face is used.</summary>
    public bool Bold { get; set; }

    /// <summary>Where the block of lines sits in the rect, and how each line is aligned.</summary>
    public BoxAlignment Alignment { get; set; } = BoxAlignment.Center;

    /// <summary>Whether lines wider than the rect wrap at spaces.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Whether the size shrinks (down to <see cref="MinFontSize"/>) until the text fits the rect.</summary>
    public bool BestFit { get; set; }

    /// <summary>The smallest size <see cref="BestFit"/> may use.</summary>
    public float MinFontSize
    {
        get => _minFontSize;
        set => _minFontSize = float.IsFinite(value) && value > 0 ? value : _minFontSize;
    }

    /// <summary>Line height as a multiple of the font's own line height.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => _lineSpacing = float.IsFinite(value) && value > 0 ? value : _lineSpacing;
    }
}
