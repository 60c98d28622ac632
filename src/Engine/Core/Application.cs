namespace Tovrin.Engine;

/// <summary>The running application as game code sees it.</summary>
public static class Application
{
    /// <summary>The folder that keeps the game's data files between runs (caches, records); it may not exist yet.</summary>
    public static string persistentDataPath => Runtime.Current.DataPath;

    /// <summary>Ends the run at the end of this frame.</summary>
    public static void Quit()
    {
        var runtime = Runtime.Current;
        if (runtime.QuitRequested) return;
        runtime.QuitRequested = true;
        runtime.Log.Write("Quit requested");
    }
}
