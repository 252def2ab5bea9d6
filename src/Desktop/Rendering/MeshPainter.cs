using System.Numerics;
using Conveyville.Platform.SystemServices;
using Raylib_cs;
using Color = Conveyville.Platform.Rendering.Color;
using PrimitiveShape = Conveyville.Platform.Rendering.PrimitiveShape;
using TextureKind = Conveyville.Platform.Rendering.TextureKind;

namespace Conveyville.Desktop.Rendering;

/// <summary>Draws primitive meshes lit by the lighting shader, with a colour and an optional pattern.</summary>
internal sealed unsafe class MeshPainter
{
    private readonly PrimitiveMeshes _meshes = new();
    private readonly PatternTextures _patterns = new();
    private readonly LitShader _shader = new();
    private Material _material;
    private bool _loaded;

    /// <summary>Creates the meshes, patterns, shader and material.</summary>
    public void Load(Logger log)
    {
        _meshes.Load();
        _patterns.Load();
        _shader.Load(log);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        _loaded = true;
    }

    /// <summary>
    /// Draws one primitive at <paramref name="localToWorld"/> (the engine's space and layout) in
    /// <paramref name="color"/>, with <paramref name="pattern"/> blended towards <paramref name="patternColor"/>.
    /// </summary>
    public void Draw(PrimitiveShape shape, in Matrix4x4 localToWorld, Color color,
        TextureKind pattern, Color patternColor, Vector2 patternOffset, Vector2 patternTiling)
    {
        var map = &_material.Maps[(int)MaterialMapIndex.Albedo];
        map->Color = RaylibSpace.ToRaylib(color);
        var texture = _patterns.Get(pattern);
        map->Texture = texture ?? DefaultTexture;
        _shader.SetPattern(patternOffset, patternTiling,
            texture is null ? Vector4.Zero : new Vector4(patternColor.R, patternColor.G, patternColor.B, patternColor.A));
        var model = RaylibSpace.ConjugateZ(localToWorld);
        var parts = _meshes.Parts(shape);
        for (var i = 0; i < parts.Count; i++)
        {
            var (mesh, offset) = parts[i];
            Raylib.DrawMesh(mesh, _material, Matrix4x4.Transpose(offset * model));
        }
    }

    /// <summary>Frees what <see cref="Load"/> made.</summary>
    public void Unload()
    {
        if (!_loaded) return;
        _loaded = false;
        // The shader and textures are freed by their owners, not by the material.
        _material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = DefaultTexture;
        Raylib.UnloadMaterial(_material);
        _shader.Unload();
        _patterns.Unload();
        _meshes.Unload();
    }

    private static Texture2D DefaultTexture =>
        new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
}
