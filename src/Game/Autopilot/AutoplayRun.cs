using System.Globalization;
using Tovrin.Engine;
using Tovrin.Game.Content.Scenes;

namespace Tovrin.Game.Autopilot;

/// <summary>Plays one mission with the autopilot on the headless host, as fast as the machine allows.</summary>
public static class AutoplayRun
{
    /// <summary>Game seconds before the player gets control: the intro flight and the hand-over.</summary>
    public const float HandOverSeconds = 10f;

    /// <summary>Game seconds a run may take unless told otherwise: a mission's clock and the hand-over.</summary>
    public const float DefaultLimitSeconds = 150f + HandOverSeconds;

    private const float Slice = 0.25f;

    /// <summary>
    /// Requests the launch, adds the autopilot, loads the game scene and advances the fake clock
    /// until the autopilot is finished or <paramref name="limitSeconds"/> of game time have passed.
    /// </summary>
    public static AutoplayResult Headless(HeadlessHost game, AutoplayTarget target, float limitSeconds = DefaultLimitSeconds,
        float freePlaySeconds = AutopilotSystem.DefaultFreePlaySeconds)
    {
        long start = WallClock.Timestamp();
        var runtime = game.GameRuntime;
        var pilot = new AutopilotSystem(runtime, target) { FreePlaySeconds = freePlaySeconds };
        pilot.Target.Launch.Request();
        runtime.AddSystem(pilot);
        game.LoadScene(GamePlayScene.SceneName);
        double begin = runtime.Clock.GameTime;
        while (!pilot.IsFinished && !runtime.QuitRequested && runtime.Clock.GameTime - begin < limitSeconds)
            game.Advance(Slice);
        using (Runtime.Enter(runtime)) pilot.GiveUp(string.Create(CultureInfo.InvariantCulture, $"no result within {limitSeconds:0.#} s"));
        return new AutoplayResult(pilot.Outcome, pilot.PlayedSeconds, WallClock.SecondsSince(start));
    }
}
