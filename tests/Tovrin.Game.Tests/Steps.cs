using Tovrin.Engine;

namespace Tovrin.Game.Tests;

/// <summary>Steps for scene tests on the headless host: run until something holds, within a time limit.</summary>
public static class Steps
{
    /// <summary>Runs frame by frame until <paramref name="condition"/> holds; returns the game time then, or fails the test.</summary>
    public static float Until(this HeadlessHost game, Func<bool> condition, float withinSeconds, string what = "the condition")
    {
        int frames = (int)MathF.Ceiling(withinSeconds * 60f);
        for (int i = 0; i <= frames; i++)
        {
            if (condition()) return Time.time;
            game.Advance(1f / 60);
        }
        Assert.Fail($"{what} did not come about within {withinSeconds} s of game time.");
        return 0;
    }
}
