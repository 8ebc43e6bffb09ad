using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The Beili Rift: its floors, entering one alone, felling and sweeping its bosses, the killer, the rewards.</summary>
public sealed class BeiliScenarios
{
    private const int FirstFloor = 20101;
    private const int RiftGolem = 20111;
    private const int StormDrake = 20112;
    private const int DeepFloor = 20102;
    private const int FrostRegent = 20121;
    private const int FirstReward = 13031;

    private static void WaitForRefusal(TestGame game, int code) =>
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(refused => refused.Code == code));

    private static Monster Boss(TestGame game, int sceneMonsterId) => game.MonsterAt(sceneMonsterId);

    [Fact]
    public void Reaching_the_copies_level_in_play_lights_the_boss_window_s_tabs_at_once()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 29);
        game.RiseALevelAndSeeDotsLight(QKHF.BossSystem.PadName, QKHF.CrossCopyMapSystem.BeiliMenu);
    }

    [Fact]
    public void A_beili_boss_is_reached_alone_felled_swept_and_its_reward_claimed()
    {
        // The treasure chapters are taken, so that the boss button stands beside the bag also inside the rift, where
        // the rows of apps are put away.
        using var game = TestGame.EnterWorld(
            (_, player) => (player.Level, player.Wallet[Currency.Diamond], player.TreasureChapters) = (35, 200, [1, 2])
        );
        game.OpenBosses();
        var pad = game.Pad("BossPad");
        pad.Tab("TabPad_BeiLiCopy");

        // The tab opens on the floor the player's level has reached; the deep floor stays locked.
        pad.WaitFor("Rift Golem").WaitFor("Storm Drake");
        Assert.Contains("[color=#4B9647]3[/color]", pad.Find<RichText>("DownCount").Text);
        Assert.True(pad.IsShown("TogList/1/lock"));
        Assert.False(pad.IsShown("TogList/0/lock"));
        pad.WaitFor("nobody yet");
        game.Screenshot("beili-tab");

        // Going asks first, then takes the player alone to the first floor, on to the golem.
        pad.Click("GoToBtn");
        game.Pad("ToolPad").WaitFor("Enter the Beili Rift").Click("ToolDialogTip/sureBtn");
        game.WaitForMap(FirstFloor);
        Assert.True(GameDataManager.crossCopyMapData.IsInBeiliMap);
        Assert.Equal(0, GameDataManager.crossCopyMapData.SelectGotoMonstId);
        var golem = Boss(game, RiftGolem);
        game.Server.Area<MapArea>().Move(game.Me, golem.Map, golem.Position + new Vector2(2, 0));
        game.RunFor(1);

        // The floor's guide lists its bosses and the challenges left; one more is bought there.
        var guide = game.Pad("MainPad").In("copyGuide_18").WaitFor("Lv.30 Rift Golem").WaitFor("Lv.35 Storm Drake");
        Assert.Contains("[color=#67fc53]3[/color]", guide.Find<RichText>("challengeNum").Text);
        game.Screenshot("beili-floor");
        guide.Click("addCount");
        game.Pad("ToolPad").WaitFor("Buy one more rift challenge?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => GameDataManager.crossCopyMapData.BeiliChalleCount == 4);
        Assert.Equal(70, game.Me.Balance(Currency.BoundDiamond));
        game.Me.BeiliBought = 2;
        CServicesInstance.SendZldtBuyTime(1, 1);
        WaitForRefusal(game, BossRefusals.NoPurchasesLeft);

        // Felling it spends a challenge, counts a kill, and leaves the player as its last killer.
        game.Server.Area<CombatArea>().Hurt(golem, golem.Hp, game.Me);
        game.RunUntil(() => GameDataManager.crossCopyMapData.BeiliChalleCount == 3);
        game.RunUntil(() => QKHF.HotFixGameData.HotFixCrossMapData.BeiLiBossProgrs == 1);
        Assert.Equal(1, game.Sandbox.Sent.OfType<S_SYN_ZLDT_KILL_NUM>().Single().KillNum);
        Assert.True(GameDataManager.bossData.monsterDieTime.ContainsKey(RiftGolem));

        // The first kill reward is claimed once; the tab names the killer.
        CServicesShop.SendReceiveCommonReward(FirstReward, "");
        game.RunUntil(() => QKHF.HotFixGameData.HotFixCrossMapData.BeiLiBossRewardGetState.Contains(FirstReward));
        CServicesShop.SendReceiveCommonReward(FirstReward, "");
        WaitForRefusal(game, BossRefusals.AlreadyClaimed);
        game.OpenBosses();
        pad = game.Pad("BossPad");
        pad.Tab("TabPad_BeiLiCopy").WaitFor("Rowan");
        Assert.True(pad.IsShown("killImage"));
        game.Screenshot("beili-killed");

        // The drake still stands: it is swept for a challenge, paid in diamonds without a sweep seal.
        pad.Click("MonstList/1").WaitFor("Storm Drake");
        pad.Click("MonstList/1/SweepBtn");
        game.Pad("ToolPad").In("ToolEnterCopyUseItem").WaitFor("Rift Sweep Seal").Click("sureBtn");
        game.RunUntil(() => game.Me.BeiliUsed == 2);
        Assert.Equal(150, game.Me.Balance(Currency.Diamond));
        game.RunUntil(() => GameDataManager.crossCopyMapData.BeiliChalleCount == 2);

        // A rift sigil, which the golem dropped, raises it on its floor from the revival list of the floor's guide; a
        // second is refused while it stands.
        var sigils = game.Server.Items.Count(game.Me, 145328);
        Assert.True(sigils >= 1);
        GUIManager.Instance.ClosePad("BossPad");
        var shown = game.Pad("MainTipPad");
        game.ClickAt(shown.Find("ItemBigTips/close").StageCentre + new Vector2(0, 250));
        game.RunUntil(() => !shown.IsShown("ItemBigTips"));
        game.Pad("MainPad").In("copyGuide_18").Click("reviveBtn");
        var tips = game.Pad("MainTipPad").WaitFor("Lv.30 Rift Golem");
        var rows = tips.Find<ListView>("ReviveBossTip/bossList");
        var fallen = Enumerable.Range(0, rows.Count).Single(i => rows.CellAt(i)!.Data is RiftGolem);
        game.RunUntil(() => tips.Text("ReviveBossTip/addItemBtn") == $"{sigils}");
        game.Screenshot("beili-revive-list");
        tips.Click($"ReviveBossTip/bossList/{fallen}/reviveBtn");
        game.Pad("ToolPad").WaitFor("Rift Golem").ClickText("Confirm");
        game.RunUntil(() => game.Server.Items.Count(game.Me, 145328) == sigils - 1);
        game.RunUntil(() => golem.IsAlive && !GameDataManager.bossData.monsterDieTime.ContainsKey(RiftGolem));
        game.Screen.WaitFor("Rift Golem has risen again.");
        CServicesInstance.SendReliveCrossmjBoss(RiftGolem);
        WaitForRefusal(game, BossRefusals.NotDead);
        game.Server.Area<MonsterArea>().Kill(golem, null);

        // A fallen boss cannot be swept, nor any boss once the challenges are spent.
        QKHF.CServicesInstance2.SendZldtSweep(RiftGolem);
        WaitForRefusal(game, BossRefusals.NotStanding);
        game.Me.BeiliUsed = 5;
        QKHF.CServicesInstance2.SendZldtSweep(StormDrake);
        WaitForRefusal(game, BossRefusals.NoChallenges);
    }

    [Fact]
    public void A_rift_boss_felled_raised_or_risen_on_its_floor_shows_so_to_a_player_far_from_it()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        using var other = game.Join("Tamsin", player => player.Level = 35);
        other.Send(new C_CROSS_ENTER { ActID = BeiliArea.BeiliActivity, RoomID = 1 });
        var golem = other.Player.Map!.Monsters.First(monster => monster.Placement.SCENE_MONSTER_ID == RiftGolem);
        game.Server.Area<MonsterArea>().Kill(golem, other.Player);

        // The window asks for the bosses' deaths as it opens: the golem's comes from its floor, though the player was
        // never there; it shows fallen, counting down to its rising, and offers no sweep.
        game.OpenBosses();
        var pad = game.Pad("BossPad");
        pad.Tab("TabPad_BeiLiCopy").WaitFor("Rift Golem").WaitFor("Tamsin");
        game.RunUntil(() => GameDataManager.bossData.monsterDieTime.ContainsKey(RiftGolem));
        game.RunUntil(() => pad.IsShown("killImage"));
        Assert.False(pad.IsShown("MonstList/0/SweepBtn"));
        Assert.True(pad.IsShown("MonstList/1/SweepBtn"));
        game.ScreenshotBothSizes("beili-fallen-far");

        // Raised early by a rift sigil on its floor, it is told risen here too: its card offers a sweep again.
        game.Server.Items.Give(other.Player, 145328, 1);
        other.Send(new C_REVIVLE_CROSSMJ_BOSS { BossID = RiftGolem });
        game.RunUntil(() => !GameDataManager.bossData.monsterDieTime.ContainsKey(RiftGolem));
        game.RunUntil(() => pad.IsShown("MonstList/0/SweepBtn"));
        // The chosen golem's mark follows its card, though the tab stayed open.
        game.RunUntil(() => !pad.IsShown("killImage"), seconds: 2);

        // Felled again, it rises on its own four minutes later, and is told risen here as well.
        game.Server.Area<MonsterArea>().Kill(golem, other.Player);
        game.RunUntil(() => !pad.IsShown("MonstList/0/SweepBtn"));
        game.RunUntil(() => pad.IsShown("killImage"), seconds: 2);
        game.Server.Advance(241);
        game.RunUntil(() => golem.IsAlive);
        game.RunUntil(() => !GameDataManager.bossData.monsterDieTime.ContainsKey(RiftGolem), seconds: 5);
        game.RunUntil(() => pad.IsShown("MonstList/0/SweepBtn"), seconds: 5);
        game.RunUntil(() => !pad.IsShown("killImage"), seconds: 2);
    }

    /// <summary>
    /// A rift boss felled before the server stops is still down when it starts again, though nobody goes back to its
    /// floor, and rises when its revival time comes; one raised by a sigil before the stop stands again after it.
    /// </summary>
    [Fact]
    public void A_rift_boss_felled_before_a_restart_stays_down_until_its_revival_time()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        using var other = game.Join("Tamsin", player => player.Level = 35);
        other.Send(new C_CROSS_ENTER { ActID = BeiliArea.BeiliActivity, RoomID = 1 });
        var floor = other.Player.Map!.Monsters;
        var golem = floor.First(monster => monster.Placement.SCENE_MONSTER_ID == RiftGolem);
        var drake = floor.First(monster => monster.Placement.SCENE_MONSTER_ID == StormDrake);
        game.Server.Area<MonsterArea>().Kill(golem, other.Player);
        game.Server.Area<MonsterArea>().Kill(drake, other.Player);
        game.Server.Items.Give(other.Player, 145328, 1);
        other.Send(new C_REVIVLE_CROSSMJ_BOSS { BossID = StormDrake });
        game.RunUntil(() => drake.IsAlive);
        var died = golem.DiedAt!.Value;

        // Four minutes to rise: a minute later the deaths that the boss window asks for have the golem down.
        using var restarted = game.RestartServerAfter(TimeSpan.FromMinutes(1));
        Monster Again(int id) =>
            restarted.Area<BeiliArea>().Bosses.First(boss => boss.Placement.SCENE_MONSTER_ID == id);
        Assert.Equal((died, false), (Again(RiftGolem).DiedAt, Again(RiftGolem).IsAlive));
        Assert.True(Again(StormDrake).IsAlive);

        restarted.Advance((died + golem.Placement.RELIVE_TIME - restarted.Now) / 1000f - 2);
        Assert.False(Again(RiftGolem).IsAlive);
        restarted.Advance(3);
        Assert.True(Again(RiftGolem).IsAlive);
    }

    /// <summary>On a floor of the rift the tab's way to a boss still leads there: on to the next floor, or across this one.</summary>
    [Fact]
    public void From_a_floor_the_tab_takes_the_player_to_a_boss_of_the_next_floor_or_of_his_own()
    {
        // The treasure chapters are taken, so that the boss button stands beside the bag inside the rift.
        using var game = TestGame.EnterWorld((_, player) => (player.Level, player.TreasureChapters) = (50, [1, 2]));
        CServicesCross.SendCrossEnter(BeiliArea.BeiliActivity, 1);
        game.WaitForMap(FirstFloor);
        game.RunFor(1);

        void GoFromTab()
        {
            game.OpenBosses();
            var pad = game.Pad("BossPad");
            pad.Tab("TabPad_BeiLiCopy").WaitFor("The Frost Regent");
            pad.Click("GoToBtn");
            game.Pad("ToolPad").WaitFor("Enter the Beili Rift").Click("ToolDialogTip/sureBtn");
        }

        // The tab opens on the deep floor, which the player's level reaches: he goes down to its regent.
        GoFromTab();
        game.WaitForMap(DeepFloor);
        game.RunUntil(() => GameDataManager.crossCopyMapData.SelectGotoMonstId == 0);
        Assert.Equal(1, game.Sandbox.Sent.OfType<S_CROSS_ENTER>().Count(entered => entered.RoomID == 2));

        // Walked away from it on that floor, he goes to it again from the tab without leaving the floor.
        var regent = Boss(game, FrostRegent);
        game.Server.Area<MapArea>().Drag(game.Me, regent.Position + new Vector2(40, 0));
        game.RunFor(1);
        GUIManager.Instance.ClosePad("BossPad");
        GoFromTab();
        game.RunUntil(() => GameDataManager.crossCopyMapData.SelectGotoMonstId == 0);
        Assert.Equal(2, game.Sandbox.Sent.OfType<S_CROSS_ENTER>().Count(entered => entered.RoomID == 2));
        game.RunUntil(() => Vector2.Distance(game.Me.Position, regent.Position) < 10, seconds: 20);
        Assert.Equal(DeepFloor, game.Me.MapId);
    }

    /// <summary>A rift boss's bar names the one who holds it: the fighter on its floor who has hurt it most.</summary>
    [Fact]
    public void A_rift_boss_s_bar_names_the_fighter_who_has_hurt_it_most()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        using var other = game.Join("Tamsin", player => player.Level = 35);
        other.Send(new C_CROSS_ENTER { ActID = BeiliArea.BeiliActivity, RoomID = 1 });
        CServicesCross.SendCrossEnter(BeiliArea.BeiliActivity, 1);
        game.WaitForMap(FirstFloor);
        var golem = Boss(game, RiftGolem);
        game.Server.Area<MapArea>().Move(game.Me, golem.Map, golem.Position + new Vector2(2, 0));
        game.RunFor(1);
        var main = game.Pad("MainPad");
        if (Game.Scene.IsAutoGame)
            main.Click("onHook");
        game.RunUntil(() => !Game.Scene.IsAutoGame);
        Game.Scene.MainPlayerEntity!.Skillmgrtarget = game.Actor(golem.FighterId);
        var bar = main.In("BossHpHead");

        // Each blow tells those who have fought it its rank; the bar shows the first at the next change of health.
        var combat = game.Server.Area<CombatArea>();
        void Holds(Player fighter, long damage)
        {
            combat.Hurt(golem, damage, fighter);
            game.RunUntil(() => GameDataManager.bossData.BossDmgRankMsg.FirstOrDefault()?.DmgPlayerID == fighter.Id);
            combat.Hurt(golem, 1, fighter);
            game.RunUntil(() => bar.Text("playerName") == $"Held by {fighter.Name}");
        }

        Holds(game.Me, 300);
        Assert.Equal(golem.Placement.SCENE_MONSTER_ID, GameDataManager.bossData.monsterID);
        Holds(other.Player, 500);
        Assert.Equal(
            [other.Player.Id, game.Me.Id],
            GameDataManager.bossData.BossDmgRankMsg.Select(row => row.DmgPlayerID)
        );
        Assert.Equal(2, GameDataManager.bossData.MyRankInfo.rankNum);
        game.ScreenshotBothSizes("beili-held");
    }

    /// <summary>A player who watches a rift boss hears of its fall far from the rift, and is hinted before it rises.</summary>
    [Fact]
    public void A_watched_rift_boss_felled_far_away_is_hinted_before_it_rises()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        GameDataManager.bossData.SaveBossWatch(RiftGolem, 1);
        using var other = game.Join("Tamsin", player => player.Level = 35);
        other.Send(new C_CROSS_ENTER { ActID = BeiliArea.BeiliActivity, RoomID = 1 });
        var golem = other.Player.Map!.Monsters.First(monster => monster.Placement.SCENE_MONSTER_ID == RiftGolem);
        game.Server.Area<MonsterArea>().Kill(golem, other.Player);
        game.RunUntil(() => GameDataManager.bossData.monsterDieTime.ContainsKey(RiftGolem));

        // It rises four minutes after its fall: a minute before, the hint comes.
        GameDataManager.bossData.monsterDieTime[RiftGolem] = (int)APP.Instance.timer.GetServerSeconds() - 190;
        game.Pad("MainTipPad").WaitFor("Lv.30  Rift Golem");
    }

    [Fact]
    public void A_player_in_a_team_or_below_a_floor_is_refused_the_rift()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        CServicesCross.SendCrossEnter(BeiliArea.BeiliActivity, 2);
        WaitForRefusal(game, Player.NotEnough);
        game.Server.Area<TeamArea>().Form(game.Me, 0);
        CServicesCross.SendCrossEnter(BeiliArea.BeiliActivity, 1);
        WaitForRefusal(game, BossRefusals.NotAlone);
        Assert.Equal(TestGame.Village, game.Me.MapId);
    }

    /// <summary>The rift's tab on both window sizes.</summary>
    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_beili_tab_fits_both_window_sizes(int width, int height)
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 50);
        Display.Resize(width, height);
        game.Server.Accounts.Shared<BossRecords>().LastKillers[RiftGolem] = new BossKiller
        {
            // A player of this server, whose id carries its number as every player id does.
            PlayerId = ((long)AccountService.ServerNumber << 32) | 2,
            Name = "Bryn",
            GuildName = "Lantern Keepers",
        };
        game.OpenBosses();
        var pad = game.Pad("BossPad");
        pad.Tab("TabPad_BeiLiCopy").WaitFor("The Frost Regent");
        game.RunUntil(() => !game.Pad("MainTipPad").Shows("Newcomer's boss bonus"));
        game.RunFor(0.5f);
        game.Screenshot($"beili-{width}-deep");
        pad.Click("TogList/0").WaitFor("Lantern Keepers");
        game.RunFor(0.5f);
        game.Screenshot($"beili-{width}-first");

        // The floor's guide beside the main screen's other widgets.
        pad.Click("return");
        CServicesCross.SendCrossEnter(BeiliArea.BeiliActivity, 1);
        game.WaitForMap(FirstFloor);
        game.Pad("MainPad").In("copyGuide_18").WaitFor("Lv.35 Storm Drake");
        game.Screenshot($"beili-{width}-guide");
    }
}
