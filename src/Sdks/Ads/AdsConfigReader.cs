/*
 * Copies a parsed settings tree into an AdsConfig, going down from the root to the networks and
 * then to each network's own values. Every level picks the target by exact property name, and
 * Number and Text check a value's kind before it is stored. Problems are logged with the path
 * given to the constructor and reading goes on with the next property. Properties are taken in
 * file order, so of two valid entries with one name the later wins. The root must be an object,
 * which the caller checks.
 */
using System.Text.Json;
using Tovrin.Engine;

namespace Tovrin.Sdks.Ads;

/// <summary>Takes the values of a parsed ads.json one by one; each bad value is logged and keeps its default.</summary>
internal sealed class AdsConfigReader(string path)
{
    public void Read(JsonElement root, AdsConfig config)
    {
        foreach (var property in root.EnumerateObject())
        {
            string name = property.Name;
            var value = property.Value;
            if (Contains(AdsConfig.Ids, name))
            {
                // Text has already logged a value of the wrong kind when it returns null, so
                // nothing is stored then. An empty text is not null and is stored.
                if (Text(value, name) is { } id) config.SetId(name, id);
            }
            else if (name == "networks") ReadNetworks(value, config);
            else if (name == "remoteSettings")
            {
                if (Text(value, name) is { } address) config.RemoteSettingsAddress = address;
            }
            else if (name == "seed")
            {
                // The kind is tested first because TryGetInt32 throws on anything but a number. It
                // returns false for 1.5 and for 3000000000, which is too large for an int, so both
                // are logged and Seed stays as it was.
                if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int seed)) config.Seed = seed;
                else Bad(name, "a whole number");
            }
            else Debug.Log($"Ads: {path} has a setting \"{name}\" the game does not know; it is ignored.");
        }
    }

    private void ReadNetworks(JsonElement networks, AdsConfig config)
    {
        if (networks.ValueKind != JsonValueKind.Object)
        {
            Bad("networks", "an object");
            return;
        }
        foreach (var network in networks.EnumerateObject())
        {
            // Picks one of the config's own settings objects, which ReadNetwork then changes in
            // place. A network the file leaves out is never touched and keeps its defaults; an
            // unknown name gives null and costs only a log line.
            var settings = network.Name switch
            {
                "primary" => config.Primary,
                "video" => config.Video,
                "backup" => config.Backup,
                "mediation" => config.Mediation,
                _ => null,
            };
            if (settings == null) Debug.Log($"Ads: {path} names a network \"{network.Name}\"; the networks are primary, video, backup and mediation.");
            else if (network.Value.ValueKind != JsonValueKind.Object) Bad($"networks.{network.Name}", "an object");
            else ReadNetwork(network.Value, settings, "networks." + network.Name);
        }
    }

    private void ReadNetwork(JsonElement values, AdNetworkSettings settings, string where)
    {
        foreach (var property in values.EnumerateObject())
        {
            // The full name is for log lines only, such as networks.primary.fillRate; the switch
            // looks at the short one.
            string name = $"{where}.{property.Name}";
            var value = property.Value;
            switch (property.Name)
            {
                case "fillRate": settings.fillRate = Number(value, name, 0f, 1f, settings.fillRate); break;
                case "loadDelaySeconds": settings.loadDelaySeconds = Number(value, name, 0f, 600f, settings.loadDelaySeconds); break;
                // Unlike the delays, a video length has a lower limit above zero: 0 becomes 0.5.
                case "videoSeconds": settings.videoSeconds = Number(value, name, 0.5f, 600f, settings.videoSeconds); break;
                case "closeDelaySeconds": settings.closeDelaySeconds = Number(value, name, 0f, 600f, settings.closeDelaySeconds); break;
                case "rewardAmount": settings.rewardAmount = Number(value, name, 0f, 1e9f, (float)settings.rewardAmount); break;
                case "rewardType":
                    if (Text(value, name) is { } type) settings.rewardType = type;
                    break;
                case "enabled":
                    // GetBoolean throws on other kinds, so the text "true" or the number 1 must be
                    // turned away here.
                    if (value.ValueKind is JsonValueKind.True or JsonValueKind.False) settings.enabled = value.GetBoolean();
                    else Bad(name, "true or false");
                    break;
                default:
                    Debug.Log($"Ads: {path} has a setting \"{name}\" the game does not know; it is ignored.");
                    break;
            }
        }
    }

    /// <summary>
    /// Treats two kinds of bad input differently: a value that is no usable number gives the
    /// fallback, while a number out of range is moved to the nearer limit. For a fillRate limited
    /// to 0 to 1, 1.5 becomes 1, but the text "0.5" leaves the setting alone. Callers pass the
    /// setting's current value as the fallback.
    /// </summary>
    private float Number(JsonElement value, string name, float min, float max, float fallback)
    {
        // The kind comes first because TryGetDouble throws on a non-number. The finite test turns
        // away a literal such as 1e999, which can parse to infinity and would otherwise be clamped
        // to the maximum.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out double number) || !double.IsFinite(number))
        {
            Bad(name, "a number");
            return fallback;
        }
        if (number >= min && number <= max) return (float)number;
        float clamped = (float)Math.Clamp(number, min, max);
        Debug.Log($"Ads: \"{name}\" in {path} is {number}, outside {min} to {max}; using {clamped}.");
        return clamped;
    }

    /// <summary>
    /// Numbers are not converted: an id written as 123 without quotes is refused. Null means
    /// refused and already logged, so callers need only skip the assignment.
    /// </summary>
    private string? Text(JsonElement value, string name)
    {
        if (value.ValueKind == JsonValueKind.String) return value.GetString() ?? "";
        Bad(name, "a text");
        return null;
    }

    /// <summary>
    /// Only logs; a setting keeps its value because the caller then leaves it alone or writes the
    /// same value back.
    /// </summary>
    private void Bad(string name, string expected) =>
        Debug.Log($"Ads: \"{name}\" in {path} should be {expected}; it keeps its default.");

    private static bool Contains(IReadOnlyList<string> names, string name)
    {
        for (int i = 0; i < names.Count; i++)
            if (names[i] == name) return true;
        return false;
    }
}
