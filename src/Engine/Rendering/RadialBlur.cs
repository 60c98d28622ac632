using System.Numerics;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// A camera effect on the camera's object: the picture is smeared away from <see cref="center"/>,
/// sharp in the middle and more towards the edges (speed, flight). Strength 0 switches it off.
/// </summary>
public sealed class RadialBlur : Behaviour
{
    /// <summary>How far the smear reaches, as a share of the distance from the centre (about 0.08 is strong).</summary>
    public float strength { get; set; } = 0.08f;

    /// <summary>The sharp point, in 0 to 1 of the picture (0.5, 0.5 is the middle).</summary>
    public Vector2 center { get; set; } = new(0.5f, 0.5f);
}
