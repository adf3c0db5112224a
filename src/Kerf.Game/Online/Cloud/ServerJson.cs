using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Kerf.Game.Online.Views;

namespace Kerf.Game.Online.Cloud;

/// <summary>Reads the records that the account and the cloud copy come in.</summary>
static class ServerJson
{
    /// <summary>Null, with an error in the log, for a text that is no such record.</summary>
    public static T? Read<T>(string errorFormat, string json) where T : class =>
        Guard.Get(errorFormat, () => JsonSerializer.Deserialize(json, Info<T>()), null);

    /// <summary>A record that the game's context was not told of fails here, at once, rather than falling back on reflection.</summary>
    public static JsonTypeInfo<T> Info<T>() => ServerJsonContext.Default.GetTypeInfo(typeof(T)) as JsonTypeInfo<T>
        ?? throw new NotSupportedException($"{typeof(T).Name} is not among the records that the game reads and writes as JSON.");
}

/// <summary>
/// Reads and writes the game's JSON records with code written at build time. Reflection would make methods at run time, which
/// some systems fail to free.
/// </summary>
[JsonSerializable(typeof(JsonObjectServerResponse))]
[JsonSerializable(typeof(JsonObjectSavedDataSummaryResponse))]
[JsonSerializable(typeof(JsonObjectSavedDataAllResponse))]
[JsonSerializable(typeof(JsonObjectSavedDataGetFieldResponse))]
[JsonSerializable(typeof(JsonObjectSettingsData))]
[JsonSerializable(typeof(ZarvCloudWindowController.JsonServerZarvCloud))]
sealed partial class ServerJsonContext : JsonSerializerContext;

/// <summary>Any answer about the cloud copy.</summary>
public record JsonObjectServerResponse
{
    public string? ResponseCode { get; init; }

    public bool IsOk => ResponseCode == "0";

    /// <summary>The account has no copy yet.</summary>
    public bool UserNotFound => ResponseCode == "1";

    public bool TrySaveNotActual => ResponseCode == "4";

    public bool QueueError => ResponseCode == "5";
}

/// <summary>How far the cloud copy has come.</summary>
public record JsonObjectSavedDataSummaryResponse : JsonObjectServerResponse
{
    public int Level { get; init; }
    public int Xp { get; init; }
    public string? LastSave { get; init; }
    public string? ActualDate { get; init; }
    public string? Settings { get; init; }

    public DateTime ActualDateDT => SettingManager.Str2DateTime(ActualDate, SettingManager.DATETIME_FORMAT_SECONDS);

    public string LastSaveNoMiliseconds => string.Concat((LastSave ?? "").Take(SettingManager.DATETIME_FORMAT_SECONDS.Length));

    public void SaveSettingsToPrefs() => Guard.Try("Error SavedDataSummaryResponseJson.SaveSettingsToPrefs() | {0}", () =>
    {
        if (!string.IsNullOrEmpty(Settings))
            JsonObjectSettingsData.UnpackSettingsJson(Settings);
    });
}

/// <summary>The cloud copy itself.</summary>
public sealed record JsonObjectSavedDataAllResponse : JsonObjectSavedDataSummaryResponse
{
    public string? SavedData { get; init; }
    public string? Compression { get; init; } = "0";

    public bool IsCompressed => ServerApi.str2bool(Compression);

    /// <summary>An empty copy would read as a new game, and loading that would delete the real one.</summary>
    public GameDataManager RestoreGameDataManager() => string.IsNullOrEmpty(SavedData)
        ? throw new InvalidDataException("The cloud copy is empty.")
        : GameDataManager.ResotreFromStr(SavedData, IsCompressed);
}

/// <summary>One field of the cloud copy.</summary>
public sealed record JsonObjectSavedDataGetFieldResponse : JsonObjectServerResponse
{
    public string? Field { get; init; }
}
