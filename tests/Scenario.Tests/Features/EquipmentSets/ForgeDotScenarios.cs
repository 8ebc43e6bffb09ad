/*
 * Plays one forge visit in a sandbox game at two screen sizes and checks the red dots that mark
 * affordable work. Dotted reads the client's red data per menu, while TabDot and IsShown read what
 * the pad draws, so data and picture are both checked. The steps build on each other: awakening
 * spends the shards, taking off the bracelet clears its mark, and selling filigree clears the last
 * one. State changes arrive over game time, which is why most checks sit behind RunUntil.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class ForgeDotScenarios
{
    private const int Earrings = 7;
    private const int Bracelet = 10;
    private const int AwakeningShard = 170501;
    private const int Filigree = 170502;
    private const int FirstSuit = 101;
    private const int Weapon = 1;

    /// <summary>
    /// Gives an empty list when the pad has no red data or the menu no entry, so waits can ask for
    /// Contains or Count before the first dot is worked out.
    /// </summary>
    private static List<long> Dotted(int menu) =>
        GameDataManager.Red.GetPadRedData("BuildEquipPad")?.Data.GetValueOrDefault(menu) ?? [];

    /// <summary>
    /// A closed pad, a missing frame or a tab index out of range makes the chain null, and null ==
    /// true is false: it reads as no dot.
    /// </summary>
    private static bool TabDot(int tab) =>
        GUIManager.Instance.GetActivePad<QKHF.BuildEquipPad>()?.Frame?.RedList.ElementAtOrDefault(tab)?.Visible == true;

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_forge_tabs_light_what_the_bag_pays_for_now_and_a_dot_goes_out_once_it_no_longer_does(
        int width,
        int height
    )
    {
        using var game = TestGame.EnterWorld(veteran: true);
        Display.Resize(width, height);
        var pad = game.Open("BuildEquipPad").Tab("TabPad_Jewelry");

        // The veteran's bag pays for composing, soul boxes, gems, a suit's first pieces and all three jewelry works.
        game.RunUntil(() => Dotted(10061).Contains(Earrings) && Dotted(10062).Contains(Bracelet));
        Assert.Contains(Earrings, Dotted(10063));
        Assert.Contains(Weapon, Dotted(10011));
        Assert.Contains(Weapon, Dotted(10012));
        Assert.Contains(Weapon, Dotted(10021));
        Assert.Contains(FirstSuit, Dotted(10031));
        Assert.All(
            new[]
            {
                QKHF.BuildEquipPad.ComposeTab,
                QKHF.BuildEquipPad.GemTab,
                QKHF.BuildEquipPad.SuitTab,
                QKHF.BuildEquipPad.JewelryTab,
            },
            tab => Assert.True(TabDot(tab), $"tab {tab}")
        );
        game.RunUntil(() => pad.IsShown("jewelryItemUiList/0/red"));
        Assert.True(pad.IsShown("doubleLeftList/1/red"));
        game.RunFor(0.5f);
        game.Screenshot($"forge-dots-jewelry-{width}");

        // Awakening the earrings as far as they go spends every shard: the awaken dot goes out for both jewels.
        pad.Click("doubleLeftList/1");
        for (var level = 1; level <= 3; level++)
        {
            // The next click must wait for the client's store to hold this level, since the dots
            // and the page follow that store.
            pad.Click("JewelryAwake/AwakeBtn");
            var reached = level;
            game.RunUntil(() => Store.GetJewelryData(Earrings)?.AwakenLevel == reached);
        }

        Assert.Equal(0, game.Server.Items.Count(game.Me, AwakeningShard));
        game.RunUntil(() => Dotted(10061).Count == 0);
        game.RunUntil(() => !pad.IsShown("doubleLeftList/1/red"));
        // The strengthen dot stays lit because awakening spent shards only and the filigree is
        // still in the bag.
        Assert.True(pad.IsShown("doubleLeftList/0/red"));
        game.Screenshot($"forge-dots-jewelry-awakened-{width}");

        // A jewel taken off is no longer marked; once the filigree is sold, neither is the other.
        var bracelet = game.Me.ItemsIn(Pack.Worn).First(piece => piece.ItemIndex == Bracelet);
        CServicesEquipment.SendEquipmentPutDown(bracelet.PlayerBackpackID, Pack.Worn);
        game.RunUntil(() => !Dotted(10062).Contains(Bracelet));
        Assert.Contains(Earrings, Dotted(10062));
        var filigree = game.Me.ItemsIn(Pack.Bag).First(stack => stack.ItemID == Filigree);
        Requests.Send(
            new C_SELL_BACKPACK_ITEM { PlayerBackpackMap = { new LongIntMapMsg { Key = filigree.PlayerBackpackID } } }
        );
        game.RunUntil(() => Dotted(10062).Count == 0);
    }

    private static BuildEquipData Store => GameDataManager.BuildEquip;
}
