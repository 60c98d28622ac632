namespace Tovrin.Engine.Rendering;

/// <summary>How a texture is sampled between its pixels.</summary>
public enum FilterMode
{
    /// <summary>Hard pixel edges.</summary>
    Point,

    /// <summary>Smooth blending, with smaller copies for distant surfaces.</summary>
    Bilinear,
}
