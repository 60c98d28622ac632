/*
 * Turns the argument array into one options object, or into null and an error message. Parse reads
 * the arguments from left to right; small helpers convert each value and report trouble through a
 * shared error reference, returning a placeholder that is dropped because Parse stops at the first
 * error. The options that choose how the game scene opens all go through SetLaunch, which allows
 * just one of them. Checks that span several options run after the loop, so the order of arguments
 * does not matter to them.
 */
using System.Globalization;
using Tovrin.Game.Autopilot;
using Tovrin.Game.Content.Levels;
using Tovrin.Game.Content.Scenes;

namespace Tovrin.App;

/// <summary>The options the game takes on its command line.</summary>
internal sealed class CommandLine
{
    /// <summary>
    /// The ranges and defaults quoted here are plain text that repeats the checks in Level and
    /// SetAutoplay and the initial values of the properties below, so change them together.
    /// </summary>
    public const string Usage = """
        Tovrin City

        Usage: Tovrin.App [options]

          --fullscreen               open full screen
          --width N, --height N      window size in pixels (default 1280 x 720)
          --data-dir DIR             keep settings, data and logs under DIR
          --scene NAME               open a scene by name instead of the start-up scene
          --level N                  open the city on career mission N (1 to 15), as if picked in the menu
          --mode free|tutorial       open the city in free mode or in the tutorial
                                     (--level and --mode open "GamePlay" when no --scene is given)
          --autoplay LEVEL|tutorial|free
                                     a bot plays career mission LEVEL (1 to 15), the tutorial or free mode
                                     with the player's controls; with --headless it prints the result and
                                     exits with 0 on a win, 1 otherwise; in the window the screenshot is
                                     taken when the mission ends, and the game closes a few seconds later
          --screenshot PATH          save a PNG of the window ...
          --screenshot-after SECONDS ... this many game seconds after start (default 1)
          --quit-after SECONDS       close the game after this many game seconds
                                     (game seconds: the clock --script runs on, which a stall does not advance)
          --script FILE              play timed input from FILE (SECONDS ACTION ARGS a line)
          --headless                 run without a window or sound, as fast as the machine allows
          --safe-mode                ignore stored display and quality settings
          --platform NAME            report another platform (for example Android)
          --no-focus-pause           keep running when the window loses focus
          --help                     show this text
        """;

    public bool Help { get; private set; }
    public bool Fullscreen { get; private set; }
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    /// <summary>
    /// Null makes a headless run use a temporary folder that it deletes at the end.
    /// </summary>
    public string? DataDir { get; private set; }
    /// <summary>
    /// Null when no scene was named and no launch option was given; a headless run then loads
    /// "Startup". Parse fills it in when a launch option is present.
    /// </summary>
    public string? Scene { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public double ScreenshotAfter { get; private set; } = 1.0;
    /// <summary>
    /// Null means not given, which differs from 0: a headless run then advances 10 game seconds,
    /// and an autopilot run uses its own default limits.
    /// </summary>
    public double? QuitAfter { get; private set; }
    public bool Headless { get; private set; }
    public bool SafeMode { get; private set; }
    public string? Platform { get; private set; }
    public string? ScriptPath { get; private set; }
    public bool FocusPause { get; private set; } = true;

    /// <summary>What the autopilot plays, from --autoplay; null when the player plays.</summary>
    public AutoplayTarget? Autoplay { get; private set; }

    /// <summary>How to open the game scene, from --level, --mode or --autoplay; null when none was given.</summary>
    public GamePlayLaunch? Launch { get; private set; }

    /// <summary>Reads the arguments; returns null with <paramref name="error"/> set when they are not understood.</summary>
    public static CommandLine? Parse(string[] args, out string? error)
    {
        var options = new CommandLine();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            // Moves the loop's own index onto the value, so the next pass starts after it: with
            // "--width 800" the 800 is not read as an option. Returns null when the option is the
            // last argument.
            string? Value()
            {
                if (i + 1 < args.Length) return args[++i];
                return null;
            }
            switch (arg)
            {
                // Only sets a flag; the arguments after it are still parsed and can still fail.
                case "--help" or "-h": options.Help = true; break;
                case "--fullscreen": options.Fullscreen = true; break;
                case "--headless": options.Headless = true; break;
                case "--safe-mode": options.SafeMode = true; break;
                case "--no-focus-pause": options.FocusPause = false; break;
                case "--width": options.Width = Size(Value(), arg, ref error); break;
                case "--height": options.Height = Size(Value(), arg, ref error); break;
                case "--data-dir": options.DataDir = Required(Value(), arg, ref error); break;
                case "--scene": options.Scene = Required(Value(), arg, ref error); break;
                case "--screenshot": options.ScreenshotPath = Required(Value(), arg, ref error); break;
                case "--screenshot-after": options.ScreenshotAfter = Seconds(Value(), arg, ref error); break;
                case "--quit-after": options.QuitAfter = Seconds(Value(), arg, ref error); break;
                case "--platform": options.Platform = Required(Value(), arg, ref error); break;
                case "--script": options.ScriptPath = Required(Value(), arg, ref error); break;
                // The inner call runs first, so a bad level has already set the error when
                // SetLaunch looks at it, and the launch built from the placeholder 0 is not
                // stored.
                case "--level": options.SetLaunch(GamePlayLaunch.Career(Level(Value(), ref error)), ref error); break;
                case "--mode": options.SetLaunch(Mode(Value(), ref error), ref error); break;
                case "--autoplay": options.SetAutoplay(Value(), ref error); break;
                default: error = $"Unknown option '{arg}'."; break;
            }
            // Checked after each option, so the first error is the one reported and partly filled
            // options are not handed out.
            if (error != null) return null;
        }
        // Waits until the loop is done because --scene may come before or after the launch option.
        // Without --scene the game scene is filled in; naming that same scene is accepted, any
        // other is an error.
        if (options.Launch != null)
        {
            options.Scene ??= GamePlayScene.SceneName;
            if (options.Scene != GamePlayScene.SceneName)
            {
                error = $"--level, --mode and --autoplay open the scene {GamePlayScene.SceneName}, not {options.Scene}.";
                return null;
            }
        }
        return options;
    }

