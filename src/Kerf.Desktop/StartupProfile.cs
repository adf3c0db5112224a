using System.Runtime;

namespace Kerf.Desktop;

/// <summary>Has the runtime note which methods a start needs, and compile them on a spare core the next time.</summary>
static class StartupProfile
{
    const string FileName = "startup-profile";

    /// <summary>The runtime writes the notes when the start is over, and only if the folder is there by then.</summary>
    public static void Use(string folder)
    {
        try
        {
            ProfileOptimization.SetProfileRoot(Path.GetFullPath(folder));
            ProfileOptimization.StartProfile(FileName);

            // It has been read. Damaged notes can then spoil one start at most.
            File.Delete(Path.Combine(folder, FileName));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Opening the data folder tells the player what is wrong with it.
        }
    }
}
