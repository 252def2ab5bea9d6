namespace Conveyville.Desktop.Rendering;

/// <summary>The GLSL sources shipped inside the program (Rendering/Shaders), read by file name.</summary>
internal static class ShaderSources
{
    /// <summary>The text of the shader file <paramref name="fileName"/>, e.g. "lit.frag".</summary>
    public static string Read(string fileName)
    {
        using var stream = typeof(ShaderSources).Assembly.GetManifestResourceStream("Shaders/" + fileName)
                           ?? throw new InvalidOperationException($"The shader {fileName} is not built into the program");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
