using Tovrin.Engine;

namespace Tovrin.Game.Content.GamePlay;

/// <summary>The game scene's templates by name: the wrecks and the guns (the shop's preview set and the hero's hand guns).</summary>
public static class GamePlayTemplates
{
    public static void Register(ContentRegistry registry)
    {
    }
}
