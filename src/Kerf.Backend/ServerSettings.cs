using System.Text;
using System.Text.Json;

namespace Kerf.Backend;

/// <summary>What the server shares with the game: the operator's settings.json, laid over the one that the game ships with.</summary>
static class ServerSettings
{
    public const string FileName = "settings.json";

    /// <summary>The secret of the operator's settings, given as the lines of their file, none where it is missing, or else the game's.</summary>
    public static string RatingSecret(IEnumerable<string> operators)
    {
        const string Key = "ratingSecret";
        var text = string.Join('\n', operators);
        return (text.Trim() == "" ? null : Read(new MemoryStream(Encoding.UTF8.GetBytes(text)), Key))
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
