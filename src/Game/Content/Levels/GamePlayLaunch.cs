using Tovrin.Engine;

namespace Tovrin.Game.Content.Levels;

/// <summary>How the game scene is to be opened when it is opened directly (for viewing): a career level, free mode or the tutorial.</summary>
public sealed record GamePlayLaunch(LaunchMode Mode, int Level)
{
    private static readonly RuntimeLocal<GamePlayLaunch> pending = new();

    public static GamePlayLaunch Career(int level) => new(LaunchMode.Career, level);

    public static GamePlayLaunch Free { get; } = new(LaunchMode.Free, 0);

    public static GamePlayLaunch Tutorial { get; } = new(LaunchMode.Tutorial, 0);

    /// <summary>Asks the next load of the game scene (in the current runtime) to open this way; it applies once.</summary>
    public void Request() => pending.Value = this;

    /// <summary>The waiting request, taken so that later loads go by the game state alone.</summary>
    internal static GamePlayLaunch? Take()
    {
        var request = pending.Value;
        pending.Value = null;
        return request;
    }
}
