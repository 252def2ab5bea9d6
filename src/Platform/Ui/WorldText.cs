using Conveyville.Platform.Rendering;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Ui;

/// <summary>
/// A text standing in the 3D world (not on a canvas): drawn on its object's XY plane, facing along its
/// forward axis, scaled by its transform. Used for floating labels over world objects.
/// </summary>
public sealed class WorldText : Component
{
    private string _content = "";
    private float _fontSize = 36f;

    /// <summary>The string shown; null becomes empty.</summary>
    public string Content
    {
        get => _content;
        set => _content = value ?? "";
    }

    /// <summary>The font's name (see <see cref="UiFonts"/>).</summary>
    public string FontName { get; set; } = UiFonts.Default;

    /// <summary>Font size in the object's local units (the transform's scale applies on top).</summary>
    public float FontSize
    {
        get => _fontSize;
        set => _fontSize = float.IsFinite(value) && value > 0 ? value : _fontSize;
    }

    /// <summary>Whether the bold face is used.</summary>
    public bool Bold { get; set; }

    /// <summary>The text colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>How the text sits around the object's origin.</summary>
    public BoxAlignment Alignment { get; set; } = BoxAlignment.Center;

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.Ui.Register(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => Engine.Ui.Unregister(this);
}