    private void SetLaunch(GamePlayLaunch? launch, ref string? error)
    {
        // Keeps the message of a value that failed to parse, instead of replacing it with the one
        // about conflicting options.
        if (error != null) return;
        // A launch that is already set means a second such option: "--level 3 --mode free" fails
        // here, and so does --level given twice. Storing the new launch afterwards does no harm,
        // as Parse returns null.
        if (Launch != null) error = "Give one of --level N, --mode free, --mode tutorial and --autoplay.";
        Launch = launch;
    }

    private void SetAutoplay(string? value, ref string? error)
    {
        if (!AutoplayTarget.TryParse(value, out var target))
        {
            error = "--autoplay needs a career level from 1 to 15, tutorial or free.";
            return;
        }
        Autoplay = target;
        // Sharing SetLaunch makes --autoplay exclude --level and --mode, and gives it the same
        // scene check in Parse.
        SetLaunch(target.Launch, ref error);
    }

    private static int Level(string? value, ref string? error)
    {
        // Parsing fails on null, so a missing value gets the same message as "abc", 0 or 16.
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n is >= 1 and <= 15) return n;
        error = "--level needs a career level from 1 to 15.";
        return 0;
    }

    private static GamePlayLaunch? Mode(string? value, ref string? error)
    {
        // The match is exact, so "Free" is refused, as is a missing value.
        switch (value)
        {
            case "free": return GamePlayLaunch.Free;
            case "tutorial": return GamePlayLaunch.Tutorial;
            default:
                error = "--mode needs free or tutorial.";
                return null;
        }
    }

    private static string? Required(string? value, string option, ref string? error)
    {
        // Refuses a missing, empty or blank value; anything else is passed on untrimmed and
        // without checking that a path or scene exists.
        if (string.IsNullOrWhiteSpace(value)) error = $"{option} needs a value.";
        return value;
    }

    private static int Size(string? value, string option, ref string? error)
    {
        // Both ends are allowed: 320 and 16384 pass, while 319 and "800.5" do not.
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n is >= 320 and <= 16384) return n;
        error = $"{option} needs a whole number of pixels from 320 to 16384.";
        return 0;
    }

    private static double Seconds(string? value, string option, ref string? error)
    {
        // Zero is allowed. The comparison turns away negative numbers and NaN, and the last test
        // infinity. The invariant culture makes "2.5" mean the same on every machine.
        if (double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) && s >= 0 && double.IsFinite(s)) return s;
        error = $"{option} needs a number of seconds.";
        return 0;
    }
}
