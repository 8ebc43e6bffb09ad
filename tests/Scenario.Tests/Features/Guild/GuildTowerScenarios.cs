using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

/// <summary>The veteran's guild climbs its tower, and fights the fief's behemoth in its slot.</summary>
public sealed class GuildTowerScenarios
{
    private const int Charter = 120050;
    private const int StarShard = 120012;
    private const int MinorPotion = 112101;
    private const int FirstFloor = 61701;
    private const int SecondFloor = 61702;
    private const int TopFloor = 61703;

    private static NewClanData Clan => GameDataManager.newClanData;

    [Fact]
    public void The_guild_climbs_its_tower_floor_by_floor_and_the_first_victor_takes_the_first_clear_reward()
    {
        using var game = GuildFixture.Veteran();
        (game.Me.Heads.Portrait, game.Me.Heads.Frame) = (1001, 2002);
        var (pad, guild) = GuildFixture.Found(game);
        pad.ClickText("Activities")
            .Click($"activeList/{GuildFixture.Entry(14)}/openActiveBtn")
            .WaitFor("Floor 1")
            .WaitFor("Lv.20 Shrine Sentinel");
        Assert.True(pad.IsShown("ClanTowerComponent/joinBtn"));
        pad.WaitFor("Nobody has beaten this floor yet.");
        // The reward marked as the first clear's is what the first victor earns besides the floor's own rewards.
        Assert.True(pad.IsShown("ClanTowerComponent/rewardList/0/hint"));
        Assert.Equal("1,120050,3", GameDataManager.bossData.clanTowerDatas[0].rewards[0]);
        Assert.Equal(
            [
                [1, Charter, 3],
            ],
            GameDataManager.bossData.clanTowerDatas[0].firstReward
        );
        Assert.False(pad.IsShown("ClanTowerComponent/rewardList/1/hint"));
        // The floor's four rewards stand in one row, rather than three and one wrapped under them.
        game.AtBothSizes(() =>
            Assert.Single(
                Enumerable
                    .Range(0, 4)
                    .Select(i => pad.Find($"ClanTowerComponent/rewardList/{i}").StageBounds.Top)
                    .Distinct()
            )
        );
        game.ScreenshotBothSizes("guild-tower");

        // A higher floor is locked: no way in from the view, and the server turns the door down.
        pad.Click("ClanTowerComponent/BossList/1").WaitFor("Hollow Wraith");
        Assert.False(pad.IsShown("ClanTowerComponent/joinBtn"));
        CServicesInstance.SendEnterInstance(SecondFloor, 0);
        game.Screen.WaitFor("Your guild has not reached that floor.");

        pad.Click("ClanTowerComponent/BossList/0").Click("ClanTowerComponent/joinBtn");
        game.WaitForMap(FirstFloor);
        var (charters, potions, contribution) = (
            game.Server.Items.Count(game.Me, Charter),
            game.Server.Items.Count(game.Me, MinorPotion),
            game.Me.Balance(Currency.Contribution)
        );
        var boss = game.Me.Map!.Monsters.Single(monster => monster.Placement.SCENE_MONSTER_ID == FirstFloor);
        game.Beat(boss);
        var end = game.Pad("CopyMapEndPad")
            .WaitFor("The copy map is cleared!")
            .WaitFor("You are this floor's first victor!");
        game.RunUntil(() => guild.TowerFloor == 1);
        Assert.Equal(charters + 3, game.Server.Items.Count(game.Me, Charter));

        // The floor's two potions come with the win, as the end pad lists them: its boss drops no second pair.
        Assert.Equal(potions + 2, game.Server.Items.Count(game.Me, MinorPotion));
        Assert.Empty(game.Sandbox.Sent.OfType<S_KILL_MONS_DROP>());

        // The floor's 60 contribution, which its view lists among the rewards, comes once, and the end pad lists it
        // once, beside the first clear's charters.
        Assert.Equal(contribution + 60, game.Me.Balance(Currency.Contribution));
        var contributionItem = game.Server.Items.ItemOf(Currency.Contribution);
        var listed = GameDataManager.copyMapData.BattleResultData.rewardInfo;
        Assert.Equal(60, Assert.Single(listed, line => line[1] == contributionItem)[2]);
        Assert.Contains(listed, line => line[1] == Charter && line[2] == 3);
        Assert.Equal((1, game.Me.Id), (guild.TowerFloors[0].PastCount, guild.TowerFloors[0].VictorId));
        game.RunUntil(() => GameDataManager.bossData.clanTowerCurFloor == 1);
        // The guild has moved on a floor, but the guide still speaks of the floor just beaten, and of its victor.
        var guide = game.Pad("MainPad").In("copyGuide_1").WaitFor("Beaten once. Victors' buff: Attack +1%");
        Assert.False(guide.Shows("Nobody has beaten this floor yet"));
        game.ScreenshotBothSizes("guild-tower-won");

        // On to the next floor from the end pad.
        end.Click("enterNextBtn");
        game.WaitForMap(SecondFloor);

        // The first floor's result goes with the floor: it does not stay over the second, nor does its countdown ask
        // for the next floor again when it runs out (the player fights by hand here, to outlast it).
        Assert.False(game.IsShowing("CopyMapEndPad"));
        game.RunFor(1.5f);
        Game.EventSystem.Run("AutoGame_Stop");
        game.RunFor(10);
        Assert.False(game.IsShowing("CopyMapEndPad"));
        Assert.Single(game.Sandbox.Requests.OfType<C_ENTER_GUILD_INSTANCE_NEXT>());
        Assert.Equal(SecondFloor, Game.CurrentMapInfo.CurrentMapID);
        boss = game.Me.Map!.Monsters.Single(monster => monster.Placement.SCENE_MONSTER_ID == SecondFloor);
        game.Beat(boss);
        end = game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!");
        game.RunUntil(() => guild.TowerFloor == 2);
        end.Click("quitBtn2");
        game.WaitForMap(TestGame.Village);

        GameHelper.ExecuteUrl("<a href='openui_ClanPad_3_8'></a>");
        pad = game.Pad("ClanPad").WaitFor("Floor 3");
        pad.Click("ClanTowerComponent/BossList/0").WaitFor("Rowan").WaitFor("Beaten by 1 member");
        // The first victor is drawn with the head and frame he wears.
        var victor = GameDataManager.bossData.clanTowerDatas[0];
        Assert.Equal((1001L, 2002), (victor.headID, victor.headFrameID));
        game.RunFor(1);
        game.Screenshot("guild-tower-victor");
    }

