namespace Kerf.Backend;

/// <summary>
/// Holds a folder for one process at a time, by a lock on a file in it. The system lets go of the lock when the process ends,
/// however it ends.
/// </summary>
public static class FolderClaim
{
    /// <summary>What opening a file that another process holds fails with, as <see cref="Exception.HResult"/>.</summary>
    const int WouldBlockOnLinux = 11, WouldBlockOnMac = 35, SharingViolationOnWindows = unchecked((int)0x80070020);

    /// <summary>
    /// Answers the file that holds the folder, which lets go when it is disposed of or collected, or null when another process
    /// holds it. A folder that can't be written to comes out as the exception that says why.
    /// </summary>
    public static FileStream? Take(string folder, string file)
    {
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

            return new FileStream(Path.Combine(folder, file), options);
        }
        catch (IOException failure) when (failure.HResult is WouldBlockOnLinux or WouldBlockOnMac or SharingViolationOnWindows)
        {
            return null;
        }
    }
}
