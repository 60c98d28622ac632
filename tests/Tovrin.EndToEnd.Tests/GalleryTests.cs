namespace Tovrin.EndToEnd.Tests;

/// <summary>The gallery in the real window: the lit street, the figures and the widget panel all drawn.</summary>
[Collection(DisplayCollection.Name)]
public sealed class GalleryTests(XvfbDisplay display) : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("tovrin-e2e-").FullName;

    [Fact]
    public void The_gallery_shows_the_lit_street_a_row_of_figures_and_the_widgets()
    {
        var shot = Path.Combine(dataDir, "gallery.png");
        var run = GameProcess.Run(display.Name, TimeSpan.FromSeconds(90),
            "--data-dir", dataDir, "--scene", "Gallery", "--screenshot", shot, "--screenshot-after", "1.5", "--quit-after", "2");

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.True(File.Exists(shot), "no screenshot was written:\n" + run.Output);
        var image = PngImage.Load(shot);

        // The sky down the avenue, light and blue, fading into the fog.
        var sky = image[640, 60];
        Assert.True(sky.B > 200 && sky.B > sky.R, $"the sky down the avenue is {sky}");
        // Lit windows: warm yellow pixels on the facades either side of the avenue.
        Assert.True(image.Count(new Range(0, 1280), new Range(280, 460), IsLitWindow) > 400, "no lit windows on the street");
        // The road: grey tarmac across the bottom of the picture.
        var road = image[400, 650];
        Assert.True(Math.Abs(road.R - road.B) < 30 && road.R is > 50 and < 140, $"the road is {road}");
        // The figures: strong suit colours on the row across the avenue, at both ends of the row,
        // where nothing else on the street is so colourful.
        Assert.True(image.Count(new Range(215, 420), new Range(360, 470), IsSuitColour) > 500, "no figures on the left of the avenue");
        Assert.True(image.Count(new Range(850, 1070), new Range(360, 470), IsSuitColour) > 500, "no figures on the right of the avenue");
        // The widget panel in the top left corner: dark, with the bright play button on it.
        var panel = image[250, 150];
        Assert.True(panel.R + panel.G + panel.B < 150, $"the widget panel is {panel}");
        Assert.True(image.Count(new Range(20, 500), new Range(70, 120), p => p.R > 200 && p.G > 120 && p.B < 90) > 300, "the play button is not drawn");
    }

    private static bool IsLitWindow((byte R, byte G, byte B) p) => p.R > 220 && p.G > 200 && p.B < 170;

    private static bool IsSuitColour((byte R, byte G, byte B) p)
    {
        int max = Math.Max(p.R, Math.Max(p.G, p.B)), min = Math.Min(p.R, Math.Min(p.G, p.B));
        return max > 120 && max - min > 90 && !IsLitWindow(p);
    }

    public void Dispose()
    {
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
    }
}
