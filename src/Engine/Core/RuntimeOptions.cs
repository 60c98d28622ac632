namespace Tovrin.Engine;

/// <summary>What a host gives the runtime it creates.</summary>
public sealed class RuntimeOptions
{
    public required IGameContent Content { get; init; }

    /// <summary>The settings file; tests use a fresh folder each.</summary>
    public required string SettingsPath { get; init; }

    /// <summary>The folder of the game's own data files (caches); the settings file's folder when unset.</summary>
    public string? DataPath { get; init; }

    public GameLog Log { get; init; } = new();

    /// <summary>The window's input, or null when only scripted input exists (headless).</summary>
    public IInputSource? InputSource { get; init; }

    /// <summary>Seed of <see cref="GameRandom"/>.</summary>
    public int Seed { get; init; } = 20261222;

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    /// <summary>Run a load's preparation on a worker thread (the windowed host) or inline (the headless host, for exact replays).</summary>
    public bool PrepareScenesOnWorker { get; init; } = true;

    /// <summary>Seconds a frame may spend building an asynchronously loaded scene; 0 is one slice a frame.</summary>
    public double SceneBuildBudgetSeconds { get; init; }
}
