using System.Text;
using Kerf.Backend;
using Kerf.Engine.Outside;
using Microsoft.Data.Sqlite;

namespace Kerf.Desktop;

/// <summary>
/// The player's data, held by one running game at a time. The game writes only into the folder that it claimed, wherever that goes
/// while it runs, and never makes it again.
/// </summary>
public sealed class DataFolder : IDisposable
{
    const string SettingsHeld = "startup.settings-held";

    readonly HeldFolder held;
    readonly FileStream claim;

    DataFolder(DiskFiles files, HeldFolder held, FileStream claim)
    {
        (Files, this.held, this.claim) = (files, held, claim);
        DeviceId = ReadOrMakeDeviceId(files);
        Preferences = SqlitePreferences.Open(files);
    }

    public static string Usual => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        OperatingSystem.IsLinux() ? "kerf" : "Kerf");

    public IFiles Files { get; }

    /// <summary>
    /// A path that leads into the folder, for a program that opens its own files there by path: on Linux it leads wherever the folder
    /// has been moved since, and nowhere once it is deleted, so that nothing is made again at the old path. Elsewhere it is the path.
    /// </summary>
    public string Entry => held.Way;
    public SqlitePreferences Preferences { get; }
    public string DeviceId { get; }

    public static DataFolder Open(string path)
    {
        var (folder, held, claim, isOpen) = (Path.GetFullPath(path), (HeldFolder?)null, (FileStream?)null, false);
        try
        {
            DiskFiles.Make(folder);
            held = HeldFolder.Open(folder);

            // Taken in the folder that is held, whatever has come to its path meanwhile.
            claim = FolderClaim.Take(held.Entry ?? throw new FolderGoneException(folder), "lock")
                ?? throw new StartupException($"another copy of the game is running on {folder}.");
            var data = new DataFolder(new DiskFiles(folder, place: held), held, claim);
            isOpen = true;
            return data;
        }
        catch (PreferencesHeldException holder)
        {
            throw new StartupException(StartupText.Format(SettingsHeld, holder.File));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException or SqliteException)
        {
            throw new StartupException($"the data folder {path} can't be written: {failure.Message}");
        }
        finally
        {
            if (!isOpen)
            {
                claim?.Dispose();
                held?.Dispose();
            }
        }
    }

    public void Dispose()
    {
        Preferences.Dispose();
        claim.Dispose();
        held.Dispose();
    }

    static string ReadOrMakeDeviceId(DiskFiles files)
    {
        var file = Path.Combine(files.DataFolder, "device-id");
        if (!files.Exists(file) || !Guid.TryParse(files.Read(file), out var id))
            files.Write(file, Encoding.ASCII.GetBytes((id = Guid.NewGuid()).ToString()));

        return id.ToString();
    }
}
