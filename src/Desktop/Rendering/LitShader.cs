using System.Numerics;
using Conveyville.Platform.SystemServices;
using Raylib_cs;

namespace Conveyville.Desktop.Rendering;

/// <summary>
/// A small lighting shader: one directional light plus ambient, and a pattern mask texture with a UV scale
/// and offset (scrolling water) that blends towards a second colour. When it cannot be compiled, meshes are
/// drawn unlit with Raylib's default shader.
/// </summary>
internal sealed unsafe class LitShader
{
    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec2 uvOffset;
        uniform vec2 uvScale;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord * uvScale + uvOffset;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentCode = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 patternColor;
        uniform vec3 lightDirection;
        uniform float ambient;
        out vec4 finalColor;
        void main()
        {
            // The texture is a pattern mask: its red channel blends the colour towards the pattern colour.
            float mask = texture(texture0, fragTexCoord).r * patternColor.a;
            vec3 albedo = mix(colDiffuse.rgb, patternColor.rgb, mask);
            float diffuse = max(dot(normalize(fragNormal), -lightDirection), 0.0);
            float light = ambient + (1.0 - ambient) * diffuse;
            finalColor = vec4(albedo * light, colDiffuse.a);
        }
        """;

    private Shader _shader;
    private int _uvOffset = -1, _uvScale = -1, _lightDirection = -1, _ambient = -1, _patternColor = -1;

    /// <summary>Whether the lighting shader is in use.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>The shader to put into materials (Raylib's default when the lighting shader is missing).</summary>
    public Shader Shader => _shader;

    /// <summary>Compiles the shader; logs one warning and falls back when it cannot.</summary>
    public void Load(Logger log)
    {
        _shader = Raylib.LoadShaderFromMemory(VertexCode, FragmentCode);
        IsLoaded = Raylib.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsLoaded)
        {
            log.Warning("The lighting shader did not compile; meshes are drawn unlit");
            return;
        }
        _shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(_shader, "mvp");
        _shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(_shader, "matNormal");
        _shader.Locs[(int)ShaderLocationIndex.ColorDiffuse] = Raylib.GetShaderLocation(_shader, "colDiffuse");
        _shader.Locs[(int)ShaderLocationIndex.MapAlbedo] = Raylib.GetShaderLocation(_shader, "texture0");
        _uvOffset = Raylib.GetShaderLocation(_shader, "uvOffset");
        _uvScale = Raylib.GetShaderLocation(_shader, "uvScale");
        _lightDirection = Raylib.GetShaderLocation(_shader, "lightDirection");
        _ambient = Raylib.GetShaderLocation(_shader, "ambient");
        _patternColor = Raylib.GetShaderLocation(_shader, "patternColor");
        SetLight(Vector3.Normalize(new Vector3(-0.45f, -1f, -0.5f)), 0.5f);
        SetPattern(Vector2.Zero, Vector2.One, Vector4.Zero);
    }

    /// <summary>Sets the light's direction in Raylib's space and the ambient share of the light.</summary>
    public void SetLight(Vector3 direction, float ambient)
    {
        if (!IsLoaded) return;
        Raylib.SetShaderValue(_shader, _lightDirection, &direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _ambient, &ambient, ShaderUniformDataType.Float);
    }

    /// <summary>Sets the pattern of the next meshes: its UV offset and scale and its colour (alpha 0: no pattern).</summary>
    public void SetPattern(Vector2 offset, Vector2 scale, Vector4 color)
    {
        if (!IsLoaded) return;
        Raylib.SetShaderValue(_shader, _uvOffset, &offset, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _uvScale, &scale, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _patternColor, &color, ShaderUniformDataType.Vec4);
    }

    /// <summary>Frees the shader.</summary>
    public void Unload()
    {
        if (IsLoaded) Raylib.UnloadShader(_shader);
        IsLoaded = false;
    }
}
