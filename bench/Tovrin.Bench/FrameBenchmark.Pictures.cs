using System.Globalization;
using Tovrin.Engine;
using Tovrin.Engine.Hosting;
using Tovrin.Engine.Rendering;
using Tovrin.Game.Autopilot;
using Tovrin.Game.Content;
using Tovrin.Game.Content.Levels;
using Tovrin.Game.Content.Scenes;

namespace Tovrin.Bench;

internal static partial class FrameBenchmark
{
    /// <summary>Frames at which --pictures saves the window: the intro, the hand-over, and the mission or tour under way.</summary>
    private static readonly int[] PictureFrames = [240, 660, 780, 900, 1020, 1140, 1260];

    /// <summary>
    /// Saves the window at fixed frames into <paramref name="folder"/> (frame-N.png), every frame one
    /// sixtieth of a game second whatever it took to draw, so two builds can be compared picture by
    /// picture: the mission the pilot plays, or (without one) the city tour.
    /// </summary>
    public static void Pictures(string folder, AutoplayTarget? autoplay)
    {
        using var scratch = new ScratchFolder();
        int frame = 0;
        WindowedHost.Run(new TovrinContent(), new WindowedHostOptions
        {
            Paths = AppPaths.Under(scratch.Path),
            Environment = HostEnvironment.Read(),
            Scene = GamePlayScene.SceneName,
            TargetFps = 0,
            QualityLevel = 1,
            PauseWhenUnfocused = false,
            FixedFrameSeconds = 1.0 / 60.0,
            OnStart = runtime =>
            {
                if (autoplay is { } target) StartPilot(runtime, target);
                else GamePlayLaunch.Free.Request();
            },
            AfterFrame = runtime =>
            {
                frame++;
                if (frame == 1 && autoplay == null) TourTheCity(runtime);
                if (Array.IndexOf(PictureFrames, frame) >= 0)
                    Screenshot.Save(Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"frame-{frame}.png")), runtime.Log);
                if (frame >= PictureFrames[^1]) Application.Quit();
            },
        });
        Console.WriteLine($"pictures: {PictureFrames.Length} saved in {Path.GetFullPath(folder)}");
    }
}
