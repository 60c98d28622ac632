using System.Numerics;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.MainMenu;

/// <summary>The four hero suits of the catalog, in catalog order, each plainly its own at a glance.</summary>
public static class HeroLooks
{
    public const int Count = 4;

    /// <summary>The suit material and the trim of hero <paramref name="index"/> (0 to 3).</summary>
    public static (Material Suit, HumanoidLook Look) For(int index) => (index % Count) switch
    {
        0 => Suit("Tovrin1", new(0.80f, 0.10f, 0.12f, 1f), new(0.10f, 0.22f, 0.70f, 1f), new(0.12f, 0.24f, 0.74f, 1f)),
        1 => Suit("Tovrin2", new(0.10f, 0.10f, 0.12f, 1f), new(0.95f, 0.74f, 0.16f, 1f), new(0.86f, 0.62f, 0.10f, 1f)),
        2 => Suit("Tovrin3", new(0.10f, 0.58f, 0.30f, 1f), new(0.80f, 0.83f, 0.88f, 1f), new(0.72f, 0.75f, 0.80f, 1f)),
        _ => Suit("Tovrin4", new(0.94f, 0.94f, 0.96f, 1f), new(0.50f, 0.20f, 0.74f, 1f), new(0.42f, 0.14f, 0.66f, 1f)),
    };

    private static (Material, HumanoidLook) Suit(string name, Vector4 suit, Vector4 trim, Vector4 cape) =>
        (new Material(suit) { name = name + " suit" }, HumanoidLook.Hero(trim, cape));
}
