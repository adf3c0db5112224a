using System.Runtime.InteropServices;
using Kerf.Backend;
using Kerf.Engine.Outside;
using Microsoft.Win32.SafeHandles;

namespace Kerf.Desktop;

/// <summary>
/// The data folder as a running game holds it, and the claim on it. On Linux the game keeps the folder itself open, locks the claim on
/// that handle and reaches every file through it, wherever the player moves or renames the folder and whatever the system then calls
/// it, until it is deleted. Elsewhere the folder is the one at its path while the claim's lock file there is held: a folder that is
/// moved away, or replaced by a copy, is gone to the game, which then fails to save rather than write into another.
/// </summary>
sealed partial class HeldFolder : IFolderPlace, IDisposable
{
    const string ClaimFile = "lock";
    const int ReadOnly = 0, CloseOnExec = 0x80000;
    const int EmptyPath = 0x1000, LinkCountAndNumber = 0x104;

    /// <summary>Where statx puts the link count, the file's number and the device's numbers, in bytes; and how large its answer is.</summary>
    const int LinkCountAt = 16, NumberAt = 32, DeviceAt = 136, StatxSize = 256;

    /// <summary>Of opening a file that another has open to write, on Linux, macOS and Windows.</summary>
    const int WouldBlockOnLinux = 11, WouldBlockOnMac = 35, SharingViolationOnWindows = unchecked((int)0x80070020);

    /// <summary>On Linux, the open folder, and the path through which the system leads into it.</summary>
    readonly SafeFileHandle? handle;
    readonly string? through;
    readonly FileStream claim;

    HeldFolder(string path, SafeFileHandle? handle, string? through, FileStream claim) =>
        (Path, this.handle, this.through, this.claim) = (path, handle, through, claim);

    /// <summary>Where the game claimed the folder.</summary>
    public string Path { get; }

    public string? Way => through is null ? (IsAtItsPath ? Path : null) : IsDeleted ? null : through;

    /// <summary>Only a folder held by its handle can be anywhere but at its path: one held by its claim is there or gone.</summary>
    public string? Elsewhere => through is null || IsAtItsPath || IsDeleted ? null
        : new DirectoryInfo(through).LinkTarget is { } name && IsSameFolder(name) ? name : "";

    /// <summary>Whether the folder at the claimed path is the one that the game holds.</summary>
    bool IsAtItsPath => through is null ? IsClaimHeldAt(Path) : IsSameFolder(Path);

    /// <summary>Holds the folder at a path, which is made if it is missing; null when another process holds it.</summary>
    /// <param name="byHandle">Whether the folder is held by a handle of its own; only Linux names a folder by its handle.</param>
    public static HeldFolder? Claim(string path, bool byHandle = true)
    {
        path = System.IO.Path.GetFullPath(path);
        DiskFiles.Make(path);
        SafeFileHandle? handle = null;
        string? through = null;
        try
        {
            if (byHandle && OperatingSystem.IsLinux())
            {
                handle = new SafeFileHandle(OpenFolder(path, ReadOnly | CloseOnExec), ownsHandle: true);
                if (handle.IsInvalid)
                    throw new IOException($"{path} can't be opened: error {Marshal.GetLastPInvokeError()}");

                // Without /proc the folder is known as elsewhere.
                var candidate = $"/proc/self/fd/{handle.DangerousGetHandle()}";
                through = Directory.Exists(candidate) ? candidate : null;
            }

            // Taken in the folder that is held, whatever has come to its path meanwhile.
            if (FolderClaim.Take(through ?? path, ClaimFile, through is null ? null : handle) is not { } claim)
            {
                handle?.Dispose();
                return null;
            }

            return new HeldFolder(path, through is null ? null : handle, through, claim);
        }
        catch
        {
            handle?.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        claim.Dispose();
        handle?.Dispose();
    }

    /// <summary>A deleted folder has no links left: its handle tells, where a name could be one that another folder has taken since.</summary>
    bool IsDeleted => Facts(handle!, "") is not { } facts || BitConverter.ToUInt32(facts, LinkCountAt) == 0;

    bool IsSameFolder(string path)
    {
        using var there = new SafeFileHandle(OpenFolder(path, ReadOnly | CloseOnExec), ownsHandle: true);
        return !there.IsInvalid && Facts(there, "") is { } found && Facts(handle!, "") is { } held
            && found.AsSpan(NumberAt, 8).SequenceEqual(held.AsSpan(NumberAt, 8))
            && found.AsSpan(DeviceAt, 8).SequenceEqual(held.AsSpan(DeviceAt, 8));
    }

    /// <summary>The claim's file is open to write in the held folder alone, so one that can't be opened at the path is the game's own.</summary>
    static bool IsClaimHeldAt(string path)
    {
        try
        {
            using var open = new FileStream(System.IO.Path.Combine(path, ClaimFile), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return false;
        }
        catch (IOException failure) when (failure.HResult is WouldBlockOnLinux or WouldBlockOnMac or SharingViolationOnWindows)
        {
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static byte[]? Facts(SafeFileHandle folder, string path)
    {
        var facts = new byte[StatxSize];
        return Statx(folder, path, EmptyPath, LinkCountAndNumber, facts) == 0 ? facts : null;
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int OpenFolder(string path, int flags);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Statx(SafeFileHandle folder, string path, int flags, int mask, [Out] byte[] facts);
}
