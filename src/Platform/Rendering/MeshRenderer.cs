using System.Numerics;
using Conveyville.Platform.SceneGraph;

namespace Conveyville.Platform.Rendering;

/// <summary>
/// Draws a <see cref="Mesh"/> at its object's transform, tinted by <see cref="Color"/>, with an optional
/// code-drawn pattern whose offset can scroll. Swapping <see cref="Mesh"/> changes the look at once.
/// </summary>
public sealed class MeshRenderer : Component, IAlphaTarget
{
    private Mesh _mesh = Mesh.Primitive(PrimitiveShape.Cube);

    /// <summary>The mesh drawn; null is refused.</summary>
    public Mesh Mesh
    {
        get => _mesh;
        set => _mesh = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Tint multiplied with every part's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The pattern drawn over the colour.</summary>
    public TextureKind Texture { get; set; } = TextureKind.None;

    /// <summary>The pattern's second colour.</summary>
    public Color TextureColor { get; set; } = new(0.85f, 0.85f, 0.85f);

    /// <summary>Offset of the pattern in texture units; changing it over time scrolls the pattern.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>
    /// Repeats of the pattern across a face, along its u and v; on a box's top face u runs along the object's local x
    /// and v along its local z, so stripes, which change along u, cross the local x.
    /// </summary>
    public Vector2 TextureTiling { get; set; } = Vector2.One;

    /// <summary>Whether the mesh is drawn (the component keeps running either way).</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Whether the mesh casts shadows where the renderer draws them.</summary>
    public bool CastsShadows { get; set; } = true;

    /// <summary>Whether the renderer should draw it this frame: visible, enabled and active.</summary>
    public bool IsDrawn => Visible && IsActiveAndEnabled;

    /// <summary>The tint's alpha.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.RenderRegistry.MeshRenderers.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => Engine.RenderRegistry.MeshRenderers.Remove(this);
}
