namespace Tovrin.Engine.Navigation;

/// <summary>The walk graph of the running scene, which agents plan on. The scene that builds one sets it.</summary>
public static class NavGraphs
{
    private static readonly RuntimeLocal<WalkGraph> current = new();

    public static WalkGraph? Current
    {
        get => current.Value;
        set => current.Value = value;
    }
}
