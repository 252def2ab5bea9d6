using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Rendering;

/// <summary>Text drawn in the 3D world at its object's transform (floating income texts and labels).</summary>
public sealed class WorldText : Component, IAlphaTarget
{
    private string _text = "";

    /// <summary>The text shown; null becomes empty.</summary>
    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>The text's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Height of a line in world units, before the object's scale.</summary>
    public float FontSize { get; set; } = 1f;

    /// <summary>Whether the text turns to face the camera (otherwise it keeps its object's rotation).</summary>
    public bool FacesCamera { get; set; } = true;

    /// <summary>How the text sits against the position.</summary>
    public WorldTextAlignment Alignment { get; set; } = WorldTextAlignment.Center;

    /// <summary>Whether the text is drawn.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Whether the renderer should draw it this frame.</summary>
    public bool IsDrawn => Visible && IsActiveAndEnabled && _text.Length > 0;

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
