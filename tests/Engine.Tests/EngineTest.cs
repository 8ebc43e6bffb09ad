/*
 * Starts the static engine for a test and cleans up after it. The test framework makes a new
 * instance for each test, so the constructor and Dispose bracket every one of them. Time moves
 * only when a test calls Step, and errors logged meanwhile gather in Errors for it to check.
 */
using System.IO.Compression;
using System.Numerics;
using System.Text;

namespace Lanternfall.Engine.Tests;

/// <summary>Gives each test a fresh engine on a manual clock, with folders of its own and the errors it logged.</summary>
public abstract class EngineTest : IDisposable
{
    /// <summary>
    /// A field initialiser runs before the constructor body, so the folder exists when StartEngine
    /// builds paths from it.
    /// </summary>
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("lanternfall-engine-");

    protected EngineTest()
    {
        StartEngine();
        EngineLog.Written += Collect;
    }

    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        // The engine stops before its folders are deleted. A test may have stopped it already, so
        // a second Stop must do no harm.
        EngineHost.Stop();
        EngineLog.Written -= Collect;
        root.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    protected static void Step(int frames = 1, float seconds = 0.02f)
    {
        for (var i = 0; i < frames; i++)
        {
            FrameLoop.Step(seconds);
        }
    }

    /// <summary>
    /// A NaN in either vector fails too, since no comparison with NaN is true.
    /// </summary>
    protected static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, but found {actual}.");

    protected static byte[] Zip(params (string Name, string Text)[] entries)
    {
        using var bytes = new MemoryStream();
        // The archive writes its directory when disposed, so this block must close before the
        // bytes are taken; ToArray still works on the closed stream.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, text) in entries)
            {
                using var entry = archive.CreateEntry(name).Open();
                entry.Write(Encoding.UTF8.GetBytes(text));
            }
        }

        return bytes.ToArray();
    }

    /// <summary>
    /// Calling this again within a test restarts the engine on the same folders, which is how tests
    /// see what was kept on disk.
    /// </summary>
    protected void StartEngine() =>
        EngineHost.Start(
            new EngineSettings
            {
                PackagedFolder = Path.Combine(root.FullName, "packaged"),
                UserFolder = Path.Combine(root.FullName, "user"),
                ManualClockStart = new DateTime(2030, 1, 1),
                Seed = 1,
            }
        );

    private void Collect(LogEntry entry)
    {
        if (entry.Severity >= LogSeverity.Error)
        {
            Errors.Add(entry.Message);
        }
    }
}
