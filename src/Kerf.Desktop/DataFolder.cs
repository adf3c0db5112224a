using System.Text;
using Kerf.Engine.Outside;
using Microsoft.Data.Sqlite;

namespace Kerf.Desktop;

/// <summary>
/// The player's data, held by one running game at a time. Every file of the plant is reached through the one folder that the game
/// claimed, wherever that goes while it runs, and the folder is never made again.
/// </summary>
public sealed class DataFolder : IDisposable
{
    DataFolder(HeldFolder held)
    {
        Folder = held;
        Files = new DiskFiles(held.Path, place: held);
        DeviceId = ReadOrMakeDeviceId(Files);
        Preferences = SqlitePreferences.Open(Files);
    }

    public static string Usual => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        OperatingSystem.IsLinux() ? "kerf" : "Kerf");

    /// <summary>The folder itself, for what must reach it otherwise than by its files, and for the words of where it is.</summary>
    internal HeldFolder Folder { get; }

    public IFiles Files { get; }

    public SqlitePreferences Preferences { get; }
    public string DeviceId { get; }

    public static DataFolder Open(string path) => Open(path, byHandle: true);

    /// <param name="byHandle">Whether the folder is held by a handle of its own where the system allows; false holds it as elsewhere.</param>
    internal static DataFolder Open(string path, bool byHandle)
    {
        var (held, isOpen) = ((HeldFolder?)null, false);
        try
        {
            held = HeldFolder.Claim(path, byHandle) ?? throw new StartupException($"another copy of the game is running on {Path.GetFullPath(path)}.");
            var data = new DataFolder(held);
            isOpen = true;
            return data;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException or SqliteException)
        {
            throw new StartupException($"the data folder {path} can't be written: {failure.Message}");
        }
        finally
        {
            if (!isOpen)
                held?.Dispose();
        }
    }

    public void Dispose()
    {
        Preferences.Dispose();
        Folder.Dispose();
    }

    static string ReadOrMakeDeviceId(IFiles files)
    {
        const string file = "device-id";
        if (!files.Exists(file) || !Guid.TryParse(files.Read(file), out var id))
            files.Write(file, Encoding.ASCII.GetBytes((id = Guid.NewGuid()).ToString()));

        return id.ToString();
    }
}
