using Lanternfall.Desktop;
using Lanternfall.Harness;
using QK;

namespace Lanternfall.Gallery;

/// <summary>Photographs pads, with each of their tabs, as the veteran character sees them in a running game.</summary>
internal static class SignedInGame
{
    private const float SettlingSeconds = 1.5f;
    private const float ShowingSeconds = 5;
    private const int ClosingRounds = 4;

    /// <param name="pages">Choices written "controller:page", made in every pad once it shows.</param>
    /// <param name="clicks">Texts, as of in-page tabs, clicked in every pad that shows them, a picture after each.</param>
    public static int Photograph(
        DirectoryInfo folder,
        IEnumerable<string> padNames,
        string[] pages,
        string[] clicks,
        int width,
        int height
    )
    {
        if (DisplayCheck.FindProblem() is { } problem)
            return Complain(problem);

        folder.Create();
        Environment.SetEnvironmentVariable(TestEngine.ScreenshotFolderVariable, folder.FullName);
        try
        {
            using var game = TestGame.EnterWorld(veteran: true);
            // A member of a guild, so that the guild's pads (the ancient trial's bosses among them) are answered.
            game.CloseLoginOffers();
            game.JoinTheWardens();
            Lanternfall.Engine.Display.Resize(width, height);
            var onScreen = ShowingPads();
            var missed = (padNames.Any() ? padNames : EveryPad())
                .Where(name => !Visit(game, name, pages, clicks, onScreen))
                .ToList();
            return missed.Count == 0 ? 0 : Complain($"Not photographed: {string.Join(' ', missed)}");
        }
        catch (TestFailure failure)
        {
            return Complain(failure.Message);
        }
    }

    /// <summary>
    /// Photographs one pad and its tabs; a pad that will not show, or logs an error, is reported and left. A name
    /// with arguments, as "AvatarSalePad_1", opens the pad by its link, as the game's menus do.
    /// </summary>
    private static bool Visit(TestGame game, string name, string[] pages, string[] clicks, HashSet<string> onScreen)
    {
        var padName = name.StartsWith("TabPad_") ? name : name.Split('_')[0];
        var undo = () => { };
        try
        {
            // A bare name is opened as the game opens it, on its data; a name with arguments by its link.
            if (padName == name)
                undo = PadOpenings.Open(game, name).Undo;
            else
                GameHelper.ExecuteUrl($"<a href='openui_{name}'></a>");
            game.RunUntil(() => game.IsShowing(padName), ShowingSeconds, $"{padName} is showing");
            if (pages.Length > 0)
                Dressing.ChoosePages(GUIManager.Instance.AllPads[padName].MainWnd!, pages);
            game.RunFor(SettlingSeconds);
            game.Screenshot(name);
            ReportFaults(name, padName);

            var frame = GUIManager.Instance.GetActivePad(padName)?.Frame;
            var opened = frame?.TabCtrl.Index;
            for (var tab = 0; tab < frame?.TabCtrl.Pages.Count; tab++)
            {
                if (tab == opened)
                    continue;
                frame.SetSelectTogIndex(tab);
                game.RunFor(SettlingSeconds);
                game.Screenshot($"{name}-{tab}");
                ReportFaults($"{name}-{tab}", padName);
            }

            // A pad that has closed itself by now (the character builder, once the character exists) has nothing to click.
            var window = GUIManager.Instance.AllPads.GetValueOrDefault(padName)?.MainWnd;
            foreach (var text in window is null ? [] : clicks)
            {
                var pad = new UiDriver(game, window!);
                // The pointer lands where the text is drawn, as a player's would, whatever holds it.
                if (pad.TextBounds().LastOrDefault(shown => shown.Text == text) is not ({ }, var bounds))
                    continue;
                game.ClickAt(bounds.Center);
                game.RunFor(SettlingSeconds);
                game.Screenshot($"{name}-{text.Replace(' ', '_')}");
                ReportFaults($"{name}-{text.Replace(' ', '_')}", padName);
            }

            game.Errors.AssertNone();
            return true;
        }
        catch (TestFailure failure)
        {
            Console.Error.WriteLine($"{name}: {failure.Message}");
            return false;
        }
        finally
        {
            undo();
            CloseAllBut(game, onScreen);
        }
    }

    /// <summary>
    /// Names what the picture shows wrong: words cut off the screen, keys for words, blank faces, broken words, words in
    /// another script, the world seen through a full-screen pad.
    /// </summary>
    private static void ReportFaults(string picture, string padName)
    {
        if (GUIManager.Instance.AllPads.GetValueOrDefault(padName) is not { MainWnd: { } window } pad)
            return;
        foreach (
            var fault in ScreenFaults
                .Of(window)
                .Concat(ScreenFaults.BlankFaces(window))
                .Concat(ScreenFaults.BrokenWords(window))
                .Concat(ScreenFaults.ForeignWords(window))
        )
            Console.Error.WriteLine($"{picture}: {fault}");
        if (ScreenFaults.SeenThrough(pad) is { } seenThrough)
            Console.Error.WriteLine($"{picture}: {seenThrough}");
    }

    private static HashSet<string> ShowingPads() =>
        [.. GUIManager.Instance.GetCurrentActiveVisible().Select(pad => pad.PadName)];

    /// <summary>
    /// Closes whatever came up with the last pad, and whatever closing it brought back or led to, so that each picture
    /// shows one pad over the world as the character entered it.
    /// </summary>
    private static void CloseAllBut(TestGame game, HashSet<string> onScreen)
    {
        for (var round = 0; round < ClosingRounds; round++)
        {
            var extra = ShowingPads().Except(onScreen).ToList();
            if (extra.Count == 0)
                return;
            extra.ForEach(GUIManager.Instance.ClosePad);
            game.RunFor(SettlingSeconds / 3);
        }
    }

    /// <summary>The pads that the game and its feature module make, by their classes' names.</summary>
    private static IEnumerable<string> EveryPad() =>
        new[] { typeof(GUIPadBase).Assembly, typeof(QKHF.Game).Assembly }
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type =>
                type.Name.EndsWith("Pad")
                && !type.Name.StartsWith("TabPad_")
                && type.IsSubclassOf(typeof(GUIPadBase))
                && !type.IsAbstract
            )
            .Select(type => type.Name)
            .Order()
            .ToList();

    private static int Complain(string text)
    {
        Console.Error.WriteLine(text);
        return 1;
    }
}
