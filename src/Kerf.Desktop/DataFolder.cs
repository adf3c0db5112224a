using System.Text;
using Kerf.Backend;
using Kerf.Engine.Outside;
using Microsoft.Data.Sqlite;

namespace Kerf.Desktop;

/// <summary>The player's data, held by one running game at a time.</summary>
public sealed class DataFolder : IDisposable
{
    const string SettingsHeld = "startup.settings-held";

    readonly FileStream claim;

    DataFolder(DiskFiles files, FileStream claim)
    {
        (Files, this.claim) = (files, claim);
        DeviceId = ReadOrMakeDeviceId(files);
        Preferences = SqlitePreferences.Open(files);
    }

    public static string Usual => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        OperatingSystem.IsLinux() ? "kerf" : "Kerf");

    public IFiles Files { get; }
    public SqlitePreferences Preferences { get; }
    public string DeviceId { get; }

    public static DataFolder Open(string path)
    {
        FileStream? claim = null;
        try
        {
            var files = new DiskFiles(path);
            files.CreateFolder(files.DataFolder);
            claim = Claim(files.DataFolder);
            return new DataFolder(files, claim);
        }
        catch (PreferencesHeldException held)
        {
            claim?.Dispose();
            throw new StartupException(StartupText.Format(SettingsHeld, held.File));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException or SqliteException)
        {
            claim?.Dispose();
            throw new StartupException($"the data folder {path} can't be written: {failure.Message}");
        }
    }

    public void Dispose()
    {
        Preferences.Dispose();
        claim.Dispose();
    }

    static FileStream Claim(string folder) =>
        FolderClaim.Take(folder, "lock") ?? throw new StartupException($"another copy of the game is running on {folder}.");

    static string ReadOrMakeDeviceId(DiskFiles files)
    {
        var file = Path.Combine(files.DataFolder, "device-id");
        if (!files.Exists(file) || !Guid.TryParse(files.Read(file), out var id))
            files.Write(file, Encoding.ASCII.GetBytes((id = Guid.NewGuid()).ToString()));

        return id.ToString();
    }
}
