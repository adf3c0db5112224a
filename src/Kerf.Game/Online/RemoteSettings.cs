using System.Text.Json;

namespace Kerf.Game.Online;

/// <summary>Where a set of settings came from: nowhere, the copy that ships with the game, or the operator's file.</summary>
public enum ConfigOrigin { Default, Cached, Remote }

/// <summary>A fetched set of settings: the JSON file in the data folder, laid over the one that ships with the game.</summary>
/// <param name="Layers">JSON objects, the uppermost first.</param>
public sealed record RemoteSettings(ConfigOrigin Origin, IReadOnlyList<JsonElement> Layers)
{
    public const string FileName = "settings.json";

    public static RemoteSettings Fetch()
    {
        var shipped = Parse(ShippedFiles.Read(FileName));
        var file = FileName;
        var own = Run.Files.Exists(file)
            ? Guard.Get<JsonElement?>($"{FileName} is ignored: {{0}}", () => Parse(Run.Files.Read(file)), null)
            : null;
        return own is { } layer ? new(ConfigOrigin.Remote, [layer, shipped]) : new(ConfigOrigin.Cached, [shipped]);
    }

    /// <summary>The uppermost value of the key that the conversion accepts; null when there is none.</summary>
    public object? Get(string key, Func<JsonElement, object?> convert)
    {
        foreach (var layer in Layers)
        {
            if (!layer.TryGetProperty(key, out var value))
                continue;

            if (convert(value) is { } converted)
                return converted;

            DebugZarv.LogError($"{FileName}: the value of {key} is ignored, as it doesn't suit that setting");
        }

        return null;
    }

    static JsonElement Parse(byte[] json)
    {
        using var document = JsonDocument.Parse(
            new MemoryStream(json), new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        return document.RootElement.ValueKind == JsonValueKind.Object
            ? document.RootElement.Clone()
            : throw new JsonException("It is not an object.");
    }
}
