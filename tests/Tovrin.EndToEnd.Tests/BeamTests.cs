namespace Tovrin.EndToEnd.Tests;

/// <summary>
/// The eye beam in the real window, on career level 2: the hero steps into the lane of the avenue
/// south of his crossing, turns to the oncoming traffic and holds the beam; the first car to come
/// along runs into it and stops before him. Pictured while the beam burns into the car, and once
/// the beam has gone out, over the wreck burning in the road.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class BeamTests(XvfbDisplay display) : IDisposable
{
    private static readonly string[] Script =
    [
        "# transform, walk a few metres into the lane, turn the camera down the avenue, a little left of the hero",
        "7.5 press T",
        "7.6 release T",
        "11 press W",
        "11 press A",
        "13 release W",
        "13 release A",
        "13 point 900 300",
        "13.1 down right",
        "13.2 point 427 300",
        "13.3 up right",
        "# the beam, until the stamina runs out",
        "13.5 press E",
        "17.6 release E",
    ];

    private readonly string workDir = Directory.CreateTempSubdirectory("tovrin-e2e-beam-").FullName;

    /// <summary>Where the screenshots stay for a person to look at.</summary>
    private static readonly string ShotsDir = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "tovrin-beam")).FullName;

    [Fact]
    public void The_beam_burns_into_a_car_which_is_left_a_burning_wreck()
    {
        // The car meets the beam a little after 14 s and blows up half a second later.
        var (burning, burningRun) = Run("1-beam-on-car", 14.25f);
        Assert.Contains("Car", burningRun.Output.Split('\n').Select(l => l.Trim()));
        Assert.True(Count(burning, BeamBand, IsBeam) > 250, "no beam between the hero's eyes and the car");
        Assert.True(Count(burning, Road, IsCharred) < 3000, "the car has blown up already");

        var (wreck, _) = Run("2-wreck", 19.5f);
        Assert.True(Count(wreck, Road, IsCharred) > 4000, "no charred wreck in the road");
        Assert.True(Count(wreck, Flames, IsFlame) > 60, "the wreck does not burn");
        Assert.True(Count(wreck, BeamBand, IsBeam) < 60, "the beam still burns after its stamina ran out");
    }

    /// <summary>From the hero's head to the spot the camera aims at, short of the aiming dot in the middle.</summary>
    private static readonly (Range X, Range Y) BeamBand = (545..625, 330..400);

    /// <summary>The road in front of the hero where the car stops.</summary>
    private static readonly (Range X, Range Y) Road = (520..760, 280..420);

    private static readonly (Range X, Range Y) Flames = (560..760, 200..320);

    private (PngImage Image, GameProcess.Result Run) Run(string name, float at) =>
        ScriptedShot.Take(display.Name, workDir, ShotsDir, name, Script, at, ["--level", "2"]);

    private static int Count(PngImage image, (Range X, Range Y) region, Func<(byte R, byte G, byte B), bool> test) =>
        image.Count(region.X, region.Y, test);

    /// <summary>The beam's glowing red, redder than the flames.</summary>
    private static bool IsBeam((byte R, byte G, byte B) p) => p.R > 200 && p.G < 150 && p.B < 120 && p.R - p.G > 90;

    /// <summary>The burnt-out body of the wreck.</summary>
    private static bool IsCharred((byte R, byte G, byte B) p) => p.R < 70 && p.G < 50 && p.B < 45;

    private static bool IsFlame((byte R, byte G, byte B) p) => p.R > 230 && p.G is > 120 and < 215 && p.B < 100;

    public void Dispose()
    {
        try { Directory.Delete(workDir, recursive: true); } catch (IOException) { }
    }
}
