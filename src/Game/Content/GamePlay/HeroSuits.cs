using System.Numerics;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.GamePlay;

/// <summary>
/// The four heroes' colours, in catalog order: each a suit and a trim (gloves, boots, belt, badge,
/// mask and cape), far enough apart that a hero is known at a glance across the street.
/// </summary>
public static class HeroSuits
{
    /// <summary>Suit colours: classic blue, black, green, white.</summary>
    public static readonly Vector4[] Suit =
    [
        new(0.13f, 0.30f, 0.78f, 1f),
        new(0.10f, 0.10f, 0.12f, 1f),
        new(0.12f, 0.55f, 0.26f, 1f),
        new(0.93f, 0.93f, 0.95f, 1f),
    ];

    /// <summary>Trim colours: red, gold, silver, purple.</summary>
    public static readonly Vector4[] Trim =
    [
        new(0.85f, 0.12f, 0.12f, 1f),
        new(0.95f, 0.72f, 0.18f, 1f),
        new(0.78f, 0.80f, 0.84f, 1f),
        new(0.52f, 0.20f, 0.78f, 1f),
    ];

    public static int Count => Suit.Length;

    /// <summary>New body materials, one per hero, named after the hero.</summary>
    public static Material[] BodyMaterials() => Materials(Suit, "Tovrin{0} suit");

    /// <summary>New trim materials, one per hero, in the order of <see cref="BodyMaterials"/>.</summary>
    public static Material[] TrimMaterials() => Materials(Trim, "Tovrin{0} trim");

    private static Material[] Materials(Vector4[] colours, string name)
    {
        var result = new Material[colours.Length];
        for (int i = 0; i < colours.Length; i++) result[i] = new Material(colours[i]) { name = string.Format(name, i + 1) };
        return result;
    }
}
