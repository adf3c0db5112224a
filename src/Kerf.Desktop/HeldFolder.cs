using System.Runtime.InteropServices;
using Kerf.Engine.Outside;
using Microsoft.Win32.SafeHandles;

namespace Kerf.Desktop;

/// <summary>
/// The data folder as a running game holds it. On Linux the game keeps the folder itself open and reaches it through that, wherever
/// the player moves or renames it, until it is deleted. Elsewhere the folder is known by when it was made: one that is no longer at its
/// path is gone to the game, which then fails to save rather than make another. Windows won't move a folder that has a file open in it.
/// </summary>
sealed partial class HeldFolder : IFolderPlace, IDisposable
{
    const int ReadOnly = 0, CloseOnExec = 0x80000;

    /// <summary>How often the system is asked for the folder's name while the folder is being renamed many times over.</summary>
    const int MostLooks = 8;

    readonly string path;

    /// <summary>On Linux, the open folder, and the path through which the system leads into it.</summary>
    readonly SafeFileHandle? handle;
    readonly string? through;

    readonly DateTime made;

    HeldFolder(string path)
    {
        this.path = path;
        made = Directory.GetCreationTimeUtc(path);
        if (!OperatingSystem.IsLinux())
            return;

        var descriptor = OpenFolder(path, ReadOnly | CloseOnExec);
        if (descriptor < 0)
            throw new IOException($"{path} can't be opened: error {Marshal.GetLastPInvokeError()}");

        handle = new SafeFileHandle(descriptor, ownsHandle: true);

        // Without /proc the folder is known as elsewhere.
        var candidate = $"/proc/self/fd/{descriptor}";
        through = Directory.Exists(candidate) ? candidate : null;
    }

    public string? Current => through is null ? AtItsPath() : Followed();

    public string? Entry => through is null ? AtItsPath() : Followed() is null ? null : through;

    /// <summary>The path that leads into the folder for as long as the game holds it, whatever happens to it: nothing can be made through it in a deleted folder.</summary>
    public string Way => through ?? path;

    string? IFolderPlace.Way => through;

    /// <summary>Holds a folder that is there.</summary>
    public static HeldFolder Open(string path) => new(Path.GetFullPath(path));

    public void Dispose() => handle?.Dispose();

    string? AtItsPath() => Directory.Exists(path) && Directory.GetCreationTimeUtc(path) == made ? path : null;

    /// <summary>
    /// The system names a deleted folder by its old path and a note, which leads nowhere. A name that leads nowhere may also be one that
    /// the folder had a moment ago, as it is renamed: it is gone only when the system names it so twice.
    /// </summary>
    string? Followed()
    {
        for (var (named, tries) = ((string?)null, 0); tries < MostLooks; tries++)
        {
            var target = new DirectoryInfo(through!).LinkTarget;
            if (target is not null && Directory.Exists(target))
                return target;

            if (target == named)
                return null;

            named = target;
        }

        return null;
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int OpenFolder(string path, int flags);
}
