/*
 * Keeps scene builders and templates by exact, case-sensitive name: adding a name again replaces
 * the earlier entry, and finding an unknown one gives null, which SceneSystem and Resources report
 * in the log.
 */
namespace Tovrin.Engine;

/// <summary>The scenes and templates of one runtime, by name.</summary>
public sealed class ContentRegistry
{
    private readonly Dictionary<string, SceneBuilder> scenes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);

    public void AddScene(SceneBuilder builder) => scenes[builder.Name] = builder;

    public void AddTemplate(Template template) => templates[template.Name] = template;

    public SceneBuilder? FindScene(string name) => scenes.GetValueOrDefault(name);

    public Template? FindTemplate(string name) => templates.GetValueOrDefault(name);

    public IEnumerable<string> SceneNames => scenes.Keys;
}
