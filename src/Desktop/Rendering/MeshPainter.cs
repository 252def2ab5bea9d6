using System.Numerics;
using Conveyville.Platform.SystemServices;
using Raylib_cs;
using Color = Conveyville.Platform.Rendering.Color;
using PrimitiveShape = Conveyville.Platform.Rendering.PrimitiveShape;
using TextureKind = Conveyville.Platform.Rendering.TextureKind;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// Draws primitive meshes lit by the lighting shader, with a colour, an optional pattern and the sun's
/// shadow map; and the same meshes as bare depth for the shadow map itself. Parts are gathered and drawn
/// instanced, one draw per shape and pattern (<see cref="MeshBatches"/>), since each draw has a fixed cost
/// on the drawing thread that outweighs a small part's own. Without the lighting shader each part is drawn
/// on its own, unlit.
/// </summary>
internal sealed unsafe class MeshPainter
{
    // Attribute locations of the instance data in Shaders/lit.vert and shadow.vert: the placement takes four.
    private const uint ModelLocation = 9, ColorLocation = 13, PatternColorLocation = 14, UvLocation = 15;
    private const int Float = 0x1406;

    private readonly PrimitiveMeshes _meshes = new();
    private readonly PatternTextures _patterns = new();
    private readonly LitShader _shader = new();
    private readonly InstanceBatch _lit = new(MeshBatches.Count);
    private readonly InstanceBatch _depth = new(MeshBatches.Count);
    private Material _unlit;
    private Shader _depthShader;
    private int _depthViewProjection = -1;
    private uint _shadowTexture;
    private bool _loaded;

    /// <summary>Whether <see cref="DrawDepth"/> can draw (its shader compiled and the lighting shader reads the map).</summary>
    public bool CanDrawShadows { get; private set; }

    /// <summary>Creates the meshes, patterns and shaders.</summary>
    public void Load(Logger log)
    {
        _meshes.Load();
        _patterns.Load();
        _shader.Load(log);
        _unlit = Raylib.LoadMaterialDefault();
        _depthShader = Raylib.LoadShaderFromMemory(ShaderSources.Read("shadow.vert"), ShaderSources.Read("shadow.frag"));
        CanDrawShadows = _shader.IsLoaded && Raylib.IsShaderValid(_depthShader) && _depthShader.Id != Rlgl.GetShaderIdDefault();
        if (!CanDrawShadows && _shader.IsLoaded) log.Warning("The shadow shader did not compile; meshes are drawn without shadows");
        if (CanDrawShadows) _depthViewProjection = Raylib.GetShaderLocation(_depthShader, "viewProjection");
        _loaded = true;
    }

    /// <summary>
    /// The shadow map the next lit meshes look up and its box, or none (texture 0): sunlit everywhere.
    /// </summary>
    public void SetShadow(uint texture, ShadowFit? fit)
    {
        _shadowTexture = texture;
        _shader.SetShadow(texture == 0 ? null : fit);
    }

    /// <summary>
    /// Draws one primitive at <paramref name="localToWorld"/> (the engine's space and layout) in
    /// <paramref name="color"/>, with <paramref name="pattern"/> blended towards <paramref name="patternColor"/>;
    /// it reaches the screen at the next <see cref="Flush"/>.
    /// </summary>
    public void Draw(PrimitiveShape shape, in Matrix4x4 localToWorld, Color color,
        TextureKind pattern, Color patternColor, Vector2 patternOffset, Vector2 patternTiling)
    {
        var (mesh, offset) = _meshes.Of(shape);
        var model = offset * RaylibSpace.ConjugateZ(localToWorld);
        if (!_shader.IsLoaded)
        {
            _unlit.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibSpace.ToRaylib(color);
            Raylib.DrawMesh(mesh, _unlit, Matrix4x4.Transpose(model));
            return;
        }
        var patterned = _patterns.Get(pattern) is not null;
        _lit.Add(MeshBatches.Of(shape, patterned ? pattern : TextureKind.None, ShadowCasters.Casts(shape, localToWorld)), model,
            new Vector4(color.R, color.G, color.B, color.A),
            patterned ? new Vector4(patternColor.R, patternColor.G, patternColor.B, patternColor.A) : Vector4.Zero,
            new Vector4(patternOffset, patternTiling.X, patternTiling.Y));
    }

    /// <summary>Draws what <see cref="Draw"/> gathered through the camera pass set up now, solid parts first.</summary>
    public void Flush()
    {
        if (_lit.IsEmpty) return;
        _lit.Upload();
        _shader.Use(_shadowTexture);
        for (var bucket = 0; bucket < _lit.BucketCount; bucket++)
        {
            if (_lit.Count(bucket) == 0) continue;
            var pattern = _patterns.Get(MeshBatches.PatternOf(bucket));
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(pattern?.Id ?? Rlgl.GetTextureIdDefault());
            DrawInstances(_lit, bucket);
        }
        LitShader.Release();
        _lit.Clear();
    }

    /// <summary>Adds one primitive's depth to the shadow map being drawn, at the next <see cref="FlushDepth"/>.</summary>
    public void DrawDepth(PrimitiveShape shape, in Matrix4x4 localToWorld)
    {
        var (_, offset) = _meshes.Of(shape);
        _depth.Add(MeshBatches.Of(shape, TextureKind.None, solid: true), offset * RaylibSpace.ConjugateZ(localToWorld), Vector4.Zero, Vector4.Zero, Vector4.Zero);
    }

    /// <summary>Draws the gathered depth into the shadow map's pass set up now.</summary>
    public void FlushDepth()
    {
        if (_depth.IsEmpty) return;
        _depth.Upload();
        Rlgl.EnableShader(_depthShader.Id);
        Rlgl.SetUniformMatrix(_depthViewProjection, LitShader.CurrentViewProjection());
        for (var bucket = 0; bucket < _depth.BucketCount; bucket++)
            if (_depth.Count(bucket) > 0) DrawInstances(_depth, bucket);
        Rlgl.DisableShader();
        _depth.Clear();
    }

    /// <summary>Frees what <see cref="Load"/> made.</summary>
    public void Unload()
    {
        if (!_loaded) return;
        _loaded = false;
        _lit.Unload();
        _depth.Unload();
        Raylib.UnloadMaterial(_unlit);
        if (_depthShader.Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(_depthShader);
        _shader.Unload();
        _patterns.Unload();
        _meshes.Unload();
    }

    private void DrawInstances(InstanceBatch batch, int bucket)
    {
        var (mesh, _) = _meshes.Of(MeshBatches.ShapeOf(bucket));
        var start = batch.ByteOffset(bucket);
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.EnableVertexBuffer(batch.Buffer);
        for (uint column = 0; column < 4; column++) Attribute(ModelLocation + column, start + (int)column * 16);
        Attribute(ColorLocation, start + 64);
        Attribute(PatternColorLocation, start + 80);
        Attribute(UvLocation, start + 96);
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, batch.Count(bucket));
        else Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, batch.Count(bucket));
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
    }

    private static void Attribute(uint location, int byteOffset)
    {
        Rlgl.SetVertexAttribute(location, 4, Float, false, InstanceBatch.Stride, byteOffset);
        Rlgl.EnableVertexAttribute(location);
        Rlgl.SetVertexAttributeDivisor(location, 1);
    }
}
