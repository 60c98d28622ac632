using Tovrin.Engine;
using Tovrin.Game.Frontend;

namespace Tovrin.Game.Content.MainMenu;

/// <summary>The hero browser and shop panel with its two popups; fills the hero fields of <see cref="MainView"/>.</summary>
public static class HeroPanelLayout
{
    public static void Build(Transform canvas, MainView view)
    {
    }
}
