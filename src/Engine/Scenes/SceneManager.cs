namespace Tovrin.Engine;

/// <summary>Loads scenes by name.</summary>
public static class SceneManager
{
    /// <summary>Replaces the current scene at the end of this frame; objects kept across loads survive.</summary>
    public static void LoadScene(string name) => Runtime.Current.Scenes.RequestLoad(name);

    /// <summary>Builds the scene over the next frames while the current one keeps running, then switches.</summary>
    public static SceneLoadOperation LoadSceneAsync(string name) => Runtime.Current.Scenes.RequestLoadAsync(name);

    public static Scene GetActiveScene() => Runtime.Current.Scenes.Active;
}
