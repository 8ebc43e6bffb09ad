using Lanternfall.Sandbox;
using QKHF;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// The soul-stone copy: the veteran enters it from the copy window, calls a boss into the first wave and is refused a
/// second call in that wave, slows the monsters, sees the drops counted beside the guide and listed, clears the copy
/// with the called boss, and sweeps it with extra bosses.
/// </summary>
public sealed class SoulStoneCopyScenarios
{
    private const int Hollow = 30901;
    private const int Land = 3103;
    private const int FirstBoss = 30911;

    private static SoulStoneData Stones => GameDataManager.SoulStoneData;

    private static void Rich(SandboxServer server, Player me)
    {
        me.Give(Currency.BoundDiamond, 1000);
        server.Items.Give(me, Crypt.SweepScroll, 2);
    }

    [Fact]
    public void A_called_boss_is_fought_in_the_wave_the_drops_are_counted_and_the_cleared_copy_is_swept_with_bosses()
    {
        using var game = TestGame.EnterWorld(Rich, veteran: true);
        // The player fights by hand here: the scenario kills the waves itself.
        EnterHollow(game);
        var main = game.Pad("MainPad").WaitFor("Drops: 0").WaitFor("Monsters escaped: 0/20");
        var diamonds = game.Me.Balance(Currency.BoundDiamond);

        // A boss is called into the first wave, for bound diamonds.
        main.Click("child_SoulStone/helpBtn1");
        var pad = game.Pad(SoulStoneCopyPad.Name)
            .WaitFor("Call a boss on every wave")
            .WaitFor("Call a boss into this wave for 20 bound diamonds?");
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "soulstone-copy-call");
        pad.Click("makeSureBtn");
        game.RunUntil(() => Stones.TotalBuyCallBossCount == 1 && Stones.BuyBossKey == 1);
        Assert.Single(game.Run()!.Called, row => row.SCENE_MONSTER_ID == FirstBoss);
        Assert.Equal(diamonds - 20, game.Me.Balance(Currency.BoundDiamond));
        game.RunUntil(() =>
            GameDataManager.copyMapData.InsBattleData?.MonsTotalNum.Any(monster => monster.SceneMonsID == FirstBoss)
            == true
        );
        main.WaitFor("Magma Heart, first call");

        // Not twice in one wave: the window says so and sends nothing.
        main.Click("child_SoulStone/helpBtn1");
        game.Pad(SoulStoneCopyPad.Name).Click("makeSureBtn");
        game.Screen.WaitFor("A boss is already called for this wave.");
        Assert.Single(game.Sandbox.Requests.OfType<C_DO_SOULSTONE_INS>());
        GUIManager.Instance.ClosePad(SoulStoneCopyPad.Name);

        // The monsters are slowed for a minute.
        main.Click("child_SoulStone/helpBtn0");
        game.Pad(SoulStoneCopyPad.Name).WaitFor("Slow the monsters on every wave").Click("makeSureBtn");
        game.RunUntil(() => Stones.BuyTimeNum > 0);
        main.WaitFor("Monsters slowed: 00:5");

