using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Lanternfall.Harness;

/// <summary>
/// One run of the engine without a window: a manual clock, seeded dice, a private data folder and fresh statics.
/// Disposing it fails the test if an error was logged and not expected. Only one may exist at a time.
/// </summary>
public partial class TestEngine : IDisposable
{
    public const float FrameSeconds = 1 / 30f;

    /// <summary>The calendar at the start of every run: a Wednesday noon.</summary>
    public static readonly DateTime StartTime = new(2026, 3, 4, 12, 0, 0, DateTimeKind.Utc);

    private static readonly TimeSpan DownloadGrace = TimeSpan.FromMilliseconds(50);

    public TestEngine(string? packagedFolder = null)
    {
        // A test may have resized the picture; each run starts at the size that a new process has.
        Display.Resize(Display.DefaultWidth, Display.DefaultHeight);
        EngineHost.Start(
            new EngineSettings
            {
                PackagedFolder = packagedFolder ?? Lanternfall.Tables.PackedContent.Folder,
                UserFolder = UserFolder,
                ManualClockStart = StartTime,
                Seed = 1,
            }
        );
        ClientStatics.Reset();
    }

    /// <summary>Raised before each stepped frame, for instance to deliver what the test sent since the last one.</summary>
    public event Action? FrameStarting;

    /// <summary>Raised after each stepped frame, for instance to let sockets drain.</summary>
    public event Action? FrameEnded;

    public string UserFolder { get; } = Directory.CreateTempSubdirectory("lanternfall-").FullName;

    public ErrorWatch Errors { get; } = new();

    /// <summary>What runs one frame: the engine alone, or a window that also shows it.</summary>
    public Action<float> StepFrame { get; set; } = FrameLoop.Step;

    /// <summary>How long the last frame took, sandbox aside, and what it allocated on this thread.</summary>
    public (TimeSpan Time, long Allocated) LastFrame { get; private set; }

    /// <summary>Starts the engine and the client's core in it.</summary>
    public static TestEngine WithClient(string? packagedFolder = null)
    {
        var engine = new TestEngine(packagedFolder);
        FirstScene.StartClient();
        LoadManifests();
        return engine;
    }

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            FrameStarting?.Invoke();
            var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            StepFrame(FrameSeconds);
            LastFrame = (Stopwatch.GetElapsedTime(start), GC.GetAllocatedBytesForCurrentThread() - allocated);
            FrameEnded?.Invoke();
        }
    }

    public void RunFor(float seconds) => Step((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Steps until the condition holds, and fails when that takes longer than some game seconds.</summary>
    public void RunUntil(
        Func<bool> condition,
        float seconds = 30,
        [CallerArgumentExpression(nameof(condition))] string description = ""
    )
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame * FrameSeconds > seconds)
            {
                Errors.AssertNone();
                throw new TestFailure($"Still false after {seconds} s: {description}");
            }

            // Downloads take real time, which a manual clock would otherwise outrun.
            SpinWait.SpinUntil(() => WebRequest.InFlight == 0, DownloadGrace);
            Step();
        }
    }

    public virtual void Dispose()
    {
        EngineHost.Stop();
        Errors.Dispose();
        Directory.Delete(UserFolder, recursive: true);
        Errors.AssertNone();
    }
}
