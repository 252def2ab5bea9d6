using System.Numerics;
using Conveyville.Platform.SystemServices;
using Raylib_cs;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// The lighting shader (Shaders/lit.*): the sun with its shadow map, a sky and ground fill, and a pattern mask
/// texture with a UV scale and offset (scrolling water) that blends towards a second colour. When it cannot be
/// compiled, meshes are drawn unlit with Raylib's default shader.
/// </summary>
internal sealed unsafe class LitShader
{
    /// <summary>The material map slot the shadow map is bound to (Raylib binds map i to texture unit i).</summary>
    public const MaterialMapIndex ShadowMapSlot = MaterialMapIndex.Metalness;

    private Shader _shader;
    private Vector2 _offset = new(float.NaN), _scale = new(float.NaN);
    private Vector4 _patternColorValue = new(float.NaN);
    private int _uvOffset = -1, _uvScale = -1, _patternColor = -1, _lightViewProjection = -1, _shadowTexel = -1, _shadowBias = -1, _normalOffset = -1;

    /// <summary>Whether the lighting shader is in use.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>The shader to put into materials (Raylib's default when the lighting shader is missing).</summary>
    public Shader Shader => _shader;

    /// <summary>Compiles the shader; logs one warning and falls back when it cannot.</summary>
    public void Load(Logger log)
    {
        _shader = Raylib.LoadShaderFromMemory(ShaderSources.Read("lit.vert"), ShaderSources.Read("lit.frag"));
        IsLoaded = Raylib.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsLoaded)
        {
            log.Warning("The lighting shader did not compile; meshes are drawn unlit");
            return;
        }
        _shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(_shader, "mvp");
        _shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(_shader, "matModel");
        _shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(_shader, "matNormal");
        _shader.Locs[(int)ShaderLocationIndex.ColorDiffuse] = Raylib.GetShaderLocation(_shader, "colDiffuse");
        _shader.Locs[(int)ShaderLocationIndex.MapAlbedo] = Raylib.GetShaderLocation(_shader, "texture0");
        _shader.Locs[(int)ShaderLocationIndex.MapAlbedo + (int)ShadowMapSlot] = Raylib.GetShaderLocation(_shader, "shadowMap");
        _uvOffset = Raylib.GetShaderLocation(_shader, "uvOffset");
        _uvScale = Raylib.GetShaderLocation(_shader, "uvScale");
        _patternColor = Raylib.GetShaderLocation(_shader, "patternColor");
        _lightViewProjection = Raylib.GetShaderLocation(_shader, "lightViewProjection");
        _shadowTexel = Raylib.GetShaderLocation(_shader, "shadowTexel");
        _shadowBias = Raylib.GetShaderLocation(_shader, "shadowBias");
        _normalOffset = Raylib.GetShaderLocation(_shader, "shadowNormalOffset");
        var direction = SunLight.Direction;
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "lightDirection"), &direction, ShaderUniformDataType.Vec3);
        SetShadow(null);
        (_offset, _scale, _patternColorValue) = (new(float.NaN), new(float.NaN), new(float.NaN));
        SetPattern(Vector2.Zero, Vector2.One, Vector4.Zero);
    }

    /// <summary>
    /// Sets the shadow map's box for the next meshes, or none: then every face the sun faces is fully lit.
    /// </summary>
    public void SetShadow(ShadowFit? fit)
    {
        if (!IsLoaded) return;
        var texel = fit is null ? Vector2.Zero : new Vector2(1f / ShadowMap.Size);
        var bias = fit?.DepthBias ?? 0f;
        var normalOffset = fit?.NormalOffset ?? 0f;
        if (fit is { } box) Raylib.SetShaderValueMatrix(_shader, _lightViewProjection, Matrix4x4.Transpose(box.ViewProjection));
        Raylib.SetShaderValue(_shader, _shadowTexel, &texel, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _shadowBias, &bias, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _normalOffset, &normalOffset, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// Sets the pattern of the next meshes: its UV offset and scale and its colour (alpha 0: no pattern). Most
    /// parts in a row share them, so only a value that changed reaches the GL.
    /// </summary>
    public void SetPattern(Vector2 offset, Vector2 scale, Vector4 color)
    {
        if (!IsLoaded) return;
        if (offset != _offset) Raylib.SetShaderValue(_shader, _uvOffset, &offset, ShaderUniformDataType.Vec2);
        if (scale != _scale) Raylib.SetShaderValue(_shader, _uvScale, &scale, ShaderUniformDataType.Vec2);
        if (color != _patternColorValue) Raylib.SetShaderValue(_shader, _patternColor, &color, ShaderUniformDataType.Vec4);
        (_offset, _scale, _patternColorValue) = (offset, scale, color);
    }

    /// <summary>Frees the shader.</summary>
    public void Unload()
    {
        if (IsLoaded) Raylib.UnloadShader(_shader);
        IsLoaded = false;
    }
}
