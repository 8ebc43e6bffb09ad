using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class AscensionScenarios
{
    private const int DawnBladeFine = 231016;
    private const int DawnBladeAscent = 231017;
    private const int DawnBladePlain = 231015;

    private static AscensionData Data => PadDataManager.AscensionData;

    [Fact]
    public void The_veteran_flies_up_for_cultivation_and_buys_more_when_it_runs_short()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.Pad("MainPad").Click("89");
        var pad = game.Pad("AscensionPad").WaitFor("Mortal");
        Assert.EndsWith("1k", pad.Text("tt3"));
        game.Screenshot("ascension-fly-up");

        pad.Click("rightBtn");
        pad.WaitFor("Awakened");
        Assert.Equal(1, game.Me.FeishengLevel);
        Assert.Equal(500, game.Me.FeishengExp);
        Assert.Equal(1, Data.FeishengLevel);

        // The next level costs 2,000: the window refuses, says why and offers cultivation.
        var sent = game.Sandbox.Requests.OfType<C_FEISHENG>().Count();
        pad.Click("rightBtn");
        game.Screen.WaitFor("You need more cultivation to fly up.");
        Assert.Equal(sent, game.Sandbox.Requests.OfType<C_FEISHENG>().Count());
        var offers = pad.In("getEnergyCom").WaitFor("Left today: 5/5");
        game.Screenshot("ascension-buy-cultivation");
        var gold = game.Me.Balance(Currency.Gold);
        offers.Click("list/0/btn");
        offers.WaitFor("Left today: 4/5");
        Assert.Equal(1000, game.Me.FeishengExp);
        Assert.Equal(gold - 20000, game.Me.Balance(Currency.Gold));
        Assert.Equal(1000, Data.FeishengExp);
    }

    [Fact]
    public void Body_pieces_are_worn_from_the_body_bag_and_upgraded_for_red_crystal_once_the_fly_up_level_allows()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = game.Open("AscensionPad").Tab("TabPad_Fasheng");
        game.Screenshot("ascension-body-gear-open");
        pad.WaitFor("Dawn Body").WaitFor("15/200");
        game.RunUntil(() => Data.FeishengBagItemPackIndexs.Count == 15);

        var blade = Data.FeishengBagItemPackIndexs.Values.First(item => item.ItemId == DawnBladeFine);
        pad.Click($"bagList/{blade.ItemIndex - 1}");
        game.Pad("ItemTipsPad").In("equipmentTip").ClickText("Put on");
        game.RunUntil(() => Data.FeishengEquipmentPackIndexs.ContainsKey(blade.PlayerBackpackID));
        Assert.Equal(16, game.Me.RequireItem(blade.PlayerBackpackID).Location);
        pad.WaitFor("14/200");
        game.Screenshot("ascension-body-gear");

        // Grade 7 asks for fly-up level 1: below it the upgrade is refused on the client.
        pad.Click("leftBtn");
        pad.WaitFor("Needs fly-up level 1");
        game.Screenshot("ascension-upgrade");
        pad.Click("strongBtn");
        game.Screen.WaitFor("Your fly-up level is too low for the next grade.");
        Assert.Empty(game.Sandbox.Requests.OfType<C_FASHEN_COMPOSE>());

        pad.Click("closeBtn");
        pad.Tab("TabPad_Feisheng").Click("rightBtn").WaitFor("Awakened");
        pad.Tab("TabPad_Fasheng").Click("leftBtn").WaitFor("Cost");
        pad.Click("strongBtn");
        game.RunUntil(() => game.Me.RequireItem(blade.PlayerBackpackID).ItemID == DawnBladeAscent);
        Assert.Equal(400, game.Me.RedCrystal);
        game.RunUntil(() => Data.FeishengEquipmentPackIndexs[blade.PlayerBackpackID].ItemId == DawnBladeAscent);
        game.RunUntil(() => Data.RedCrystal == 400);
        pad.WaitFor("This piece is at its highest grade.");
        Assert.DoesNotContain(
            PadDataManager.bagPacks.EquipmentPackIndexs.Values,
            item => item.ItemId == DawnBladeAscent
        );
    }

    [Fact]
    public void Decomposing_turns_the_pieces_no_better_than_those_worn_into_purple_jade()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = game.Open("AscensionPad").Tab("TabPad_Fasheng");
        game.RunUntil(() => Data.FeishengBagItemPackIndexs.Count == 15);
        var blade = Data.FeishengBagItemPackIndexs.Values.First(item => item.ItemId == DawnBladeFine);
        pad.Click($"bagList/{blade.ItemIndex - 1}");
        game.Pad("ItemTipsPad").In("equipmentTip").ClickText("Put on");
        game.RunUntil(() => Data.FeishengEquipmentPackIndexs.ContainsKey(blade.PlayerBackpackID));

        pad.Click("decomposeBtn");
        var panel = pad.In("decomposeCom").WaitFor("20 purple jade");
        game.Screenshot("ascension-decompose");
        var plain = game.Me.Items.Single(stack => stack.ItemID == DawnBladePlain).PlayerBackpackID;
        panel.Click("decomposeBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => !Data.FeishengBagItemPackIndexs.ContainsKey(plain));
        Assert.Equal(520, game.Me.PurpleJade);
        Assert.DoesNotContain(game.Me.Items, stack => stack.PlayerBackpackID == plain);

        // A worn piece is not in the body bag: the server refuses it and takes nothing.
        NetSocket.Requests.Send(
            new C_FASHEN_DECOMPOSE { PlayerbackIDList = { blade.PlayerBackpackID }, DecomposeType = 2 }
        );
        game.Screen.WaitFor("You no longer have that item.");
        Assert.True(Data.FeishengEquipmentPackIndexs.ContainsKey(blade.PlayerBackpackID));
        Assert.Equal(520, game.Me.PurpleJade);
    }
}
