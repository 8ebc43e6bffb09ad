using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The transfer trial: a branch tried in the crypt with its own skills, before the career is chosen.</summary>
public sealed class TransferTrialScenarios
{
    private const int KnightTrial = 60101;
    private const int TrialMap = 3105;
    private const int BulwarkSpin = 110301;
    private const int TravellersPack = 130001;

    private static MainUseSkillData Bar => GameDataManager.mainUseSkillData;

    [Fact]
    public void A_warrior_tries_the_knight_against_the_warden_and_takes_his_own_bar_back_on_leaving()
    {
        using var game = TestGame.EnterWorld(TransferScenarios.BeforeTheFirstTransfer, veteran: true);
        game.RunUntil(() => Bar.GetSkillContainerBySkillPos(1)?.SkillId > 0);
        var before = Bar.GetSkillContainerBySkillPos(3)?.SkillId;

        CServicesInstance.SendEnterInstance(KnightTrial, 0);
        game.WaitForMap(TrialMap);
        Assert.Equal(11, PadDataManager.characterInfo.ZzCAREER);

        // The pad names the knight's two featured skills; its button puts the trial's skills on the bar.
        var pad = game.Pad("TransferSkillPad").WaitFor("Bulwark Spin").WaitFor("Lance Wave");
        game.RunFor(0.5f);
        game.ScreenshotBothSizes("transfer-trial-skills");
        pad.Click("awardBtn");
        game.RunUntil(() => !game.IsShowing("TransferSkillPad"), seconds: 10);
        game.RunUntil(() => Bar.GetSkillContainerBySkillPos(3)?.SkillId == BulwarkSpin);

        // The warden falls, the trial ends, and leaving gives the warrior his own career and bar again.
        game.ClearWave();
        game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!").Click("quitBtn");
        game.WaitForMap(TestGame.Village);
        game.RunUntil(() => PadDataManager.characterInfo.ZzCAREER == 0);
        game.RunUntil(() => Bar.GetSkillContainerBySkillPos(3)?.SkillId == before);
    }

    /// <summary>The card of a new item waits while the trial's skills stand on their shade, and comes back after.</summary>
    [Fact]
    public void The_card_of_a_new_item_waits_under_the_trial_s_skills()
    {
        using var game = TestGame.EnterWorld(TransferScenarios.BeforeTheFirstTransfer, veteran: true);
        game.CloseLoginOffers();
        game.Server.Items.Give(game.Me, TravellersPack);
        var tips = game.Pad("MainTipPad");
        game.RunUntil(() => tips.IsShown("ItemuseTip"));

        CServicesInstance.SendEnterInstance(KnightTrial, 0);
        game.WaitForMap(TrialMap);
        var pad = game.Pad("TransferSkillPad").WaitFor("Bulwark Spin");
        game.RunFor(0.5f);
        Assert.False(tips.IsShown("ItemuseTip"));

        pad.Click("awardBtn");
        game.RunUntil(() => !game.IsShowing("TransferSkillPad"), seconds: 10);
        game.RunUntil(() => tips.IsShown("ItemuseTip"));
    }

    [Fact]
    public void A_character_that_has_transferred_is_refused_the_trial()
    {
        // The veteran has made the first transfer, as the holy pieces it wears ask.
        using var game = TestGame.EnterWorld(veteran: true);
        CServicesInstance.SendEnterInstance(KnightTrial, 0);
        game.Screen.WaitFor("That belongs to another stage of your transfer.");
        game.RunFor(1);
        Assert.NotEqual(TrialMap, game.Me.MapId);
    }

    [Fact]
    public void Gear_is_neither_put_on_nor_taken_off_during_the_trial()
    {
        using var game = TestGame.EnterWorld(TransferScenarios.BeforeTheFirstTransfer, veteran: true);
        CServicesInstance.SendEnterInstance(KnightTrial, 0);
        game.WaitForMap(TrialMap);
        var items = game.Server.Items;
        var cuirass = game
            .Me.ItemsIn(Pack.Bag)
            .First(stack => items.Row(stack.ItemID) is { TYPE: ItemType.Equipment, SUB_TYPE: 200, LEVEL: <= 40 });
        var worn = game.Me.ItemsIn(Pack.Worn).First();

        // The tip's buttons say so themselves; a request sent all the same is refused, and nothing moves.
        CServicesEquipment.SendEquipmentPutOn(cuirass.PlayerBackpackID, Pack.Bag);
        CServicesEquipment.SendEquipmentPutDown(worn.PlayerBackpackID, Pack.Worn);
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count(refusal => refusal.Code == ItemRefusals.NotWhileInTrial)
            == 2
        );
        game.Screen.WaitFor("Not while you prove yourself for a new career.");
        Assert.Equal((Pack.Bag, Pack.Worn), (cuirass.Location, worn.Location));
        Assert.Contains(cuirass.PlayerBackpackID, PadDataManager.bagPacks.BagItemPackIndexs.Keys);
    }
}
