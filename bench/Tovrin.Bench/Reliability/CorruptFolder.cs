using System.Text;
using System.Text.RegularExpressions;
using Tovrin.Engine.Hosting;
using Tovrin.Engine.Storage;
using Tovrin.Game.Services;
using Tovrin.Game.Services.CrossPromotion;
using Tovrin.Game.State;

namespace Tovrin.Bench.Reliability;

/// <summary>
/// A returning player's data folder, written by the game's own store (so a backup sits beside the
/// settings file), with the means to damage it the ways a disk, a crash or a hand edit can.
/// </summary>
internal sealed partial class CorruptFolder : IDisposable
{
    public const int Cash = 4321;
    public const float View = 220f;

    private readonly ScratchFolder scratch = new();

    public CorruptFolder()
    {
        var store = new SettingsStore(SettingsFile, _ => { });
        store.SetInt(SettingsKeys.IsLanguageSelected, 1);
        store.SetInt(SettingsKeys.LanguageSet, 1);
        store.SetInt(SettingsKeys.Privacy, 1);
        store.SetInt(SettingsKeys.SelectedLanguage, 3);
        store.SetInt(SettingsKeys.FreeCash, Cash);
        store.SetInt(SettingsKeys.LockKey("Level2"), 0);
        store.SetInt(SettingsKeys.EarnedStarsKey("Level1"), 3);
        store.SetInt(SettingsKeys.Quality, 2);
        store.SetFloat(SettingsKeys.BgMusicVolume, -12f);
        store.SetFloat(SettingsKeys.CameraFar, View);
        // Nothing answers there: the promotion works from its cache alone.
        store.SetString(SelfCrossPromotionHandler.DescriptorUrlSetting, "http://127.0.0.1:9/apps.json");
        // Saved twice: the second save leaves the first as the backup, as any earlier play would have.
        store.Save();
        store.Save();
    }

    public string DataDir => scratch.Path;

    public string SettingsFile => AppPaths.Under(scratch.Path).SettingsFile;

    public string BackupFile => SettingsFile + ".bak";

    public PromotionCache Promotion => new(AppPaths.Under(scratch.Path).DataDir);

    // The damaged bytes put in each file, to find them again where the game set them aside.
    private readonly Dictionary<string, byte[]> damaged = new(StringComparer.Ordinal);

    public void Replace(string path, byte[] bytes)
    {
        damaged[path] = bytes;
        File.WriteAllBytes(path, bytes);
    }

    public void Truncate(string path) => Replace(path, File.ReadAllBytes(path)[..(int)(new FileInfo(path).Length / 2)]);

    public void Garbage(string path) => Replace(path, RandomBytes(path.EndsWith(".bak", StringComparison.Ordinal) ? 2 : 1));

    /// <summary>Puts <paramref name="typed"/> (e.g. <c>{"int": "lots"}</c>) in place of one entry's typed value, as a hand edit would.</summary>
    public void Edit(string key, string typed)
    {
        var text = File.ReadAllText(SettingsFile);
        var entry = new Regex("\"" + Regex.Escape(key) + "\": \\{[^}]*\\}");
        text = entry.IsMatch(text) ? entry.Replace(text, $"\"{key}\": {typed}") : text.Replace("\"values\": {", $"\"values\": {{\n    \"{key}\": {typed},");
        Replace(SettingsFile, Encoding.UTF8.GetBytes(text));
    }

    /// <summary>A cached promotion of three apps with their icons, as an earlier start left it.</summary>
    public void CachePromotion()
    {
        var cache = Promotion;
        var apps = string.Join(",", Enumerable.Range(0, 3).Select(i =>
            $$"""{"AppTitle":"App {{i}}","IconUrl":"http://127.0.0.1:9/icon{{i}}.png","Id":"com.studio.app{{i}}"}"""));
        cache.WriteDescriptor($$"""{"Version":1,"AppsList-Android":[{{apps}}],"AppsList-iOS":[]}""");
        for (int i = 0; i < 3; i++) cache.WriteImage(i, TinyPng.Solid(16));
    }

    /// <summary>Whether every damaged settings file (the file itself, its backup) was kept, byte for byte, beside it.</summary>
    public bool DamagedKeptAside() =>
        damaged.Count > 0 && damaged.All(pair => pair.Key.StartsWith(SettingsFile, StringComparison.Ordinal)
            && Directory.GetFiles(Path.GetDirectoryName(pair.Key)!, Path.GetFileName(pair.Key) + ".corrupt-*")
                .Any(aside => File.ReadAllBytes(aside).AsSpan().SequenceEqual(pair.Value)));

    public void Dispose() => scratch.Dispose();

    // Seeded, so a case damages the same way on every run.
    private static byte[] RandomBytes(int seed)
    {
        var bytes = new byte[700];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
