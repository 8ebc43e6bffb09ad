using Lanternfall.Engine;
using Lanternfall.Widgets;

namespace Lanternfall.Content.Tests;

/// <summary>The engine and the registered layouts are static, so tests that use them run alone.</summary>
[CollectionDefinition(nameof(UiContentTest), DisableParallelization = true)]
public sealed class UiContentCollection;

/// <summary>Gives a test a scratch folder and stops the engine that it starts.</summary>
[Collection(nameof(UiContentTest))]
public abstract class UiContentTest : IDisposable
{
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("lanternfall-ui");
    private bool isEngineRunning;

    protected string Scratch => scratch.FullName;

    public void Dispose()
    {
        if (isEngineRunning)
            EngineHost.Stop();
        Layouts.Clear();
        Layouts.Source = null;
        scratch.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    protected void StartEngine(string packagedFolder)
    {
        EngineHost.Start(
            new EngineSettings
            {
                PackagedFolder = packagedFolder,
                UserFolder = Scratch,
                ManualClockStart = DateTime.UnixEpoch,
            }
        );
        isEngineRunning = true;
        Layouts.Clear();
        Layouts.Source = PackedLayouts.Borrow;
        Layouts.Translate = (_, key) => key;
        Layouts.ReportProblem = problem => throw problem;
    }
}
