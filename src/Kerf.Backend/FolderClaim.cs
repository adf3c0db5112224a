using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Kerf.Backend;

/// <summary>
/// Holds a folder for one process at a time, by a lock on a file in it, and on Linux and macOS on the folder itself too. The
/// system lets go of the locks when the process ends, however it ends. Whatever is done to the folder's files by name, the
/// claim holds: on Windows a file that is open can't be deleted or renamed, and elsewhere the lock on the folder stays when
/// the file's name is taken from it, where a second process would make a new file of that name and lock that.
/// </summary>
public static class FolderClaim
{
    /// <summary>What opening a file that another process holds fails with, as <see cref="Exception.HResult"/>.</summary>
    const int WouldBlockOnLinux = 11, WouldBlockOnMac = 35, SharingViolationOnWindows = unchecked((int)0x80070020);

    /// <summary>Of open and flock, the same on Linux and macOS.</summary>
    const int ReadOnly = 0, LockExclusively = 2, WithoutWaiting = 4, Unlock = 8;

    /// <summary>Of open: a program that the process starts doesn't inherit the folder's lock, which would outlive it.</summary>
    const int CloseOnExecOnLinux = 0x80000, CloseOnExecOnMac = 0x1000000;

    /// <summary>
    /// How long a claim that is held is tried again before it is taken to be another process's. A program that a process starts
    /// holds that process's locks too for the moment before it becomes the program, so a claim let go just then is still held
    /// for that moment, by the program the last holder was starting.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Answers the file that holds the folder, which lets go when it is disposed of or collected, or null when another process
    /// holds it. A folder that can't be written to comes out as the exception that says why.
    /// </summary>
    /// <param name="held">The folder, where the caller holds it open already: the lock is taken on that handle, which stays the caller's.</param>
    public static FileStream? Take(string folder, string file, SafeFileHandle? held = null)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            if (TryTake(folder, file, held) is { } claim)
                return claim;

            if (waited.Elapsed >= Patience)
                return null;

            Thread.Sleep(10);
        }
    }

    static FileStream? TryTake(string folder, string file, SafeFileHandle? held)
    {
        if (held is not null)
            return TryTakeOn(held, folder, file);

        return TryHoldFolder(folder, out var whole) ? TryTakeFile(folder, file, whole) : null;
    }

    /// <summary>Locks the folder on the caller's handle, which is let go of again when the file can't be had.</summary>
    static FileStream? TryTakeOn(SafeFileHandle held, string folder, string file)
    {
        if (flock(held, LockExclusively | WithoutWaiting) != 0)
            return Marshal.GetLastPInvokeError() == (OperatingSystem.IsMacOS() ? WouldBlockOnMac : WouldBlockOnLinux) ? null : TryTakeFile(folder, file, null);

        FileStream? claim = null;
        try
        {
            return claim = TryTakeFile(folder, file, null);
        }
        finally
        {
            if (claim is null)
                flock(held, Unlock);
        }
    }

    static FileStream? TryTakeFile(string folder, string file, SafeFileHandle? whole)
    {
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

            return new Claim(Path.Combine(folder, file), options, whole);
        }
        catch (IOException failure) when (failure.HResult is WouldBlockOnLinux or WouldBlockOnMac or SharingViolationOnWindows)
        {
            whole?.Dispose();
            return null;
        }
        catch
        {
            whole?.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Locks the folder itself, or answers false when another process has. Where folders can't be locked, as on Windows or on
    /// some network file systems, or the folder can't be opened, <paramref name="held"/> is null and the file's lock alone
    /// holds: opening it says why a folder can't be used.
    /// </summary>
    static bool TryHoldFolder(string folder, out SafeFileHandle? held)
    {
        held = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return true;

        SafeFileHandle handle;
        try
        {
            handle = open(folder, ReadOnly | (OperatingSystem.IsMacOS() ? CloseOnExecOnMac : CloseOnExecOnLinux));
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }

        if (handle.IsInvalid)
        {
            handle.Dispose();
            return true;
        }

        if (flock(handle, LockExclusively | WithoutWaiting) == 0)
        {
            held = handle;
            return true;
        }

        var error = Marshal.GetLastPInvokeError();
        handle.Dispose();
        return error != (OperatingSystem.IsMacOS() ? WouldBlockOnMac : WouldBlockOnLinux);
    }

    [DllImport("libc", SetLastError = true)]
    static extern SafeFileHandle open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int flock(SafeFileHandle file, int operation);

    /// <summary>The claimed file, which lets go of the folder's lock with its own.</summary>
    sealed class Claim(string path, FileStreamOptions options, SafeFileHandle? folder) : FileStream(path, options)
    {
        protected override void Dispose(bool disposing)
        {
            base.Dispose(disposing);
            if (disposing)
                folder?.Dispose();
        }
    }
}
