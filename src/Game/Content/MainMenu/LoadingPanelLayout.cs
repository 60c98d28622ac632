using Tovrin.Engine;
using Tovrin.Game.Frontend;

namespace Tovrin.Game.Content.MainMenu;

/// <summary>The menu's loading panel with its loading manager; fills <see cref="MainView.LoadingPanel"/>.</summary>
public static class LoadingPanelLayout
{
    public static void Build(Transform canvas, MainView view)
    {
    }
}
