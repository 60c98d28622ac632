using System.Numerics;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// The scene's light: one directional sun, the ambient light that fills the shade, and the
/// distance fog (exponential squared) that softens what is far away. Each runtime keeps its own;
/// scenes set them when they build.
/// </summary>
public static class RenderSettings
{
    private static readonly RuntimeLocal<RenderSettingsState> state = new();

    private static RenderSettingsState State => state.Value ??= new RenderSettingsState();

    /// <summary>The direction the sunlight travels (pointing down into the world); always of unit length.</summary>
    public static Vector3 lightDirection
    {
        get => State.LightDirection;
        set => State.LightDirection = value.LengthSquared() > 1e-12f ? Vector3.Normalize(value) : -Vector3.UnitY;
    }

    public static Vector4 lightColor
    {
        get => State.LightColor;
        set => State.LightColor = value;
    }

    public static Vector4 ambientLight
    {
        get => State.AmbientLight;
        set => State.AmbientLight = value;
    }

    public static bool fog
    {
        get => State.Fog;
        set => State.Fog = value;
    }

    public static Vector4 fogColor
    {
        get => State.FogColor;
        set => State.FogColor = value;
    }

    /// <summary>Fog thickness per metre: the clear share at distance d is exp(−(density·d)²).</summary>
    public static float fogDensity
    {
        get => State.FogDensity;
        set => State.FogDensity = MathF.Max(0f, value);
    }

    /// <summary>Sets the sun and the light that fills the shade in one call, as a scene does when it builds.</summary>
    public static void SetLight(Vector3 direction, Vector4 color, Vector4 ambient)
    {
        lightDirection = direction;
        lightColor = color;
        ambientLight = ambient;
    }

    /// <summary>Turns the distance fog on with its colour and thickness.</summary>
    public static void SetFog(Vector4 color, float density)
    {
        fog = true;
        fogColor = color;
        fogDensity = density;
    }

    /// <summary>Puts every value back to its default.</summary>
    public static void Reset() => state.Value = new RenderSettingsState();
}
