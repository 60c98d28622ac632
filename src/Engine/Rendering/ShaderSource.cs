using System.Reflection;

namespace Tovrin.Engine.Rendering;

/// <summary>Reads a shader's GLSL text from the engine's embedded resources (public for tools that draw without the runtime).</summary>
public static class ShaderSource
{
    public static string Read(string file)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Tovrin.Engine.Shaders." + file)
            ?? throw new InvalidOperationException($"The shader {file} is missing from the build.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
