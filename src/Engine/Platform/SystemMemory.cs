using System.Runtime.InteropServices;

namespace Lanternfall.Engine;

/// <summary>Hands memory that the process no longer uses back to the system.</summary>
internal static class SystemMemory
{
    /// <summary>
    /// For after a large piece of work that leaves much garbage, such as unpacking a land: a full collection that
    /// compacts the managed heap and returns what it no longer needs, and on Linux the native heap's free pages too.
    /// Both would otherwise stay with the process. It takes some tens of milliseconds, so it belongs in a frame that is
    /// long anyway.
    /// </summary>
    public static void GiveBack()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux())
            _ = malloc_trim(0);
    }

    [DllImport("libc")]
    private static extern int malloc_trim(nuint pad);
}
