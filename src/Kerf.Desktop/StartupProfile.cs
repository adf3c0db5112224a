using System.Runtime;
using Kerf.Engine.Outside;

namespace Kerf.Desktop;

/// <summary>
/// Has the runtime note which methods a start needs, and compile them on a spare core the next time. The runtime reads and writes its
/// notes by path, and by the close that path may lead into another folder, so for the run they are kept in a folder of the game's own
/// outside the data folder, and go into the data folder and out of it only through its files.
/// </summary>
sealed class StartupProfile(IFiles files, string? place) : IDisposable
{
    const string FileName = "startup-profile";

    /// <summary>
    /// Starts the notes, reading those that the data folder holds and deleting them there: damaged notes can then spoil one start at
    /// most. The runtime takes one place for its notes in a process, the first that it is given.
    /// </summary>
    public static StartupProfile Use(DataFolder data)
    {
        string? place = null;
        Quietly(() =>
        {
            place = Directory.CreateTempSubdirectory("kerf-startup-").FullName;
            var notes = Path.Combine(place, FileName);
            if (data.Files.Exists(FileName))
                File.WriteAllBytes(notes, data.Files.Read(FileName));

            ProfileOptimization.SetProfileRoot(place);
            ProfileOptimization.StartProfile(FileName);
            data.Files.Delete(FileName);
            File.Delete(notes);
        });
        return new StartupProfile(data.Files, place);
    }

    /// <summary>The runtime writes the notes now, and they go into the folder that the game holds, or nowhere once it is gone.</summary>
    public void Dispose()
    {
        ProfileOptimization.StartProfile(null);
        if (place is null)
            return;

        var notes = Path.Combine(place, FileName);
        Quietly(() =>
        {
            if (File.Exists(notes))
                files.Write(FileName, File.ReadAllBytes(notes));
        });
        Quietly(() => Directory.Delete(place, recursive: true));
    }

    /// <summary>The notes are only a help: a start and a close go on without them.</summary>
    static void Quietly(Action step)
    {
        try
        {
            step();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
        }
    }
}