    /// <summary>The floors come from the stored data first, then again from the server's answer to the page.</summary>
    [Fact]
    public void A_climb_by_a_guildmate_since_the_tower_was_last_shown_moves_the_floor_marks_when_it_opens_again()
    {
        using var game = GuildFixture.Veteran();
        var (pad, guild) = GuildFixture.Found(game);
        var entry = $"activeList/{GuildFixture.Entry(14)}/openActiveBtn";
        pad.ClickText("Activities").Click(entry).WaitFor("Lv.20 Shrine Sentinel");
        Assert.True(pad.IsShown("ClanTowerComponent/BossList/1/lock"));
        pad.Click("ClanTowerComponent/closeBtn");

        // Another member beats the first floor while this one is away from the tower.
        guild.TowerFloor = 1;
        pad.Click(entry);
        game.RunUntil(() => GameDataManager.bossData.clanTowerCurFloor == 1);
        pad.WaitFor("Lv.30 Hollow Wraith");
        Assert.True(pad.IsShown("ClanTowerComponent/BossList/0/killed"));
        Assert.False(pad.IsShown("ClanTowerComponent/BossList/1/lock"));
        Assert.False(pad.IsShown("ClanTowerComponent/BossList/1/black"));
        Assert.True(pad.IsShown("ClanTowerComponent/BossList/2/lock"));
        Assert.True(pad.IsShown("ClanTowerComponent/joinBtn"));
        game.ScreenshotBothSizes("guild-tower-climbed");
    }

    /// <summary>A next floor whose boss the tables lack is no way on: the end pad quits, as after the last floor.</summary>
    [Fact]
    public void A_next_floor_without_its_entry_leaves_the_tower_rather_than_the_end_pad_without_its_countdown()
    {
        using var game = GuildFixture.Veteran();
        GuildFixture.Found(game);
        CServicesInstance.SendEnterInstance(FirstFloor, 0);
        game.WaitForMap(FirstFloor);
        game.Beat(game.Me.Map!.Monsters.Single(monster => monster.Placement.SCENE_MONSTER_ID == FirstFloor));
        var end = game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!");
        var bosses = GameDataManager.bossData;
        game.RunUntil(() => bosses.clanTowerCurFloor == 1);
        bosses.clanTowerDatas.RemoveRange(1, bosses.clanTowerDatas.Count - 1);

        end.Click("enterNextBtn");
        game.Pad("MainTipPad").WaitFor("Your guild has climbed the whole tower.");
        game.WaitForMap(TestGame.Village);
        Assert.Empty(game.Sandbox.Requests.OfType<C_ENTER_GUILD_INSTANCE_NEXT>());
    }

