namespace Tovrin.Engine;

/// <summary>A named recipe for an object, registered by the content and built by <c>Instantiate</c>.</summary>
public sealed class Template
{
    private readonly Func<GameObject> build;

    public Template(string name, Func<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    internal GameObject Build() => build();
}
