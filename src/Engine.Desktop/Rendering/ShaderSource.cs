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
}
