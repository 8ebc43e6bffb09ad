/*
 * Loads HFManager over an empty install folder and shows from the log that the loader tries the
 * packaged copy, reports the failure and still finishes, with no assembly and no types.
 */
namespace Lanternfall.Client.Tests;

/// <summary>An install that holds neither a downloaded nor a packaged copy of the feature module.</summary>
public sealed class MissingModuleTests
{
    [Fact]
    public void Without_any_copy_of_the_module_the_loader_says_so_and_the_client_starts_without_it()
    {
        var emptyInstall = Directory.CreateTempSubdirectory("lanternfall-install-").FullName;
        using var engine = TestEngine.WithClient(emptyInstall);
        engine.Errors.Ignore("OnDownload_TipsLanguegeFail");
        List<string> log = [];
        void Record(LogEntry entry) => log.Add(entry.Message);
        EngineLog.Written += Record;

        var loader = new SceneObject("Loader").Add<HFManager>();
        loader.Load();
        // The "ver " line marks the end of the load even when nothing was loaded; the exact match
        // below shows that no version follows it.
        engine.RunUntil(() => log.Exists(line => line.StartsWith("ver ", StringComparison.Ordinal)));
        EngineLog.Written -= Record;
        engine.Errors.Expect("LoadHFFile error");
        engine.Errors.Expect("No ILH");

        Assert.Null(loader.Asm);
        Assert.Empty(loader.GetHotfixTypes());
        Assert.Contains("ILH Load From StreamingAsset", log);
        Assert.Contains("ver ", log);
    }
}
