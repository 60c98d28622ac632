using System.Text.Json;
using System.Text.Json.Nodes;
using Tovrin.Engine;

namespace Tovrin.Game.Services;

public sealed partial class SelfCrossPromotionHandler
{
    /// <summary>Reads a descriptor's version and its Android list; null (with a log line) when the text is no such descriptor.</summary>
    public CrossPromoDescriptor? parseResponse(string json)
    {
        try
        {
            // A byte-order mark is not JSON, but editors save one; it says nothing about the content.
            var root = JsonNode.Parse(json.TrimStart('\uFEFF')) as JsonObject ?? throw new JsonException("the descriptor is not a JSON object");
            var descriptor = new CrossPromoDescriptor { Version = root[KEY_VERSION]?.GetValue<int>() ?? 0 };
            if (root[KEY_APPLIST + KEY_ANDROID] is { } list)
            {
                var apps = list.AsArray();
                descriptor.AppsCount = apps.Count;
                foreach (var node in apps) descriptor.Items.Add(parseItem(node));
            }
            return descriptor;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            Debug.LogError("SelfCrossPromo: Json parse error");
            return null;
        }
    }

    /// <summary>One entry of the list; an entry that is not an object is no descriptor.</summary>
    public AppItem parseItem(JsonNode? node)
    {
        if (node is not JsonObject app) throw new JsonException("an entry of the app list is not an object");
        return new AppItem { AppTitle = Text(app["AppTitle"]), IconUrl = Text(app["IconUrl"]), Id = Text(app["Id"]) };
    }

    private static string Text(JsonNode? value) => value switch
    {
        null => "",
        JsonValue v when v.GetValueKind() == JsonValueKind.String => v.GetValue<string>(),
        _ => value.ToJsonString(),
    };
}
