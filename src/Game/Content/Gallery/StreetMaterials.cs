using System.Numerics;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.Gallery;

/// <summary>
/// The street's few materials. Everything untextured shares one white material and takes its
/// colour from its vertices, so a chunk of the street costs three or four draws.
/// </summary>
public sealed class StreetMaterials
{
    private StreetMaterials(Material facade, Material props, Material glow)
    {
        Facade = facade;
        Props = props;
        Glow = glow;
    }

    /// <summary>Walls with rows of windows; some of them lit.</summary>
    public Material Facade { get; }

    /// <summary>Pavements, grass, trees, poles and road paint: white, tinted by vertex colours.</summary>
    public Material Props { get; }

    /// <summary>Lamp heads: their own light, no shade.</summary>
    public Material Glow { get; }

    public static StreetMaterials Create(int seed)
    {
        var facade = new Material(Vector4.One)
        {
            name = "Facade",
            mainTexture = FacadeTexture.Create(seed),
            emission = new Vector4(0.55f, 0.45f, 0.28f, 1f),
        };
        var props = new Material(Vector4.One) { name = "Props" };
        var glow = new Material(new Vector4(1f, 0.93f, 0.75f, 1f)) { name = "LampGlow", unlit = true };
        return new StreetMaterials(facade, props, glow);
    }
}
