using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tovrin.Engine.Storage;

/// <summary>
/// The settings file's JSON format (see <see cref="SettingsStore"/>): writes the values as one document and
/// reads one back, keeping every good entry of a document that has a few bad ones.
/// </summary>
internal static class SettingsDocument
{
    public const int CurrentVersion = 1;

    // Longest piece of a bad key or value quoted in a log line; a damaged file can hold megabytes in one.
    private const int QuotedLength = 60;

    // JSON has no literal for these, so a float that holds one is written as a string.
    private const string NaN = "NaN";
    private const string PositiveInfinity = "Infinity";
    private const string NegativeInfinity = "-Infinity";

    private static readonly JsonEncodedText VersionName = JsonEncodedText.Encode("version");
    private static readonly JsonEncodedText ValuesName = JsonEncodedText.Encode("values");
    private static readonly JsonEncodedText IntName = JsonEncodedText.Encode("int");
    private static readonly JsonEncodedText FloatName = JsonEncodedText.Encode("float");
    private static readonly JsonEncodedText StringName = JsonEncodedText.Encode("string");

    /// <summary>
    /// Indented, LF line ends, and letters of every language written as themselves rather than \u escapes
    /// (the relaxed encoder's only risk is HTML embedding, and this file is never put in a page).
    /// </summary>
    public static JsonWriterOptions WriterOptions { get; } = new()
    {
        Indented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void Write(Utf8JsonWriter writer, Dictionary<string, StoredValue> values)
    {
        writer.WriteStartObject();
        writer.WriteNumber(VersionName, CurrentVersion);
        writer.WriteStartObject(ValuesName);
        foreach (var (key, value) in values)
        {
            writer.WriteStartObject(key);
            if (value.TryGetInt(out int number))
            {
                writer.WriteNumber(IntName, number);
            }
            else if (value.TryGetFloat(out float real))
            {
                WriteFloat(writer, real);
            }
            else if (value.TryGetString(out string text))
            {
                writer.WriteString(StringName, text);
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    /// <summary>
    /// Reads a whole document into <paramref name="values"/>. Returns false with the reason in
    /// <paramref name="error"/> when the document cannot be used at all (then <paramref name="values"/> is
    /// untouched); otherwise every good entry is read, and each bad one is skipped and described in
    /// <paramref name="skipped"/>.
    /// </summary>
    public static bool TryRead(ReadOnlyMemory<byte> utf8, Dictionary<string, StoredValue> values, List<string> skipped, out string error)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(WithoutByteOrderMark(utf8));
        }
        catch (JsonException e)
        {
            error = $"it is not valid JSON ({e.Message})";
            return false;
        }

        using (document)
        {
            if (!TryFindEntries(document.RootElement, out JsonElement entries, out error))
            {
                return false;
            }

            foreach (JsonProperty entry in entries.EnumerateObject())
            {
                if (!TryReadEntry(entry, out string key, out StoredValue value, out string problem))
                {
                    skipped.Add(problem);
                }
                else if (!values.TryAdd(key, value))
                {
                    values[key] = value;
                    skipped.Add($"{QuoteKey(key)} appears more than once; the last one was kept");
                }
            }
        }

        return true;
    }

    private static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        if (float.IsFinite(value))
        {
            writer.WriteNumber(FloatName, value);
        }
        else
        {
            writer.WriteString(FloatName, float.IsNaN(value) ? NaN : value > 0 ? PositiveInfinity : NegativeInfinity);
        }
    }

    // Editors on some desktops save UTF-8 with a byte-order mark, which the JSON reader refuses.
    private static ReadOnlyMemory<byte> WithoutByteOrderMark(ReadOnlyMemory<byte> utf8) =>
        utf8.Span.StartsWith("\uFEFF"u8) ? utf8[3..] : utf8;

    private static bool TryFindEntries(JsonElement root, out JsonElement entries, out string error)
    {
        entries = default;
        if (root.ValueKind != JsonValueKind.Object)
        {
            error = $"it holds a JSON {Describe(root.ValueKind)} where an object was expected";
            return false;
        }

        if (!root.TryGetProperty(VersionName.EncodedUtf8Bytes, out JsonElement version)
            || version.ValueKind != JsonValueKind.Number
            || !version.TryGetInt32(out int number))
        {
            error = "it has no \"version\" number";
            return false;
        }

        if (number != CurrentVersion)
        {
            error = $"it is version {number}, and this game reads version {CurrentVersion}";
            return false;
        }

        if (!root.TryGetProperty(ValuesName.EncodedUtf8Bytes, out entries) || entries.ValueKind != JsonValueKind.Object)
        {
            error = "it has no \"values\" object";
            return false;
        }

        error = "";
        return true;
    }

    private static bool TryReadEntry(JsonProperty entry, out string key, out StoredValue value, out string problem)
    {
        value = default;
        problem = "";
        if (!TryGetText(entry, out key))
        {
            problem = "an entry whose name is not valid UTF-8 text was skipped";
            return false;
        }

        JsonElement typed = entry.Value;
        if (typed.ValueKind != JsonValueKind.Object)
        {
            problem = $"{QuoteKey(key)} holds a JSON {Describe(typed.ValueKind)} instead of a typed value such as {{\"int\": 1}}; skipped";
            return false;
        }

        JsonElement.ObjectEnumerator fields = typed.EnumerateObject();
        if (!fields.MoveNext())
        {
            problem = $"{QuoteKey(key)} holds an empty object instead of a typed value such as {{\"int\": 1}}; skipped";
            return false;
        }

        JsonProperty field = fields.Current;
        if (fields.MoveNext())
        {
            problem = $"{QuoteKey(key)} holds more than one typed value; skipped";
            return false;
        }

        string? fault = field.NameEquals(IntName.EncodedUtf8Bytes) ? ReadInt(field.Value, out value)
            : field.NameEquals(FloatName.EncodedUtf8Bytes) ? ReadFloat(field.Value, out value)
            : field.NameEquals(StringName.EncodedUtf8Bytes) ? ReadString(field.Value, out value)
            : "has an unknown type (known types: int, float, string)";
        if (fault is not null)
        {
            problem = $"{QuoteKey(key)} {fault}; skipped";
            return false;
        }

        return true;
    }

    private static string? ReadInt(JsonElement element, out StoredValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Number || !element.TryGetInt32(out int number))
        {
            return $"needs a whole number from {int.MinValue} to {int.MaxValue} but holds {Quote(element)}";
        }

        value = StoredValue.FromInt(number);
        return null;
    }

