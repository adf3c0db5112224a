namespace Kerf.Game.Online.Cloud;

/// <summary>The settings that travel with the cloud copy.</summary>
public sealed class JsonObjectSettingsData
{
    public static string PackSettingsJson() => Unbuilt.Answer("{}");
}
