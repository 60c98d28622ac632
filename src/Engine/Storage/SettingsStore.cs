using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Tovrin.Engine.Storage;

/// <summary>
/// The game's durable key-value store: saved progress and settings, as typed values (32-bit int, 32-bit
/// float, string) under case-sensitive keys. A key holds one type at a time: setting it with another type
/// replaces the value, and a getter of another type answers its default. Main thread only.
/// <para>
/// The file is one human-readable JSON document; each value is an object whose one field names its type:
/// <code>
/// {
///   "version": 1,
///   "values": {
///     "FreeCash": { "int": 100 },
///     "_CameraFar": { "float": 150 },
///     "Type: ShotGun_isLocked": { "string": "yes" }
///   }
/// }
/// </code>
/// Floats are written in their shortest exact form, so they read back bit for bit; NaN and the infinities,
/// which JSON cannot spell as numbers, are written as the strings "NaN", "Infinity" and "-Infinity".
/// </para>
/// <para>
/// Every write goes through <see cref="AtomicFile"/>, so the file on disk is always a whole document and
/// the one before it is kept as <c>&lt;name&gt;.bak</c>. <see cref="Save"/> writes at once; values set
/// without it are written by <see cref="FlushIfDirty"/>, which the runtime calls at the end of every frame
/// and on quit. A failed write is logged, leaves the old file as it was, and is retried by the next flush;
/// it never throws into the game.
/// </para>
/// <para>
/// A file that cannot be read or parsed is moved aside to <c>&lt;name&gt;.corrupt-&lt;UTC time&gt;</c>
/// (never deleted: it may hold the player's progress) and the backup is tried the same way; the game
/// starts with what could be read. A document with a few bad entries keeps all its good ones, and a copy
/// of it as it was is put aside the same way.
/// </para>
/// </summary>
public sealed class SettingsStore
{
    private readonly AtomicFile file;
    private readonly Action<string> log;
    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedTypes = new(StringComparer.Ordinal);

    // Kept between writes so that saving reuses one buffer instead of building the document anew.
    private readonly ArrayBufferWriter<byte> document = new();
    private readonly Utf8JsonWriter writer;

    // Failures in a row; only the first is logged, so a full disk does not fill the log every frame.
    private int failedWrites;

    /// <summary>Opens the store kept in <paramref name="filePath"/> and reads it (see the class notes for what a damaged file does).</summary>
    /// <param name="filePath">The settings file; its folder is created at the first write.</param>
    /// <param name="log">Receives one plain line per event worth a person's attention.</param>
    public SettingsStore(string filePath, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(log);
        file = new AtomicFile(filePath);
        this.log = log;
        writer = new Utf8JsonWriter(document, SettingsDocument.WriterOptions);
        Load();
    }