    /// <summary>The top floor beaten, the end pad counts down to leaving: no floor is left to go on to.</summary>
    [Fact]
    public void The_top_floor_s_end_pad_counts_down_to_leaving_the_tower_not_to_a_next_floor()
    {
        using var game = GuildFixture.Veteran();
        var (_, guild) = GuildFixture.Found(game);
        guild.TowerFloor = 2;
        CServicesGuild.SendClanTowerInfo(0);
        game.RunUntil(() => GameDataManager.bossData.clanTowerCurFloor == 2);
        CServicesInstance.SendEnterInstance(TopFloor, 0);
        game.WaitForMap(TopFloor);
        game.Beat(game.Me.Map!.Monsters.Single(monster => monster.Placement.SCENE_MONSTER_ID == TopFloor));
        var end = game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!");
        game.RunFor(2);
        Assert.False(end.Shows("The next floor in"));
        Assert.True(end.Shows("You leave in"));
        game.ScreenshotBothSizes("guild-tower-top");

        // The countdown runs out into the village, with no request for a floor beyond the top.
        game.RunUntil(() => game.Me.MapId == TestGame.Village, seconds: 30);
        game.WaitForMap(TestGame.Village);
        Assert.Empty(game.Sandbox.Requests.OfType<C_ENTER_GUILD_INSTANCE_NEXT>());
    }

    [Fact]
    public void A_link_to_the_tower_turns_the_activities_tab_that_shows_already_to_the_tower()
    {
        using var game = GuildFixture.Veteran();
        var (pad, _) = GuildFixture.Found(game);
        pad.ClickText("Activities");
        game.RunUntil(() => pad.IsShown($"activeList/{GuildFixture.Entry(14)}/openActiveBtn"));

        GameHelper.ExecuteUrl("<a href='openui_ClanPad_3_8'></a>");
        pad.WaitFor("Floor 1");
        Assert.False(pad.IsShown("activeList"));
    }

    /// <summary>No activity entry gates the tower's own link: it leads to the tower as the guild's link does.</summary>
    [Fact]
    public void The_towers_own_link_opens_the_guild_pad_on_the_tower()
    {
        using var game = GuildFixture.Veteran();
        var (pad, _) = GuildFixture.Found(game);

        GameHelper.ExecuteUrl("<a href='openui_ClanTowerPad'></a>");
        pad.WaitFor("Floor 1").WaitFor("Lv.20 Shrine Sentinel");
    }

    [Fact]
    public void A_floor_beaten_by_more_members_shows_a_higher_victors_buff_up_to_the_fifth()
    {
        using var game = GuildFixture.Veteran();
        var (pad, guild) = GuildFixture.Found(game);
        pad.ClickText("Activities").Click($"activeList/{GuildFixture.Entry(14)}/openActiveBtn").WaitFor("Floor 1");
        game.RunUntil(() => guild.TowerFloors.Count > 0);
        (guild.TowerFloors[0].PastCount, guild.TowerFloors[0].VictorName) = (3, "Bryn");
        CServicesGuild.SendClanTowerInfo(0);
        pad.WaitFor("Beaten by 3 members").WaitFor("Attack +3%");

        // Past the fifth victor the buff grows no more, and inside the floor's guide tells the same.
        guild.TowerFloors[0].PastCount = 7;
        CServicesGuild.SendClanTowerInfo(0);
        pad.WaitFor("Beaten by 7 members").WaitFor("Attack +5%");
        pad.Click("ClanTowerComponent/joinBtn");
        game.WaitForMap(FirstFloor);
        game.Pad("MainPad").In("copyGuide_1").WaitFor("Beaten 7 times. Victors' buff: Attack +5%");
    }

