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
    readonly HeldFolder held;

    DataFolder(HeldFolder held)
    {
        this.held = held;
        Files = new DiskFiles(held.Path, place: held);
        DeviceId = ReadOrMakeDeviceId(Files);
        Preferences = SqlitePreferences.Open(Files);
    }

    public static string Usual => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        OperatingSystem.IsLinux() ? "kerf" : "Kerf");

    public IFiles Files { get; }

    /// <summary>
    /// A path that leads into the folder, for a program that opens its own files there by path: on Linux it leads wherever the folder
    /// has been moved since, and nowhere once it is deleted, so that nothing is made again at the old path. Elsewhere it is the path.
    /// </summary>
    public string Entry => ((IFolderPlace)held).Way ?? held.Path;

    public SqlitePreferences Preferences { get; }
    public string DeviceId { get; }

    /// <summary>
    /// Where the plant was kept, when the folder that the game played is no longer the one at the path where it was claimed, as after
    /// a move or a copy put in its place; null while it is there, or once it is gone, which a failed save has told.
    /// </summary>
    public string? KeptElsewhere => held.IsAtItsPath || held.Entry is null ? null : held.Current ?? "";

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
        held.Dispose();
    }

    static string ReadOrMakeDeviceId(IFiles files)
    {
        const string file = "device-id";
        if (!files.Exists(file) || !Guid.TryParse(files.Read(file), out var id))
            files.Write(file, Encoding.ASCII.GetBytes((id = Guid.NewGuid()).ToString()));

        return id.ToString();
    }
}
