using System.Numerics;
using Raylib_cs;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// One compiled variant of the world shader (single meshes or instanced, textured or plain), with
/// its uniform locations found once and the raylib material that carries it into DrawMesh.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    /// <summary>Copies one instanced draw can colour; the size of the shader's colour array.</summary>
    public const int MaxInstances = 128;

    private readonly int lightDir, lightColor, ambient, viewPos, fogColor, fogDensity, emission, unlit, instanceColors;
    private Raylib_cs.Material material;

    public LitShader(bool instanced, bool textured)
    {
        var fragment = ShaderSource.Read("lit.fs");
        if (textured) fragment = fragment.Replace("#version 330\n", "#version 330\n#define TEXTURED\n");
        Shader = Raylib.LoadShaderFromMemory(ShaderSource.Read(instanced ? "lit_instanced.vs" : "lit.vs"), fragment);
        if (instanced)
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        ambient = Raylib.GetShaderLocation(Shader, "ambient");
        viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogDensity = Raylib.GetShaderLocation(Shader, "fogDensity");
        emission = Raylib.GetShaderLocation(Shader, "emission");
        unlit = Raylib.GetShaderLocation(Shader, "unlit");
        instanceColors = instanced ? Raylib.GetShaderLocation(Shader, "instanceColors") : -1;
        material = Raylib.LoadMaterialDefault();
        material.Shader = Shader;
    }

    public Shader Shader { get; }

    public bool IsValid => Raylib.IsShaderValid(Shader);

    /// <summary>The light, the fog and the eye, once per camera.</summary>
    public void SetScene(Vector3 eye, bool withFog)
    {
        Raylib.SetShaderValue(Shader, lightDir, RenderSettings.lightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColor, Rgb(RenderSettings.lightColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambient, Rgb(RenderSettings.ambientLight), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, viewPos, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColor, Rgb(RenderSettings.fogColor), ShaderUniformDataType.Vec3);
        float density = withFog && RenderSettings.fog ? RenderSettings.fogDensity : 0f;
        Raylib.SetShaderValue(Shader, fogDensity, density, ShaderUniformDataType.Float);
    }

    /// <summary>The raylib material for one draw of <paramref name="source"/>.</summary>
    public Raylib_cs.Material For(Material source, Raylib_cs.Texture2D albedo)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Colors.ToColor(source.color);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = albedo;
        Raylib.SetShaderValue(Shader, emission, Rgb(source.emission), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, unlit, source.unlit ? 1f : 0f, ShaderUniformDataType.Float);
        return material;
    }

    /// <summary>
    /// The raylib material for one instanced draw of copies in materials like <paramref name="source"/>,
    /// each copy's colour in <paramref name="colors"/> (at most <see cref="MaxInstances"/>).
    /// </summary>
    public Raylib_cs.Material ForInstances(Material source, Raylib_cs.Texture2D albedo, Vector4* colors, int count)
    {
        var drawn = For(source, albedo);
        drawn.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
        Raylib.SetShaderValueV(Shader, instanceColors, colors, ShaderUniformDataType.Vec4, count);
        return drawn;
    }

    private static Vector3 Rgb(Vector4 c) => new(c.X, c.Y, c.Z);

    public void Dispose()
    {
        // The textures in the maps belong to the cache; hand raylib back a material that holds none of them.
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = Colors.WhiteTexture;
        Raylib.UnloadMaterial(material);
    }
}