    [Fact]
    public void The_behemoth_comes_to_the_fief_in_its_slot_and_its_damage_ranks_the_fighters()
    {
        using var game = GuildFixture.Veteran(hoursAfterNoon: 0.55f);
        var (pad, guild) = GuildFixture.Found(game);
        pad.ClickText("Activities").Click($"activeList/{GuildFixture.Entry(18)}/openActiveBtn");
        var bossPad = game.Pad("ClanBossPad").WaitFor("In the fief now");
        game.ScreenshotBothSizes("guild-boss-pad");
        bossPad.Click("goToBtn");
        game.WaitForMap(GuildArea.FiefMap);
        game.RunUntil(() =>
            game.Me.Map!.Monsters.Any(monster => monster.Placement.SCENE_MONSTER_ID == GuildArea.FiefBoss)
        );
        var boss = game.Me.Map!.Monsters.Single(monster => monster.Placement.SCENE_MONSTER_ID == GuildArea.FiefBoss);
        game.Actor(boss.FighterId);
        game.Server.Area<CombatArea>().Hurt(boss, 12_345, game.Me);
        game.RunUntil(() => game.Pad("MainPad").IsShown("ClanBossBloodComponent"), seconds: 30);
        // The window went with the player to the fief, where it would only offer the way there again.
        Assert.False(game.IsShowing("ClanBossPad"));
        // Over three minutes of the ten have gone: the counter reads a hundred less a sixth of the seconds.
        game.Pad("MainPad").WaitFor("X6");
        // A bar hidden once its colours have run on starts full in the first colour when it shows again.
        var blood = new MainPadViews.ClanBossBlood(game.Pad("MainPad").Find<Panel>("ClanBossBloodComponent"));
        var colours = GameDataManager.clanBossData.HpPathName;
        game.RunUntil(() => blood.CurHp.Url != GUIHelper.GetMainPadIconUrl(colours[0]), seconds: 10);
        Game.EventSystem.Run(EventNames.OnMainPad_ShowClanBossHp, false);
        Game.EventSystem.Run(EventNames.OnMainPad_ShowClanBossHp, true);
        Assert.Equal(
            (1f, GUIHelper.GetMainPadIconUrl(colours[0]), GUIHelper.GetMainPadIconUrl(colours[1])),
            (blood.CurHp.FillAmount, blood.CurHp.Url, blood.NextHp.Url)
        );
        // Before any damage the empty ranking keeps a line of its own for its word, above the player's own place.
        var empty = game.Pad("MainPad").In("copyGuide_6").Find("SingleList");
        Assert.False(
            empty.StageBounds.Overlaps(game.Pad("MainPad").In("copyGuide_6").Find("SingleHurtInfo").StageBounds)
        );
        Assert.True(empty.Height >= 20, $"the empty ranking is {empty.Height} high");
        game.ScreenshotBothSizes("guild-boss-fief");

        // A member targeted in the fief has his frame beneath the behemoth's blood, where it covered its bars.
        using (var bryn = game.Join("Bryn", player => player.Level = 60))
        {
            CServicesPlayer.SendSelectBasePlayer(bryn.Player.Id, 110);
            var main = game.Pad("MainPad").WaitFor("Lv.60  Bryn");
            Assert.Equal(1, main.Find<Panel>("PlayerInfoComponent").Controller("Pos")!.Index);
            Assert.False(
                main.Find("PlayerInfoComponent").StageBounds.Overlaps(main.Find("ClanBossBloodComponent").StageBounds)
            );
            game.ScreenshotBothSizes("guild-boss-target");
            main.Click("PlayerInfoComponent/close");
        }

        // The fief's guide turned to the behemoth's ranks when it came, and asks for them again every three seconds.
        game.RunUntil(() => GameDataManager.clanBossData.singleInfo.playerHurt == 12_345);
        Assert.Equal(1, GameDataManager.clanBossData.singleInfo.rankNum);
        game.RunUntil(() =>
            GameDataManager.clanBossData.Dic.GetValueOrDefault(2)?.FirstOrDefault()?.playerName == guild.Name
        );
        var ranks = game.Pad("MainPad").In("copyGuide_6").WaitFor("My place: 1").WaitFor("Rowan");
        ranks.Click("UnionBtn").WaitFor("Emberhold").WaitFor("Guild's place: 1");
        Assert.StartsWith("[img]", ranks.Find("UnionList/0/playerRank").Text);
        game.ScreenshotBothSizes("guild-boss-ranks");

        // Slain, the behemoth pays its currencies to the members in the fief and puts its items up in the guild's
        // auction, which the tip after the fight shows; its close stays locked for the first seconds.
        var (contribution, charters) = (
            game.Me.Balance(Currency.Contribution),
            game.Server.Items.Count(game.Me, Charter)
        );
        game.Server.Area<CombatArea>().Hurt(boss, boss.Hp, game.Me);
        var tip = game.Pad("MainTipPad").In("CopyClearItemTip").WaitFor("These spoils went to the guild's auction");
        Assert.Equal(contribution + 300, game.Me.Balance(Currency.Contribution));
        Assert.Single(Auction(game).Lots, lot => (lot.ItemId, lot.Num) == (StarShard, 2));
        Assert.Equal(
            [(StarShard, 2)],
            GameDataManager.newClanData.clanBossReward.Select(spoil => (spoil.ItemId, spoil.ItemNum))
        );
        Assert.Equal(1, tip.Find<ListView>("itemList").Count);
        Assert.False(tip.Find("close").Enabled);
        // The guild's chat says it fell, and which guilds dealt it the most.
        game.RunUntil(() =>
            GameDataManager.talkData._message_Clan.Exists(line =>
                line.Condition == "The guild boss has fallen. First: Emberhold, second: nobody, third: nobody"
            )
        );
        game.ScreenshotBothSizes("guild-boss-spoils");
        // Its 300 contribution come once, with its rewards: its loot on the ground is the charter alone.
        game.RunUntil(() => game.Server.Items.Count(game.Me, Charter) == charters + 1);
        Assert.Equal(contribution + 300, game.Me.Balance(Currency.Contribution));
        tip.WaitFor("Tap anywhere to close");
        tip.Click("GoBtn");
        game.Pad("ShoppingMallPad").ClickText("Other goods").WaitFor("Star Shard");
        game.Screenshot("guild-boss-auction");
        Assert.False(game.Pad("MainTipPad").IsShown("CopyClearItemTip"));
        GUIManager.Instance.ClosePad("ShoppingMallPad");
        GameHelper.ExecuteUrl("<a href='openui_TalkingPad_4'></a>");
        game.Pad("TalkingPad").WaitFor("The guild boss has fallen. First: Emberhold");
        game.ScreenshotBothSizes("guild-boss-fallen-chat");
    }

