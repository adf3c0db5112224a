using System.Runtime.InteropServices;

namespace Kerf.Server;

/// <summary>The limit of open files that the system sets on the process, which every connection's socket counts against.</summary>
static class OpenFiles
{
    /// <summary>Linux's number for the limit of open descriptors.</summary>
    const int NoFile = 7;

    /// <summary>The soft limit, which the runtime raises to the hard one as it starts; null where it can't be read, as on Windows.</summary>
    public static long? Limit()
    {
        if (!OperatingSystem.IsLinux())
            return null;

        try
        {
            return getrlimit(NoFile, out var limit) == 0 && limit.Current < long.MaxValue ? (long)limit.Current : null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    struct ResourceLimit
    {
        public ulong Current, Most;
    }

    [DllImport("libc", EntryPoint = "getrlimit")]
    static extern int getrlimit(int resource, out ResourceLimit limit);
}
