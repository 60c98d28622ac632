using Tovrin.Engine;

namespace Tovrin.Game.Frontend;

// Stand-in until the loading screen arrives: loads by name without a bar.
public sealed class LoadingManager : Behaviour
{
    private static readonly RuntimeLocal<LoadingManager> current = new();

    public static LoadingManager? instance => current.Value;

    protected override void Awake() => current.Value = this;

    public void LoadLevel(string name) => SceneManager.LoadSceneAsync(name);
}
