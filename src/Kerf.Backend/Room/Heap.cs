using System.Runtime;

namespace Kerf.Backend.Room;

/// <summary>The managed heap, under the cap that the server sets on it.</summary>
static class Heap
{
    static int gathering;

    /// <summary>
    /// Collects all that is garbage and moves what is left together, large blocks too, which the collector by itself leaves
    /// where they are. Those that ask while it runs don't wait for it.
    /// </summary>
    public static void Gather()
    {
        if (Interlocked.Exchange(ref gathering, 1) == 1)
            return;

        try
        {
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        }
        finally
        {
            Volatile.Write(ref gathering, 0);
        }
    }
}
