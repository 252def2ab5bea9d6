using System.Numerics;
using Conveyville.Platform.SystemServices;
using Raylib_cs;
using Color = Conveyville.Platform.Rendering.Color;
using PrimitiveShape = Conveyville.Platform.Rendering.PrimitiveShape;
using TextureKind = Conveyville.Platform.Rendering.TextureKind;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// Draws primitive meshes lit by the lighting shader, with a colour, an optional pattern and the sun's
/// shadow map; and the same meshes as bare depth for the shadow map itself.
/// </summary>
internal sealed unsafe class MeshPainter
{
    private readonly PrimitiveMeshes _meshes = new();
    private readonly PatternTextures _patterns = new();
    private readonly LitShader _shader = new();
    private Material _material, _depthMaterial;
    private Shader _depthShader;
    private bool _loaded;

    /// <summary>Whether <see cref="DrawDepth"/> can draw (its shader compiled and the lighting shader reads the map).</summary>
    public bool CanDrawShadows { get; private set; }

    /// <summary>Creates the meshes, patterns, shaders and materials.</summary>
    public void Load(Logger log)
    {
        _meshes.Load();
        _patterns.Load();
        _shader.Load(log);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        _depthShader = Raylib.LoadShaderFromMemory(ShaderSources.Read("shadow.vert"), ShaderSources.Read("shadow.frag"));
        CanDrawShadows = _shader.IsLoaded && Raylib.IsShaderValid(_depthShader) && _depthShader.Id != Rlgl.GetShaderIdDefault();
        if (!CanDrawShadows && _shader.IsLoaded) log.Warning("The shadow shader did not compile; meshes are drawn without shadows");
        if (CanDrawShadows) _depthShader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(_depthShader, "mvp");
        _depthMaterial = Raylib.LoadMaterialDefault();
        _depthMaterial.Shader = _depthShader;
        _loaded = true;
    }

    /// <summary>
    /// The shadow map the next lit meshes look up and its box, or none (texture 0): sunlit everywhere.
    /// </summary>
    public void SetShadow(uint texture, ShadowFit? fit)
    {
        _material.Maps[(int)LitShader.ShadowMapSlot].Texture = new Texture2D { Id = texture, Width = ShadowMap.Size, Height = ShadowMap.Size, Mipmaps = 1 };
        _shader.SetShadow(texture == 0 ? null : fit);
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
        DrawParts(shape, localToWorld, _material);
    }

    /// <summary>
    /// Call after the last mesh of a run: Raylib leaves the last material slot it bound active (the shadow
    /// map's), and the batched 2D and world UI drawing that follows binds its textures to the active slot.
    /// </summary>
    public static void EndMeshes() => Rlgl.ActiveTextureSlot(0);

    /// <summary>Draws one primitive's depth into the shadow map being drawn.</summary>
    public void DrawDepth(PrimitiveShape shape, in Matrix4x4 localToWorld) => DrawParts(shape, localToWorld, _depthMaterial);

    /// <summary>Frees what <see cref="Load"/> made.</summary>
    public void Unload()
    {
        if (!_loaded) return;
        _loaded = false;
        // The shaders and textures are freed by their owners, not by the materials.
        UnloadMaterial(_material);
        UnloadMaterial(_depthMaterial);
        if (_depthShader.Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(_depthShader);
        _shader.Unload();
        _patterns.Unload();
        _meshes.Unload();
    }

    private static void UnloadMaterial(Material material)
    {
        material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = DefaultTexture;
        material.Maps[(int)LitShader.ShadowMapSlot].Texture = default;
        Raylib.UnloadMaterial(material);
    }

    private void DrawParts(PrimitiveShape shape, in Matrix4x4 localToWorld, Material material)
    {
        var model = RaylibSpace.ConjugateZ(localToWorld);
        var parts = _meshes.Parts(shape);
        for (var i = 0; i < parts.Count; i++)
        {
            var (mesh, offset) = parts[i];
            Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(offset * model));
        }
    }

    private static Texture2D DefaultTexture =>
        new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
}
