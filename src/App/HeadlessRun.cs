/*
 * Plays the game without a window and returns the process exit code. Run prepares the data folder,
 * the host and the optional script player, then either hands over to Autoplay or loads a scene and
 * advances it for a set time. The log is printed once play has ended, not while it runs.
 */
using System.Globalization;
using Tovrin.Engine;
using Tovrin.Engine.Hosting;
using Tovrin.Game;
using Tovrin.Game.Autopilot;

namespace Tovrin.App;

/// <summary>Runs the game on the headless host, as fast as the machine allows, printing its log.</summary>
internal static class HeadlessRun
{
    public static int Run(CommandLine options, InputScript? script)
    {
        // Without --data-dir a headless run plays on a scratch folder and never touches the player's saves.
        var dataDir = options.DataDir ?? Directory.CreateTempSubdirectory("tovrin-city-headless-").FullName;
        try
        {
            using var game = HeadlessHost.Create(dataDir);
            if (options.Platform != null) game.GameRuntime.Device.Platform = options.Platform;
            if (script != null) game.GameRuntime.AddSystem(new InputScriptPlayer(game.GameRuntime, script));
            if (options.Autoplay is { } target) return Autoplay(game, target, options);
            // The launch request comes before the scene load, so that it is already in place when
            // the scene is built.
            options.Launch?.Request();
            game.LoadScene(options.Scene ?? "Startup");
            game.Advance((float)(options.QuitAfter ?? 10.0));
            foreach (var line in game.Log) ConsoleSink.Write(line);
            return 0;
        }
        finally
        {
            // The host is declared inside the try block, so it is disposed before this deletes its
            // folder. Only the temporary folder goes; one given by --data-dir stays.
            if (options.DataDir == null) Directory.Delete(dataDir, recursive: true);
        }
    }

    private static int Autoplay(HeadlessHost game, AutoplayTarget target, CommandLine options)
    {
        var settings = AutoplaySettings.For(target, options);
        var result = AutoplayRun.Headless(game, target, settings.LimitSeconds, settings.FreePlaySeconds);
        foreach (var line in game.Log) ConsoleSink.Write(line);
        ConsoleSink.Write(string.Create(CultureInfo.InvariantCulture,
            $"Autoplay result: {target} {result.Outcome} after {result.GameSeconds:0.0} game s in {result.WallSeconds:0.0} wall s"));
        return AutoplaySettings.ExitCode(target, result.Outcome);
    }
}
