using System.Numerics;
using Raylib_cs;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// Anti-aliasing after drawing, for contexts whose multisampling does nothing: the world is drawn into a
/// window-sized texture, which is then drawn onto the window through the edge-smoothing shader
/// (Shaders/fxaa.frag). The screen UI is drawn after it, so texts and icons stay sharp.
/// </summary>
internal sealed unsafe class EdgeSmoothing
{
    private Shader _shader;
    private RenderTexture2D _target;
    private int _texelSize = -1;

    /// <summary>The framebuffer the world is drawn into between <see cref="Begin"/> and <see cref="End"/>.</summary>
    public uint Framebuffer => _target.Id;

    /// <summary>Compiles the shader; false when it does not compile (edges stay as drawn).</summary>
    public bool Load()
    {
        _shader = Raylib.LoadShaderFromMemory(null, ShaderSources.Read("fxaa.frag"));
        if (Raylib.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault())
        {
            _texelSize = Raylib.GetShaderLocation(_shader, "texelSize");
            return true;
        }
        return false;
    }

    /// <summary>Starts drawing into the texture, made again when the window's size changed.</summary>
    public void Begin(int width, int height)
    {
        if (_target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            var texel = new Vector2(1f / width, 1f / height);
            Raylib.SetShaderValue(_shader, _texelSize, &texel, ShaderUniformDataType.Vec2);
        }
        Raylib.BeginTextureMode(_target);
    }

    /// <summary>Ends drawing into the texture and draws it smoothed over the whole window.</summary>
    public void End(int screenWidth, int screenHeight)
    {
        Raylib.EndTextureMode();
        Raylib.BeginShaderMode(_shader);
        // Render textures are stored bottom row first.
        var source = new Rectangle(0, 0, _target.Texture.Width, -_target.Texture.Height);
        Raylib.DrawTexturePro(_target.Texture, source, new Rectangle(0, 0, screenWidth, screenHeight), Vector2.Zero, 0, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    /// <summary>
    /// Until <see cref="EndSharp"/>, drawing blends its colour as usual but takes its coverage out of the
    /// texture's alpha, which tells the smoothing to keep those pixels (texts, icons) as drawn.
    /// </summary>
    public static void BeginSharp()
    {
        const int zero = 0, sourceAlpha = 0x0302, oneMinusSourceAlpha = 0x0303, add = 0x8006;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendFactorsSeparate(sourceAlpha, oneMinusSourceAlpha, zero, oneMinusSourceAlpha, add, add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Back to plain alpha blending.</summary>
    public static void EndSharp() => Raylib.EndBlendMode();

    /// <summary>Frees the texture and the shader.</summary>
    public void Unload()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
        if (_shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(_shader);
        _shader = default;
    }
}
