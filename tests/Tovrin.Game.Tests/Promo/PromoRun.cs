using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Tovrin.Engine;
using Tovrin.Engine.Tests.Downloads;
using Tovrin.Engine.Tests.Rendering;
using Tovrin.Engine.UI;
using Tovrin.Game.Services;
using Tovrin.Game.Services.CrossPromotion;
using Tovrin.Game.State;

namespace Tovrin.Game.Tests.Promo;

/// <summary>
/// The main menu with its promotion card on the headless host, on a data folder that outlives one
/// run (so <see cref="Restart"/> is the game's next start), fed by a local server. The menu's first-run
/// cards are already answered, so the main menu screen is the one shown.
/// </summary>
public sealed class PromoRun : IDisposable
{
    public const string DescriptorPath = "/apps.json";

    private readonly string dataDir = Directory.CreateTempSubdirectory("tovrin-promo-").FullName;

    public LocalWebServer Server { get; } = new();

    public HeadlessHost Game { get; private set; } = null!;

    public string CacheFolder => Path.Combine(dataDir, PromotionCache.FolderName);

    public string DescriptorFile => Path.Combine(CacheFolder, "descriptor.json");

    public string IconFile(int position) => Path.Combine(CacheFolder, $"icon-{position}.png");

    public SelfCrossPromotionHandler Handler => Find("SelfCrossPromotion").GetComponent<SelfCrossPromotionHandler>()!;

    public Button PlayButton => Find("PromoPlayButton").GetComponent<Button>()!;

    /// <summary>The promotion's log lines of this run, in order.</summary>
    public string[] PromoLog => Game.Log.Where(line => line.StartsWith("SelfCrossPromo:", StringComparison.Ordinal)).ToArray();

    public GameObject Find(string name) => Game.Find(name) ?? throw new Xunit.Sdk.XunitException($"no object named {name}");

    /// <summary>Starts the game and opens the menu; with <paramref name="settle"/> waits until the promotion has done all it will.</summary>
    public void Start(bool settle = true)
    {
        Game = HeadlessHost.Create(dataDir);
        Game.Settings.SetInt(SettingsKeys.IsLanguageSelected, 1);
        Game.Settings.SetInt(SettingsKeys.LanguageSet, 1);
        Game.Settings.SetInt(SettingsKeys.Privacy, 1);
        Game.Settings.SetString(SelfCrossPromotionHandler.DescriptorUrlSetting, Server.Url(DescriptorPath));
        Game.LoadScene("MainMenu");
        if (settle) Settle();
    }

    public void Restart(bool settle = true)
    {
        Game.Dispose();
        Start(settle);
    }

    /// <summary>Opens the menu again in the same run, as coming back from a mission does.</summary>
    public void Reenter()
    {
        Game.LoadScene("MainMenu");
        Settle();
    }

    /// <summary>
    /// Runs frames until the promotion has no sequence left (downloads answer on the network's own
    /// threads, so this waits on the wall clock too), then lets the menu's screen slide in.
    /// </summary>
    public void Settle()
    {
        var limit = Stopwatch.StartNew();
        while (Busy)
        {
            if (limit.Elapsed > TimeSpan.FromSeconds(30)) Assert.Fail("the promotion's downloads did not finish within 30 s");
            Game.Advance(1f / 60);
            Thread.Sleep(1);
        }
        Game.Advance(0.6f);
    }

    private bool Busy
    {
        get
        {
            var handler = Handler;
            return handler.IsSequenceRunning("DownloadJsonDescriptor") || handler.IsSequenceRunning("updateUI") || handler.IsSequenceRunning("Run");
        }
    }

    /// <summary>Clicks the card's play button through the pointer and returns the addresses opened by it.</summary>
    public string[] ClickPlay()
    {
        int before = Runtime.Current.Device.OpenedUrls.Count;
        Game.Input.Click(PlayButton.gameObject);
        return Runtime.Current.Device.OpenedUrls.Skip(before).Select(u => u.AbsoluteUri).ToArray();
    }

    /// <summary>A descriptor of <paramref name="ids"/> whose icons the server answers under <paramref name="iconFolder"/>.</summary>
    public string Descriptor(int? version, string iconFolder, params string[] ids)
    {
        var apps = ids.Select((id, i) => new { AppTitle = $"App {i} {id}", IconUrl = Server.Url($"/{iconFolder}/icon{i}.png"), Id = id });
        var document = new Dictionary<string, object> { ["AppsList-Android"] = apps, ["AppsList-iOS"] = Array.Empty<object>() };
        if (version is { } v) document["Version"] = v;
        return JsonSerializer.Serialize(document);
    }

    /// <summary>Serves a descriptor and an icon for each of its apps (icon i of width <paramref name="iconWidth"/> + i); returns the descriptor and the icons.</summary>
    public (string Descriptor, byte[][] Icons) Publish(int version, string iconFolder, int iconWidth, params string[] ids)
    {
        var text = Descriptor(version, iconFolder, ids);
        Server.Serve(DescriptorPath, text);
        var icons = new byte[ids.Length][];
        for (int i = 0; i < ids.Length; i++)
        {
            icons[i] = Icon(iconWidth + i);
            Server.Serve($"/{iconFolder}/icon{i}.png", icons[i]);
        }
        return (text, icons);
    }

    /// <summary>An icon whose width tells which one it is.</summary>
    public static byte[] Icon(int width) => PngWriter.Rgba(width, 4, (x, y) => ((byte)(width * 10), (byte)(x * 30), (byte)(y * 60), 255));

    /// <summary>The width of the icon the card shows, or null when it shows none.</summary>
    public int? ShownIconWidth
    {
        get
        {
            var image = Find("PromoImage");
            return image.activeSelf ? image.GetComponent<Image>()!.sprite?.texture.width : null;
        }
    }

    public string DescriptorText => File.ReadAllText(DescriptorFile, Encoding.UTF8);

    public void Dispose()
    {
        Game?.Dispose();
        Server.Dispose();
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
    }
}
