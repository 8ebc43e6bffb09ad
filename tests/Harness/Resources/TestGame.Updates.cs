using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Harness;

public sealed partial class TestGame
{
    public UpdateArea AssetServer => Server.Area<UpdateArea>();

    /// <summary>The asset folder that the sandbox publishes. After <see cref="Installed"/> a test may change it.</summary>
    public string PublishedFolder => Server.Options.ContentFolder + AssetbundlePath.AssetBundleDir;

    /// <summary>A client with updates turned on that has not been started yet. See <see cref="Launch"/>.</summary>
    public static TestGame Installed()
    {
        var game = new TestGame(options =>
            options with
            {
                ContentFolder = CopyOfContent(options.DataFolder + "-content"),
            }
        );
        ClientSettings.Current.EnableUpdateResource = true;
        return game;
    }

    /// <summary>Starts the client as a new process would, with whatever the last run left on disk.</summary>
    /// <param name="linkModule">False loads the feature module from its file.</param>
    /// <param name="firstSceneBuilt">Runs once the first scene is built, before its first frame, as the launcher names
    /// the sandbox's address there.</param>
    public UiDriver Launch(string? packagedFolder = null, bool linkModule = true, Action? firstSceneBuilt = null)
    {
        var settings = ClientSettings.Current;
        EngineHost.Stop();
        EngineHost.Start(
            new EngineSettings
            {
                PackagedFolder = packagedFolder ?? PackedContent.Folder,
                UserFolder = UserFolder,
                ManualClockStart = StartTime,
            }
        );
        ClientStatics.Reset();
        ClientSettings.Current = settings;
        HFManager.LinkedModule = linkModule ? typeof(QKHF.Game).Assembly : null;
        FirstScene.Load();
        firstSceneBuilt?.Invoke();
        return Pad(UpdateManager.PadName);
    }

    /// <summary>Copies the packed content into a folder, and returns that.</summary>
    public static string CopyOfContent(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(PackedContent.Folder, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder, Path.GetRelativePath(PackedContent.Folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        return folder;
    }
}
