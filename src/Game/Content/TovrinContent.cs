using Tovrin.Engine;
using Tovrin.Game.Content.Scenes;

namespace Tovrin.Game.Content;

/// <summary>The game's scenes and templates, handed to the runtime by both hosts.</summary>
public sealed class TovrinContent : IGameContent
{
    public string FirstScene => StartupScene.SceneName;

    public void Register(ContentRegistry registry)
    {
        registry.AddScene(new StartupScene());
        registry.AddScene(new MainMenuScene());
    }
}
