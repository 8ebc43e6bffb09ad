namespace Lanternfall.Scenario.Tests;

/// <summary>Finds every pad class by itself, so that a new pad is covered without a new test.</summary>
public sealed class EveryPadTests
{
    /// <summary>Long enough for a pad's slow tick to have run.</summary>
    private const float SettlingSeconds = 1.1f;

    /// <summary>The classes that have a package of their own. The others are sub pads.</summary>
    public static TheoryData<string> Pads => [.. PadClasses.WithPackages];

    [Theory]
    [MemberData(nameof(Pads))]
    public void A_pad_opens_bare_shows_each_tab_and_closes(string name)
    {
        using var game = TestGame.EnterWorld();

        GUIPadBase? pad = null;
        GUIManager.Instance.ShowPad(name, shown => pad = shown);
        game.RunUntil(() => pad is not null);
        game.RunFor(SettlingSeconds);
        game.Screenshot($"bare-{name}");
        AssertLooksRight(pad!, name);

        // A hidden tab cannot be clicked, and its page must work all the same.
        for (var tab = 1; tab < pad!.Frame?.TabCtrl.Pages.Count; tab++)
        {
            pad.Frame.SetSelectTogIndex(tab);
            game.RunFor(SettlingSeconds);
            game.Screenshot($"bare-{name}-{tab}");
            AssertLooksRight(pad, $"{name} on its tab {pad.Frame.TabCtrl.Page}");
        }

        pad.Close();
        Assert.False(pad.IsShowing);
        game.RunFor(SettlingSeconds);
    }

    private static void AssertLooksRight(GUIPadBase pad, string what)
    {
        // A pad that has nothing to show without its data closes itself.
        if (pad.MainObj is not { } root)
            return;
        var faults = ScreenFaults.Of(root).Concat(ScreenFaults.ForeignWords(root)).ToList();
        if (ScreenFaults.SeenThrough(pad) is { } seenThrough)
            faults.Add(seenThrough);
        Assert.True(faults.Count == 0, $"{what}:\n{string.Join('\n', faults)}");
    }

    [Fact]
    public void Every_pad_class_has_a_layout()
    {
        using var game = TestEngine.WithConfig();
        var packages = PadClasses.WithPackages.Append(GUIConst.PKG_Common).ToList();
        packages.ForEach(name => GUIManager.Instance.AddPackage(name));

        var templates = Layouts.Packages.SelectMany(package => package.Items).Select(item => item.Name);
        Assert.Empty(PadClasses.All.Except(packages).Except(templates));
    }
}
