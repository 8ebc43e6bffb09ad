/*
 * Walks the gem chain's first grade from refusal to reward in the forge's gem tab, at two window
 * sizes. Inlay sets gems into the weapon until their levels add up, and the tip's button is
 * pressed once short of the goal and once at it. The steps build on one another: the refusal must
 * come before the third gem, and the title is looked for only after the server has recorded the
 * grade.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class GemChainScenarios
{
    private const int Weapon = 1;
    private const int ChippedGarnet = 170101;
    private const int Garnet = 170102;
    private const int FirstGemGrade = 301;
    private const int GemKindler = 1101;

    private static BuildEquipData Store => GameDataManager.BuildEquip;

    /// <summary>
    /// Waits until the weapon's Beset text, parsed into lists of numbers, has the gem's id first in
    /// the entry at the hole's index. A list still too short gives null, so the wait goes on
    /// instead of throwing.
    /// </summary>
    private static void Inlay(TestGame game, UiDriver pad, int hole, int gem)
    {
        pad.Click($"model1_Pos{hole}/posItem");
        pad.Click($"StoneList/gem{gem}");
        game.RunUntil(() =>
            GameHelper.StrToIntList2d(Store.GetPosInfo(Weapon).Beset).ElementAtOrDefault(hole)?[0] == gem
        );
    }

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_gem_chain_s_first_grade_waits_for_five_gem_levels_and_then_gives_its_title(int width, int height)
    {
        using var game = TestGame.EnterWorld(veteran: true);
        Display.Resize(width, height);
        var pad = game.Open("BuildEquipPad").Tab("TabPad_StonePad");
        pad.WaitFor("Gems for this hole");
        // A garnet counts two levels and a chipped one a single level: 2 + 2 = 4 falls one short,
        // and the third gem makes 5.
        Inlay(game, pad, 1, Garnet);
        Inlay(game, pad, 2, Garnet);

        // Four levels of the five: the tip shows the grade's title and the count in red, and the server refuses it.
        var forge = game.Pad("BuildEquipPad");
        pad.Click("backInlayButton").Click("StoneResonanceBtn");
        var tip = forge.In("ChainTip");
        tip.WaitFor("Gem chain").WaitFor("Gem Kindler").WaitFor("4/5");
        game.Screenshot($"forge-gem-chain-short-{width}");
        tip.Click("activeBtn");
        game.Screen.WaitFor("That grade of the forge chain is not reached yet.");
        Assert.DoesNotContain(FirstGemGrade, game.Me.ForgeChains);

        // A chipped garnet makes five: the grade is taken and its title given, which the bag's title page shows; back in
        // the forge the tip shows the next grade.
        tip.Click("close");
        Inlay(game, pad, 3, ChippedGarnet);
        pad.Click("backInlayButton");
        game.Screenshot($"forge-gem-chain-ready-{width}");
        pad.Click("StoneResonanceBtn");
        tip.WaitFor("5/5");
        tip.Click("activeBtn");
        game.RunUntil(() => game.Me.ForgeChains.Contains(FirstGemGrade));
        Assert.Contains(game.Me.Titles, title => title.TitleId == GemKindler);
        game.Screen.WaitFor("A new title is yours: Gem Kindler");
        game.Pad("BagPad").WaitFor("Gem Kindler");
        GUIManager.Instance.ClosePad("BagPad");
        game.Open("BuildEquipPad").Tab("TabPad_StonePad").WaitFor("Gems for this hole").Click("StoneResonanceBtn");
        // Taken afresh, since the forge has been opened again.
        tip = game.Pad("BuildEquipPad").In("ChainTip");
        tip.WaitFor("Prism Warden").WaitFor("5/15");
        game.Screenshot($"forge-gem-chain-next-{width}");
    }
}
