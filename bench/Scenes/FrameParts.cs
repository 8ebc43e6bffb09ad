using System.Diagnostics;

namespace Lanternfall.Bench.Scenes;

/// <summary>
/// Splits the window's frames into their parts: the engine's update, building the draw list, handing it to the device,
/// and showing, which is mostly waiting for the rasteriser: the device shows a frame when the next one's draw list is
/// built. With software OpenGL the
/// rasteriser's threads are the process's too, so the processor time of the whole process tells how much work a frame
/// is, however busy the machine.
/// </summary>
internal sealed class FrameParts : IDrawDevice, IDisposable
{
    private readonly IDrawDevice device;
    private readonly double processStart = ProcessMilliseconds();
    private readonly double mainStart = MainThreadMilliseconds() ?? 0;
    private long frameStart,
        updateEnd;
    private double update,
        build,
        submit,
        total;
    private bool isBuilt;
    private int frames;

    /// <summary>Stands between the frame loop and the window's device until disposed.</summary>
    public FrameParts()
    {
        device = Graphics.Device ?? throw new InvalidOperationException("There is no window to draw in.");
        Graphics.Device = this;
        FrameLoop.Add(FramePhase.Ui, MarkUpdateEnd);
    }

    public void Measure(Action frame)
    {
        frameStart = updateEnd = Stopwatch.GetTimestamp();
        frame();
        total += Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
        frames++;
    }

    /// <summary>The parts of an average frame so far, in milliseconds.</summary>
    public string Summary()
    {
        var each = 1.0 / Math.Max(1, frames);
        var rest = total - update - build - submit;
        var processor = (ProcessMilliseconds() - processStart) * each;
        var main = MainThreadMilliseconds() is { } now ? $", {(now - mainStart) * each:0} on the main thread" : "";
        return $"update {update * each:0.0}, draw list {build * each:0.0}, device {submit * each:0.0}, "
            + $"showing {rest * each:0.0} ms; processor {processor:0} ms a frame{main}";
    }

    public void ShowDrawn()
    {
        MarkBuilt();
        device.ShowDrawn();
    }

    public void Draw(DrawList frame)
    {
        MarkBuilt();
        var start = Stopwatch.GetTimestamp();
        device.Draw(frame);
        submit += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        isBuilt = false;
    }

    /// <summary>Ends the update and the draw list's building, once a frame.</summary>
    private void MarkBuilt()
    {
        if (isBuilt)
            return;

        isBuilt = true;
        update += Stopwatch.GetElapsedTime(frameStart, updateEnd).TotalMilliseconds;
        build += Stopwatch.GetElapsedTime(updateEnd).TotalMilliseconds;
    }

    public void Draw(CameraView view) => device.Draw(view);

    public Texture Read(RenderTexture? source) => device.Read(source);

    public void Dispose()
    {
        FrameLoop.Remove(FramePhase.Ui, MarkUpdateEnd);
        Graphics.Device = device;
    }

    private void MarkUpdateEnd() => updateEnd = Stopwatch.GetTimestamp();

    private static double ProcessMilliseconds()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime.TotalMilliseconds;
    }

    /// <summary>Where the system tells: Linux counts a thread's time in ticks of 10 ms.</summary>
    private static double? MainThreadMilliseconds()
    {
        var file = $"/proc/self/task/{Environment.ProcessId}/stat";
        if (!File.Exists(file))
            return null;

        var stat = File.ReadAllText(file);
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        const int UserTime = 11,
            SystemTime = 12,
            MillisecondsATick = 10;
        return (long.Parse(fields[UserTime]) + long.Parse(fields[SystemTime])) * MillisecondsATick;
    }
}
