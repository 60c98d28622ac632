namespace Tovrin.EndToEnd.Tests;

/// <summary>
/// The gun shop in the real window, in free mode with cash to spend: the hero transforms, opens the
/// shop with its key and sees the shotgun turning in the preview; he buys it, equips it, and the
/// camera swings round to show it in his hand, the shooting button in the punch's place and the
/// aiming ring in the middle of the view.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class GunShopTests(XvfbDisplay display) : IDisposable
{
    private static readonly string[] Script =
    [
        "2 press T",
        "2.2 release T",
        "8 press B",
        "8.2 release B",
        "9.5 click BuyButton",
        "10.5 click GunEquipButton",
        "# round to his right side",
        "12 point 900 400",
        "12.1 down right",
        "12.2 point 700 400",
        "12.3 up right",
    ];

    /// <summary>Enough for the shotgun, and the first run's questions already answered.</summary>
    private const string Settings =
        """{"version":1,"values":{"LanguageSet":{"int":1},"Privacy":{"int":1},"FreeCash":{"int":10000}}}""";

    private readonly string workDir = Directory.CreateTempSubdirectory("tovrin-e2e-guns-").FullName;

    /// <summary>Where the screenshots stay for a person to look at.</summary>
    private static readonly string ShotsDir = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "tovrin-guns")).FullName;

    /// <summary>The preview picture in the middle of the shop.</summary>
    private static readonly (Range X, Range Y) Preview = (215..760, 195..530);

    /// <summary>Beside the hero's right hip, where the gun hangs from his hand.</summary>
    private static readonly (Range X, Range Y) Hand = (655..700, 400..530);

    /// <summary>The aiming ring in the middle of the view: an outline with nothing inside.</summary>
    private static readonly (Range X, Range Y) Sight = (612..668, 332..388);

    /// <summary>The shooting button's red disc, in the bottom-right corner where the punch was.</summary>
    private static readonly (Range X, Range Y) ShootButton = (1080..1200, 520..640);

    [Fact]
    public void The_shop_shows_its_gun_preview_and_the_equipped_gun_is_in_the_heros_hand_under_the_aiming_ring()
    {
        var shop = Run("1-gun-shop", 9.2f);
        int previewWood = Count(shop, Preview, IsWood);
        int previewMetal = Count(shop, Preview, IsMetal);
        Assert.True(previewWood > 3000 && previewMetal > 3000, $"no shotgun in the preview (wood {previewWood}, metal {previewMetal})");
        Assert.True(Count(shop, Preview, IsPreviewBackdrop) > 80000, "the preview camera drew no picture");

        var held = Run("2-gun-in-hand", 13.3f);
        int handWood = Count(held, Hand, IsWood);
        int handMetal = Count(held, Hand, IsMetal);
        Assert.True(handWood > 200 && handMetal > 200, $"no gun in his hand (wood {handWood}, metal {handMetal})");
        Assert.True(Count(held, ShootButton, IsButtonRed) > 6000, "the shooting button is not up");
        Assert.True(Count(held, Preview, IsPreviewBackdrop) < 500, "the shop is still open");
        int ring = Count(held, Sight, IsRingWhite);
        Assert.True(ring > 150, $"no aiming ring in the middle of the view ({ring} white pixels)");
    }

    private PngImage Run(string name, float at) =>
        ScriptedShot.Take(display.Name, workDir, ShotsDir, name, Script, at, ["--mode", "free"], settings: Settings).Image;

    private static int Count(PngImage image, (Range X, Range Y) region, Func<(byte R, byte G, byte B), bool> test) =>
        image.Count(region.X, region.Y, test);

    /// <summary>The shotgun's brown stock and pump.</summary>
    private static bool IsWood((byte R, byte G, byte B) p) => p.R > 80 && p.R - p.G > 25 && p.G - p.B > 12 && p.B < 80;

    /// <summary>The dark grey of its barrels and receiver.</summary>
    private static bool IsMetal((byte R, byte G, byte B) p) =>
        p.R < 120 && Math.Abs(p.R - p.G) < 14 && Math.Abs(p.G - p.B) < 16 && p.R > 20;

    /// <summary>The preview camera's slate-blue backdrop.</summary>
    private static bool IsPreviewBackdrop((byte R, byte G, byte B) p) =>
        Math.Abs(p.R - 77) < 10 && Math.Abs(p.G - 92) < 10 && Math.Abs(p.B - 117) < 10;

    private static bool IsRingWhite((byte R, byte G, byte B) p) => p.R > 210 && p.G > 210 && p.B > 210;

    private static bool IsButtonRed((byte R, byte G, byte B) p) => p.R > 130 && p.G < 60 && p.B < 70;

    public void Dispose()
    {
        try { Directory.Delete(workDir, recursive: true); } catch (IOException) { }
    }
}
