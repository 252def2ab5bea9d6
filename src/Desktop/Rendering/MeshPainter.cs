using System.Numerics;
using Conveyville.Platform.Rendering;
using Raylib_cs;
using Color = Conveyville.Platform.Rendering.Color;

namespace Conveyville.Desktop.Rendering;

/// <summary>Draws primitive meshes lit by the lighting shader, with a colour and an optional texture.</summary>
internal sealed unsafe class MeshPainter
{
    private readonly PrimitiveMeshes _meshes = new();
    private readonly LitShader _shader = new();
    private Material _material;
    private bool _loaded;

    /// <summary>Creates the meshes, shader and material.</summary>
    public void Load(Conveyville.Platform.SystemServices.Logger log)
    {
        _meshes.Load();
        _shader.Load(log);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        _loaded = true;
    }

    /// <summary>Draws one shape; <paramref name="texture"/> null draws the colour alone.</summary>
    public void Draw(PrimitiveShape shape, in Matrix4x4 localToWorld, Color color, Texture2D? texture, Vector2 uvOffset, Vector2 uvScale)
    {
        var map = &_material.Maps[(int)MaterialMapIndex.Albedo];
        map->Color = RaylibSpace.ToRaylib(color);
        map->Texture = texture ?? new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        _shader.SetTextureTransform(uvOffset, uvScale);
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
        // The material's shader is ours (or Raylib's default) and is freed by the shader itself.
        _material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        var map = &_material.Maps[(int)MaterialMapIndex.Albedo];
        map->Texture = new Texture2D { Id = Rlgl.GetTextureIdDefault() };
        Raylib.UnloadMaterial(_material);
        _shader.Unload();
        _meshes.Unload();
    }
}
