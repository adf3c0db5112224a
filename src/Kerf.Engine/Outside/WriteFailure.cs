namespace Kerf.Engine.Outside;

/// <summary>Why the disk would not take a write, told apart as far as the player can do something about it.</summary>
public enum WriteFailure { Other, NoSpace, NoPermission, FolderGone }

/// <summary>Reads the system's reason out of a failure. Unix passes its error number on as the failure's code, Windows its own code.</summary>
public static class WriteFailures
{
    const int NoSpace = 28, ReadOnlyFileSystem = 30, AccessDenied = 13, NotPermitted = 1;
    const int LinuxQuota = 122, MacQuota = 69;
    const int WindowsDiskFull = unchecked((int)0x80070070), WindowsHandleDiskFull = unchecked((int)0x80070027);
    const int WindowsAccessDenied = unchecked((int)0x80070005), WindowsWriteProtected = unchecked((int)0x80070013);

    public static WriteFailure Of(Exception failure)
    {
        for (Exception? each = failure; each is not null; each = each.InnerException)
        {
            if (each is FolderGoneException)
                return WriteFailure.FolderGone;

            if (each is UnauthorizedAccessException)
                return WriteFailure.NoPermission;

            if (each is IOException && OfCode(each.HResult) is { } known)
                return known;
        }

        return WriteFailure.Other;
    }

    static WriteFailure? OfCode(int code) => code switch
    {
        NoSpace or WindowsDiskFull or WindowsHandleDiskFull => WriteFailure.NoSpace,
        LinuxQuota when OperatingSystem.IsLinux() => WriteFailure.NoSpace,
        MacQuota when OperatingSystem.IsMacOS() => WriteFailure.NoSpace,
        ReadOnlyFileSystem or AccessDenied or NotPermitted or WindowsAccessDenied or WindowsWriteProtected => WriteFailure.NoPermission,
        _ => null,
    };
}
