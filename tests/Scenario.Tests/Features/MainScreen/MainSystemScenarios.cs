using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

public sealed class MainSystemScenarios
{
    private const int Tonic1 = 112001;
    private const int Tonic4 = 112004;

    private static MainArticleData Article => GameDataManager.mainArticleData;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    [Fact]
    public void The_potion_cooldowns_come_from_the_server_as_kinds_and_ends()
    {
        using var game = TestGame.EnterWorld();
        Game.EventSystem.Run("OnMain_SetBloodBottleCDTime", "7002,100;7004,90;8000,5");
        Assert.Equal(
            (103, true, 90, true),
            (Article.AutoBloodEndTime, Article.isAutoBloodBteCD, Article.BloodEndTime, Article.isBloodBteCD)
        );

        // A pair that does not read stops the rest, and the pairs before it stand.
        Game.EventSystem.Run("OnMain_SetBloodBottleCDTime", "7004,200;7002;7002,300");
        game.Errors.Expect("potion cooldown");
        Assert.Equal((200, 103), (Article.BloodEndTime, Article.AutoBloodEndTime));
    }

    [Fact]
    public void Low_health_drinks_an_automatic_potion_whose_cooldown_the_next_call_only_ends()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.Server.Items.Give(game.Me, Tonic4, 3);
        game.Server.Items.Give(game.Me, 112006, 3);
        game.RunFor(0.3f);
        var held = ItemHelper.GetItemCount(Tonic4);
        GameDataManager.systemSetData.AutoHpValue = 0.6f;
        Health.Set(game, game.Me.MaxHp / 3);
        game.RunUntil(() => ItemHelper.GetItemCount(Tonic4) == held - 1);
        Assert.Equal(3, ItemHelper.GetItemCount(112006));
        game.RunUntil(() => Article.isAutoBloodBteCD);

        // While it cools down nothing more is drunk, however low the health.
        Health.Set(game, game.Me.MaxHp / 4);
        game.RunFor(3);
        Assert.Equal(held - 1, ItemHelper.GetItemCount(Tonic4));