    /// <summary>True while some value has changed since the last successful write.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>The int under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none or it holds another type (logged once per key).</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        if (!TryFind(key, out StoredValue stored)) return defaultValue;
        if (stored.TryGetInt(out int value)) return value;
        ReportOtherType(key, stored, "an int", defaultValue);
        return defaultValue;
    }

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none or it holds another type (logged once per key).</summary>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!TryFind(key, out StoredValue stored)) return defaultValue;
        if (stored.TryGetFloat(out float value)) return value;
        ReportOtherType(key, stored, "a float", defaultValue);
        return defaultValue;
    }

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none or it holds another type (logged once per key).</summary>
    public string GetString(string key, string defaultValue = "")
    {
        if (!TryFind(key, out StoredValue stored)) return defaultValue;
        if (stored.TryGetString(out string value)) return value;
        ReportOtherType(key, stored, "a string", defaultValue);
        return defaultValue;
    }

    /// <summary>Stores an int under <paramref name="key"/>, replacing whatever it held.</summary>
    public void SetInt(string key, int value) => Set(key, StoredValue.FromInt(value));

    /// <summary>Stores a float under <paramref name="key"/>, replacing whatever it held.</summary>
    public void SetFloat(string key, float value) => Set(key, StoredValue.FromFloat(value));

    /// <summary>Stores a string under <paramref name="key"/>, replacing whatever it held; null is stored as "".</summary>
    public void SetString(string key, string? value) => Set(key, StoredValue.FromString(value ?? ""));

    /// <summary>Whether <paramref name="key"/> holds a value of any type.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    /// <summary>Removes <paramref name="key"/> and its value, if it has one.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.Remove(key))
        {
            IsDirty = true;
        }
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        if (values.Count > 0)
        {
            values.Clear();
            IsDirty = true;
        }
    }

    /// <summary>Writes every value to the file now, changed or not. A failure is logged and leaves <see cref="IsDirty"/> set.</summary>
    public void Save()
    {
        document.ResetWrittenCount();
        writer.Reset(document);
        SettingsDocument.Write(writer, values);
        writer.Flush();
        try
        {
            file.Write(document.WrittenSpan);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            IsDirty = true;
            if (++failedWrites == 1)
            {
                log($"Settings: could not save {file.Path} ({Reason(e)}); the values stay in memory and the save is retried every frame.");
            }

            return;
        }

        if (failedWrites > 0)
        {
            log($"Settings: saved {file.Path} after {failedWrites} failed attempts.");
            failedWrites = 0;
        }

        IsDirty = false;
    }

    /// <summary>Writes the values if any changed since the last successful write; otherwise does nothing.</summary>
    public void FlushIfDirty()
    {
        if (IsDirty)
        {
            Save();
        }
    }

    // A hand-edited or older file can hold a key as another type than the game reads it as; the
    // player would silently see a default (no cash, say), so it is said once per key.
    private void ReportOtherType<T>(string key, StoredValue stored, string wanted, T defaultValue)
    {
        if (!reportedTypes.Add(key)) return;
        log($"Settings: \"{key}\" holds {stored.TypeName}, not {wanted}; the game uses {defaultValue} instead.");
    }

    private bool TryFind(string key, out StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out value);
    }

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);

        // Games set the same value every frame; an unchanged value must not cost a write.
        if (values.TryGetValue(key, out StoredValue old) && old == value)
        {
            return;
        }

        values[key] = value;
        IsDirty = true;
    }

    private enum ReadResult
    {
        Loaded,
        Missing,
        Unusable,
    }

    private void Load()
    {
        ReadResult main = TryReadFrom(file.Path);
        if (main == ReadResult.Loaded)
        {
            return;
        }

        // A missing file with a backup beside it means the file was moved aside and the game stopped
        // before it wrote a new one; the backup still holds the player's progress.
        if (main == ReadResult.Missing && !File.Exists(file.BackupPath))
        {
            log($"Settings: no file at {file.Path} yet; starting with default settings.");
            return;
        }

        if (TryReadFrom(file.BackupPath) == ReadResult.Loaded)
        {
            log($"Settings: restored {values.Count} values from the backup {file.BackupPath}.");

            // Put the recovered values back in the main file at the first flush.
            IsDirty = true;
            return;
        }

        log($"Settings: no usable backup at {file.BackupPath}; starting with default settings.");
    }

    private ReadResult TryReadFrom(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return ReadResult.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(path, $"it could not be read ({Reason(e)})", keepOriginal: false);
            return ReadResult.Unusable;
        }

        // A document that cannot be used adds nothing, so the backup is read into an empty store.
        var skipped = new List<string>();
        if (!SettingsDocument.TryRead(bytes, values, skipped, out string error))
        {
            SetAside(path, error, keepOriginal: false);
            return ReadResult.Unusable;
        }

        foreach (string problem in skipped)
        {
            log($"Settings: {path}: {problem}.");
        }

        if (skipped.Count > 0)
        {
            // The next write replaces this file, and with it the skipped entries; keep them for a person to mend.
            SetAside(path, $"{skipped.Count} entries were skipped and the other {values.Count} kept", keepOriginal: true);
        }

        return ReadResult.Loaded;
    }

    /// <summary>
    /// Moves (or copies, when <paramref name="keepOriginal"/>) a damaged file to <c>&lt;name&gt;.corrupt-&lt;UTC time&gt;</c>
    /// and logs why. Never deletes: the file may hold the player's progress.
    /// </summary>
    private void SetAside(string path, string reason, bool keepOriginal)
    {
        string aside = FreeCorruptPath(path);
        try
        {
            if (keepOriginal)
            {
                File.Copy(path, aside);
            }
            else
            {
                File.Move(path, aside);
            }

            log($"Settings: {path} is damaged: {reason}. {(keepOriginal ? "A copy of it is kept as" : "It was moved to")} {aside}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"Settings: {path} is damaged: {reason}. It could not be kept as {aside} ({Reason(e)}).");
        }
    }

    // Exception messages end in a full stop, which would end the log line's sentence in the middle.
    private static string Reason(Exception e) => e.Message.TrimEnd('.');

    private static string FreeCorruptPath(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = $"{path}.corrupt-{stamp}";

        // Two damaged starts within one second must not overwrite each other's evidence.
        for (int attempt = 2; File.Exists(aside) || Directory.Exists(aside); attempt++)
        {
            aside = $"{path}.corrupt-{stamp}-{attempt}";
        }

        return aside;
    }
}
