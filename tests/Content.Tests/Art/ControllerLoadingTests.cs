/*
 * Loads animation controllers through the asynchronous path of a package and compares the outcome
 * with a plain load, once for a shipped controller and once for one whose clips are broken. Each
 * test runs on an engine started for it, with a scratch user folder. A request is driven by
 * stepping frames until it is done, while Collect gathers the logged errors that the tests check
 * at the end.
 */
using System.Diagnostics;
using System.IO.Compression;
using System.Runtime.CompilerServices;
using System.Text;
using Lanternfall.Engine;
using Lanternfall.Packer;
using Lanternfall.Tables;

namespace Lanternfall.Content.Tests;

/// <summary>Controllers loaded as the game loads them at its start: on the real clock, their clips parsed aside.</summary>
[Collection(nameof(UiContentTest))]
public sealed class ControllerLoadingTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly string scratch = Directory.CreateTempSubdirectory("lanternfall-controllers-").FullName;
    private readonly List<string> errors = [];

    public ControllerLoadingTests()
    {
        EngineHost.Start(new EngineSettings { PackagedFolder = PackedContent.Folder, UserFolder = scratch });
        EngineLog.Written += Collect;
    }

    public void Dispose()
    {
        // Collecting ends before the engine stops, and the scratch folder goes last because the
        // running engine has it as its user folder.
        EngineLog.Written -= Collect;
        EngineHost.Stop();
        Directory.Delete(scratch, recursive: true);
    }

    [Fact]
    public void A_controller_loaded_in_the_background_is_kept_as_one_read_at_once_would_be()
    {
        var path = Path.Combine(PackedContent.Folder, PackJob.PackageFolder, "character/warrior.controller.pak3d");
        var package = AssetPackage.Open(path)!;
        // The controller's states name behaviours of the game, which must be loaded to be found.
        RuntimeHelpers.RunClassConstructor(typeof(AnimatorHelp.AnimatorStateBehavior).TypeHandle);

        var request = package.LoadAsync("warrior", typeof(AnimationController));
        StepUntil(() => request.IsDone);

        var controller = Assert.IsType<AnimationController>(request.Asset);
        Assert.Equal("warrior", controller.Name);
        // Same compares references, so a second parse with equal content would fail here: the
        // package has to hand out the object the request made.
        Assert.Same(controller, package.Load<AnimationController>("warrior"));
        Assert.Equal(AssetPackage.Open(path)!.Load<AnimationController>("warrior")!.Name, controller.Name);
        Assert.Empty(errors);
    }

    [Fact]
    public void Clips_that_cannot_be_parsed_leave_the_controller_missing_and_say_so_as_at_once()
    {
        // The controller's JSON is well formed and names a clip file that is there, so the failure
        // comes from parsing that file's contents.
        var package = AssetPackage.FromMemory(
            Zip(
                (
                    "broken.controller",
                    """{ "clips": "broken_clips.glb", "states": [{ "name": "stand", "motion": { "clip": "idle" } }] }"""
                ),
                ("broken_clips.glb", "not a model")
            ),
            "broken"
        )!;

        var request = package.LoadAsync("broken", typeof(AnimationController));
        StepUntil(() => request.IsDone);

        // A failed load still has to finish its request, with no asset and exactly one logged
        // error.
        Assert.Null(request.Asset);
        Assert.Contains("broken.controller of broken cannot be read", Assert.Single(errors));
    }

    private static void StepUntil(Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        while (!condition() && waited.Elapsed < Patience)
            FrameLoop.Step(1 / 30f);
        // The loop also ends when patience runs out, so the condition is asked once more to turn a
        // timeout into a failure.
        Assert.True(condition(), "The request did not finish.");
    }

    private static byte[] Zip(params (string Name, string Text)[] entries)
    {
        using var bytes = new MemoryStream();
        // The archive writes its directory of entries when it is disposed, so this block must
        // close before the bytes are taken.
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

    private void Collect(LogEntry entry)
    {
        if (entry.Severity >= LogSeverity.Error)
            errors.Add(entry.Message);
    }
}