        // Once it has cooled down the next potion is drunk; the health is set far down, so that the first potion's
        // healing cannot lift it over the threshold before then.
        Health.Set(game, game.Me.MaxHp / 10);
        game.RunUntil(() => ItemHelper.GetItemCount(Tonic4) == held - 2, seconds: 15);
    }

    [Fact]
    public void Potions_are_bought_while_few_are_left_and_a_shortage_of_gold_is_told_once()
    {
        using var game = TestGame.EnterWorld(
            (server, me) => server.Items.Take(me, Tonic1, (int)server.Items.Count(me, Tonic1))
        );
        GameDataManager.systemSetData.AutoBuyBlood = true;
        game.RunUntil(() => ItemHelper.GetItemCount(Tonic1) == 5);
        var bought = game.Sandbox.Requests.OfType<C_SHOP_BUY>().ToList();
        Assert.Equal((3004, 5), (Assert.Single(bought).ShopID, bought[0].Num));
        game.RunFor(2);
        Assert.Single(game.Sandbox.Requests.OfType<C_SHOP_BUY>());

        // Short of gold: one word, then silence until money comes.
        game.Server.Items.Take(game.Me, Tonic1, 5);
        game.Me.Take(Currency.Gold, game.Me.Balance(Currency.Gold));
        var tips = EventSpy.On<string>("MainTipPad_OperationTips");
        game.RunFor(3.5f);
        Assert.Single(tips, "Not enough gold to buy potions.");
        game.Me.Give(Currency.Gold, 1000);
        game.RunUntil(() => ItemHelper.GetItemCount(Tonic1) == 5);
    }

    [Fact]
    public void A_veteran_buys_the_automatic_potions_of_his_level()
    {
        using var game = TestGame.EnterWorld(
            (server, me) => server.Items.Take(me, Tonic4, (int)server.Items.Count(me, Tonic4)),
            veteran: true
        );
        GameDataManager.systemSetData.AutoBuyBlood = true;
        game.RunUntil(() => ItemHelper.GetItemCount(Tonic4) == 5);
    }

    [Fact]
    public void A_pad_opens_once_when_its_condition_is_met_and_the_server_remembers_it()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 6);
        var table = LoadConfigManager.mainpad_open_conditionContainer;
        using var restore = new Restore(() => LoadConfigManager.mainpad_open_conditionContainer = table);
        LoadConfigManager.mainpad_open_conditionContainer = TableWriter.Build<Config_mainpad_open_conditionContainer>(
            "ID URL_ID TYPE PARAM PARAM2",
            "3 21703 1 5 0",
            "7 21704 1 6 0",
            "9 21704 1 99 0"
        );
        Game.EventSystem.Run("MainSystem_CheckNeedDoUrl");
        game.Pad("SkillPad");
        game.RunUntil(() => game.Me.ClientNotes.GetValueOrDefault(22) == "3,");

        // One pad a showing: the second condition waits for the next.
        GUIManager.Instance.ClosePad("SkillPad");
        game.RunFor(0.3f);
        Game.EventSystem.Run("MainSystem_CheckNeedDoUrl");
        game.Pad("BagPad");
        game.RunUntil(() => game.Me.ClientNotes.GetValueOrDefault(22) == "3,7,");

        game.SignInAgain();
        game.RunUntil(() => PadDataManager.GuideData.OpenPadDataIds.Contains(7));
        // The note's closing comma ends the list: it adds no condition 0 to be sent back at the next save.
        Assert.Equal([3, 7], PadDataManager.GuideData.OpenPadDataIds);
        Game.EventSystem.Run("MainSystem_CheckNeedDoUrl");
        game.RunFor(0.5f);
        Assert.False(game.IsShowing("SkillPad"));
        Assert.Equal("3,7,", game.Me.ClientNotes[22]);
    }

    /// <summary>
    /// The boss that goes takes its ranks with it, the player's own damage and the helpers' too, so that the next
    /// boss's guide does not start from the last one's; another fighter's going leaves them.
    /// </summary>
    [Fact]
    public void A_boss_that_goes_takes_its_damage_ranks_with_it()
    {
        using var game = TestGame.EnterWorld();
        var bosses = GameDataManager.bossData;
        GameDataManager.mainBossHpData.MainBossHpInfo.bossFighterID = "m60";
        bosses.BossDmgRankMsg = [new BossDmgRankMsg { DmgPlayerID = game.Me.Id, Dmg = 1200 }];
        bosses.HelpPlayerDmgMsg = [new HelpPlayerDmgMsg { HelpPlayerName = "Bryn", HelpDmg = 800 }];
        bosses.MyRankInfo = new RankPlayerInfo { rankNum = 1, playerHurt = 1200 };

        Game.EventSystem.Run("OnLeaveBoss", "m61");
        Assert.Equal(
            (1, 1, 1200L),
            (bosses.BossDmgRankMsg.Count, bosses.HelpPlayerDmgMsg.Count, bosses.MyRankInfo.playerHurt)
        );

        Game.EventSystem.Run("OnLeaveBoss", "m60");
        Assert.Empty(bosses.BossDmgRankMsg);
        Assert.Empty(bosses.HelpPlayerDmgMsg);
        Assert.Equal((0, 0L), (bosses.MyRankInfo.rankNum, bosses.MyRankInfo.playerHurt));
    }

    /// <summary>
    /// In a dream map a world boss's guide stood over the dream guide; when that boss goes, the dream guide comes back
    /// with its boss list, not with the damage rank of the dream boss it showed before.
    /// </summary>
    [Fact]
    public void A_world_boss_that_goes_in_a_dream_map_gives_back_the_dream_guide_without_its_old_rank()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 60);
        var maps = game.Server.Area<MapArea>();
        var dreamfen = maps.Shared(DreamBossScenarios.Dreamfen);
        maps.Move(game.Me, dreamfen, dreamfen.Monsters[0].Position + new Vector2(-4, 0));
        game.WaitForMap(DreamBossScenarios.Dreamfen);
        var events = Game.EventSystem;
        events.Run("OnMainPad_ChangeMainGuide", GuideButtonType.Controller_8, GuidePanelType.Guide_11);
        events.Run("OnMainPad_ChangeMainGuideRankState", true);
        var rank = game.Pad("MainPad").Find<Panel>("copyGuide_11").Controller("InfoOrRank")!;
        Assert.Equal(1, rank.Index);
        events.Run("OnMainPad_ChangeMainGuide", GuideButtonType.Controller_13, GuidePanelType.Guide_8);
        events.Run("OnMainPad_ChangeMainGuideRankState", true);
        GameDataManager.mainBossHpData.MainBossHpInfo.bossFighterID = "m70";

        events.Run("OnLeaveBoss", "m70");
        Assert.Equal(GuidePanelType.Guide_11, GameDataManager.copyMapData.GuidePanelType);
        Assert.Equal(0, rank.Index);
    }

    [Fact]
    public void Gift_pushes_and_recharge_prompts_are_read_and_offered_once()
    {
        using var game = TestGame.EnterWorld();
        var entries = MainTipData.ParseSkipCharge("1,100,200,0,10|20,5;2,0,0,1,,3");
        Assert.Equal((1, 100, 200, 0), (entries[0].id, entries[0].rewardid, entries[0].linkid, entries[0].type));
        Assert.Equal(["10", "20"], entries[0].taskidList);
        Assert.Equal(["5"], entries[0].levelList);
        Assert.Equal(["3"], entries[1].levelList);

        var tips = new MainTipData();
        tips.CheckDiffItem([3, 5]);
        Assert.Equal(7, tips.CheckDiffItem([5, 7]));
        Assert.Equal([5, 7], tips.GetGiftBagPushList());
        Assert.Equal(0, tips.CheckDiffItem([5]));
        tips.AddGiftBagPushItem(4);
        tips.AddGiftBagPushItem(4);
        Assert.Equal([5, 4], tips.GetGiftBagPushList());
        Assert.False(tips.GetBool("never written"));
        tips.SetBool(true, "shown");
        Assert.True(tips.GetBool("shown"));
    }

    private const int CryptKind = 21;

    /// <summary>
    /// A player who has never paid is shown the first charge by itself after his second win of the crypt's solo copy
    /// maps, and once only: the server starts the count of that kind of copy map in the client's notes, and keeps the
    /// note that the pad has been shown over a new sign-in.
    /// </summary>
    [Fact]
    public void A_second_crypt_win_of_a_player_who_never_paid_opens_the_first_charge_once()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => GameDataManager.copyMapData.RecordInstanceTypeCnt.ContainsKey(CryptKind));
        for (var win = 1; win <= 2; win++)
        {
            WinTheCrypt(game);
            Assert.Equal(win == 2, game.IsShowing("FirstChargePad"));
        }

        Assert.Equal(("21,2;", "1,"), (game.Me.ClientNotes[23], game.Me.ClientNotes[22]));
        game.Pad("FirstChargePad").WaitFor("Day 1").Click("OnClosePad");
        game.SignInAgain();
        game.RunFor(2);
        Assert.False(game.IsShowing("FirstChargePad"));
        Assert.Equal(2, GameDataManager.copyMapData.RecordInstanceTypeCnt[CryptKind]);
    }

    /// <summary>
    /// A fight won outside a copy map, as one on one in its ring, is no win of the crypt entered before it: the first
    /// charge waits for the second crypt win itself instead of opening over the fight's end.
    /// </summary>
    [Fact]
    public void A_one_on_one_win_after_a_crypt_win_is_not_counted_for_the_crypt()
    {
        const int Hall = 8210;
        const int Ring = 8211;
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        game.CloseLoginOffers();
        game.RunUntil(() => GameDataManager.copyMapData.RecordInstanceTypeCnt.ContainsKey(CryptKind));
        WinTheCrypt(game);
        Assert.Equal(1, GameDataManager.copyMapData.RecordInstanceTypeCnt[CryptKind]);

        game.OpenBattlesAt(2, "Find a Match").Click("enterBtn");
        game.WaitForMap(Hall);
        game.Pad("MainPad").WaitFor("Entries left today: 5").Click("copyGuide_13/enterBtn");
        game.WaitForMap(Ring);
        game.RunUntil(() => game.Me.Map!.Monsters.Any(monster => monster.Stands is not null), seconds: 20);
        game.Beat(game.Me.Map!.Monsters.Single(monster => monster.Stands is not null));
        game.Pad("CopyMapEndPad").WaitFor("Points +100.");
        Assert.False(game.IsShowing("FirstChargePad"));
        Assert.Equal(1, GameDataManager.copyMapData.RecordInstanceTypeCnt[CryptKind]);
        game.Pad("CopyMapEndPad").Click("quitBtn");
        game.WaitForMap(Hall);
        game.RunFor(1);
        Assert.False(game.IsShowing("FirstChargePad"));
        Assert.Equal("21,1;", game.Me.ClientNotes[23]);

        // The matching that starts again in the hall is given up, and the hall left, no sooner than 4 s after the ring.
        GUIManager.Instance.ClosePad("PvpMateWaitPad");
        game.RunFor(4);
        CServicesMap.SendQuitMap(0);
        game.WaitForMap(TestGame.Village);
        WinTheCrypt(game);
        Assert.True(game.IsShowing("FirstChargePad"));
        Assert.Equal("21,2;", game.Me.ClientNotes[23]);
    }

    private static void WinTheCrypt(TestGame game)
    {
        CServicesInstance.SendEnterInstance(Crypt.Normal, 0);
        game.WaitForMap(Crypt.Map);
        for (var wave = 0; wave < 3; wave++)
            game.ClearWave();
        // The client asks to leave a copy map at most once in 4 s.
        var end = game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!");
        game.RunFor(4);
        end.Click("quitBtn");
        game.WaitForMap(TestGame.Village);
        game.RunFor(1);
    }
}

/// <summary>Sets the hero's health on the server and tells the client, as a blow or a heal would.</summary>
internal static class Health
{
    public static void Set(TestGame game, long hp)
    {
        game.Me.Hp = hp;
        game.Me.Send(
            new S_SYN_FIGHTER_HP
            {
                TargetID = game.Me.FighterId,
                FighterID = game.Me.FighterId,
                Hp = hp,
                MaxHp = game.Me.MaxHp,
            }
        );
        game.RunFor(0.2f);
    }
}
