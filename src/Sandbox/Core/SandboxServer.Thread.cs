using System.Diagnostics;

namespace Lanternfall.Sandbox;

public sealed partial class SandboxServer
{
    private const int TickMilliseconds = 50;
    private const float SaveEverySeconds = 5;

    /// <summary>When the server began to load: its clock runs from then, not from when its thread starts.</summary>
    private readonly long startedAt;

    private Thread? thread;
    private volatile bool stopping;

    /// <summary>Runs the server on a thread of its own, in real time, until it is disposed.</summary>
    public SandboxServer RunInBackground()
    {
        SaveRepeatedly();
        thread = new Thread(Run) { Name = "Sandbox", IsBackground = true };
        thread.Start();
        return this;
    }

    private void Run()
    {
        var lastTick = startedAt;
        while (!stopping)
        {
            var now = Stopwatch.GetTimestamp();
            var sinceTick = Stopwatch.GetElapsedTime(lastTick, now);
            if (sinceTick.TotalMilliseconds < TickMilliseconds)
            {
                Pump(TickMilliseconds - (int)sinceTick.TotalMilliseconds);
                continue;
            }

            lastTick = now;
            Pump();
            Advance((float)sinceTick.TotalSeconds);
        }
    }

    private void SaveRepeatedly() =>
        After(
            SaveEverySeconds,
            () =>
            {
                SaveRepeatedly();
                Accounts.Save();
            }
        );

    private void StopBackgroundThread()
    {
        stopping = true;
        thread?.Join();
    }
}
