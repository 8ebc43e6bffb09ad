using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class ItemUseTipScenarios
{
    private const int EpicSword = 6011014;
    private const int MageStaff = 6012012;
    private const int Farmer = 1008;

    private static BagItem InBag(int itemId) =>
        PadDataManager.bagPacks.BagItemPackIndexs.Values.First(item => item.ItemId == itemId);

    [Fact]
    public void A_better_sword_is_offered_and_put_on_from_the_card()
    {
        using var game = TestGame.EnterWorld();
        var putOn = EventSpy.On<BagItem>("ItemTipsPad_PutOnEquip");
        game.Server.Items.Give(game.Me, EpicSword);
        game.Server.Items.Give(game.Me, MageStaff);
        var tips = game.Pad("MainTipPad");
        tips.WaitFor("Put on");
        Assert.Equal(GameHelper.GetLanText_ItemName(EpicSword), tips.Text("ItemuseTip/Title"));
        game.Screenshot("item-use-card");

        // The card stays under an NPC's talk, whose choices stand where the card is, and comes back after it.
        Game.EventSystem.Run("NpcDialoguePad_OpenNPCFunOne", Farmer);
        var talk = game.Pad("NpcDialoguePad");
        talk.WaitFor("Boars in the turnips again");
        game.RunFor(0.2f);
        Assert.False(tips.IsShown("ItemuseTip"));
        game.Screenshot("item-use-card-under-talk");
        GUIManager.Instance.ClosePad("NpcDialoguePad");
        game.RunFor(0.2f);
        Assert.True(tips.IsShown("ItemuseTip"));

        // Of several new items, one that the card can show is enough, wherever it stands in the list.
        tips.Click("ItemuseTip/CloseBtn");
        Assert.False(tips.IsShown("ItemuseTip"));
        Game.EventSystem.Run("MainTipPad_ItemUseTips", new List<BagItem> { InBag(EpicSword), InBag(MageStaff) }, true);
        game.RunFor(0.2f);
        Assert.True(tips.IsShown("ItemuseTip"));

        tips.Click("ItemuseTip/UseBtn");
        Assert.Equal(EpicSword, Assert.Single(putOn).ItemId);
        Assert.False(tips.IsShown("ItemuseTip"));
    }
}
