/*
 * Plays the crypt twice in one session while the double-reward festival runs with a list that
 * leaves the crypt out: first fought to a win, then swept with a scroll. Each payment is checked
 * both in the message the server sent and in the bag, against the single amounts held in the
 * constants.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The festival of double copy-map rewards pays twice only for the copy maps that it lists.</summary>
public sealed class DoubleRewardScenarios
{
    private const int OldBone = 120008;

    // The sunken crypt's rewards: 800 experience, 300 gold, 3 old bones.
    private const int CryptExp = 800;
    private const int CryptGold = 300;
    private const int CryptBones = 3;

    [Theory]
    [InlineData("2,200")]
    [InlineData("1,21")]
    public void While_the_festival_runs_a_copy_map_it_does_not_list_pays_its_win_and_its_sweep_once(string listed)
    {
        using var game = TestGame.EnterWorld(
            (server, me) => server.Items.Give(me, Crypt.SweepScroll, 1),
            configure: options => options with { DoubleCopyRewards = true }
        );
        var apps = game.Server.Area<BackStageArea>().Apps;
        var festival = apps.FindIndex(app => app.Id == BackStageCatalog.DoubleCopyRewardsApp);
        // The entry is swapped for a copy that differs only in Params, and this has to happen
        // before the crypt is entered so that both payments are made under the new list.
        apps[festival] = apps[festival] with { Params = listed };

        var bones = ItemHelper.GetItemCount(OldBone);
        var window = game.Open("CopyMapPad", "TabPad_CopyMapTest").WaitFor("Entries left today: 3");
        window.Click("enterBtn");
        game.WaitForMap(Crypt.Map);
        for (var wave = 0; wave < 3; wave++)
            game.ClearWave();

        var end = game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!");
        var won = game.Sandbox.Sent.OfType<S_BATTLE_RESULT>().Last().ResultMsg;
        // Paid twice, these would be 1600 and 600.
        Assert.Equal((CryptExp, CryptGold), (won.GetExp, won.GetMoney));
        Assert.DoesNotContain(won.InsDropList, drop => drop.ItemID == OldBone);
        Assert.Equal(bones + CryptBones, ItemHelper.GetItemCount(OldBone));
        end.Click("quitBtn");
        game.WaitForMap(TestGame.Village);

        // Counted afresh because the win has already added 3 bones; against the old count the wait
        // below would end before the sweep had paid.
        bones = ItemHelper.GetItemCount(OldBone);
        window = game.Open("CopyMapPad", "TabPad_CopyMapTest").WaitFor("Entries left today: 2");
        window.Click("saoDangBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        // The count must be met exactly: a sweep that paid 6 bones at once would step over it and
        // the wait would fail.
        game.RunUntil(() => ItemHelper.GetItemCount(OldBone) == bones + CryptBones);
        var swept = Assert.Single(game.Sandbox.Sent.OfType<S_INSTANCE_SWEEP>().Last().InstanceSweepMsg);
        Assert.Equal((CryptExp, CryptGold), (swept.GetExp, swept.GetMoney));
        // Summed over the entries, so the total holds however the bones are split among them.
        Assert.Equal(CryptBones, swept.SweepItem.Where(item => item.ItemID == OldBone).Sum(item => item.ItemNum));
        window.WaitFor("Entries left today: 1");
    }
}
