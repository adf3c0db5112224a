using System.Text.Json;

namespace Kerf.Backend;

/// <summary>What the server shares with the game: the operator's settings.json, laid over the one that the game ships with.</summary>
static class ServerSettings
{
    const string FileName = "settings.json";

    public static string RatingSecret(string dataFolder)
    {
        const string Key = "ratingSecret";
        var file = Path.Combine(dataFolder, FileName);
        return (File.Exists(file) ? Read(File.OpenRead(file), Key) : null)
            ?? Read(typeof(ServerSettings).Assembly.GetManifestResourceStream(FileName)!, Key)
            ?? throw new InvalidOperationException($"{Key} is not set.");
    }

    static string? Read(Stream json, string key)
    {
        using (json)
        {
            using var settings = JsonDocument.Parse(json, new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            return settings.RootElement.TryGetProperty(key, out var value) ? value.GetString() : null;
        }
    }
}
