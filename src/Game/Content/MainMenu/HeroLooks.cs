using Tovrin.Engine.Animation;
using Tovrin.Engine.Rendering;
using Tovrin.Game.Content.GamePlay;

namespace Tovrin.Game.Content.MainMenu;

/// <summary>
/// The four heroes as the menu shows them, in catalog order, in the same suits and trims they wear in
/// the city, so the hero picked here is the hero played there.
/// </summary>
public static class HeroLooks
{
    public static int Count => HeroSuits.Count;

    /// <summary>The suit material and the trim of hero <paramref name="index"/> (0 to 3).</summary>
    public static (Material Suit, HumanoidLook Look) For(int index)
    {
        int hero = index % Count;
        return (new Material(HeroSuits.Suit[hero]) { name = $"Tovrin{hero + 1} suit" }, HumanoidLook.Hero(HeroSuits.Trim[hero]));
    }
}
