namespace Tovrin.EndToEnd.Tests;

/// <summary>
/// The big map in the real window, in free mode: opened with M over the player's icon, zoomed in
/// once, then dragged with the mouse. Two runs side by side, one left where it opened and one
/// dragged, show the map carried with the finger by two and a half metres a pixel.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class MapTests(XvfbDisplay display) : IDisposable
{
    /// <summary>The finger's stroke on the window, in pixels: right and down the screen.</summary>
    private const int StrokeX = 100, StrokeDown = 40;

    private static readonly string[] OpenScript =
    [
        "# open the big map and zoom in once",
        "3 press M",
        "3.1 release M",
        "3.6 click BigMapZoomIn",
    ];

    private static readonly string[] DragScript =
    [
        .. OpenScript,
        "# press on the map and drag it right and down",
        "4 point 640 300",
        "4.2 down left",
        "4.3 point 665 290",
        "4.4 point 690 280",
        "4.5 point 715 270",
        "4.6 point 740 260",
        "4.8 up left",
    ];

    // The big map's picture: 1612 by 902 of the 1080-high canvas, centred 10 below the middle.
    private const float PictureCentreX = 640f, PictureCentreY = 360f + 10f * 720f / 1080f;
    private const float PictureHeight = 902f * 720f / 1080f;

    private readonly string workDir = Directory.CreateTempSubdirectory("tovrin-e2e-map-").FullName;

    /// <summary>Where the screenshots stay for a person to look at.</summary>
    private static readonly string ShotsDir = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "tovrin-map")).FullName;

    [Fact]
    public async Task The_big_map_opens_over_the_player_zooms_and_follows_a_mouse_drag()
    {
        var opened = Task.Run(() => Run("1-opened", OpenScript));
        var dragged = Run("2-dragged", DragScript);
        var still = await opened;

        var (iconX, iconY) = Icon(still);
        Assert.InRange(iconX, PictureCentreX - 6f, PictureCentreX + 6f);
        Assert.InRange(iconY, PictureCentreY - 8f, PictureCentreY + 8f);

        // Zoomed in once the picture shows 550 m top to bottom, and the camera moved 2.5 m against each pixel of the stroke.
        float pixelsPerMetre = PictureHeight / 550f;
        float shiftX = StrokeX * 2.5f * pixelsPerMetre, shiftY = StrokeDown * 2.5f * pixelsPerMetre;
        var (movedX, movedY) = Icon(dragged);
        Assert.InRange(movedX - iconX, shiftX - 8f, shiftX + 8f);
        Assert.InRange(movedY - iconY, shiftY - 8f, shiftY + 8f);

        // Where the map moved to, the dragged picture shows what the still one showed before the drag.
        int dx = (int)MathF.Round(shiftX), dy = (int)MathF.Round(shiftY);
        int same = 0, all = 0, differs = 0;
        for (int y = 150; y < 560 - dy; y += 3)
            for (int x = 120; x < 1000 - dx; x += 3)
            {
                all++;
                if (Near(still[x, y], dragged[x + dx, y + dy])) same++;
                if (!Near(still[x, y], dragged[x, y])) differs++;
            }
        Assert.True(same > all * 0.85f, $"only {same} of {all} samples moved along with the drag");
        Assert.True(differs > all * 0.2f, $"the dragged map looks like the still one ({differs} of {all} samples differ)");
    }

    /// <summary>The centre of the red player icon on the big map (rows from the top), away from the red close button.</summary>
    private static (float X, float Y) Icon(PngImage image)
    {
        float sumX = 0f, sumY = 0f;
        int count = 0;
        for (int y = 70; y < 665; y++)
            for (int x = 105; x < 1020; x++)
            {
                var p = image[x, y];
                if (p.R < 200 || p.G > 90 || p.B > 80) continue;
                sumX += x;
                sumY += y;
                count++;
            }
        Assert.True(count > 20, $"no player icon on the big map ({count} red pixels)");
        return (sumX / count, sumY / count);
    }

    private static bool Near((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
        Math.Abs(a.R - b.R) < 40 && Math.Abs(a.G - b.G) < 40 && Math.Abs(a.B - b.B) < 40;

    private PngImage Run(string name, string[] script) =>
        ScriptedShot.Take(display.Name, workDir, ShotsDir, name, script, 12f, ["--mode", "free"], timeoutSeconds: 60).Image;

    public void Dispose()
    {
        try { Directory.Delete(workDir, recursive: true); } catch (IOException) { }
    }
}
