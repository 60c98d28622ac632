/*
 * Tabulates the damage cases that Run passes one by one to Execute, which applies the damage to a
 * fresh folder before the game starts, then evaluates the last lambda, and only then looks for the
 * log text. Rows that ruin the whole settings file expect the backup, or a first-run state when
 * the backup is ruined too. Rows that use Edit replace one entry, so only that value may fall
 * back: with cash set to "lots" it reads 0, and ProgressKept(cash: false) still demands the
 * unlocked second mission and three stars. The last rows damage the promotion cache and leave the
 * settings alone.
 */
using Tovrin.Engine;
using Tovrin.Game.State;

namespace Tovrin.Bench.Reliability;

internal static partial class CorruptRun
{
    /// <summary>Every kind of bad input the run tries, one start of the game each.</summary>
    public static IReadOnlyList<CorruptCase> Cases { get; } =
    [
        new("garbage settings file", f => f.Garbage(f.SettingsFile), "is damaged: it is not valid JSON",
            "the backup is restored with all the progress, and the garbage is kept aside",
            g => g.Logged("restored") && g.ProgressKept() && g.Folder.DamagedKeptAside()),
        new("truncated settings file", f => f.Truncate(f.SettingsFile), "is damaged: it is not valid JSON",
            "the backup is restored with all the progress, and the cut file is kept aside",
            g => g.Logged("restored") && g.ProgressKept() && g.Folder.DamagedKeptAside()),
        new("empty settings file", f => f.Replace(f.SettingsFile, []), "is damaged: it is not valid JSON",
            "the backup is restored with all the progress",
            g => g.Logged("restored") && g.ProgressKept()),
        new("garbage settings file and garbage backup", f => { f.Garbage(f.SettingsFile); f.Garbage(f.BackupFile); }, "no usable backup",
            "the game starts as on a first run (no cash, first mission only) and both damaged files are kept aside",
            g => g.State.Currency == 0 && g.State.LevelsDataList[1].IsLocked && g.Folder.DamagedKeptAside()),
        new("cash of the wrong JSON type", f => f.Edit(SettingsKeys.FreeCash, "{ \"int\": \"lots\" }"), "\"FreeCash\" needs a whole number",
            "the cash reads 0 and every other value is kept (unlocks, stars, quality)",
            g => g.State.Currency == 0 && g.ProgressKept(cash: false) && Device.qualityLevel == 2),
        new("cash stored as text", f => f.Edit(SettingsKeys.FreeCash, "{ \"string\": \"4321\" }"), "\"FreeCash\" holds a string",
            "the cash reads 0 and every other value is kept",
            g => g.State.Currency == 0 && g.ProgressKept(cash: false)),
        new("graphics quality out of range", f => f.Edit(SettingsKeys.Quality, "{ \"int\": 7 }"), "stored graphics quality 7 is not 0, 1 or 2",
            "the quality stays medium and the progress is kept",
            g => Device.qualityLevel == 1 && g.ProgressKept()),
        new("language number out of range", f => f.Edit(SettingsKeys.SelectedLanguage, "{ \"int\": 42 }"), "stored language number 42 is not in the list",
            "the game speaks English and the progress is kept",
            g => Tovrin.Engine.Localization.Localization.CurrentLanguage == "English" && g.ProgressKept()),
        new("hero number out of range", f => f.Edit(SettingsKeys.UpdatedVehicle, "{ \"int\": 99 }"), "stored hero index 99 is outside",
            "the first hero is selected and the progress is kept",
            g => g.State.UpdatedHeroIndex == 0 && g.ProgressKept()),
        new("view distance not a number", f => f.Edit(SettingsKeys.CameraFar, "{ \"float\": \"NaN\" }"), "stored view distance NaN",
            "the cameras see the default 150 m and the progress is kept",
            g => g.State.GetCameraFar() == 150f && g.ProgressKept()),
        new("view distance out of range", f => f.Edit(SettingsKeys.CameraFar, "{ \"float\": 100000 }"), "stored view distance 100000",
            "the cameras see the farthest 400 m and the progress is kept",
            g => g.State.GetCameraFar() == 400f && g.ProgressKept()),
        new("music level above full", f => f.Edit(SettingsKeys.BgMusicVolume, "{ \"float\": 1000000000 }"), "is above 0 dB; it plays at full level",
            "the music plays at full level, no louder, and the progress is kept",
            g => g.ProgressKept()),
        new("garbage promotion cache", f => { f.CachePromotion(); f.Garbage(f.Promotion.DescriptorPath); }, "SelfCrossPromo: Json parse error",
            "the promotion card stays hidden this run and the cache is set aside to be fetched afresh",
            g => !g.Active("PromoWindow") && File.Exists(g.Folder.Promotion.DescriptorPath + ".damaged") && g.ProgressKept()),
        new("truncated promotion icon", f =>
            {
                // The cache has to be written before it is damaged: Truncate reads each file it
                // cuts, and a later write would replace the cut icons with whole ones. The
                // descriptor stays intact, which is why this case expects the card to be shown,
                // unlike the garbage descriptor above.
                f.CachePromotion();
                // Covers the same indexes 0 to 2 that CachePromotion writes, so whichever of the
                // three apps the card picks, its icon is cut. Truncate keeps the first half,
                // rounded down: 101 bytes become 50. The check below leaves out DamagedKeptAside,
                // which can only be true when every damaged path begins with the settings file's
                // path.
                for (int i = 0; i < 3; i++) f.Truncate(f.Promotion.ImagePath(i));
            }, "cannot be shown",
            "the promotion card shows its title and button without the icon",
            g => g.Active("PromoWindow") && !g.Active("PromoImage") && g.ProgressKept()),
    ];
}
