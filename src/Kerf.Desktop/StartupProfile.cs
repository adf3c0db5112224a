using System.Runtime;

namespace Kerf.Desktop;

/// <summary>Has the runtime note which methods a start needs, and compile them on a spare core the next time.</summary>
sealed class StartupProfile : IDisposable
{
    const string FileName = "startup-profile";

    StartupProfile()
    {
    }

    /// <summary>
    /// Reads the notes in the claimed folder, through the way that the game holds it, and deletes them there: damaged notes can then
    /// spoil one start at most.
    /// </summary>
    public static StartupProfile Use(DataFolder data)
    {
        try
        {
            ProfileOptimization.SetProfileRoot(data.Entry);
            ProfileOptimization.StartProfile(FileName);
            data.Files.Delete(FileName);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // The notes are only a help: a start goes on without them.
        }

        return new StartupProfile();
    }

    /// <summary>The runtime writes the notes now, while the way into the folder still leads there, or nowhere once it is gone.</summary>
    public void Dispose() => ProfileOptimization.StartProfile(null);
}
