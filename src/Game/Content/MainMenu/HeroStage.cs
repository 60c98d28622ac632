using Tovrin.Engine;
using Tovrin.Game.Frontend;

namespace Tovrin.Game.Content.MainMenu;

/// <summary>
/// The menu's 3D view: the menu camera and the four hero figures that swing in on their ropes in
/// front of it; fills <see cref="MainView.MainCamera"/> and <see cref="MainView.Heros"/>.
/// </summary>
public static class HeroStage
{
    public static void Build(Transform root, MainView view)
    {
    }
}