    private static AuctionArea.AuctionBook Auction(TestGame game) =>
        game.Server.Accounts.Shared<AuctionArea.AuctionBook>();

    [Fact]
    public void Auto_battle_from_the_fief_s_entry_finds_the_behemoth()
    {
        using var game = GuildFixture.Veteran(hoursAfterNoon: 0.55f);
        var boss = GoToTheBehemoth(game);
        GUIManager.Instance.ClosePad("ClanBossPad");

        // It stands behind the fountain, farther from the way in than a plain search looks.
        game.Pad("MainPad").Click("onHook");
        game.RunUntil(() => boss.Hp < boss.MaxHp, seconds: 60);
    }

    [Fact]
    public void The_fiefs_banner_tells_the_behemoths_last_minute_and_gives_the_guide_back_when_it_leaves()
    {
        using var game = GuildFixture.Veteran(hoursAfterNoon: 0.65f);
        var boss = GoToTheBehemoth(game);
        var banner = game.Pad("MainPad").In("child_topTips").WaitFor("The behemoth leaves in 00:00:");
        game.Server.Area<CombatArea>().Hurt(boss, 1_000, game.Me);
        game.RunUntil(() => GameDataManager.copyMapData.GuidePanelType == GuidePanelType.Guide_6);
        GUIManager.Instance.ClosePad("ClanBossPad");
        game.ScreenshotBothSizes("guild-fief-banner");

        // At the slot's end the behemoth leaves the fief, the banner hides and the fief's guide turns back to the
        // tasks, once.
        game.RunUntil(() => !banner.Shows("The behemoth leaves in"), seconds: 90);
        game.RunUntil(() => GameDataManager.copyMapData.GuidePanelType == GuidePanelType.Task);
        game.RunUntil(() => !game.Me.Map!.Monsters.Contains(boss));
        game.RunUntil(() => Game.Scene.MonsterManager!.GetMonsterByFid(boss.FighterId) is null);
    }

