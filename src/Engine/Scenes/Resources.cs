namespace Tovrin.Engine;

/// <summary>Named templates registered by the content.</summary>
public static class Resources
{
    /// <summary>The template of that name, or null with a log line.</summary>
    public static Template? Load(string name)
    {
        var runtime = Runtime.Current;
        var template = runtime.Content.FindTemplate(name);
        if (template == null) runtime.Log.Write($"Resources.Load: no template named '{name}'.");
        return template;
    }
}
