using System.Globalization;
using System.Reflection;
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// The tour of every pad as a seasoned player sees it: each opened with the veteran's data, on each of its tabs, at
/// 1280×720 and at 1024×600, with a picture of each for the eye and a list of the texts that lose words for want of
/// room; no button is left without a title, nor a box for words without words. It runs only when pictures are asked
/// for (<see cref="TestEngine.ScreenshotFolderVariable"/>), since it is long; the bare pads are checked for keys and
/// edges in <see cref="EveryPadTests"/> on every run.
/// </summary>
public sealed class GalleryTests
{
    /// <summary>Long enough for a pad's slow tick to have run.</summary>
    private const float SettlingSeconds = 1.1f;

    [SkippableFact]
    public void Every_pad_of_the_veteran_shows_no_raw_key_and_stays_on_the_screen_at_both_sizes()
    {
        var folder = Environment.GetEnvironmentVariable(TestEngine.ScreenshotFolderVariable);
        Skip.If(string.IsNullOrEmpty(folder), "The gallery draws its pictures only when a folder is given for them.");

        // Only the pads named by LANTERNFALL_GALLERY (a comma-separated list) when it is set, for a second look.
        var only = Environment.GetEnvironmentVariable("LANTERNFALL_GALLERY") is { Length: > 0 } names
            ? names.Split(',', StringSplitOptions.TrimEntries)
            : null;
        using var game = TestGame.EnterWorld(veteran: true, prepare: (_, me) => me.TreasureChapters = [1, 2]);
        game.CloseLoginOffers();
        game.RunFor(SettlingSeconds);
        var resident = GUIManager.Instance.GetCurrentActiveVisible().Select(pad => pad.PadName).ToHashSet();

        var faults = new List<string>();
        var closedThemselves = new List<string>();
        var cut = new List<string>();
        if ((only is null || only.Contains("MainPad")) && GUIManager.Instance.GetActivePad("MainPad") is { } main)
        {
            try
            {
                LookAtBothSizes(game, main, "gallery-MainPad", cut);
            }
            catch (TestFailure failure)
            {
                faults.Add($"MainPad: {failure.Message}");
            }
        }

        foreach (var name in PadClasses.WithPackages.Where(name => only is null || only.Contains(name)))
        {
            if (resident.Contains(name))
                continue;
            try
            {
                if (!Tour(game, name, cut))
                    closedThemselves.Add(name);
            }
            catch (TestFailure failure)
            {
                faults.Add($"{name}: {failure.Message}");
            }

            CloseAllBut(game, resident);
            try
            {
                game.Errors.AssertNone();
            }
            catch (TestFailure failure)
            {
                faults.Add($"{name}: {failure.Message}");
            }
        }

        File.WriteAllLines(
            Path.Combine(folder!, "gallery-closed-without-data.txt"),
            closedThemselves.Prepend("Pads that did not show when the veteran opened them:")
        );
        File.WriteAllLines(Path.Combine(folder!, "gallery-cut-texts.txt"), cut);
        Assert.True(faults.Count == 0, $"{faults.Count} fault(s):\n{string.Join('\n', faults)}");
    }

    /// <summary>Opens a pad, pictures each tab at both sizes and gives what is wrong. False if it never showed.</summary>
    private static bool Tour(TestGame game, string name, List<string> cut)
    {
        var (pad, undo) = PadOpenings.Open(game, name);

        if (pad is null)
        {
            undo();
            return false;
        }

        game.RunFor(SettlingSeconds);
        var pages = pad.Frame?.TabCtrl.Pages ?? [];
        for (var tab = 0; tab < Math.Max(1, pages.Count); tab++)
        {
            // A pad may open on a page of its own choosing, not the first.
            if (pad.Frame is { } frame && frame.TabCtrl.Index != tab)
            {
                frame.SetSelectTogIndex(tab);
                game.RunFor(SettlingSeconds);
            }

            var shot = pages.Count > 1 ? $"gallery-{name}-{pages[tab]}" : $"gallery-{name}";
            LookAtBothSizes(game, pad, shot, cut);
            PageTabs(game, pad, shot, cut);
        }

        undo();
        return true;
    }

    private static void LookAtBothSizes(TestGame game, GUIPadBase pad, string shot, List<string> cut)
    {
        Look(game, pad, shot, cut);
        Display.Resize(1024, 600);
        game.RunFor(0.5f);
        Look(game, pad, $"{shot}-1024", cut);
        Display.Resize(1280, 720);
        game.RunFor(0.5f);
    }

    /// <summary>
    /// Pictures each tab inside a page, the side and top tabs of a window's own, clicked one after another as a player
    /// would: the one shown first was pictured with the page.
    /// </summary>
    private static void PageTabs(TestGame game, GUIPadBase pad, string shot, List<string> cut)
    {
        if (pad.MainObj is not { } root)
            return;
        var tabs = Within(root).OfType<Button>().Where(IsPageTab).Where(tab => !tab.Selected).ToList();
        for (var index = 0; index < tabs.Count && index < MostPageTabs; index++)
        {
            var tab = tabs[index];
            if (!tab.IsShownOnStage || !tab.Holds(Stage.Current.WidgetAt(tab.StageCentre)))
                continue;
            game.ClickAt(tab.StageCentre);
            game.RunFor(SettlingSeconds);
            if (!pad.IsShowing)
                return;
            LookAtBothSizes(game, pad, $"{shot}-tab{index + 1}", cut);
        }
    }

    /// <summary>At most so many tabs of a page are pictured.</summary>
    private const int MostPageTabs = 12;

    private static bool IsPageTab(Button button) =>
        button is { Mode: ButtonMode.Radio, IsShownOnStage: true } && button.Skin?.Name == "tab";

    private static IEnumerable<Widget> Within(Widget widget) =>
        (widget as Container)?.Members.SelectMany(Within).Prepend(widget) ?? [widget];

    private static void Look(TestGame game, GUIPadBase pad, string shot, List<string> cut)
    {
        game.Screenshot(shot);
        if (pad.MainObj is { } shown)
            cut.AddRange(
                ScreenFaults
                    .CutTexts(shown)
                    .Concat(ScreenFaults.BrokenWords(shown))
                    .Concat(ScreenFaults.TextsOverTexts(shown))
                    .Concat(NoticesOver(pad, shown))
                    .Select(text => $"{shot}: {text}")
            );
        if (
            pad.MainObj is { } root
            && ScreenFaults.Of(root).Concat(ScreenFaults.BlankFaces(root)).ToList() is { Count: > 0 } faults
        )
            throw new TestFailure($"{shot}:\n  {string.Join("\n  ", faults)}");
    }

    /// <summary>The words of the notices and tips over the game that lie over the pad's words.</summary>
    private static List<string> NoticesOver(GUIPadBase pad, Widget shown) =>
        pad.PadName != "MainTipPad"
        && GUIManager.Instance.GetActivePad("MainTipPad") is { IsShowing: true, MainObj: { } tips }
            ? ScreenFaults.TextsOverTexts(tips, shown)
            : [];

    /// <summary>Puts the main screen back as it was: the pads that a tour opened close, whatever they opened too.</summary>
    internal static void CloseAllBut(TestGame game, HashSet<string> resident)
    {
        for (var round = 0; round < 3; round++)
        {
            var extra = GUIManager.Instance.GetCurrentActiveVisible().Where(pad => !resident.Contains(pad.PadName));
            foreach (var pad in extra.ToList())
                pad.Close();
            game.RunFor(0.3f);
        }
    }
}
