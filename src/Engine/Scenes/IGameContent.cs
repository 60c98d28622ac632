namespace Tovrin.Engine;

/// <summary>What a game hands the runtime: its scenes and templates, and the scene to open first.</summary>
public interface IGameContent
{
    /// <summary>The scene the application opens with.</summary>
    string FirstScene { get; }

    /// <summary>The window's icon, or null for the desktop's default.</summary>
    GameIcon? Icon => null;

    /// <summary>Registers the scenes and templates; called once per runtime, before any scene loads.</summary>
    void Register(ContentRegistry registry);
}
