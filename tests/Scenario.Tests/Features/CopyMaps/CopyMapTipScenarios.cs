/*
 * Drives two tips of the main tip pad through a running test game: the spoils of a guild boss copy
 * and the choice of an on-hook floor. Each scenario enters the world, writes the state the tip
 * reads straight into shared game data, then opens the tip by running its event. It then checks
 * the rows, texts and buttons, or the requests left in the sandbox. State must be set before the
 * event runs. The floor scenarios also swap the floor table for the length of the test.
 */
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

public sealed class CopyMapTipScenarios
{
    /// <summary>
    /// Seven entries, so that taking six and then seven adds just one item; ids repeat, and each
    /// entry still counts as its own row.
    /// </summary>
    private static readonly int[] Spoils = [120008, 120010, 140101, 120008, 120010, 140101, 120008];

    [Fact]
    public void The_spoils_of_a_guild_boss_copy_lie_on_one_or_two_lines_and_the_tip_closes_only_after_its_lock()
    {
        using var game = TestGame.EnterWorld();
        var tip = game.Pad("MainTipPad").In("CopyClearItemTip");
        var heights = new List<float>();
        foreach (var count in new[] { 6, 7 })
        {
            GameDataManager.newClanData.clanBossReward =
            [
                .. Spoils.Take(count).Select(id => new TenderItemInfoData { ItemId = id, ItemNum = 3 }),
            ];
            Game.EventSystem.Run("MainTipsPad_CopyClearItemTip");
            // Waiting for the full 5 s on both passes shows that reopening starts the countdown
            // again.
            tip.WaitFor("You can close this in 5 s");
            game.RunFor(0.2f);
            heights.Add(tip.Find("itemList").Height);
        }

        // One extra item must add a line, not just a few pixels, hence the factor of 1.5.
        Assert.True(heights[1] > heights[0] * 1.5f, $"six and seven spoils: {heights[0]} and {heights[1]}");
        Assert.False(tip.Find("close").Enabled);
        tip.WaitFor("You can close this in 3 s");
        game.Screenshot("copyclear-tip");
        tip.WaitFor("Tap anywhere to close");
        Assert.True(tip.Find("close").Enabled);
        Assert.Equal(7, tip.Find<ListView>("itemList").Count);
        game.ClickAt(new(1240, 360));
        game.RunUntil(() => !tip.Root.Visible);
    }

    [Theory]
    [InlineData(35, 20, "30 20 10", "topDes0")]
    [InlineData(30, 30, "20 10", "topDes0")]
    [InlineData(10, 10, "", "topDes7")]
    public void The_floor_tip_offers_every_tenth_floor_below_the_best_one(int best, int on, string floors, string des)
    {
        using var game = TestGame.EnterWorld();
        using var _ = FortyFloors();
        // The best floor itself is left out: 35 gives 30, 20, 10, but 30 gives only 20 and 10, and
        // 10 gives an empty list with another description.
        var onhook = QKHF.HotFixGameData.HotFixCrossMapData;
        (onhook.OnhookFloorNum, onhook.OnhookCurnEnterFloorNum) = (best, on);
        Game.EventSystem.Run("MainTipPad_SetOpenSelectFloorTip");
        var tip = game.Pad("MainTipPad").In("OnhookSelectFloorTip").WaitFor("Choose a Floor");
        game.RunFor(0.2f);

        var list = tip.Find<ListView>("floorList");
        var shown = Enumerable.Range(0, list.Count).Select(row => list.CellAt(row)!.Child("title")!.Text);
        Assert.Equal(
            floors,
            string.Join(" ", shown.Select(text => text.Replace("[color=#67fc53]", "").Replace("[/color]", "")))
        );
        Assert.Equal(QK.GameHelper.GetLanText("OnhookSelectFloorTip", des), tip.Text("downDes"));
        // Colour marks the floor one is on. Only the first case has that floor in its list, at row
        // 1; the comparison above strips the markup.
        if (best == 35)
            Assert.Equal("[color=#67fc53]20[/color]", list.CellAt(1)!.Child("title")!.Text);
    }

    [Fact]
    public void A_lower_floor_is_left_for_with_a_quit_and_the_floor_one_is_on_is_refused()
    {
        using var game = TestGame.EnterWorld();
        using var _ = FortyFloors();
        // The goto state starts at 1 so that the 0 checked at the end proves a change.
        var onhook = QKHF.HotFixGameData.HotFixCrossMapData;
        (onhook.OnhookFloorNum, onhook.OnhookCurnEnterFloorNum, onhook.OnhookFloorGotoState) = (35, 20, 1);
        Game.EventSystem.Run("MainTipPad_SetOpenSelectFloorTip");
        var tip = game.Pad("MainTipPad").In("OnhookSelectFloorTip").WaitFor("Within 10 floors of your best");
        game.RunFor(0.2f);
        game.Screenshot("onhook-floor-tip");

        // Rows run 30, 20, 10, so row 1 is the current floor 20 and must send no quit.
        tip.Click("floorList/1").Click("gotoBtn");
        game.Pad("MainTipPad").WaitFor("You are already on this floor.");
        Assert.Empty(game.Sandbox.Requests.OfType<C_QUIT_MAP>());

        // Row 2 is floor 10, which lies 25 below 35 and so gets the 30-floor text.
        tip.Click("floorList/2").WaitFor("Up to 30 floors below your best").Click("gotoBtn");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_QUIT_MAP>().Any());
        Assert.Equal(2, game.Sandbox.Requests.OfType<C_QUIT_MAP>().Single().Flag);
        Assert.Equal((0, 10), (onhook.OnhookFloorGotoState, onhook.SelectOnhookFloorNum));
        Assert.False(tip.Root.Visible);
    }

    /// <summary>The crypt has two on-hook floors; the tip steps by ten, so these scenarios lay out forty.</summary>
    private static Restore FortyFloors()
    {
        // The table is static and outlives a test, so the old one is held for the returned object
        // to put back. Callers declare it after the game, so it is disposed first.
        var kept = QKHF.LoadConfigManagerHF.MapLevelRewardContainer;
        var rows = Enumerable.Range(1, 40).Select(floor => $"{floor} {floor} 200000 1 20");
        QKHF.LoadConfigManagerHF.MapLevelRewardContainer = TableWriter.Build<Config_maplevel_rewardContainer>(
            "ID FLOOR MAPID TYPE KILL_NUMBER",
            [.. rows]
        );
        return new(() => QKHF.LoadConfigManagerHF.MapLevelRewardContainer = kept);
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
