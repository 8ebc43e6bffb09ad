using System.Runtime.InteropServices;

namespace Lanternfall.Bench.Scenes;

/// <summary>
/// The processor time of the calling thread, where the system tells it finely. On a busy machine a frame waits for a
/// processor as well as working; its processor time is the work alone.
/// </summary>
internal static class ThreadClock
{
    private const int ThreadTime = 3;

    /// <summary>Milliseconds of processor time that this thread has used, or null where the system does not tell.</summary>
    public static double? Milliseconds()
    {
        if (!OperatingSystem.IsLinux())
            return null;

        return clock_gettime(ThreadTime, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : null;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeSpec time);
}