    /// <summary>Founds a guild and goes to its fief from the behemoth's window, once the behemoth is there.</summary>
    private static Monster GoToTheBehemoth(TestGame game)
    {
        var (pad, _) = GuildFixture.Found(game);
        pad.ClickText("Activities").Click($"activeList/{GuildFixture.Entry(18)}/openActiveBtn");
        game.Pad("ClanBossPad").WaitFor("In the fief now").Click("goToBtn");
        game.WaitForMap(GuildArea.FiefMap);
        game.RunUntil(() =>
            game.Me.Map!.Monsters.Any(monster => monster.Placement.SCENE_MONSTER_ID == GuildArea.FiefBoss)
        );
        return game.Me.Map!.Monsters.Single(monster => monster.Placement.SCENE_MONSTER_ID == GuildArea.FiefBoss);
    }

    /// <summary>Founds a guild and goes to its fief from the feast's entry of the guild's activities.</summary>
    private static Guild GoToTheFeast(TestGame game)
    {
        game.Pad("MainTipPad").WaitFor("Nightfall Raid").ClickText("Not now");
        var (pad, guild) = GuildFixture.Found(game);
        pad.ClickText("Activities").Click($"activeList/{GuildFixture.Entry(17)}/openActiveBtn");
        game.WaitForMap(GuildArea.FiefMap);
        return guild;
    }

    [Fact]
    public void Members_signed_up_for_the_feast_earn_in_the_fief_and_the_guilds_are_ranked()
    {
        using var game = GuildFixture.Veteran(hoursAfterNoon: 8.05f);
        var guild = GoToTheFeast(game);
        // A member who has not signed up yet is shown the feast's guide, with its button to sign up.
        var feast = game.Pad("MainPad").In("copyGuide_3").WaitFor("Feast points: 0");
        game.ScreenshotBothSizes("guild-feast-sign-up");
        // Before any guild has earned, the ranking says so, within the guide.
        feast.Click("rankBtn").WaitFor("Feast ranking");
        var ranking = feast.Find<ListView>("rankList");
        Assert.Equal((0, "No guild has earned feast points yet."), (ranking.Count, ranking.EmptyText));
        var (list, guide) = (ranking.StageBounds, game.Pad("MainPad").Find("copyGuide_3").StageBounds);
        Assert.True(list.Height >= 20 && list.Bottom <= guide.Bottom, $"the empty ranking {list} in {guide}");
        game.ScreenshotBothSizes("guild-feast-no-ranking");
        feast.Click("closeRankBtn");
        feast.Click("signBtn");
        game.RunUntil(() => GameDataManager.newClanData.HaveSignFeast());
        feast.WaitFor("Signed up");
        feast.WaitFor("Feast points: 5");
        Assert.Equal(5, guild.FeastPoints);
        // The guide keeps the sum of what the member has earned, gift by gift.
        feast.WaitFor("Feast points: 10");
        Assert.Equal(
            (1000, 10),
            (GameDataManager.newClanData.MyGuildData.FeastExp, GameDataManager.newClanData.MyGuildData.FeastCont)
        );
        feast.Click("rankBtn").WaitFor("Emberhold");
        // The banner over the fief counts the feast down.
        game.Pad("MainPad").In("child_topTips").WaitFor("of the guild feast left");
        game.ScreenshotBothSizes("guild-feast");
        Assert.Single(guild.FeastSigned);

        // The quiz of the feast is asked in guild chat, which the guide's button opens.
        feast.Click("questionsBtn");
        game.RunUntil(() => game.IsShowing("TalkingPad"));
        game.RunFor(1);
        game.Screenshot("guild-feast-quiz");
    }

