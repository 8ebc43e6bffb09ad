using Lanternfall.Desktop;
using Lanternfall.Harness;
using QK;

namespace Lanternfall.Gallery;

/// <summary>Photographs pads, with each of their tabs, as the veteran character sees them in a running game.</summary>
internal static class SignedInGame
{
    private const float SettlingSeconds = 1.5f;

    public static int Photograph(DirectoryInfo folder, IEnumerable<string> padNames, int width, int height)
    {
        if (DisplayCheck.FindProblem() is { } problem)
            return Complain(problem);

        folder.Create();
        Environment.SetEnvironmentVariable(TestEngine.ScreenshotFolderVariable, folder.FullName);
        try
        {
            using var game = TestGame.EnterWorld(veteran: true);
            Lanternfall.Engine.Display.Resize(width, height);
            foreach (var name in padNames)
                Visit(game, name);
            return 0;
        }
        catch (TestFailure failure)
        {
            return Complain(failure.Message);
        }
    }

    private static void Visit(TestGame game, string name)
    {
        game.Open(name);
        game.RunFor(SettlingSeconds);
        game.Screenshot(name);

        var frame = GUIManager.Instance.GetActivePad(name)?.Frame;
        for (var tab = 1; tab < frame?.TabCtrl.Pages.Count; tab++)
        {
            frame.SetSelectTogIndex(tab);
            game.RunFor(SettlingSeconds);
            game.Screenshot($"{name}-{tab}");
        }

        if (name != "MainPad")
            GUIManager.Instance.ClosePad(name);
    }

    private static int Complain(string text)
    {
        Console.Error.WriteLine(text);
        return 1;
    }
}
