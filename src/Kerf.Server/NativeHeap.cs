using System.Runtime.InteropServices;

namespace Kerf.Server;

/// <summary>
/// Keeps the C library's heap from holding on to what large rows leave behind. A saved game is read out of the database as one
/// block of several megabytes; by default, once such a block is freed, the library serves the next ones from heaps that it keeps
/// per thread and seldom gives back, so a burst of downloads leaves the server hundreds of megabytes larger.
/// </summary>
static class NativeHeap
{
    /// <summary>The options of glibc's mallopt.</summary>
    const int MmapThreshold = -3, ArenaMax = -8;

    /// <summary>In bytes: blocks from this size on are mapped on their own, and unmapped as soon as they are freed.</summary>
    const int LargeBlock = 256 << 10;

    /// <summary>How many heaps the threads share.</summary>
    const int Heaps = 4;

    /// <summary>Does nothing where the C library is not glibc.</summary>
    public static void KeepSmall()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = mallopt(MmapThreshold, LargeBlock);
            _ = mallopt(ArenaMax, Heaps);
        }
        catch (EntryPointNotFoundException)
        {
        }
        catch (DllNotFoundException)
        {
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    static extern int mallopt(int option, int value);
}
