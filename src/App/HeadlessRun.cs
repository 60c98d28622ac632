using Tovrin.Engine;
using Tovrin.Engine.Hosting;
using Tovrin.Game;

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
            options.Launch?.Request();
            if (script != null) game.GameRuntime.AddSystem(new InputScriptPlayer(game.GameRuntime, script));
            game.LoadScene(options.Scene ?? "Startup");
            game.Advance((float)(options.QuitAfter ?? 10.0));
            foreach (var line in game.Log) ConsoleSink.Write(line);
            return 0;
        }
        finally
        {
            if (options.DataDir == null) Directory.Delete(dataDir, recursive: true);
        }
    }
}
