using System.Globalization;
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// The sacred vessel's and the holy seal's grounds, from the boss window: entering with the ground's tokens, the
/// guide, felling bosses within the day's kills, buying a kill or more energy, sweeping, the end of the stay, and the
/// refusals of a player out of entries, in a team, or whose seals fall short.
/// </summary>
public sealed class CrossGroundScenarios
{
    private const int ChaliceDeep = 20202;
    private const int SealedBarrow = 20302;
    private const int ChaliceWraith = 20221;
    private const int BrassColossus = 20222;
    private const int BarrowLord = 20321;
    private const int VesselToken = 140301;
    private const int SealWrit = 140302;
    private const int FirstVesselReward = 13001;
    private const int BarrowSpring = 20329;
    private const int SpringBlessing = 37021;
    private const string Gather = "CommonOperateComponent/gatherBtn";

    private static CrossCopyMapData Cross => GameDataManager.crossCopyMapData;

    private static void WaitForRefusal(TestGame game, int code) =>
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(refused => refused.Code == code));

    private static Monster Boss(TestGame game, int sceneMonsterId) => game.MonsterAt(sceneMonsterId);

    private static void Fell(TestGame game, int sceneMonsterId)
    {
        var boss = Boss(game, sceneMonsterId);
        game.Server.Area<MapArea>().Drag(game.Me, boss.Position + new Vector2(2, 0));
        game.RunFor(0.5f);
        game.Server.Area<CombatArea>().Hurt(boss, boss.Hp, game.Me);
        game.RunUntil(() => GameDataManager.bossData.monsterDieTime.ContainsKey(sceneMonsterId));
    }

    private static UiDriver OpenTab(TestGame game, string tab)
    {
        game.OpenBosses();
        var pad = game.Pad("BossPad");
        pad.Tab(tab);
        return pad;
    }

    /// <summary>The grounds' enter button holds its words on one line, as the other boss tabs' buttons do.</summary>
    private static void AssertEnterOnOneLine(UiDriver pad)
    {
        Stage.Current.UpdateLayout();
        Assert.Single(pad.Find<TextWidget>("GoToBtn/title").StageLines);
    }

    private static void EndStay(TestGame game) =>
        game.Server.Area<CrossGroundsArea>().StayOf(game.Me)!.EndTime = (int)(game.Server.Now / 1000);

    [Fact]
    public void A_veteran_clears_the_sacred_vessel_from_the_boss_window()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var diamonds = game.Me.Balance(Currency.Diamond);
        var pad = OpenTab(game, "TabPad_SacredVesselCopy");

        // The tab opens on the deepest ground the level reaches, whose bosses, drops and counts it shows.
        pad.WaitFor("Chalice Wraith").WaitFor("Brass Colossus").WaitFor("Lucky bosses on the ground: 1");
        Assert.Contains("Kills left today: [color=#4B9647]5[/color]", pad.Find<RichText>("DownTime").Text);
        Assert.Contains("Entries left today: [color=#4B9647]", pad.Find<RichText>("DownCount").Text);
        Assert.Contains("nobody yet", pad.Find<RichText>("TopDes").Text);
        Assert.False(pad.IsShown("DownTogGroup") && pad.Find<ListView>("TogList").SelectedIndex > 1);
        Assert.False(game.Pad("MainTipPad").Shows("One more sacred-vessel kill"));
        AssertEnterOnOneLine(pad);
        game.ShootBoth("vessel-tab");

        // The first hall's inner sanctum is the variant beneath its button.
        pad.Click("TogList/0").WaitFor("Gilded Wyrm");
        pad.Click("DownTog/1").WaitFor("Vault Keeper");
        Assert.Equal(1, pad.Find<ListView>("MonstList").Count);
        pad.Click("TogList/1").WaitFor("Chalice Wraith");
        pad.Click("DownTog/0").WaitFor("Brass Colossus");

        // Entering asks for a token, bought with diamonds as none is owned, and lands on the ground with its guide.
        pad.Click("GoToBtn");
        game.Pad("ToolPad").In("ToolEnterCopyUseItem").WaitFor("Vessel Token").Click("sureBtn");
        game.WaitForMap(ChaliceDeep);
        Assert.Equal(diamonds - 20, game.Me.Balance(Currency.Diamond));
        Assert.True(Cross.IsInSacredVesselMap);
        var guide = game.Pad("MainPad").In("copyGuide_18").WaitFor("Lucky bosses").WaitFor("Lv.45 Chalice Wraith");
        Assert.Contains("[color=#67fc53]5[/color]", guide.Find<RichText>("challengeNum").Text);
        game.ShootBoth("vessel-ground");

        // Felling a boss spends a kill, gives its drops and counts toward the kill-count rewards, which are claimed.
        var shards = game.Server.Items.Count(game.Me, 130008);
        Fell(game, ChaliceWraith);
        game.RunUntil(() => Cross.SacredVesselKillCount == 1);
        game.RunUntil(() => QKHF.HotFixGameData.HotFixCrossMapData.SacredVesselProgrs == 1);
        Assert.Equal(shards + 3, game.Server.Items.Count(game.Me, 130008));
        CServicesShop.SendReceiveCommonReward(FirstVesselReward, "");
        game.RunUntil(() =>
            QKHF.HotFixGameData.HotFixCrossMapData.SacredVesseKillRewardGetState.Contains(FirstVesselReward)
        );

        // One more kill is bought on the ground for bound diamonds.
        var bound = game.Me.Balance(Currency.BoundDiamond);
        guide.Click("addCount");
        game.Pad("ToolPad").WaitFor("Buy one more kill for 20 bound diamonds?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Cross.SacredVesselBuyKillCount == 1);
        Assert.Equal(bound - 20, game.Me.Balance(Currency.BoundDiamond));
        game.Pad("MainTipPad").WaitFor("One more sacred-vessel kill is yours today.");
        Assert.Equal(6, Cross.KillBossMaxCount);

        // Once the day's kills are spent a fallen boss gives nothing.
        game.Me.VesselKills = 6;
        var before = game.Server.Items.Count(game.Me, VesselToken);
        Fell(game, BrassColossus);
        Assert.Equal(before, game.Server.Items.Count(game.Me, VesselToken));

        // When the stay is over the player is told, and the end pad lists what the stay won.
        EndStay(game);
        game.Pad("MainTipPad").WaitFor("Your anger is full");
        game.RunUntil(() => game.IsShowing("CopyMapEndPad"), seconds: 20);
        game.Pad("CopyMapEndPad").WaitFor("Your stay on the sacred vessel's grounds is over.");
        game.ShootBoth("vessel-end");
    }

    /// <summary>The boss chosen in the tab is gone for on arrival, also when fighting by itself was on before.</summary>
    [Fact]
    public void Fighting_by_itself_on_the_vessel_s_ground_goes_for_the_boss_chosen_in_the_tab()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        Game.EventSystem.Run("AutoGame_ToggleMode", true);
        game.RunUntil(() => Game.Scene.IsAutoGame);
        var pad = OpenTab(game, "TabPad_SacredVesselCopy").WaitFor("Chalice Wraith");
        pad.Click("GoToBtn");
        game.Pad("ToolPad").In("ToolEnterCopyUseItem").WaitFor("Vessel Token").Click("sureBtn");
        game.WaitForMap(ChaliceDeep);
        var boss = Boss(game, ChaliceWraith);
        game.RunUntil(() => boss.Hp < boss.MaxHp, seconds: 40);
    }

    [Fact]
    public void A_vessel_boss_is_swept_and_a_player_out_of_entries_or_in_a_team_is_refused()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = OpenTab(game, "TabPad_SacredVesselCopy");
        pad.WaitFor("Chalice Wraith");

        // A standing boss is swept for one of the day's kills, in diamonds without a sweep seal.
        var diamonds = game.Me.Balance(Currency.Diamond);
        pad.Click("MonstList/0/SweepBtn");
        game.Pad("ToolPad").In("ToolEnterCopyUseItem").WaitFor("Vessel Sweep Seal").Click("sureBtn");
        game.RunUntil(() => game.Me.VesselKills == 1);
        Assert.Equal(diamonds - 30, game.Me.Balance(Currency.Diamond));
        game.RunUntil(() => pad.Find<RichText>("DownTime").Text.Contains("[color=#4B9647]4[/color]"));
        game.CloseItemTips();

        // Out of the day's kills, the sweep is refused on the tab and by the server.
        game.Me.VesselKills = 5;
        game.Me.SendProperty(CrossGroundsArea.KillsKey, 5);
        game.RunUntil(() => Cross.SacredVesselKillCount == 5);
        pad.Click("MonstList/0/SweepBtn");
        game.Pad("MainTipPad").WaitFor("You have no challenges left today.");
        QKHF.CServicesInstance2.SendZldtSweep(ChaliceWraith);
        WaitForRefusal(game, GroundRefusals.NoKillsLeft);

        // Out of entries: the tab says so, and the server refuses the request all the same.
        game.Me.CopyEntries[CrossGroundsArea.SacredVessel] = new CopyEntries { Used = 9 };
        game.Sandbox.Push(
            new S_SYN_INS_TIMES
            {
                PitMsg = new PlayerInsTimesMsg { Type = CrossGroundsArea.SacredVessel, Times = 9 },
            }
        );
        game.RunFor(0.5f);
        pad.Click("GoToBtn");
        game.Pad("MainTipPad").WaitFor("You have no tries left.");
        QKHF.CServicesInstance2.SendEnterZLDT(ChaliceDeep, 1);
        WaitForRefusal(game, CopyMapArea.NoEntriesLeft);

        // In a team nobody enters.
        game.Me.CopyEntries.Clear();
        game.Server.Area<TeamArea>().Form(game.Me, 0);
        QKHF.CServicesInstance2.SendEnterZLDT(ChaliceDeep, 1);
        WaitForRefusal(game, BossRefusals.NotAlone);
        Assert.Equal(TestGame.Village, game.Me.MapId);
    }

    /// <summary>
    /// A vessel boss's bar names the one who holds it, the fighter who has hurt it most, as his blows land; a rival who
    /// strikes him meanwhile is named below the bar, over none of it, while the notice waits for an answer.
    /// </summary>
    [Fact]
    public void A_vessel_boss_s_bar_names_its_fighter_once_he_has_hurt_it()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        using var rival = game.Join("Tamsin", veteran: true);
        QKHF.CServicesInstance2.SendEnterZLDT(ChaliceDeep, 1);
        game.WaitForMap(ChaliceDeep);
        var wraith = Boss(game, ChaliceWraith);
        game.Server.Area<MapArea>().Drag(game.Me, wraith.Position + new Vector2(2, 0));
        var main = game.Pad("MainPad");
        if (Game.Scene.IsAutoGame)
            main.Click("onHook");
        game.RunUntil(() => !Game.Scene.IsAutoGame);
        Game.Scene.MainPlayerEntity!.Skillmgrtarget = game.Actor(wraith.FighterId);

        // The blow tells him the rank, and the bar shows its first at the next change of health.
        var combat = game.Server.Area<CombatArea>();
        combat.Hurt(wraith, 300, game.Me);
        game.RunUntil(() => GameDataManager.bossData.BossDmgRankMsg.FirstOrDefault()?.DmgPlayerID == game.Me.Id);
        Assert.Equal(
            (1, 300L),
            (GameDataManager.bossData.MyRankInfo.rankNum, GameDataManager.bossData.MyRankInfo.playerHurt)
        );
        combat.Hurt(wraith, 1, game.Me);
        main.In("BossHpHead").WaitFor($"Held by {game.Me.Name}");

        // A rival's blow: its notice leaves the bar's health and holder readable.
        rival.Send(new C_ENTER_ZLDT2 { ZldtID = ChaliceDeep, Hebing = 1 });
        game.RunUntil(() => rival.Player.Map == game.Me.Map);
        combat.Hurt(game.Me, 1, rival.Player);
        var tips = game.Pad("MainTipPad");
        tips.In("ReAttackTip").WaitFor("Tamsin");
        game.ScreenshotBothSizes("attacked-at-a-boss");
        game.AtBothSizes(() =>
        {
            var notice = tips.Find("ReAttackTip").StageBounds;
            var bar = main.Find("BossHpHead").StageBounds;
            Assert.True(main.IsShown("BossHpHead"));
            Assert.False(notice.Overlaps(bar), $"{notice} {bar}");
        });
    }

    /// <summary>
    /// A ground's boss felled while the player was far away is told fallen to him, and risen when it rises; the tab left
    /// open on it marks it felled and counts its card down to its return, and both go as it rises.
    /// </summary>
    [Fact]
    public void A_ground_boss_that_rises_on_its_own_stands_again_for_a_player_far_from_it()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        using var other = game.Join("Tamsin", veteran: true);
        var pad = OpenTab(game, "TabPad_SacredVesselCopy").WaitFor("Chalice Wraith");
        pad.Click("MonstList/0");
        Assert.Equal("Chalice Wraith", pad.Text("MonstName"));
        pad.WaitFor("Rises at every 7-minute mark of the clock.");
        other.Send(new C_ENTER_ZLDT2 { ZldtID = ChaliceDeep, Hebing = 1 });
        var wraith = other.Player.Map!.Monsters.First(monster => monster.Placement.SCENE_MONSTER_ID == ChaliceWraith);
        game.Server.Area<MonsterArea>().Kill(wraith, other.Player);
        game.RunUntil(() => GameDataManager.bossData.monsterDieTime.ContainsKey(ChaliceWraith));
        game.RunUntil(() => pad.IsShown("killImage") && pad.IsShown("MonstList/0/countDown"), seconds: 2);

        // It rises at the next seven-minute mark of the clock, as its card counted.
        var rises = MonsterArea.RisesAt(wraith.Placement, wraith.DiedAt!.Value);
        Assert.Equal(0, rises % 86_400_000 % (7 * 60_000));
        var left = TimeSpan.ParseExact(
            System.Text.RegularExpressions.Regex.Replace(pad.Text("MonstList/0/countDown"), @"\[[^]]*\]", ""),
            @"mm\:ss",
            CultureInfo.InvariantCulture
        );
        Assert.InRange((rises - game.Server.Now) / 1000.0 - left.TotalSeconds, -2, 2);
        game.Server.Advance((rises - game.Server.Now) / 1000f + 1);
        game.RunUntil(() => wraith.IsAlive);
        game.RunUntil(() => !GameDataManager.bossData.monsterDieTime.ContainsKey(ChaliceWraith), seconds: 5);
        game.RunUntil(() => !pad.IsShown("killImage") && !pad.IsShown("MonstList/0/countDown"), seconds: 2);
    }

    /// <summary>A ground's boss felled before the server stops is still down when it starts again, until its time.</summary>
    [Fact]
    public void A_ground_boss_felled_before_a_restart_stays_down_until_its_revival_time()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        using var other = game.Join("Tamsin", veteran: true);
        other.Send(new C_ENTER_ZLDT2 { ZldtID = ChaliceDeep, Hebing = 1 });
        var wraith = other.Player.Map!.Monsters.First(monster => monster.Placement.SCENE_MONSTER_ID == ChaliceWraith);
        // It rises at each 7-minute mark of the clock: it falls just after one.
        const long Mark = 7 * 60_000;
        game.Server.Advance((Mark - game.Server.Now % 86_400_000 % Mark) / 1000f + 1);
        game.Server.Area<MonsterArea>().Kill(wraith, other.Player);
        var rises = MonsterArea.RisesAt(wraith.Placement, wraith.DiedAt!.Value);

        // The deaths that the boss window asks for a minute later have the wraith down, the colossus standing.
        using var restarted = game.RestartServerAfter(TimeSpan.FromMinutes(1));
        Monster Again(int id) =>
            restarted.Area<CrossGroundsArea>().Bosses.First(boss => boss.Placement.SCENE_MONSTER_ID == id);
        Assert.Equal((wraith.DiedAt, false), (Again(ChaliceWraith).DiedAt, Again(ChaliceWraith).IsAlive));
        Assert.True(Again(BrassColossus).IsAlive);

        restarted.Advance((rises - restarted.Now) / 1000f + 2);
        Assert.True(Again(ChaliceWraith).IsAlive);
    }

    /// <summary>
    /// The holy seal's tab left open on a boss of a spring's ground marks it killed when it falls, and its card counts
    /// down to its return; both go when it rises.
    /// </summary>
    [Fact]
    public void The_holy_seal_tab_left_open_follows_its_chosen_boss_falling_and_rising()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        using var other = game.Join("Tamsin", veteran: true);
        var pad = OpenTab(game, "TabPad_HolySealCopy").WaitFor("Barrow Lord");
        Assert.Equal("Barrow Lord", pad.Text("MonstName"));
        Assert.False(pad.IsShown("killImage"));
        other.Send(new C_ENTER_ZLDT2 { ZldtID = SealedBarrow, Hebing = 1 });
        var lord = other.Player.Map!.Monsters.First(monster => monster.Placement.SCENE_MONSTER_ID == BarrowLord);
        game.Server.Area<MonsterArea>().Kill(lord, other.Player);
        game.RunUntil(() => GameDataManager.bossData.monsterDieTime.ContainsKey(BarrowLord));
        game.RunUntil(() => pad.IsShown("killImage"), seconds: 2);
        Assert.Equal(1, pad.Find<ListView>("TogList").SelectedIndex);
        game.RunUntil(() => pad.IsShown("MonstList/0/countDown"), seconds: 2);
        var shown = pad.Text("MonstList/0/countDown");
        game.RunUntil(() => pad.Text("MonstList/0/countDown") != shown, seconds: 2);
        game.ShootBoth("seal-tab-fallen");

        game.Server.Advance(lord.Placement.RELIVE_TIME / 1000f + 1);
        game.RunUntil(() => lord.IsAlive);
        game.RunUntil(() => !GameDataManager.bossData.monsterDieTime.ContainsKey(BarrowLord), seconds: 5);
        game.RunUntil(() => !pad.IsShown("killImage") && !pad.IsShown("MonstList/0/countDown"), seconds: 2);
    }

    /// <summary>A lucky boss felled on the ground leaves the guide's count of lucky bosses, and comes back to it as it rises.</summary>
    [Fact]
    public void A_lucky_boss_that_rises_again_counts_again_on_the_ground()
    {
        const int LuckyImp = 20229;
        using var game = TestGame.EnterWorld(veteran: true);
        QKHF.CServicesInstance2.SendEnterZLDT(ChaliceDeep, 1);
        game.WaitForMap(ChaliceDeep);
        game.Server.Area<CrossGroundsArea>().StayOf(game.Me)!.EndTime = int.MaxValue;
        game.RunUntil(() => Cross.LuckBossNum == 1);
        var lucky = Boss(game, LuckyImp);
        game.Server.Area<MonsterArea>().Kill(lucky, game.Me);
        game.RunUntil(() => Cross.LuckBossNum == 0);

        // It rises ten minutes after its fall.
        var guide = game.Pad("MainPad").In("copyGuide_18").WaitFor("Lucky bosses");
        game.RunUntil(() => guide.Text("bossList/0/time") == "0");
        game.Server.Advance(601);
        game.RunUntil(() => lucky.IsAlive);
        game.RunUntil(() => Cross.LuckBossNum == 1, seconds: 5);
        game.RunUntil(() => guide.Text("bossList/0/time") == "1");
        game.ShootBoth("vessel-lucky-risen");
    }

    /// <summary>Each push of the day's record carries the day's vessel kills and fly-up tower runs, which it holds.</summary>
    [Fact]
    public void The_days_kills_and_tower_runs_hold_when_the_days_record_comes_again()
    {
        using var game = TestGame.EnterWorld((_, player) => player.FeishengLevel = 3, veteran: true);
        game.Me.TowerRunsUsed = 2;
        game.Me.SendProperty(84, 2);
        game.RunUntil(() => GameDataManager.flyUpTestData.FlyUpJctChallengeNum == 2);
        var pad = OpenTab(game, "TabPad_SacredVesselCopy");
        pad.WaitFor("Chalice Wraith");
        pad.Click("MonstList/0/SweepBtn");
        game.Pad("ToolPad").In("ToolEnterCopyUseItem").WaitFor("Vessel Sweep Seal").Click("sureBtn");
        game.RunUntil(() => Cross.SacredVesselKillCount == 1);
        game.CloseItemTips();
        GUIManager.Instance.ClosePad("BossPad");
        game.RunUntil(() => !game.IsShowing("BossPad"));

        // Taking the new server's daily gift pushes the day's record again.
        CServicesOpenActivity.SendReceiveGift(560);
        game.RunUntil(() => GameDataManager.NewServerData.GetGiftState(560) == 1);
        game.RunFor(0.5f);
        Assert.Equal(1, Cross.SacredVesselKillCount);
        OpenTab(game, "TabPad_SacredVesselCopy").WaitFor("Chalice Wraith");
        Assert.Contains("[color=#4B9647]4[/color]", game.Pad("BossPad").Find<RichText>("DownTime").Text);
        GUIManager.Instance.ClosePad("BossPad");
        game.RunUntil(() => !game.IsShowing("BossPad"));
        game.Open("FlyUpTestPad", "TabPad_FlyUpJct").WaitFor("Runs left today: 1");

        // A sign-in brings back what the day has spent.
        game.SignInAgain();
        game.RunUntil(() => Cross.SacredVesselKillCount == 1);
        Assert.Equal(2, GameDataManager.flyUpTestData.FlyUpJctChallengeNum);
    }

    [Fact]
    public void A_veteran_clears_the_holy_seal_with_his_seals_and_tops_up_his_energy()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.Server.Items.Give(game.Me, SealWrit, 2);
        var pad = OpenTab(game, "TabPad_HolySealCopy");

        // The tab opens on the last boss the worn seals can face, with its needs met in green; one beyond is sealed.
        pad.WaitFor("Barrow Lord").WaitFor("Hollow Elder");
        Assert.Contains("[color=#4B9647]Ice  15[/color]", pad.Find<RichText>("TopDes").Text);
        Assert.Contains("The blessing", pad.Find<RichText>("DownTime").Text);
        AssertEnterOnOneLine(pad);
        game.ShootBoth("seal-tab");
        pad.Click("OtherBtn").WaitFor("Five Elements");
        game.ShootBoth("seal-elements");
        game.ClickAt(pad.Find("HolySealPropertyCom/closeBg").StageCentre + new Vector2(0, 220));
        game.RunUntil(() => !pad.IsShown("HolySealPropertyCom"));
        pad.Click("MonstList/1").WaitFor("Rain  200");
        Assert.Contains("[color=#E62E1B]Rain  200[/color]", pad.Find<RichText>("TopDes").Text);
        pad.Click("GoToBtn");
        game.Pad("MainTipPad").WaitFor("do not reach this boss's five elements");

        // Spending every entry at once costs the tokens of each; one writ is owned, the rest are diamonds.
        pad.Click("MonstList/0");
        pad.Click("HeBingBtn");
        var entries = Cross.GetZldtEnterTimes(SealedBarrow, CrossGroundsArea.HolySeal);
        Assert.Equal(entries, GUIManager.Instance.GetActivePad<QKHF.BossPad>()!.holySealCopy!.HebingTog);
        pad.Click("HeBingBtn");
        Assert.Equal(1, GUIManager.Instance.GetActivePad<QKHF.BossPad>()!.holySealCopy!.HebingTog);

        // One entry takes the player to the ground, whose guide shows the energy and the bosses.
        pad.Click("GoToBtn");
        game.Pad("ToolPad").In("ToolEnterCopyUseItem").WaitFor("Seal Writ").Click("sureBtn");
        game.WaitForMap(SealedBarrow);
        Assert.Equal(1, game.Server.Items.Count(game.Me, SealWrit));
        var guide = game.Pad("MainPad").In("copyGuide_17").WaitFor("Lv.40 Barrow Lord").WaitFor("100/100");
        guide.WaitFor("Sealed");
        game.ShootBoth("seal-ground");

        // A boss the seals reach falls and gives its drops; the one beyond them cannot be struck.
        var shards = game.Server.Items.Count(game.Me, 130008);
        Fell(game, BarrowLord);
        game.RunUntil(() => game.Server.Items.Count(game.Me, 130008) == shards + 3);
        var elder = Boss(game, 20322);
        Assert.False(game.Server.Area<CrossGroundsArea>().MayAttack(game.Me, elder) ?? true);

        // Another entry tops up the energy.
        var end = Cross.EnergyEndTime;
        guide.Click("addTimeBtn");
        game.Pad("ToolPad").WaitFor("restore your energy").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Cross.EnergyEndTime == end + 600);
        Assert.Equal(2, game.Me.CopyEntries[CrossGroundsArea.HolySeal].Used);

        // Above a full bar, the bar is full at the energy the top-up gave, never beyond its maximum.
        string[] Bar() => guide.Text("redProgressTitle").Split('/');
        game.RunUntil(() => Bar()[1] != "100");
        Assert.Equal(Bar()[1], Bar()[0]);
        Assert.True(int.Parse(Bar()[0], CultureInfo.InvariantCulture) > 100);

        // As the energy drains the bar keeps that maximum, also once a window has covered the main screen.
        var maximum = Bar()[1];
        game.Server.Advance(3 * Cross.EnergyReduceTime);
        game.RunUntil(() => Bar()[0] != maximum);
        game.Open("BagPad").Click("return");
        game.RunUntil(() => game.Pad("MainPad").IsShown("copyGuide_17"));
        Assert.Equal(maximum, Bar()[1]);
        Assert.NotEqual(maximum, Bar()[0]);

        // When the energy is spent the player is told, and sent back to the world.
        EndStay(game);
        game.Pad("MainTipPad").WaitFor("Your energy is spent");
        game.WaitForMap(TestGame.Village);
    }

    [Fact]
    public void The_holy_seal_s_spring_stands_in_its_half_hour_and_blesses_each_who_gathers_it_once_until_it_goes()
    {
        // The sandbox's day begins at noon, when the spring comes back for half an hour.
        using var game = TestGame.EnterWorld(veteran: true);
        game.Server.Items.Give(game.Me, SealWrit, 1);
        var pad = OpenTab(game, "TabPad_HolySealCopy");
        pad.WaitFor("The blessing ends in");
        pad.Click("GoToBtn");
        game.Pad("ToolPad").In("ToolEnterCopyUseItem").WaitFor("Seal Writ").Click("sureBtn");
        game.WaitForMap(SealedBarrow);
        game.Pad("MainPad").In("copyGuide_17").WaitFor("The blessing ends in");

        // The way in leads past the spring to the boss chosen on the tab, to fight it. Once it is down the player goes
        // back; beside the spring the gather button draws its blessing, which lasts while it stands.
        var lord = game.MonsterAt(BarrowLord).Position;
        game.RunUntil(() => Vector2.Distance(game.HeroPoint, lord) < 6 && Game.Scene.IsAutoGame, seconds: 30);
        var main = game.Pad("MainPad");
        main.Click("onHook");
        Fell(game, BarrowLord);
        var spring = game.MonsterAt(BarrowSpring);
        game.WalkTo(spring.Position + new Vector2(2, 0));
        game.RunUntil(() => main.IsShown(Gather));
        game.RunFor(4);
        game.ShootBoth("seal-spring");
        main.Click(Gather);
        game.RunUntil(() => game.Me.Buffs.Find(SpringBlessing) is not null, seconds: 5);
        var halfPast = (game.Server.Now / 1_800_000 + 1) * 1_800_000;
        Assert.Equal(halfPast, game.Me.Buffs.Find(SpringBlessing)!.EndsAt);
        game.RunUntil(() => Game.Scene.MainPlayerEntity!.ContainsBuff(SpringBlessing), seconds: 5);

        // A second draw, which the client no longer offers, is refused, and the spring stays for others.
        NetSocket.Requests.Send(
            new C_START_GATHER_MONSTER
            {
                Type = 3,
                FighterID = spring.FighterId,
                SceneMonsterID = BarrowSpring,
            }
        );
        WaitForRefusal(game, GroundRefusals.AlreadyBlessed);
        game.Pad("MainTipPad").WaitFor("blessed you already");
        Assert.True(spring.IsAlive);

        // At half past it goes, and on the hour it is back, to bless anew.
        var ground = spring.Map;
        game.Server.Advance((halfPast - game.Server.Now) / 1000f + 1);
        Assert.DoesNotContain(ground.Monsters, stone => stone.Placement.SCENE_MONSTER_ID == BarrowSpring);
        game.Server.Advance(30 * 60);
        Assert.Contains(ground.Monsters, stone => stone.Placement.SCENE_MONSTER_ID == BarrowSpring && stone.IsAlive);
    }
}