    /// <summary>
    /// The evening's behemoth comes during the feast: a member signed up for it keeps earning, while the behemoth's
    /// ranks hold the fief's guide until it falls, when the feast's comes back with what was earned meanwhile.
    /// </summary>
    [Fact]
    public void During_the_feast_the_behemoth_s_ranks_keep_the_guide_and_the_feast_s_comes_back_once_it_falls()
    {
        // 20:09:36, the behemoth's slot 24 seconds away.
        using var game = GuildFixture.Veteran(hoursAfterNoon: 8.16f);
        GoToTheFeast(game);
        game.Pad("MainPad").In("copyGuide_3").WaitFor("Feast points: 0").Click("signBtn");
        game.RunUntil(() => GameDataManager.newClanData.HaveSignFeast());
        game.RunUntil(
            () => game.Me.Map!.Monsters.Any(monster => monster.Placement.SCENE_MONSTER_ID == GuildArea.FiefBoss),
            seconds: 60
        );
        var boss = game.Me.Map!.Monsters.Single(monster => monster.Placement.SCENE_MONSTER_ID == GuildArea.FiefBoss);
        game.RunUntil(() => GameDataManager.copyMapData.GuidePanelType == GuidePanelType.Guide_6);
        var earned = game.Me.FeastExpToday;
        game.RunUntil(() => game.Me.FeastExpToday >= earned + 2 * 500, seconds: 30);
        Assert.Equal(GuidePanelType.Guide_6, GameDataManager.copyMapData.GuidePanelType);
        game.Pad("MainPad").In("copyGuide_6").WaitFor("My place:");
        game.ScreenshotBothSizes("guild-feast-behemoth");

        game.Server.Area<CombatArea>().Hurt(boss, boss.Hp, game.Me);
        game.RunUntil(() => GameDataManager.copyMapData.GuidePanelType == GuidePanelType.Guide_3, seconds: 30);
        game.RunUntil(() => GameDataManager.newClanData.MyGuildData.FeastExp == game.Me.FeastExpToday);
        Assert.True(game.Me.FeastExpToday >= earned + 3 * 500);
    }

    /// <summary>
    /// The feast's entry asks the client's own calendar first: below the feast's level, or before the server's day it
    /// waits for, the member reads that it is not open and nothing is sent.
    /// </summary>
    [Fact]
    public void The_feast_s_entry_says_it_is_not_open_below_its_level_or_before_its_server_day_and_sends_nothing()
    {
        using var game = GuildFixture.Veteran(hoursAfterNoon: 8.05f);
        game.Pad("MainTipPad").WaitFor("Nightfall Raid").ClickText("Not now");
        var (pad, _) = GuildFixture.Found(game);
        var shipped = LoadConfigManager.DailyActivityContainer;
        pad.ClickText("Activities");
        foreach (var (level, openDay) in (ValueTuple<int, int>[])[(game.Me.Level + 1, 0), (1, 3)])
        {
            LoadConfigManager.DailyActivityContainer = TableWriter.Build<Config_daily_activityContainer>(
                "ACTIVITY_ID TYPE LEVEL LEVEL_MAX START_HOUR START_MIN END_HOUR END_MIN DATE OPEN_DAY",
                $"{GuildArea.FeastActivity} 80 {level} 999 0 0 23 59 1,2,3,4,5,6,7 {openDay}"
            );
            pad.Click($"activeList/{GuildFixture.Entry(17)}/openActiveBtn");
            game.Screen.WaitFor("That activity is not open right now.");
            game.RunFor(0.5f);
            Assert.Empty(game.Sandbox.Requests.OfType<C_ENTER_GUILDFIEF>());
        }

        LoadConfigManager.DailyActivityContainer = shipped;
        pad.Click($"activeList/{GuildFixture.Entry(17)}/openActiveBtn");
        game.WaitForMap(GuildArea.FiefMap);
    }

