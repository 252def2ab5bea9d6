using System.Numerics;
using Conveyville.Platform.SystemServices;
using Raylib_cs;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// The lighting shader (Shaders/lit.*) for instanced parts: the sun with its shadow map, a sky and ground
/// fill, and a pattern mask texture with a UV scale and offset (scrolling water) that blends towards a second
/// colour, those three given with each part. When it cannot be compiled, meshes are drawn unlit.
/// </summary>
internal sealed unsafe class LitShader
{
    // Texture units: the pattern mask on 0, the shadow map on 1.
    private const int PatternUnit = 0, ShadowUnit = 1;

    private Shader _shader;
    private int _viewProjection = -1, _lightViewProjection = -1, _shadowTexel = -1, _shadowBias = -1, _normalOffset = -1;

    /// <summary>Whether the lighting shader is in use.</summary>
    public bool IsLoaded { get; private set; }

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
        _viewProjection = Raylib.GetShaderLocation(_shader, "viewProjection");
        _lightViewProjection = Raylib.GetShaderLocation(_shader, "lightViewProjection");
        _shadowTexel = Raylib.GetShaderLocation(_shader, "shadowTexel");
        _shadowBias = Raylib.GetShaderLocation(_shader, "shadowBias");
        _normalOffset = Raylib.GetShaderLocation(_shader, "shadowNormalOffset");
        var direction = SunLight.Direction;
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "lightDirection"), &direction, ShaderUniformDataType.Vec3);
        int patternUnit = PatternUnit, shadowUnit = ShadowUnit;
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "texture0"), &patternUnit, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "shadowMap"), &shadowUnit, ShaderUniformDataType.Int);
        SetShadow(null);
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

    /// <summary>Binds the shader for the current camera pass, with <paramref name="shadowTexture"/> (0: none) on its unit.</summary>
    public void Use(uint shadowTexture)
    {
        Rlgl.EnableShader(_shader.Id);
        Rlgl.SetUniformMatrix(_viewProjection, CurrentViewProjection());
        Rlgl.ActiveTextureSlot(ShadowUnit);
        Rlgl.EnableTexture(shadowTexture);
    }

    /// <summary>
    /// Unbinds what <see cref="Use"/> and the draws bound, ending on unit 0: the batched 2D and world UI drawing
    /// that follows binds its textures to whichever unit is active.
    /// </summary>
    public static void Release()
    {
        Rlgl.ActiveTextureSlot(ShadowUnit);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(PatternUnit);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    /// <summary>World to clip of the pass Raylib is set up for, in its layout.</summary>
    public static Matrix4x4 CurrentViewProjection() => Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());

    /// <summary>Frees the shader.</summary>
    public void Unload()
    {
        if (IsLoaded) Raylib.UnloadShader(_shader);
        IsLoaded = false;
    }
}
