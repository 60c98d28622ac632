using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.Content.MainMenu;
using Tovrin.Game.Content.Ui;
using Tovrin.Game.Frontend;

namespace Tovrin.Game.Content.Scenes;

/// <summary>The scene the game opens with: the run-long objects and the loading screen that brings up the main menu.</summary>
public sealed class StartupScene : SceneBuilder
{
    public const string SceneName = "Startup";

    public override string Name => SceneName;

    public override IEnumerable<float> Build(object? prepared)
    {
        RunObjects.Create();
        var canvas = SkylineScreen.Create("StartupCanvas", seed: 7, titleOffset: new Vector2(0, 90));
        LoadingScreen.Build(canvas.gameObject, canvas.transform);
        canvas.gameObject.AddComponent<Loading>();
        yield return 1f;
    }
}
