using System.Numerics;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// How a surface looks: a colour (alpha below one draws it see-through, after the solid world), an
/// optional texture, an emission added regardless of light, and an unlit switch for things that
/// ignore the sun, such as glows. On an untextured material the emission shows everywhere; on a
/// textured one it shows where the texture's alpha is below one (alpha 0 glows fully), so a wall's
/// lit windows glow and the wall does not.
/// </summary>
public sealed class Material
{
    public Material() : this(Vector4.One)
    {
    }

    public Material(Vector4 color) => this.color = color;

    public string name { get; set; } = "Material";

    /// <summary>Red, green, blue, alpha, each 0 to 1.</summary>
    public Vector4 color { get; set; }

    /// <summary>The surface's picture; its alpha is the emission's mask, not see-through.</summary>
    public Texture2D? mainTexture { get; set; }

    /// <summary>Light the surface gives off by itself (rgb; alpha is ignored).</summary>
    public Vector4 emission { get; set; }

    /// <summary>Drawn in its own colour: no sun, no shade (fog still applies).</summary>
    public bool unlit { get; set; }

    internal bool IsTransparent => color.W < 0.999f;

    /// <summary>Whether the two differ at most in colour, so copies of one mesh in either draw together.</summary>
    internal bool DrawsLike(Material other) =>
        ReferenceEquals(this, other)
        || (ReferenceEquals(mainTexture, other.mainTexture) && unlit == other.unlit
            && emission.X == other.emission.X && emission.Y == other.emission.Y && emission.Z == other.emission.Z);

    public override string ToString() => $"Material '{name}'";
}
