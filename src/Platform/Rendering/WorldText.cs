using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Rendering;

/// <summary>Text drawn in the 3D world at its object's transform (floating income texts and labels).</summary>
public sealed class WorldText : Component, IAlphaTarget
{
    // Either the string given, or (null) the characters last given as a span, made a string only when read.
    private string? _text = "";
    private char[]? _characters;
    private int _length;

    /// <summary>The text shown; null becomes empty.</summary>
    public string Text
    {
        get => _text ??= new string(_characters!, 0, _length);
        set => _text = value ?? "";
    }

    /// <summary>The characters shown, read without making a string (what the renderer draws).</summary>
    public ReadOnlySpan<char> TextSpan => _text is not null ? _text.AsSpan() : _characters.AsSpan(0, _length);

    /// <summary>
    /// Shows <paramref name="characters"/> without making a string: they are copied into a buffer the text
    /// keeps, so a pooled label shown again and again allocates nothing.
    /// </summary>
    public void SetText(ReadOnlySpan<char> characters)
    {
        if (characters.SequenceEqual(TextSpan)) return;
        if (_characters is null || _characters.Length < characters.Length) _characters = new char[Math.Max(16, characters.Length)];
        characters.CopyTo(_characters);
        _length = characters.Length;
        _text = null;
    }

    /// <summary>The text's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Height of a line in world units, before the object's scale.</summary>
    public float FontSize { get; set; } = 1f;

    /// <summary>Whether the text turns to face the camera (otherwise it keeps its object's rotation).</summary>
    public bool FacesCamera { get; set; } = true;

    /// <summary>How the text sits against the position.</summary>
    public WorldTextAlignment Alignment { get; set; } = WorldTextAlignment.Center;

    /// <summary>Whether the text is drawn after the rest of the world without the depth test, so nothing hides it.</summary>
    public bool DrawsOverWorld { get; set; }

    /// <summary>Colour of the outline drawn around every glyph.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Width of the outline as a fraction of the line height; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Whether the text is drawn.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Whether the renderer should draw it this frame.</summary>
    public bool IsDrawn => Visible && IsActiveAndEnabled && TextSpan.Length > 0;

    /// <summary>The colour's alpha.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.RenderRegistry.WorldTexts.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => Engine.RenderRegistry.WorldTexts.Remove(this);
}
