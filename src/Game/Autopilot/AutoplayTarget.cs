/*
 * Pairs a mission kind with a level and turns typed text into that pair, then the pair into a
 * launch request or a display name.
 */
using System.Globalization;
using Tovrin.Game.Content.Levels;

namespace Tovrin.Game.Autopilot;

/// <summary>The mission the autopilot plays: a career level (1 to 15), the tutorial or free mode.</summary>
public readonly record struct AutoplayTarget(AutoplayKind Kind, int Level)
{
    public const int FirstLevel = 1;
    public const int LastLevel = 15;

    /// <summary>
    /// Does not check the range; AutopilotSystem's constructor clamps it, so 20 is played as 15.
    /// </summary>
    public static AutoplayTarget Career(int level) => new(AutoplayKind.Career, level);

    public static AutoplayTarget Tutorial => new(AutoplayKind.Tutorial, 0);

    public static AutoplayTarget Free => new(AutoplayKind.Free, 0);

    /// <summary>Reads "1" to "15", "tutorial" or "free".</summary>
    public static bool TryParse(string? text, out AutoplayTarget target)
    {
        // On failure the caller is left with career level 0, outside the valid range, so the
        // returned bool must be tested first.
        target = default;
        text = text?.Trim();
        switch (text?.ToLowerInvariant())
        {
            case "tutorial": target = Tutorial; return true;
            case "free": target = Free; return true;
        }
        // NumberStyles.None admits digits only: "07" gives 7, while "+7", "16" and null fail.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int level) && level is >= FirstLevel and <= LastLevel)
        {
            target = Career(level);
            return true;
        }
        return false;
    }

    /// <summary>What to request before the game scene loads.</summary>
    public GamePlayLaunch Launch => Kind switch
    {
        AutoplayKind.Tutorial => GamePlayLaunch.Tutorial,
        AutoplayKind.Free => GamePlayLaunch.Free,
        _ => GamePlayLaunch.Career(Level),
    };

    /// <summary>
    /// For display only: TryParse rejects "free play" and "level 3".
    /// </summary>
    public override string ToString() => Kind switch
    {
        AutoplayKind.Tutorial => "tutorial",
        AutoplayKind.Free => "free play",
        _ => $"level {Level}",
    };
}
