using System.Globalization;
using System.Text.RegularExpressions;

namespace Tovrin.EndToEnd.Tests;

/// <summary>
/// The rope in the real window: the hero flying along a taut rope to a roof edge down the avenue
/// (and landing on that roof), and a traffic car on the car mission yanked at him under the rope
/// drawn to it and counted on the HUD. Each picture is a run of its own, kept in a folder to look at.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed partial class RopeTests(XvfbDisplay display) : IDisposable
{
    private static readonly string[] FlightScript =
    [
        "# turn into the hero, turn the camera up and right to a roof edge 74 m off, throw",
        "1 press T",
        "1.1 release T",
        "4.5 point 640 360",
        "4.6 down right",
        "4.7 point 740 445",
        "4.8 up right",
        "6 press Q",
        "6.1 release Q",
    ];

    private static readonly string[] PullScript =
    [
        "# on the car mission: turn into the hero, look down the avenue, step into the lane the cars come up, throw",
        "7.2 press T",
        "7.3 release T",
        "10.8 point 900 360",
        "10.9 down right",
        "11 point 450 393",
        "11.1 up right",
        "11.2 press D",
        "13.1 release D",
        "13.2 press Q",
        "13.3 release Q",
    ];

    private readonly string workDir = Directory.CreateTempSubdirectory("tovrin-e2e-rope-").FullName;

    /// <summary>Where the screenshots stay for a person to look at.</summary>
    private static readonly string ShotsDir = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "tovrin-rope")).FullName;

    [Fact]
    public async Task The_rope_flies_the_hero_up_to_a_roof_and_yanks_a_car_at_him()
    {
        var pull = Task.Run(() => Run("2-car-yanked", ["--level", "2"], 14.15f, 14.6f, PullScript));

        var (flight, flightRun) = Run("1-flight", ["--mode", "free"], 7.5f, 9.8f, FlightScript);
        Assert.Contains("Rope: the throw met Building (FreeClimb)", flightRun.Output);
        // The rope runs from his hand, beside him, to the anchor at the middle of the view.
        Assert.True(Count(flight, 480, 680, 330, 470, IsRope) > 80, "no taut rope from the hand to the anchor");
        var landing = Landed().Match(flightRun.Output);
        Assert.True(landing.Success, "no landing:\n" + flightRun.Output);
        Assert.True(float.Parse(landing.Groups[1].Value, CultureInfo.InvariantCulture) > 15f, "he did not land up on the roof: " + landing.Value);

        var (car, carRun) = await pull;
        Assert.Contains("Rope: the throw met TrafficCar (Car)", carRun.Output);
        Assert.True(Count(car, 480, 680, 330, 470, IsRope) > 30, "no rope drawn to the car");
        // The counter's first digit is a 1 now: far less white than the 0 it showed.
        Assert.True(Count(car, 545, 567, 45, 75, IsWhite) is > 60 and < 145, "the car was not counted");
    }

    private (PngImage Image, GameProcess.Result Run) Run(string name, string[] launch, float at, float quit, string[] script) =>
        ScriptedShot.Take(display.Name, workDir, ShotsDir, name, script, at, launch, quit);

    [GeneratedRegex(@"Rope: the hero landed at <[-\d.]+, ([-\d.]+), [-\d.]+>")]
    private static partial Regex Landed();

    private static int Count(PngImage image, int x0, int x1, int y0, int y1, Func<(byte R, byte G, byte B), bool> test) =>
        image.Count(new Range(x0, x1), new Range(y0, y1), test);

    /// <summary>The rope's straw colour, from the hand's end to the far end's darker shade.</summary>
    private static bool IsRope((byte R, byte G, byte B) p) =>
        p.R is >= 200 and <= 245 && p.G is >= 170 and <= 215 && p.B is >= 100 and <= 150 && p.R - p.B > 80;

    private static bool IsWhite((byte R, byte G, byte B) p) => p.R > 220 && p.G > 220 && p.B > 220;

    public void Dispose()
    {
        try { Directory.Delete(workDir, recursive: true); } catch (IOException) { }
    }
}
