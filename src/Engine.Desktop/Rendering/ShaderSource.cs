namespace ZigzagKick.Engine.Desktop.Rendering;

/// <summary>The GLSL sources embedded in this assembly.</summary>
internal static class ShaderSource
{
    public static string Read(string name)
    {
        using var stream = typeof(ShaderSource).Assembly.GetManifestResourceStream($"ZigzagKick.Shaders.{name}.glsl")
                           ?? throw new InvalidOperationException($"Shader '{name}' is not embedded in the assembly.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>The source named <paramref name="name"/> with <paramref name="defines"/> (one "#define X" a line) after its version line.</summary>
    public static string Read(string name, string defines) =>
        Read(name).Replace("#version 330\n", "#version 330\n" + defines, StringComparison.Ordinal);
}