        // The wave's kills and the boss drop stones into the stone bag, counted beside the guide.
        var bag = Stones.SoulStoneBagItemPackIndexs.Count;
        game.ClearWave();
        game.RunUntil(() => Stones.GetAllDropNum() > 1);
        Assert.Equal(Stones.SoulStoneBagItemPackIndexs.Count - bag, Stones.GetAllDropNum());
        main.WaitFor($"Drops: {Stones.GetAllDropNum()}");
        game.RunUntil(() => !main.Shows("Magma Heart, first call"));
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "soulstone-copy-guide");
        main.Click("child_SoulStone/helpBtn2");
        game.Pad(SoulStoneCopyPad.Name).WaitFor("Drops so far");
        MountShots.AtBothSizes(game, "soulstone-copy-drops");
        GUIManager.Instance.ClosePad(SoulStoneCopyPad.Name);

        game.ClearWave();
        game.ClearWave();
        game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!").Click("quitBtn");
        game.WaitForMap(TestGame.Village);
        Assert.Equal(1, game.Me.CopyLog[Hollow]);

        // The sweep takes two extra bosses, each paid for and each adding a stone.
        diamonds = game.Me.Balance(Currency.BoundDiamond);
        bag = game.Me.ItemsIn(SoulStoneArea.Bag).Count();
        var window = game.Open("CopyMapPad", "TabPad_CopyMapTest");
        window.ClickText("The Soul-stone Hollow");
        window.Click("saoDangBtn");
        var sweep = game.Pad("ToolPad").WaitFor("Sweep the Soul-stone Hollow");
        // The scroll's cell counts the one scroll a sweep takes, though the hollow is entered for nothing.
        Assert.Equal("1", sweep.In("ToolCopySweepTip").Text("costItem/count"));
        sweep.Click("addBtn");
        sweep.Click("makeSureBtn");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_SWEEP_SOULSTONE>().Any());
        Assert.Equal(2, game.Sandbox.Requests.OfType<C_SWEEP_SOULSTONE>().Single().BossCnt);
        game.RunUntil(() => game.Me.Balance(Currency.BoundDiamond) == diamonds - 40);
        Assert.True(game.Me.ItemsIn(SoulStoneArea.Bag).Count() >= bag + 2);
        Assert.Equal(1, game.Me.ItemsIn(Pack.Bag).Where(s => s.ItemID == Crypt.SweepScroll).Sum(s => s.Num));
        // The sweep's drops show in the big reward tip, each with its count.
        var drops = game.Sandbox.Sent.OfType<S_SWEEP_SOULSTONE>().Single().SweepInfo.Single().InsDropList;
        var tips = game.Pad("MainTipPad").WaitFor("Tap anywhere to close");
        Assert.NotEmpty(drops);
        var shown = tips.Find<ListView>("ItemBigTips/itemList");
        Assert.Equal(
            [.. drops.Select(drop => (GameHelper.GetCurrencyItemId(drop.ItemID), drop.Num))],
            [
                .. shown
                    .Children.Take(shown.Count)
                    .Select(cell => cell.Data)
                    .OfType<BagItem>()
                    .Select(item => (item.ItemId, item.Num)),
            ]
        );
    }

    /// <summary>Enters the hollow from the copy window and stops the auto-battle; its monsters stand until beaten.</summary>
    private static void EnterHollow(TestGame game)
    {
        var window = game.Open("CopyMapPad", "TabPad_CopyMapTest");
        window.ClickText("The Soul-stone Hollow");
        window.Click("enterBtn");
        game.WaitForMap(Land);
        game.RunUntil(() => Game.Scene.IsAutoGame, seconds: 5);
        Game.Scene.MainPlayerEntity!.ChangeGameAiMode(false, false);
        foreach (var monster in game.Run()!.Alive)
            monster.Hp = long.MaxValue / 4;
    }

    /// <summary>Calls a boss into the current wave from the guide's button and waits for it to be bought.</summary>
    private static void CallBoss(TestGame game, int calls)
    {
        game.Pad("MainPad").Click("child_SoulStone/helpBtn1");
        game.Pad(SoulStoneCopyPad.Name).WaitFor("Call a boss on every wave").Click("makeSureBtn");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_DO_SOULSTONE_INS>().Count() == calls);
        game.RunUntil(() => Stones.BuyBossKey == GameDataManager.copyMapData.InsBattleData?.monSeq);
    }

    [Fact]
    public void The_bosses_called_in_one_run_of_the_hollow_leave_the_next_run_its_own_calls()
    {
        using var game = TestGame.EnterWorld(Rich, veteran: true);
        EnterHollow(game);
        CallBoss(game, calls: 1);
        game.ClearWave();
        CallBoss(game, calls: 2);
        game.ClearWave();
        game.ClearWave();
        game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!").Click("quitBtn");
        game.WaitForMap(TestGame.Village);

        // The next run counts its own calls: two waves of it may call a boss again.
        EnterHollow(game);
        Assert.Equal(0, Stones.TotalBuyCallBossCount);
        CallBoss(game, calls: 3);
        game.ClearWave();
        CallBoss(game, calls: 4);
        // The run's second boss stands in its second wave.
        Assert.Single(game.Run()!.Called, row => row.SCENE_MONSTER_ID == FirstBoss + 1);
    }

    [Fact]
    public void A_boss_called_on_every_wave_is_called_only_on_the_waves_that_may_call_one()
    {
        using var game = TestGame.EnterWorld(Rich, veteran: true);
        EnterHollow(game);
        game.Pad("MainPad").Click("child_SoulStone/helpBtn1");
        game.Pad(SoulStoneCopyPad.Name).WaitFor("Call a boss on every wave").Click("checkBox").Click("makeSureBtn");
        game.RunUntil(() => Stones.BuyBossKey == 1);
        Assert.True(Stones.IsAutoCallBossEachTurn);

        // The second wave calls its boss by itself; the third, the last one, may call none and asks for none.
        game.ClearWave();
        game.RunUntil(() => Stones.BuyBossKey == 2);
        game.ClearWave();
        game.RunUntil(() => GameDataManager.copyMapData.InsBattleData?.monSeq == 3);
        game.RunFor(1);
        Assert.Equal(
            [1, 2],
            game.Sandbox.Requests.OfType<C_DO_SOULSTONE_INS>().Where(buy => buy.Type == 1).Select(buy => buy.MonSeq)
        );
        Assert.False(game.Screen.Shows("No more bosses can be called."));
    }

    [Fact]
    public void A_slow_down_bought_on_every_wave_waits_for_the_one_running_to_end()
    {
        using var game = TestGame.EnterWorld(Rich, veteran: true);
        EnterHollow(game);
        game.Pad("MainPad").Click("child_SoulStone/helpBtn0");
        game.Pad(SoulStoneCopyPad.Name)
            .WaitFor("Slow the monsters on every wave")
            .Click("checkBox")
            .Click("makeSureBtn");
        game.RunUntil(() => Stones.BuyTimeNum > 0);
        Assert.True(Stones.IsAutoReduceSpeed);

        // The next wave starts within the slow-down's minute: it buys none and is told no refusal.
        game.ClearWave();
        game.RunUntil(() => GameDataManager.copyMapData.InsBattleData?.monSeq == 2);
        game.RunFor(1);
        Assert.Single(game.Sandbox.Requests.OfType<C_DO_SOULSTONE_INS>(), buy => buy.Type == 2);
        Assert.False(game.Screen.Shows("The monsters are slowed already."));
    }

    [Fact]
    public void A_monster_left_standing_runs_past_every_half_minute_and_the_slow_down_holds_them_a_minute()
    {
        using var game = TestGame.EnterWorld(Rich, veteran: true);
        CServicesInstance.SendEnterInstance(Hollow, 0);
        game.WaitForMap(Land);
        game.RunUntil(() => Game.Scene.IsAutoGame, seconds: 5);
        Game.Scene.MainPlayerEntity!.ChangeGameAiMode(false, false);
        foreach (var monster in game.Run()!.Alive)
            monster.Hp = long.MaxValue / 4;
        var standing = game.Run()!.Alive.Count;

        game.RunFor(31);
        game.RunUntil(() => Stones.TotalMonsterRunNum == 1);
        Assert.Equal(standing - 1, game.Run()!.Alive.Count);
        // The guide counts the monsters run past, against the twenty that lose the run.
        game.Pad("MainPad").WaitFor("Monsters escaped: 1/20");
        Assert.Equal(1, Stones.CurMonsterRunNum);

        // Slowed, the next one waits a minute, for the price that the window names.
        var diamonds = game.Me.Balance(Currency.BoundDiamond);
        game.Pad("MainPad").Click("child_SoulStone/helpBtn0");
        game.Pad(SoulStoneCopyPad.Name)
            .WaitFor("Slow the monsters for a minute for 10 bound diamonds?")
            .Click("makeSureBtn");
        game.RunUntil(() => Stones.BuyTimeNum > 0);
        game.Screen.WaitFor("The monsters are slowed for 10 bound diamonds.");
        Assert.Equal(diamonds - 10, game.Me.Balance(Currency.BoundDiamond));
        game.RunFor(35);
        Assert.Equal(1, Stones.TotalMonsterRunNum);
        game.RunFor(30);
        game.RunUntil(() => Stones.TotalMonsterRunNum == 2);
        game.Pad("MainPad").WaitFor("Monsters escaped: 2/20");
    }
}
