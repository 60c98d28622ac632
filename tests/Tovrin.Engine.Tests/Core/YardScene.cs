namespace Tovrin.Engine.Tests.Core;

/// <summary>A scene of the yard: a preparation step and a build that yields its progress between slices.</summary>
public sealed class YardScene : SceneBuilder
{
    private readonly Func<object?> prepare;
    private readonly Func<object?, IEnumerable<float>> build;

    public YardScene(string name, Func<object?, IEnumerable<float>> build, Func<object?>? prepare = null)
    {
        Name = name;
        this.build = build;
        this.prepare = prepare ?? (() => null);
    }

    /// <summary>A scene built in one go.</summary>
    public YardScene(string name, Action build)
        : this(name, _ => Once(build))
    {
    }

    public override string Name { get; }

    public override object? Prepare() => prepare();

    public override IEnumerable<float> Build(object? prepared) => build(prepared);

    private static IEnumerable<float> Once(Action build)
    {
        build();
        yield break;
    }
}
