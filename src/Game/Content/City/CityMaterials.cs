using System.Numerics;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.City;

/// <summary>
/// The few materials of the city's (and the gallery street's) static world. Everything untextured
/// shares one white material and takes its colour from its vertices, so a chunk of the city costs
/// three or four draws.
/// </summary>
public sealed class CityMaterials
{
    private CityMaterials(Material facade, Material props, Material glow, Material water)
    {
        Facade = facade;
        Props = props;
        Glow = glow;
        Water = water;
    }

    /// <summary>Walls with rows of windows; some of them lit.</summary>
    public Material Facade { get; }

    /// <summary>Pavements, roads, grass, trees, poles and road paint: white, tinted by vertex colours.</summary>
    public Material Props { get; }

    /// <summary>Lamp heads: their own light, no shade.</summary>
    public Material Glow { get; }

    /// <summary>The sea south of the promenade: a little of its own light, so it reads bright under the haze.</summary>
    public Material Water { get; }

    public static CityMaterials Create(int seed)
    {
        var facade = new Material(Vector4.One)
        {
            name = "Facade",
            mainTexture = FacadeTexture.Create(seed),
            emission = new Vector4(0.55f, 0.45f, 0.28f, 1f),
        };
        var props = new Material(Vector4.One) { name = "Props" };
        var glow = new Material(new Vector4(1f, 0.93f, 0.75f, 1f)) { name = "LampGlow", unlit = true };
        var water = new Material(new Vector4(0.2f, 0.45f, 0.62f, 1f)) { name = "Water", emission = new Vector4(0.05f, 0.12f, 0.18f, 1f) };
        return new CityMaterials(facade, props, glow, water);
    }
}