    private static string? ReadFloat(JsonElement element, out StoredValue value)
    {
        value = default;
        float real;
        if (element.ValueKind == JsonValueKind.Number)
        {
            // The reader turns numbers beyond a float's range into infinities; the game never wrote those.
            if (!element.TryGetSingle(out real) || !float.IsFinite(real))
            {
                return $"needs a number within a 32-bit float's range but holds {Quote(element)}";
            }
        }
        else if (element.ValueKind == JsonValueKind.String && element.ValueEquals(NaN))
        {
            real = float.NaN;
        }
        else if (element.ValueKind == JsonValueKind.String && element.ValueEquals(PositiveInfinity))
        {
            real = float.PositiveInfinity;
        }
        else if (element.ValueKind == JsonValueKind.String && element.ValueEquals(NegativeInfinity))
        {
            real = float.NegativeInfinity;
        }
        else
        {
            return $"needs a number (or \"{NaN}\", \"{PositiveInfinity}\", \"{NegativeInfinity}\") but holds {Quote(element)}";
        }

        value = StoredValue.FromFloat(real);
        return null;
    }

    private static string? ReadString(JsonElement element, out StoredValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.String)
        {
            return $"needs a string but holds {Quote(element)}";
        }

        if (!TryGetText(element, out string text))
        {
            return "holds a string that is not valid UTF-8 text";
        }

        value = StoredValue.FromString(text);
        return null;
    }

    // The reader checks a name's or string's UTF-8 only when it is decoded, so a damaged byte shows up here.
    private static bool TryGetText(JsonProperty property, out string text)
    {
        try
        {
            text = property.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            text = "";
            return false;
        }
    }

    private static bool TryGetText(JsonElement element, out string text)
    {
        try
        {
            text = element.GetString()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            text = "";
            return false;
        }
    }

    // What a log line shows of a bad value: one line, short, even when the value is large or not valid text.
    private static string Quote(JsonElement element)
    {
        if (element.ValueKind is JsonValueKind.Object or JsonValueKind.Array)
        {
            return $"a JSON {Describe(element.ValueKind)}";
        }

        try
        {
            return Shorten(element.GetRawText());
        }
        catch (InvalidOperationException)
        {
            return "bytes that are not valid UTF-8 text";
        }
    }

    // Keys are quoted JSON-escaped, so a damaged key with a line break still makes one log line.
    private static string QuoteKey(string key) =>
        $"\"{Shorten(JsonEncodedText.Encode(key, JavaScriptEncoder.UnsafeRelaxedJsonEscaping).Value)}\"";

    private static string Shorten(string text) =>
        text.Length <= QuotedLength ? text : string.Concat(text.AsSpan(0, QuotedLength), "...");

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "object",
        JsonValueKind.Array => "array",
        JsonValueKind.String => "string",
        JsonValueKind.Number => "number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        _ => "null",
    };
}