    /// <summary>
    /// The feast waits for its level and for the server's day, and is shut to a member above its top level. The rows
    /// that ask for more are the server's alone, so the member's client still asks for the fief and the sign-up, and
    /// the server turns both down.
    /// </summary>
    [Fact]
    public void The_feast_is_shut_to_a_member_outside_its_levels_or_before_its_server_day()
    {
        using var game = GuildFixture.Veteran(hoursAfterNoon: 8.05f);
        game.Pad("MainTipPad").WaitFor("Nightfall Raid").ClickText("Not now");
        var (pad, guild) = GuildFixture.Found(game);
        var activities = game.Server.Tables.daily_activity.dict;
        Config_daily_activity Feast(int level, int openDay, int levelMax = 999) =>
            TableWriter
                .Build<Config_daily_activityContainer>(
                    "ACTIVITY_ID TYPE LEVEL LEVEL_MAX START_HOUR START_MIN END_HOUR END_MIN DATE OPEN_DAY",
                    $"{GuildArea.FeastActivity} 80 {level} {levelMax} 20 0 20 30 1,2,3,4,5,6,7 {openDay}"
                )
                .list[0];
        int Refusals() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count(refusal => refusal.Code == GuildRefusals.NotOpenNow);

        pad.ClickText("Activities");
        foreach (
            var row in (Config_daily_activity[])
                [Feast(game.Me.Level + 1, 0), Feast(1, 0, levelMax: game.Me.Level - 1), Feast(1, 3)]
        )
        {
            activities[row.ACTIVITY_ID] = row;
            var refused = Refusals();
            pad.Click($"activeList/{GuildFixture.Entry(17)}/openActiveBtn");
            game.RunUntil(() => Refusals() == refused + 1);
            game.Screen.WaitFor("That is not open now.");
            Assert.NotEqual(GuildArea.FiefMap, game.Me.MapId);
        }

        // On the server's third day the feast is open to him.
        game.Server.Accounts.Shared<CalendarArea.Opening>().Time = game.Server.Now - 2 * 86_400_000L;
        pad.Click($"activeList/{GuildFixture.Entry(17)}/openActiveBtn");
        game.WaitForMap(GuildArea.FiefMap);

        // Once the feast asks for a level above his, or stops below it, he may not sign up for it.
        foreach (var row in (Config_daily_activity[])[Feast(game.Me.Level + 1, 0), Feast(1, 0, game.Me.Level - 1)])
        {
            activities[GuildArea.FeastActivity] = row;
            var before = Refusals();
            game.Pad("MainPad").In("copyGuide_3").WaitFor("Feast points: 0").Click("signBtn");
            game.RunUntil(() => Refusals() == before + 1);
        }
        Assert.Empty(guild.FeastSigned);
        Assert.False(GameDataManager.newClanData.HaveSignFeast());
    }

    [Fact]
    public void When_the_behemoth_leaves_the_feast_the_fiefs_guide_turns_back_to_the_feast_and_its_sign_up()
    {
        // The evening's behemoth comes in the middle of the feast and leaves half a minute after the member comes.
        using var game = GuildFixture.Veteran(hoursAfterNoon: 8.325f);
        GoToTheFeast(game);
        game.RunUntil(() => GameDataManager.copyMapData.GuidePanelType == GuidePanelType.Guide_6);
        game.RunUntil(
            () => !game.Me.Map!.Monsters.Any(monster => monster.Placement.SCENE_MONSTER_ID == GuildArea.FiefBoss),
            seconds: 60
        );
        game.Pad("MainPad").In("copyGuide_3").WaitFor("Feast points: 0").Click("signBtn");
        game.RunUntil(() => GameDataManager.newClanData.HaveSignFeast());
    }

    [Fact]
    public void A_member_expelled_at_the_feast_leaves_its_sign_ups_and_earns_nothing_more_from_it()
    {
        using var game = GuildFixture.Veteran(hoursAfterNoon: 8.05f);
        game.Pad("MainTipPad").WaitFor("Nightfall Raid").ClickText("Not now");
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        var (pad, guild) = GuildFixture.Found(game, bryn);
        pad.ClickText("Activities").Click($"activeList/{GuildFixture.Entry(17)}/openActiveBtn");
        game.WaitForMap(GuildArea.FiefMap);
        bryn.Send(new C_ENTER_GUILDFIEF());
        game.RunUntil(() => bryn.Player.Map == game.Me.Map);
        bryn.Send(new C_REQ_AROUND_DATA());
        bryn.Send(new C_SIGN_GUILD_FIEF());
        game.RunUntil(() => bryn.Player.FeastExpToday > 0);

        CServicesGuild.SendGuildDeleteMember(bryn.Player.Id);
        game.RunUntil(() => guild.MemberOf(bryn.Player.Id) is null);
        Assert.DoesNotContain(bryn.Player.Id, guild.FeastSigned);
        var earned = bryn.Player.FeastExpToday;
        game.RunFor(12);
        Assert.Equal(earned, bryn.Player.FeastExpToday);
    }

    [Fact]
    public void Outside_its_slots_the_fief_is_shut()
    {
        using var game = GuildFixture.Veteran(hoursAfterNoon: 2);
        var (pad, _) = GuildFixture.Found(game);
        pad.ClickText("Activities").Click($"activeList/{GuildFixture.Entry(18)}/openActiveBtn");
        var bossPad = game.Pad("ClanBossPad").WaitFor("Comes in");
        bossPad.Click("goToBtn");
        game.Pad("ToolPad").WaitFor("Go there anyway?").Click("ToolDialogTip/sureBtn");
        game.Screen.WaitFor("That is not open now.");
        Assert.NotEqual(GuildArea.FiefMap, game.Me.MapId);
    }
}
