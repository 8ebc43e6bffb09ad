using System.Runtime;
using Lanternfall.Desktop;
using Lanternfall.Engine;
using Lanternfall.Sandbox;
using Lanternfall.Tables;
using QK;

namespace Lanternfall.Launcher;

/// <summary>Reads the options and settings, starts the sandbox unless a server is named, and runs the game.</summary>
internal static class Program
{
    /// <summary>The file in the data folder that lists the methods compiled while the game last started.</summary>
    private const string StartupProfile = "startup.jitprofile";

    /// <summary>The file in the data folder that lists the game's methods compiled while the game last started.</summary>
    private const string StartupMethods = "startup.methods";

    private static int Main(string[] args)
    {
        try
        {
            if (LaunchOptions.Parse(args) is { } options)
                Run(options, LauncherSettings.Load(AppContext.BaseDirectory, options.DataFolder));
            return 0;
        }
        catch (Exception error) when (error is LaunchException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    private static void Run(LaunchOptions options, LauncherSettings settings)
    {
        if (DisplayCheck.FindProblem() is { } problem)
            throw new LaunchException(problem);

        using var compileAhead = StartProfile(options.DataFolder);

        EngineHost.Start(new EngineSettings { PackagedFolder = PackedContent.Folder, UserFolder = options.DataFolder });
        var server = options.Server ?? settings.Server;
        var client = ClientSettings.Current = settings.ForClient();

        // The sandbox reads its tables while the window opens and the first scene is built; the client needs its address
        // only to sign in.
        var starting = server is null ? Task.Run(() => StartSandbox(options.DataFolder, client)) : null;
        using var window = GameWindow.Open("Lanternfall", options.Size.Width, options.Size.Height, hasSound: true);
        FirstScene.Load();
        using var sandbox = starting?.GetAwaiter().GetResult();
        client.Server = sandbox?.Web.Url ?? server!.AbsoluteUri.TrimEnd('/') + "/";

        // The start is over once the sign-in box shows: the list of what it compiled is written for the next start.
        window.RunWhile(() => !IsSignInShowing());
        ProfileOptimization.StartProfile(null);
        compileAhead.Finish();
        window.Run();
        EngineHost.Stop();
    }

    private static bool IsSignInShowing() =>
        GUIManager.Instance.OrNull()?.GetActivePad(GUIConst.PadName_LoginPad) is { IsShowing: true };

    /// <summary>
    /// Has the runtime compile on the other processors, from the start, what the last start compiled as it went, and
    /// note what this start compiles, until the sign-in box shows, for the next. Most of the first seconds' work is
    /// compiling code that runs once. The runtime's profile compiles on one thread, which falls behind: the game's own
    /// methods of the last start are compiled ahead on two more.
    /// </summary>
    private static CompileAhead StartProfile(string folder)
    {
        Directory.CreateDirectory(folder);
        var ahead = CompileAhead.Start(Path.Combine(folder, StartupMethods));
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(StartupProfile);
        return ahead;
    }

    private static SandboxServer StartSandbox(string dataFolder, ClientSettings client) =>
        new SandboxServer(
            new SandboxOptions
            {
                DataFolder = Path.Combine(dataFolder, "sandbox"),
                LoginSalt = client.LoginSalt,
                RechargeTagKey = client.RechargeTagKey,
            }
        ).RunInBackground();
}
