using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The world bosses: watching one, being told it rises, going to it, fighting it together, its grave.</summary>
public sealed class WorldBossScenarios
{
    private const int Thornwing = 10251;
    private const int Gloomfang = 10253;
    private const int Sigil = 145325;

    /// <summary>Opens the bag and uses the first stack of an item from its tip.</summary>
    internal static void UseFromBag(TestGame game, int itemId)
    {
        var bag = game.Open("BagPad");
        var shown = PadDataManager.bagPacks.GetBagListByIndex(BagPacks.AllTab).ToList();
        var index = shown.FindIndex(item => item.ItemId == itemId);
        bag.Find<ListView>("bagList").ScrollToIndex(index, false, true);
        bag.Click($"bagList/{index}");
        game.Pad("ItemTipsPad").WaitFor(GameHelper.GetLanText_ItemName(itemId)).ClickText("Use");
    }

    /// <summary>A world boss of the wilds' shared map.</summary>
    internal static Monster Boss(TestGame game, int sceneMonsterId) =>
        game
            .Server.Area<MapArea>()
            .Maps.Where(map => map.MapId == 102)
            .SelectMany(map => map.Monsters)
            .First(monster => monster.Placement.SCENE_MONSTER_ID == sceneMonsterId);

    /// <summary>A level-45 player who has hurt Thornwing in the wilds, and whose guide shows the damage rank.</summary>
    internal static TestGame RankedAtThornwing()
    {
        var game = TestGame.EnterWorld((_, player) => player.Level = 45);
        game.CloseLoginOffers();
        game.Server.Area<MapArea>().Shared(102);
        var boss = Boss(game, Thornwing);
        game.Server.Area<MapArea>().Move(game.Me, boss.Map, boss.Position + new Vector2(-2, 0));
        game.RunUntil(() => game.Me.MapId == 102 && game.IsInWorld, seconds: 60);
        game.RunFor(2);
        game.Server.Area<CombatArea>().Hurt(boss, 500, game.Me);
        game.Pad("MainPad").In("copyGuide_8").WaitFor("Damage rank").WaitFor(game.Me.Name);
        return game;
    }

    /// <summary>Brings the player beside Thornwing in the wilds, then the others around it.</summary>
    private static Monster AtThornwing(TestGame game, params TestPeer[] others)
    {
        game.Server.Area<MapArea>().Shared(102);
        var boss = Boss(game, Thornwing);
        var maps = game.Server.Area<MapArea>();
        maps.Move(game.Me, boss.Map, boss.Position + new Vector2(-2, 0));
        game.RunUntil(() => game.Me.MapId == 102 && game.IsInWorld, seconds: 60);
        game.RunFor(1);
        Vector2[] around = [new(2, 0), new(0, 2)];
        for (var i = 0; i < others.Length; i++)
            maps.Move(others[i].Player, boss.Map, boss.Position + around[i % around.Length]);
        return boss;
    }

    [Fact]
    public void A_player_helped_against_a_world_boss_is_told_what_the_helper_has_done_and_thanks_him_by_letter()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 45);
        using var bryn = game.Join("Bryn", player => player.Level = 40);
        using var corwin = game.Join("Corwin", player => player.Level = 40);
        var boss = AtThornwing(game, bryn, corwin);
        // Bryn answers her guildmate's call.
        game.JoinTheWardens();
        var wardens = game.Server.Area<GuildArea>().GuildOf(game.Me)!;
        bryn.Send(new C_GUILD_JOIN { GuildID = wardens.Id });
        game.RunUntil(() => wardens.MemberOf(bryn.Player.Id) is not null);
        // The first blow brings up the boss's ranks, whose button calls the guild.
        game.Server.Area<CombatArea>().Hurt(boss, 100, game.Me);
        game.Pad("MainPad").In("copyGuide_8").WaitFor(game.Me.Name).Click("unionHelpBtn");
        game.RunUntil(() => bryn.Received<S_SEND_CHAT>().Exists(notice => notice.MessageID == 13));
        // The call cools down, for the server as on the guide's button: one asked again at once is turned down.
        Requests.Send(new C_SEND_HELP_GUILD { MonsterID = Thornwing });
        game.RunUntil(() => LastRefusal(game) == WorldBossCopyArea.CallCooling);
        Assert.Single(bryn.Received<S_SEND_CHAT>(), notice => notice.MessageID == 13);
        bryn.Send(
            new C_HELP_PLAYER
            {
                TargetPlayerID = game.Me.Id,
                State = 1,
                BossID = Thornwing,
            }
        );

        var combat = game.Server.Area<CombatArea>();
        combat.Hurt(boss, 800, bryn.Player);
        combat.Hurt(boss, 300, corwin.Player);
        combat.Hurt(boss, 1200, game.Me);
        game.RunUntil(() => GameDataManager.bossData.HelpPlayerDmgMsg.Count == 1);
        // By now the player fights the boss by auto-play, which would fell it before its time: the scenario fells it.
        Game.EventSystem.Run("AutoGame_Stop");
        var help = GameDataManager.bossData.HelpPlayerDmgMsg.Single();
        Assert.Equal((bryn.Player.Id, "Bryn", 800L), (help.PlayerID, help.HelpPlayerName, help.HelpDmg));
        Assert.Empty(bryn.Received<S_REQ_HELP_PLAYER_DMG>());
        Assert.Empty(corwin.Received<S_REQ_HELP_PLAYER_DMG>());
        game.RunFor(1);
        game.ScreenshotBothSizes("world-boss-help");
        // A long list of helpers scrolls in its box, which keeps clear of the wheel of skills at the lowest screen too.
        var many = new S_REQ_HELP_PLAYER_DMG();
        many.HelpPlayerDmgMsg.AddRange(
            new[] { "Bryn", "Dara", "Elke", "Fenn", "Gwen" }.Select(
                (name, index) => new HelpPlayerDmgMsg { HelpPlayerName = name, HelpDmg = 900 - 100 * index }
            )
        );
        game.Me.Send(many);
        game.RunUntil(() => GameDataManager.bossData.HelpPlayerDmgMsg.Count == 5);
        game.ScreenshotBothSizes("world-boss-helpers");
        SkillWheel.AssertClearOf(game, game.Pad("MainPad"), "child_HelpFriendRank");

        // The boss falls: the helped player gets a letter that names Bryn, who came to help him, and not Corwin.
        game.Beat(boss);
        game.RunUntil(() => ItemHelper.GetItemCount(AssistanceArea.LetterItem) == 1);
        Assert.Equal(0, game.Server.Items.Count(bryn.Player, AssistanceArea.LetterItem));
        var letterId = game.Me.Items.Single(stack => stack.ItemID == AssistanceArea.LetterItem).PlayerBackpackID;

        // Another item is not a letter, and a letter sends only the words it offers.
        var other = game.Me.Items.First(stack => stack.ItemID != AssistanceArea.LetterItem).PlayerBackpackID;
        Requests.Send(new C_GET_HELP_MAIL_INFO { PlayerBackpackID = other });
        game.RunUntil(() => LastRefusal(game) == AssistanceArea.NoSuchLetter);
        Requests.Send(new C_USE_HELP_MAIL { PlayerBackpackID = letterId, ContentID = 7 });
        game.RunUntil(() => LastRefusal(game) == AssistanceArea.NoSuchWords);

        // Using it from the bag opens the letter; the chosen words go to Bryn with the letter's gift.
        GUIManager.Instance.ClosePad("MainTipPad");
        UseFromBag(game, AssistanceArea.LetterItem);
        var letter = game.Pad("ThanksLetterPad").WaitFor("Thornwing").WaitFor("Bryn");
        Assert.False(letter.Shows("Corwin"));
        Assert.Equal(3, letter.Find<ListView>("ThingList").Count);
        game.ScreenshotBothSizes("thanks-letter");
        letter.Find<ComboBox>("ThanksBox").SelectedIndex = 2;
        letter.Click("ThankBtn");
        game.RunUntil(() => !game.IsShowing("ThanksLetterPad"));
        game.RunUntil(() => ItemHelper.GetItemCount(AssistanceArea.LetterItem) == 0);
        var mail = bryn.Player.Mails.First();
        Assert.Equal($"Thanks from {game.Me.Name}", mail.Theme);
        Assert.Contains("Your blade turned the fight. Many thanks!", mail.Content);
        Assert.Equal(3, mail.Attachment.Split(';').Length);
        Assert.Empty(game.Me.ThanksLetters);
    }

    /// <summary>
    /// The damage leader wears the leader's mark over his head while the world boss stands; when it falls the mark
    /// goes, and the guide puts the rank of the fight away and gives back the tasks.
    /// </summary>
    [Fact]
    public void The_leader_s_mark_and_the_rank_go_when_the_world_boss_falls()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 45);
        using var bryn = game.Join("Bryn", player => player.Level = 40);
        var boss = AtThornwing(game, bryn);
        var combat = game.Server.Area<CombatArea>();
        combat.Hurt(boss, 800, bryn.Player);
        combat.Hurt(boss, 1200, game.Me);
        var guide = game.Pad("MainPad").In("copyGuide_8").WaitFor("Bryn");
        bool Marked(string fighterId) =>
            QKHF.HeadTextPad.Active?.FindHeadText(fighterId) is { } head
            && new HeadTextPadViews.HeadText(head.Self).Status.Visible;
        game.RunUntil(() => Marked(game.Me.FighterId));
        Assert.False(Marked(bryn.Player.FighterId));

        combat.Hurt(boss, boss.Hp, game.Me);
        game.RunUntil(() => !Marked(game.Me.FighterId));
        game.RunFor(2);
        Assert.False(Marked(game.Me.FighterId));
        Assert.Equal(GuidePanelType.Task, GameDataManager.copyMapData.GuidePanelType);
        Assert.Empty(GameDataManager.bossData.BossDmgRankMsg);
        Assert.False(guide.Shows("Bryn"));
    }

    [Fact]
    public void A_rival_in_a_world_boss_s_ranks_is_looked_at_and_asked_to_take_the_player_into_his_team()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 45);
        using var bryn = game.Join("Bryn", player => player.Level = 40);
        var boss = AtThornwing(game, bryn);
        bryn.Send(new C_CREATE_TEAM());
        game.RunUntil(() => bryn.Player.Team is not null);
        var combat = game.Server.Area<CombatArea>();
        combat.Hurt(boss, 800, bryn.Player);
        combat.Hurt(boss, 1200, game.Me);

        // Bryn's row: a touch on it shows his card; its own button asks to join his team.
        var guide = game.Pad("MainPad").In("copyGuide_8").WaitFor("Bryn");
        game.RunUntil(() => guide.IsShown("RankList/1/applyTeamBtn"));
        game.ScreenshotBothSizes("world-boss-rank-rival");
        // A row's place and damage stand inside its rounded bar, not on its ends.
        game.AtBothSizes(() =>
        {
            var bar = guide.Find("RankList/0").StageBounds;
            var (place, damage) = (guide.Find("RankList/0/playerRank"), guide.Find("RankList/0/playerHurt"));
            Assert.True(
                place.StageBounds.Left >= bar.Left + 8 && damage.StageBounds.Right <= bar.Right - 8,
                $"at {Display.Width}: {place.StageBounds} and {damage.StageBounds} on the ends of {bar}"
            );
            // A rival row's button stands clear of the bar's rounded end, and the hint keeps off the buttons under it.
            var (rival, apply) = (
                guide.Find("RankList/1").StageBounds,
                guide.Find("RankList/1/applyTeamBtn").StageBounds
            );
            Assert.True(
                apply.Right <= rival.Right - rival.Height / 2,
                $"at {Display.Width}: {apply} on the end of {rival}"
            );
            var (hint, call) = (guide.Find("HintStr").StageBounds, guide.Find("unionHelpBtn").StageBounds);
            Assert.True(hint.Bottom + 6 <= call.Top, $"at {Display.Width}: {hint} touches {call}");
        });
        // The help rewards' explanation opens under the buttons and leaves the rows readable above it.
        guide.Click("helpRewardBtn");
        game.RunFor(0.5f);
        game.AtBothSizes(() =>
        {
            var (list, row) = (guide.Find("RankList").StageBounds, guide.Find("RankList/0").StageBounds);
            Assert.True(list.Bottom >= row.Bottom, $"at {Display.Width}: the first row {row} is cut to {list}");
        });
        game.Shots("world-boss-help-rewards");
        guide.Click("helpRewardBtn");
        Assert.True(guide.IsShown("HintStr"), "The reward hint stays hidden after the explanation closed.");
        guide.Click("RankList/1/checkInfo");
        game.Pad("ToolPad").WaitFor("Join team");
        GUIManager.Instance.ClosePad("ToolPad");
        guide.Click("RankList/1/applyTeamBtn");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_APPLY_JOIN_TEAM>().Any());
        Assert.Equal(bryn.Player.Id, game.Sandbox.Requests.OfType<C_APPLY_JOIN_TEAM>().Single().TargetPlayerID);
        // Bryn's team takes all comers: the player is in it at once.
        game.RunUntil(() => game.Me.Team is { } team && team == bryn.Player.Team);
    }

    private static int LastRefusal(TestGame game) =>
        game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().LastOrDefault()?.Code ?? 0;

    [Fact]
    public void A_vip_level_brings_back_more_spent_world_challenges_a_day()
    {
        // VIP level 3 brings back one spent challenge a day beyond the two of every player.
        using var game = TestGame.EnterWorld((_, me) => (me.Level, me.PaidDiamonds) = (50, 900));
        game.CloseLoginOffers();
        var me = game.Me;
        (me.WorldBossUsed, me.WorldBossRestored, me.WorldBossRestoreAt) = (4, 2, game.Server.Now + 2000);
        me.SendProperty(UsedProperty, me.WorldBossUsed);
        me.SendProperty(RestoredProperty, me.WorldBossRestored);
        me.SendProperty(RestoreAtProperty, me.WorldBossRestoreAt);
        game.OpenBosses();
        var pad = game.Pad("BossPad");
        pad.Tab("TabPad_WorldBoss");
        pad.WaitFor("A challenge comes back in");
        Assert.Equal("1", pad.Text("residueCount"));

        // The third comes back when it is due; then the day's are all back.
        game.RunUntil(() => me.WorldBossRestored == 3, seconds: 20);
        game.RunUntil(() => pad.Text("residueCount") == "2");
        Assert.Equal(3, GameDataManager.bossData.AddWorldBossNum);
        pad.WaitFor("Up to 3 spent challenges come back each day.");
        game.ScreenshotBothSizes("world-boss-restored");

        // The server gives back no more than the level's.
        me.WorldBossRestoreAt = game.Server.Now;
        CServicesPlayer.SendAddWorldBossNumMsg();
        game.RunUntil(() => LastRefusal(game) == BossRefusals.AlreadyClaimed);
        Assert.Equal(3, me.WorldBossUsed);
    }

    [Fact]
    public void The_morning_reset_ends_a_challenge_s_countdown_and_asks_for_nothing_more()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 50);
        game.CloseLoginOffers();
        var me = game.Me;
        (me.WorldBossUsed, me.WorldBossRestoreAt) = (1, game.Server.Now + 3_600_000);
        me.SendProperty(UsedProperty, me.WorldBossUsed);
        me.SendProperty(RestoreAtProperty, me.WorldBossRestoreAt);
        game.RunUntil(() => GameDataManager.bossData.isAutoReciver);
        game.OpenBosses();
        var pad = game.Pad("BossPad");
        pad.Tab("TabPad_WorldBoss");
        pad.WaitFor("A challenge comes back in");

        // The morning gives every challenge back, and nothing is on its way back any more: the countdown gives way to
        // the day's hint at once, and nothing is asked for that the server has no more to give.
        me.LastDay--;
        game.RunUntil(() => me.WorldBossUsed == 0);
        pad.WaitFor("Up to 2 spent challenges come back each day.");
        Assert.Equal("5", pad.Text("residueCount"));
        Assert.False(GameDataManager.bossData.isAutoReciver);
        game.RunFor(3);
        Assert.NotEqual(BossRefusals.NotYet, LastRefusal(game));
        Assert.False(game.Screen.Shows("That is not ready yet."));
        Assert.Equal((0, 0), (me.WorldBossUsed, me.WorldBossRestored));
    }

    private const int UsedProperty = 282;
    private const int RestoredProperty = 291;
    private const int RestoreAtProperty = 287;

    [Fact]
    public void Going_to_a_world_boss_walks_the_player_to_its_camp()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 50);
        game.OpenBosses();
        var pad = game.Pad("BossPad");
        pad.Tab("TabPad_WorldBoss");
        Assert.Contains("Gloomfang", pad.Text("BossName"));
        pad.Click("GoOnBtn");
        game.RunUntil(() => game.Me.MapId == 102 && game.IsInWorld, seconds: 60);
        game.RunFor(1);

        // Every boss of Amberwild has its camp on ground that can be walked, and the walk ends beside the strongest.
        var points = LoadConfigManager
            .SceneMonsterContainer.dict.Values.Where(row => row.SCENE_ID == 102)
            .SelectMany(camp =>
                camp.POS.Split(';', StringSplitOptions.RemoveEmptyEntries)
                    .Select(point => point.Split(',').Select(int.Parse).ToArray())
                    .Select(place => (Camp: camp, At: APP.GetGame2DPos(new(place[0], place[1]))))
            )
            .ToList();
        foreach (var (camp, at) in points)
            Assert.True(
                NavMeshHelp.GetLastNearWalkPosUnScale(at.X, at.Y) != Vector3.Zero,
                $"{camp.SCENE_MONSTER_ID} at {at}"
            );

        // A fight at a camp or a gathering spot spreads, with chases and arrows: a boss drawn into it kills the
        // players that the tasks send there, so each boss keeps well away from the others' points.
        static bool IsBoss(Config_scene_monster camp) => camp.MONSTER_TYPE is 8 or 10;
        foreach (var (lord, lair) in points.Where(point => IsBoss(point.Camp)))
        foreach (var (camp, at) in points.Where(point => point.Camp != lord && !IsBoss(point.Camp)))
            Assert.True(
                Vector2.Distance(lair, at) >= 20,
                $"{lord.SCENE_MONSTER_ID} stands {Vector2.Distance(lair, at):F1} from {camp.SCENE_MONSTER_ID}"
            );
        var boss = Boss(game, Gloomfang);
        game.RunUntil(() => Vector2.Distance(game.HeroPoint, boss.Position) < 12, seconds: 90);
    }

    [Fact]
    public void World_bosses_stand_on_line_1_only_and_the_window_takes_a_player_on_line_2_there()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 50);
        game.OpenBosses();
        var pad = game.Pad("BossPad");
        pad.Tab("TabPad_WorldBoss");
        pad.Click("GoOnBtn");
        game.RunUntil(() => game.Me.MapId == 102 && game.IsInWorld, seconds: 60);
        CServicesMap.SendChangeLine(2);
        game.RunUntil(() => game.Me.Map is { MapId: 102, Line: 2 } && game.IsInWorld, seconds: 60);
        Assert.DoesNotContain(game.Me.Map!.Monsters, monster => BossArea.IsWorldBoss(monster.Placement));

        // From line 2 the window asks first, then changes to line 1, where the boss stands, and walks on to it.
        game.RunFor(1);
        game.OpenBosses();
        pad = game.Pad("BossPad");
        pad.Tab("TabPad_WorldBoss");
        pad.Click("GoOnBtn");
        game.Pad("ToolPad").WaitFor("World bosses appear on line 1 only.").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.Map is { MapId: 102, Line: 1 } && game.IsInWorld, seconds: 60);
        var boss = game.MonsterAt(Gloomfang);
        game.RunUntil(() => Vector2.Distance(game.HeroPoint, boss.Position) < 12, seconds: 90);
    }

    /// <summary>
    /// The hint of a watched boss's rising waits up to a minute on the main screen: it may lie over none of the skills,
    /// nor over the card of an item to use, which is there as the player arrives.
    /// </summary>
    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_revival_hint_stays_clear_of_the_skills_and_the_item_card(int width, int height)
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 45);
        Display.Resize(width, height);
        var tips = game.Pad("MainTipPad");
        game.RunUntil(() => tips.IsShown("ItemuseTip"));
        GameDataManager.bossData.monsterDieTime[Thornwing] = (int)APP.Instance.timer.GetServerSeconds() - 61;
        Game.EventSystem.Run(EventNames.MainTipPad_HintBossReLive, Thornwing);
        tips.WaitFor("Lv.20  Thornwing Drake");
        game.RunFor(0.3f);

        var hint = tips.Find("HintBossReliveTip").StageBounds;
        var main = game.Pad("MainPad");
        string[] controls = ["skill_0", "skill_1", "skill_2", "skill_3", "skill_4", "changeTargetBtn", "mountBtn"];
        Assert.Contains(controls, main.IsShown);
        foreach (var control in controls.Where(main.IsShown))
            Assert.False(main.Find(control).StageBounds.Overlaps(hint), $"the hint at {hint} lies on {control}");
        Assert.False(tips.Find("ItemuseTip").StageBounds.Overlaps(hint), $"the hint at {hint} lies on the item card");
    }

    /// <summary>
    /// A rise in combat power rolls across the lower half of the revival hint and its button: the hint, up for as long
    /// as a minute, waits unseen while the number rolls, and shows again, still counting, once it has gone.
    /// </summary>
    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_revival_hint_makes_way_for_a_power_roll_and_comes_back_after_it(int width, int height)
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 45);
        Display.Resize(width, height);
        var tips = game.Pad("MainTipPad");
        GameDataManager.bossData.monsterDieTime[Thornwing] = (int)APP.Instance.timer.GetServerSeconds() - 61;
        Game.EventSystem.Run(EventNames.MainTipPad_HintBossReLive, Thornwing);
        tips.WaitFor("Lv.20  Thornwing Drake");

        var me = PadDataManager.characterInfo;
        (me.originalCombpt, me.combpt) = (me.combpt, me.combpt + 600);
        Game.EventSystem.Run("OnMainRoleFighterPropertyChanged", 99);
        game.RunUntil(() => tips.IsShown("PowerChangeTips"));
        game.RunFor(0.5f);
        Assert.False(tips.IsShown("HintBossReliveTip"), "the revival hint stays under the power roll");
        game.Screenshot($"boss-hint-under-power-roll-{width}");

        game.RunUntil(() => !tips.IsShown("PowerChangeTips"), seconds: 10);
        game.RunUntil(() => tips.IsShown("HintBossReliveTip"), seconds: 1);
        Assert.True(tips.Shows("Lv.20  Thornwing Drake"));
    }

    /// <summary>
    /// Each layer of the tab draws its boss in the same cell. A boss that has fallen while still shut to the player shows
    /// its own tier and no rising count, not what the cell held for the boss of the layer before.
    /// </summary>
    [Fact]
    public void A_fallen_boss_still_shut_shows_its_own_tier_on_each_layer()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 45);
        game.OpenBosses();
        var pad = game.Pad("BossPad").Tab("TabPad_WorldBoss").WaitFor("Kill rewards");
        game.RunFor(1);
        // The wilds open at level 1; here their bosses stand shut above the player, as on a higher map.
        var bosses = GameDataManager.bossData;
        foreach (var boss in bosses.worldBossInfos)
        {
            boss.unlockLevel = 99;
            bosses.monsterDieTime[boss.sceneMonsterID] = (int)APP.Instance.timer.GetServerSeconds() - 5;
        }

        for (var layer = 0; layer < bosses.worldBossInfos.Count; layer++)
        {
            var boss = bosses.worldBossInfos[layer];
            pad.Click($"BossLayerList/{layer}").WaitFor(GameHelper.GetLanText_MonsterName(boss.sceneMonsterID));
            game.RunFor(1.2f);
            Assert.Equal($"Tier {boss.bossGrade}", pad.Text("BossList/0/BossGrade"));
            Assert.True(pad.IsShown("BossList/0/lock"));
            Assert.False(pad.IsShown("BossList/0/countDown"));
        }

        game.ScreenshotBothSizes("world-boss-shut");
    }

    [Fact]
    public void A_fallen_boss_still_shut_wears_the_felled_mark_as_soon_as_it_is_chosen()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 45);
        game.OpenBosses();
        var pad = game.Pad("BossPad").Tab("TabPad_WorldBoss").WaitFor("Kill rewards");
        game.RunFor(1);
        var bosses = GameDataManager.bossData;
        var (standing, fallen) = (bosses.worldBossInfos[0], bosses.worldBossInfos[1]);
        fallen.unlockLevel = 99;
        bosses.monsterDieTime.Remove(standing.sceneMonsterID);
        bosses.monsterDieTime[fallen.sceneMonsterID] = (int)APP.Instance.timer.GetServerSeconds() - 5;

        pad.Click("BossLayerList/0").WaitFor(GameHelper.GetLanText_MonsterName(standing.sceneMonsterID));
        game.RunFor(1.2f);
        Assert.False(pad.IsShown("haveBeenKill"));
        pad.Click("BossLayerList/1").WaitFor(GameHelper.GetLanText_MonsterName(fallen.sceneMonsterID));
        Assert.True(pad.IsShown("haveBeenKill"));
        pad.Click("BossLayerList/0").WaitFor(GameHelper.GetLanText_MonsterName(standing.sceneMonsterID));
        Assert.False(pad.IsShown("haveBeenKill"));
    }

    [Fact]
    public void A_watched_world_boss_is_fought_by_two_ranked_buried_hinted_and_revived()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 45;
                server.Items.Give(player, Sigil, 1);
            }
        );
        game.OpenBosses();
        var pad = game.Pad("BossPad");
        pad.Tab("TabPad_WorldBoss");

        // The tab opens on the strongest boss the player may fight; the first layer holds the drake.
        Assert.Contains("Gloomfang", pad.Text("BossName"));
        pad.Click("BossLayerList/0").WaitFor("Thornwing Drake");
        Assert.Equal("[color=#4B9647]5[/color]", pad.Find<RichText>("residueCount").Text);
        pad.Click("watchfulBtn");
        Assert.Equal(1, GameDataManager.crossCopyMapData.WatchBossState[Thornwing]);
        game.Screenshot("world-boss-tab");

        // Going to a boss two grades beneath the strongest asks first; going anyway takes the player to Amberwild.
        pad.Click("GoOnBtn");
        game.Pad("ToolPad").WaitFor("Fight this weaker boss anyway?").ClickText("Go anyway");
        game.RunUntil(() => game.Me.MapId == 102 && game.IsInWorld, seconds: 60);
        var boss = Boss(game, Thornwing);
        using var bryn = game.Join("Bryn", player => player.Level = 40);
        game.Server.Area<MapArea>().Move(bryn.Player, boss.Map, boss.Position + new Vector2(2, 0));
        game.Server.Area<MapArea>().Move(game.Me, boss.Map, boss.Position + new Vector2(-2, 0));
        game.RunFor(1);

        var combat = game.Server.Area<CombatArea>();
        combat.Hurt(boss, 800, bryn.Player);
        combat.Hurt(boss, 1200, game.Me);
        game.RunUntil(() => GameDataManager.bossData.BossDmgRankMsg.Count == 2);
        Assert.Equal(
            [game.Me.Id, bryn.Player.Id],
            GameDataManager.bossData.BossDmgRankMsg.Select(row => row.DmgPlayerID)
        );
        Assert.Equal(1, GameDataManager.bossData.MyRankInfo.rankNum);
        game.RunUntil(() => bryn.Received<S_REFRESH_BOSS_DMG_RANK2>().Any(rank => rank.MyRank == 2));
        var guide = game.Pad("MainPad").In("copyGuide_8").WaitFor("Damage rank").WaitFor("Bryn");
        Assert.Equal("1200", guide.Text("HurtInfo"));
        game.Screenshot("world-boss-rank");
        // A move within the map clears the rank on the way; once there the player is told it again, blow or none.
        var moves = game.Sandbox.Sent.OfType<S_ENTER_MAP>().Count();
        game.Server.Area<MapArea>().Move(game.Me, boss.Map, boss.Position + new Vector2(-3, 0));
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_ENTER_MAP>().Count() > moves && game.IsInWorld);
        game.RunFor(2);
        Assert.True(game.Pad("MainPad").IsShown("copyGuide_8"), "the rank is gone after the move");
        Assert.Equal("1200", guide.Text("HurtInfo"));

        // The player strikes the last blow: both share the rewards, and a grave with its name marks the place.
        combat.Hurt(boss, boss.Hp, game.Me);
        game.RunUntil(() => Game.Scene.BossGraveMgr!.BossGraves.Count == 1);
        game.RunUntil(() => GameDataManager.bossData.monsterDieTime.ContainsKey(Thornwing));
        Assert.Equal((1, 1), (game.Me.WorldBossUsed, bryn.Player.WorldBossUsed));
        Assert.Single(bryn.Received<S_WORLD_BOSS_RESULT>());
        Assert.Empty(DreamBossScenarios.GroundLootOf(game, boss));
        Assert.Empty(bryn.Received<S_KILL_MONS_DROP>());
        game.Pad("MainTipPad").WaitFor("Your rewards");
        game.Screenshot("world-boss-rewards");
        game.Pad("MainTipPad").Click("WorldBossEndRewardTip/sureBtn");
        Assert.Equal("Thornwing Drake", Game.Scene.BossGraveMgr!.BossGraves.Values.Single().Info!.MonsterName);

        // A minute before it rises the watched boss is hinted, once for this death: it fell 61 s ago, whatever time the
        // rewards took, and rises 120 s after its fall.
        GameDataManager.bossData.monsterDieTime[Thornwing] = (int)APP.Instance.timer.GetServerSeconds() - 61;
        var tips = game.Pad("MainTipPad");
        tips.WaitFor("Lv.20  Thornwing Drake");
        game.Screenshot("world-boss-hint");
        tips.Click("HintBossReliveTip/CloseBtn");
        game.RunFor(2);
        Assert.False(tips.IsShown("HintBossReliveTip"));

        // The sigil raises it at once: the grave goes and the boss stands again.
        var sigils = game.Server.Items.Count(game.Me, Sigil);
        CServicesInstance.SendReliveBoss(Thornwing, 1);
        game.RunUntil(() => boss.IsAlive && !GameDataManager.bossData.monsterDieTime.ContainsKey(Thornwing));
        game.RunUntil(() => Game.Scene.BossGraveMgr!.BossGraves.Count == 0);
        Assert.Equal(sigils - 1, game.Server.Items.Count(game.Me, Sigil));

        // A second sigil is refused: the boss lives, and the player has none.
        CServicesInstance.SendReliveBoss(Thornwing, 1);
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(refused => refused.Code == BossRefusals.NotDead)
        );
    }

    /// <summary>
    /// A sigil used from the bag lists the world bosses of the map: a fallen one counts down and is raised for the
    /// sigil once confirmed, a standing one is gone to.
    /// </summary>
    [Fact]
    public void A_sigil_used_from_the_bag_lists_the_map_s_world_bosses_raises_a_fallen_one_and_walks_to_a_standing_one()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 45;
                server.Items.Give(player, Sigil, 2);
            }
        );
        game.Server.Area<MapArea>().Shared(102);
        var boss = Boss(game, Thornwing);
        game.Server.Area<MapArea>().Move(game.Me, boss.Map, boss.Position + new Vector2(-6, 0));
        game.RunUntil(() => Game.CurrentMapInfo.CurrentMapID == 102 && game.IsInWorld, seconds: 60);
        using var bryn = game.Join("Bryn", player => player.Level = 40);
        game.Server.Area<MapArea>().Move(bryn.Player, boss.Map, boss.Position + new Vector2(2, 0));
        game.Beat(boss, bryn.Player);
        game.RunUntil(() => GameDataManager.bossData.monsterDieTime.ContainsKey(Thornwing));

        UseFromBag(game, Sigil);
        var tips = game.Pad("MainTipPad");
        tips.WaitFor("Lv.20 Thornwing Drake");
        var rows = tips.Find<ListView>("ReviveBossTip/bossList");
        var fallen = Enumerable.Range(0, rows.Count).Single(i => rows.CellAt(i)!.Data is Thornwing);
        var sigils = game.Server.Items.Count(game.Me, Sigil);
        game.RunUntil(() => tips.Text("ReviveBossTip/addItemBtn") == $"{sigils}");
        Assert.Matches(@"^0[12]:\d\d$", tips.Text($"ReviveBossTip/bossList/{fallen}/time"));
        Assert.Equal("Alive", tips.Text($"ReviveBossTip/bossList/{(fallen + 1) % rows.Count}/time"));
        game.RunFor(1);
        game.ScreenshotBothSizes("world-boss-revive-list");

        tips.Click($"ReviveBossTip/bossList/{fallen}/reviveBtn");
        Assert.False(tips.IsShown("ReviveBossTip"));
        game.Pad("ToolPad").WaitFor("Thornwing Drake").ClickText("Confirm");
        game.RunUntil(() => boss.IsAlive && !GameDataManager.bossData.monsterDieTime.ContainsKey(Thornwing));
        Assert.Equal(sigils - 1, game.Server.Items.Count(game.Me, Sigil));
        game.RunUntil(() => ItemHelper.GetItemCount(Sigil) == sigils - 1);

        // The list's way to a standing boss sets the player off in the world: the bag's page, where the sigil was
        // used, makes way for it, and does not hide the walk.
        UseFromBag(game, Sigil);
        tips.WaitFor("Lv.20 Thornwing Drake");
        game.RunFor(1);
        var start = Game.Scene.MainPlayerEntity!.Position;
        tips.Click($"ReviveBossTip/bossList/{fallen}/gotoBtn");
        Assert.False(tips.IsShown("ReviveBossTip"));
        game.RunUntil(() => !game.IsShowing("BagPad"));
        game.RunUntil(() => Vector3.Distance(Game.Scene.MainPlayerEntity!.Position, start) > 1);
    }

    /// <summary>The hint of a watched boss about to rise takes the player to it, and stays until the count ends.</summary>
    [Fact]
    public void The_rise_hint_of_a_watched_world_boss_takes_the_player_to_its_map()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 45);
        game.Server.Area<MapArea>().Shared(102);
        Assert.NotEqual(102, Game.CurrentMapInfo.CurrentMapID);
        GameDataManager.bossData.SaveBossWatch(Thornwing, 1);
        GameDataManager.bossData.monsterDieTime[Thornwing] = (int)APP.Instance.timer.GetServerSeconds() - 100;
        var tips = game.Pad("MainTipPad");
        tips.WaitFor("Lv.20  Thornwing Drake");
        Assert.Matches(@"^00:(1\d|20)$", tips.Text("HintBossReliveTip/Time"));

        tips.Click("HintBossReliveTip/UseBtn");
        game.WaitForMap(102);
        Assert.True(tips.IsShown("HintBossReliveTip"));
        game.RunUntil(() => !tips.IsShown("HintBossReliveTip"), seconds: 40);
        Assert.True(GameDataManager.crossCopyMapData.WatchBossReliveHintOpened[Thornwing]);
    }

    /// <summary>
    /// A team invitation stands at the hero's right, where the rise hint waits: the hint waits unseen under it, still
    /// counting, so that a tap meant for its button answers no invitation, and shows again once it is answered.
    /// </summary>
    [Fact]
    public void The_rise_hint_waits_under_a_team_invitation_and_shows_again_once_it_is_answered()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 45);
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        bryn.Send(new C_CREATE_TEAM { Type = 2001 });
        GameDataManager.bossData.SaveBossWatch(Thornwing, 1);
        GameDataManager.bossData.monsterDieTime[Thornwing] = (int)APP.Instance.timer.GetServerSeconds() - 90;
        var tips = game.Pad("MainTipPad");
        tips.WaitFor("Lv.20  Thornwing Drake");

        bryn.Send(new C_INVITE_JOIN_TEAM { InviteePlayerID = game.Me.Id });
        tips.WaitFor("Bryn invites you to a team.");
        game.AtBothSizes(() =>
        {
            game.Screenshot($"rise-hint-with-invitation-{Display.Width}");
            var invitation = tips.Find("InviteTeamTip").StageBounds;
            Assert.False(
                tips.IsShown("HintBossReliveTip") && tips.Find("HintBossReliveTip").StageBounds.Overlaps(invitation),
                $"the hint lies under the invitation at {invitation} at {Display.Width}"
            );
        });
        var time = tips.Find<TextWidget>("HintBossReliveTip/Time");
        var before = time.Text;
        game.RunFor(2);
        Assert.NotEqual(before, time.Text);

        tips.Click("noBtn");
        game.RunUntil(() => tips.IsShown("HintBossReliveTip"));
        Assert.False(tips.IsShown("InviteTeamTip"));
    }

    /// <summary>
    /// A question in the middle of the screen, here whether to fight a weaker boss, is answered with the hint out of
    /// the way of its buttons: the hint waits, still counting, and shows again once the question is answered.
    /// </summary>
    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_rise_hint_waits_under_a_question_and_shows_again_once_it_is_answered(int width, int height)
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 45);
        Display.Resize(width, height);
        game.Server.Area<MapArea>().Shared(102);
        GameDataManager.bossData.SaveBossWatch(Thornwing, 1);
        GameDataManager.bossData.monsterDieTime[Thornwing] = (int)APP.Instance.timer.GetServerSeconds() - 90;
        var tips = game.Pad("MainTipPad");
        tips.WaitFor("Lv.20  Thornwing Drake");
        game.OpenBosses();
        var pad = game.Pad("BossPad");
        pad.Tab("TabPad_WorldBoss");
        pad.Click("BossLayerList/0").WaitFor("Thornwing Drake");
        pad.Click("GoOnBtn");
        var question = game.Pad("ToolPad").WaitFor("Fight this weaker boss anyway?");
        game.RunFor(0.2f);
        Assert.False(tips.IsShown("HintBossReliveTip"));
        var time = tips.Find<TextWidget>("HintBossReliveTip/Time");
        var before = time.Text;
        game.RunFor(3);
        Assert.NotEqual(before, time.Text);

        question.ClickText("Go anyway");
        game.RunUntil(() => tips.IsShown("HintBossReliveTip"));
        game.RunUntil(() => game.Me.MapId == 102 && game.IsInWorld, seconds: 60);
    }

    /// <summary>
    /// A world boss felled by auto-play while the player answers a question of the boss window, here whether to enter
    /// the rift: the rewards wait out of the way of its buttons, so its Confirm enters the rift, and show once it is
    /// answered, with the ten seconds they had, however long the answer took.
    /// </summary>
    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_rewards_of_a_boss_felled_under_a_question_wait_until_it_is_answered(int width, int height)
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        Display.Resize(width, height);
        var boss = AtThornwing(game);
        game.OpenBosses();
        var pad = game.Pad("BossPad");
        pad.Tab("TabPad_BeiLiCopy");
        pad.WaitFor("Rift Golem").Click("GoToBtn");
        var question = game.Pad("ToolPad").WaitFor("Enter the Beili Rift");

        game.Server.Area<CombatArea>().Hurt(boss, boss.Hp, game.Me);
        game.RunUntil(() => GameDataManager.bossData.worldBossResultData.Count > 0);
        game.RunFor(0.5f);
        var tips = game.Pad("MainTipPad");
        Assert.False(tips.IsShown("WorldBossEndRewardTip"));
        game.RunFor(12);
        Assert.False(tips.IsShown("WorldBossEndRewardTip"));

        question.Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => tips.IsShown("WorldBossEndRewardTip"));
        Assert.Contains("10", tips.Text("WorldBossEndRewardTip/closeHint"));
        game.RunFor(3);
        Assert.True(tips.IsShown("WorldBossEndRewardTip"));
        game.RunUntil(() => GameDataManager.crossCopyMapData.IsInBeiliMap, seconds: 60);
    }

    /// <summary>
    /// The hint belongs to the main screen: under a page such as the bag's titles, a page opened from another, or a
    /// pop-up window such as the first kills, it waits unseen, still counting, where it would lie on their rows. Once
    /// they are closed it shows, and its way sets the player off.
    /// </summary>
    [Theory]
    [InlineData("BagPad", "TabPad_Title")]
    [InlineData("BagPad", "", "ShoppingMallPad")]
    [InlineData("BossKillPad", "")]
    public void The_rise_hint_waits_under_a_page_or_a_window_and_walks_the_player_to_the_boss_once_they_close(
        string cover,
        string tab,
        string? over = null
    )
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 45);
        game.Server.Area<MapArea>().Shared(102);
        var boss = Boss(game, Thornwing);
        game.Server.Area<MapArea>().Move(game.Me, boss.Map, boss.Position + new Vector2(-12, 0));
        game.RunUntil(() => Game.CurrentMapInfo.CurrentMapID == 102 && game.IsInWorld, seconds: 60);
        game.Open(cover, tab is "" ? null : tab);
        if (over is not null)
            game.Open(over);
        GameDataManager.bossData.SaveBossWatch(Thornwing, 1);
        GameDataManager.bossData.monsterDieTime[Thornwing] = (int)APP.Instance.timer.GetServerSeconds() - 100;
        var tips = game.Pad("MainTipPad");
        game.RunUntil(() => GameDataManager.bossData.BossReliveTipIsOpen);
        game.RunFor(1);
        Assert.False(tips.IsShown("HintBossReliveTip"), "the hint lies over the page");
        game.ScreenshotBothSizes($"world-boss-hint-under-{over ?? cover}{tab}");

        string[] covers = over is null ? [cover] : [over, cover];
        foreach (var open in covers)
        {
            game.PressKey(Key.Escape);
            game.RunUntil(() => !game.IsShowing(open));
        }

        tips.WaitFor("Lv.20  Thornwing Drake");
        var start = Game.Scene.MainPlayerEntity!.Position;
        tips.Click("HintBossReliveTip/UseBtn");
        game.RunUntil(() => Vector3.Distance(Game.Scene.MainPlayerEntity!.Position, start) > 1);
        Assert.True(tips.IsShown("HintBossReliveTip"));
    }

    /// <summary>Every player hears of a world boss's fall, so every player hears when a sigil raises it early.</summary>
    [Fact]
    public void A_world_boss_raised_by_a_sigil_stands_again_for_a_player_who_does_not_see_it()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 45);
        game.Server.Area<MapArea>().Shared(102);
        var boss = Boss(game, Thornwing);
        using var bryn = game.Join("Bryn", player => player.Level = 40);
        game.Server.Area<MapArea>().Move(bryn.Player, boss.Map, boss.Position + new Vector2(2, 0));
        game.Server.Items.Give(bryn.Player, Sigil);
        Assert.NotEqual(102, game.Me.MapId);

        game.Server.Area<CombatArea>().Hurt(boss, boss.Hp, bryn.Player);
        game.RunUntil(() => GameDataManager.bossData.monsterDieTime.ContainsKey(Thornwing));
        bryn.Send(new C_RELIVE_BOSS { Type = 1, BossID = Thornwing });
        game.RunUntil(() => boss.IsAlive);
        game.RunUntil(() => !GameDataManager.bossData.monsterDieTime.ContainsKey(Thornwing), seconds: 5);
    }

    /// <summary>
    /// In a character's first week the world-boss tab shows the newcomer's bonus, and a boss felled then gives that much
    /// more experience than it gives a veteran beside him.
    /// </summary>
    [Fact]
    public void A_newcomer_earns_the_boss_bonus_that_the_tab_shows()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        game.OpenBosses();
        var pad = game.Pad("BossPad");
        pad.Tab("TabPad_WorldBoss");
        game.RunUntil(() => pad.IsShown("upNumBtn"));
        Assert.Equal("20%", pad.Text("upNumBtn/UpNum"));
        // A badge as wide as its words under the boss's name, not a bar across the name's width.
        Assert.True(pad.Find("upNumBtn").StageBounds.Width < pad.Find("BossName").StageBounds.Width / 2);
        GUIManager.Instance.ClosePad("BossPad");

        // A week later the player's bonus is over, and Bryn's, made now, begins.
        game.Server.Advance(8 * 24 * 3600f);
        game.SkipGreetingToday(game.Me.Id);
        game.SignInAgain();
        game.CloseLoginOffers();
        game.OpenBosses();
        pad = game.Pad("BossPad");
        pad.Tab("TabPad_WorldBoss").WaitFor("Gloomfang");
        Assert.False(pad.IsShown("upNumBtn"));
        GUIManager.Instance.ClosePad("BossPad");

        using var bryn = game.Join("Bryn", player => player.Level = 30);
        game.Server.Area<MapArea>().Shared(102);
        var boss = Boss(game, Thornwing);
        var maps = game.Server.Area<MapArea>();
        maps.Move(bryn.Player, boss.Map, boss.Position + new Vector2(2, 0));
        maps.Move(game.Me, boss.Map, boss.Position + new Vector2(-2, 0));
        game.RunFor(1);
        var (mine, hers) = (game.Me.Exp, bryn.Player.Exp);
        var combat = game.Server.Area<CombatArea>();
        combat.Hurt(boss, 100, game.Me);
        combat.Hurt(boss, boss.Hp, bryn.Player);
        game.RunUntil(() => !boss.IsAlive);
        var worth = CombatArea.ExpFor(boss);
        Assert.Equal(game.Server.Area<CharacterArea>().KillExp(game.Me, worth), game.Me.Exp - mine);
        Assert.Equal(worth * 20 / 100, (bryn.Player.Exp - hers) - (game.Me.Exp - mine));
    }

    [Fact]
    public void A_last_killer_s_name_shows_as_it_is_written()
    {
        const string Tagged = "[color=#E62E1B]Bryn[/color]";
        using var game = TestGame.EnterWorld((_, player) => player.Level = 45);
        game.Server.Accounts.Shared<BossRecords>().LastKillers[Gloomfang] = new BossKiller
        {
            PlayerId = 1,
            Name = Tagged,
        };
        game.OpenBosses();
        var pad = game.Pad("BossPad");
        pad.Tab("TabPad_WorldBoss");
        pad.WaitFor("Gloomfang").WaitFor(Tagged);
    }

    /// <summary>A boss felled while its tab is open names its killer there, without choosing it again.</summary>
    [Fact]
    public void A_boss_felled_while_its_tab_is_open_names_its_killer()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 45);
        game.OpenBosses();
        game.Pad("BossPad").Tab("TabPad_WorldBoss").Click("GoOnBtn");
        game.RunUntil(() => game.Me.MapId == 102 && game.IsInWorld, seconds: 60);
        game.OpenBosses();
        var pad = game.Pad("BossPad");
        pad.Tab("TabPad_WorldBoss");
        pad.WaitFor("Gloomfang").WaitFor("Nobody yet");

        var boss = game.MonsterAt(Gloomfang);
        game.Server.Area<CombatArea>().Hurt(boss, boss.Hp, game.Me);
        pad.WaitFor(game.Me.Name);
    }

    /// <summary>
    /// A world boss felled before the server stops is still down when it starts again, and rises when its revival
    /// time comes, not before; one whose time passed while the server was down stands again.
    /// </summary>
    [Fact]
    public void A_world_boss_felled_before_a_restart_stays_down_until_its_revival_time()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 45);
        game.Server.Area<MapArea>().Shared(102);
        var gloomfang = Boss(game, Gloomfang);
        var thornwing = Boss(game, Thornwing);
        game.Beat(gloomfang);
        game.Beat(thornwing);
        var died = gloomfang.DiedAt!.Value;

        // Ten minutes for Gloomfang, two for the drake: three minutes later one is still down, the other up.
        using var restarted = game.RestartServerAfter(TimeSpan.FromMinutes(3));
        restarted.Area<MapArea>().Shared(102);
        Monster Again(int id) =>
            restarted
                .Area<MapArea>()
                .Maps.Where(map => map.MapId == 102)
                .SelectMany(map => map.Monsters)
                .First(monster => monster.Placement.SCENE_MONSTER_ID == id);
        Assert.Equal(died, Again(Gloomfang).DiedAt);
        Assert.Equal(0, Again(Gloomfang).Hp);
        Assert.True(Again(Thornwing).IsAlive);

        restarted.Advance((died + gloomfang.Placement.RELIVE_TIME - restarted.Now) / 1000f - 2);
        Assert.False(Again(Gloomfang).IsAlive);
        restarted.Advance(3);
        Assert.True(Again(Gloomfang).IsAlive);
    }

    /// <summary>A first killer who hides his VIP level is listed without it, as everywhere else.</summary>
    [Fact]
    public void A_first_killer_who_hides_his_vip_level_is_listed_without_it()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 45);
        using var bryn = game.Join(
            "Bryn",
            player => (player.Level, player.PaidDiamonds, player.HidesVip) = (40, 300, true)
        );
        game.Server.Area<MapArea>().Shared(102);
        var boss = Boss(game, Thornwing);
        game.Server.Area<MapArea>().Move(bryn.Player, boss.Map, boss.Position + new Vector2(2, 0));
        game.Beat(boss, bryn.Player);
        GameHelper.ExecuteUrl("<a href='openui_BossKillPad'></a>");
        var kills = game.Pad("BossKillPad").WaitFor("Felled first by").WaitFor("Bryn");
        game.RunFor(1);
        Assert.False(kills.Shows("V2"));
    }

    /// <summary>
    /// World bosses that rise again on their own are told risen to a player far from them, whose boss window then
    /// lights its dot for a boss to fight again without being opened.
    /// </summary>
    [Fact]
    public void A_world_boss_that_rises_on_its_own_lights_the_dot_again_for_a_player_away()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 45);
        game.Server.Area<MapArea>().Shared(102);
        using var bryn = game.Join("Bryn", player => player.Level = 40);
        var bosses = new[] { Thornwing, 10252, Gloomfang }.Select(id => Boss(game, id)).ToList();
        game.Server.Area<MapArea>().Move(bryn.Player, bosses[0].Map, bosses[0].Position);
        bool Lit() => GameDataManager.Red.GetPadRedData("BossPad")?.ContainsMenuRedData(13021, Thornwing) == true;
        game.RunUntil(Lit);

        foreach (var boss in bosses)
            game.Beat(boss, bryn.Player);
        game.RunUntil(() =>
            bosses.All(boss => GameDataManager.bossData.monsterDieTime.ContainsKey(boss.Placement.SCENE_MONSTER_ID))
        );
        Assert.False(Lit());

        // The drake rises two minutes after its fall.
        game.Server.Advance(121);
        game.RunUntil(() => bosses[0].IsAlive);
        game.RunUntil(() => !GameDataManager.bossData.monsterDieTime.ContainsKey(Thornwing), seconds: 5);
        game.RunUntil(Lit, seconds: 5);
        Assert.True(GameDataManager.bossData.monsterDieTime.ContainsKey(Gloomfang));
    }

    /// <summary>Both tabs, the drop log and the first kills keep their buttons in reach on the smaller window too.</summary>
    [Fact]
    public void Below_the_level_at_which_the_boss_windows_open_no_kill_reward_is_taken_whatever_the_client_sends()
    {
        const int FirstDreamKills = 13021;
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                (player.Level, player.DreamBossKills) = (14, 2);
                server.Accounts.Shared<BossRecords>().FirstKillers[Thornwing] = new BossKiller
                {
                    PlayerId = 1,
                    Name = "Bryn",
                };
            }
        );
        game.SendRefused(new C_RECEIVE_COMMON_REWARD { Type = FirstDreamKills }, BossRefusals.BossesClosed);
        game.SendRefused(new C_RECEIVE_BOSS_FIRST_KILL_REWARD { BossID = Thornwing }, BossRefusals.FirstKillsClosed);
        Assert.Empty(game.Me.BossMilestones);
        Assert.Empty(game.Me.FirstKillClaims);

        // At the windows' level both are taken.
        game.Me.Level = 15;
        Requests.Send(new C_RECEIVE_COMMON_REWARD { Type = FirstDreamKills });
        Requests.Send(new C_RECEIVE_BOSS_FIRST_KILL_REWARD { BossID = Thornwing });
        game.RunUntil(() =>
            game.Me.BossMilestones.Contains(FirstDreamKills) && game.Me.FirstKillClaims.Contains(Thornwing)
        );
    }

    private static Vector2 OnStage(Vector3 point)
    {
        var screen = Camera.Main!.WorldToScreen(point);
        return new Vector2(screen.X, screen.Y) / Stage.Current.PixelScale;
    }

    /// <summary>
    /// The newcomer's days go by calendar dates in the tab and on the server alike: a character made at 03:00 is on
    /// its seventh and last day six dates on, where the tab shows the bonus and a felled boss gives it.
    /// </summary>
    [Fact]
    public void A_newcomer_made_before_the_morning_turn_earns_the_bonus_on_the_last_day_the_tab_shows_it()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 30;
                server.Advance(3 * BeforeDawn.Hour);
            },
            configure: options => options with { StartTime = options.StartTime.AddHours(-9) }
        );
        BeforeDawn.AdvanceDays(game, 6);
        game.OpenBosses();
        var pad = game.Pad("BossPad");
        pad.Tab("TabPad_WorldBoss");
        game.RunUntil(() => pad.IsShown("upNumBtn"));
        Assert.Equal("20%", pad.Text("upNumBtn/UpNum"));
        GUIManager.Instance.ClosePad("BossPad");

        var boss = AtThornwing(game);
        var mine = game.Me.Exp;
        game.Server.Area<CombatArea>().Hurt(boss, boss.Hp, game.Me);
        game.RunUntil(() => !boss.IsAlive);
        var worth = CombatArea.ExpFor(boss);
        Assert.Equal(game.Server.Area<CharacterArea>().KillExp(game.Me, worth) + worth * 20 / 100, game.Me.Exp - mine);
    }

    /// <summary>
    /// The newcomer's bonus, told of by itself as the world tab first shows, waits for the main screen instead of lying
    /// on the tab's top lines; the tab's badge shows it at once.
    /// </summary>
    [Fact]
    public void The_newcomer_s_boss_bonus_is_told_on_the_main_screen_clear_of_the_world_tab()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 45);
        game.OpenBosses();
        var pad = game.Pad("BossPad").Tab("TabPad_WorldBoss").Click("BossLayerList/2").WaitFor("Kill rewards");
        var tips = game.Pad("MainTipPad");
        Assert.True(pad.IsShown("upNumBtn"));
        game.RunFor(1);
        Assert.False(tips.IsShown("ExpUpTip"));
        Assert.Empty(pad.Covering("Rises every"));

        GUIManager.Instance.ClosePad("BossPad");
        game.RunUntil(() => tips.IsShown("ExpUpTip"));
        Assert.Contains("Newcomer's boss bonus", tips.Text("ExpUpTip"));
        // Its words stay clear of the main screen's: the rows of apps and their titles, the tasks and the chat; and it
        // lies beside the hero, from his feet to two metres over them, whom it would hide for its four seconds.
        game.AtBothSizes(() =>
        {
            game.Screenshot($"boss-bonus-on-main-screen-{Display.Width}");
            var covered = ScreenFaults.TextsOverTexts(tips.Find("ExpUpTip"), game.Pad("MainPad").Root);
            Assert.True(covered.Count == 0, string.Join("\n", covered));
            var hero = Game.Scene.MainPlayerEntity!.Position;
            var (feet, head) = (OnStage(hero), OnStage(hero + new Vector3(0, 2, 0)));
            var figure = Rect.FromEdges(head.X - 40, head.Y, feet.X + 40, feet.Y);
            var banner = tips.Find("ExpUpTip").StageBounds;
            Assert.False(banner.Overlaps(figure), $"{banner} lies over the hero at {figure}");
        });
        // A window opened within its four seconds covers the main screen, and the bonus told there with it.
        Assert.True(tips.IsShown("ExpUpTip"));
        game.Pad("MainPad").Click("BagApp");
        game.RunUntil(() => game.IsShowing("BagPad"));
        game.Step();
        Assert.False(tips.IsShown("ExpUpTip"));
        GUIManager.Instance.ClosePad("BagPad");
        game.RunUntil(() => !tips.IsShown("ExpUpTip"), seconds: 10);

        game.OpenBosses();
        // Over the tab it lies at the foot of the boss on its stand, clear of the boss's name and of every other text.
        var tab = game.Pad("BossPad").Tab("TabPad_WorldBoss").Click("upNumBtn");
        game.RunUntil(() => tips.IsShown("ExpUpTip"));
        game.AtBothSizes(() =>
        {
            var covered = ScreenFaults.TextsOverTexts(tips.Find("ExpUpTip"), tab.Root);
            Assert.True(covered.Count == 0, string.Join('\n', covered));
        });
        game.ScreenshotBothSizes("boss-bonus-over-the-world-tab");
    }

    [Fact]
    public void A_drop_kept_apart_in_the_log_is_listed_once_however_often_the_log_is_opened()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 45);
        game.Server.Accounts.Shared<BossRecords>()
            .Log.Add(
                new BossKillLog
                {
                    SceneMonsterId = Thornwing,
                    Name = "Isolde",
                    Time = (int)(game.Server.Now / 1000) - 100,
                    Drops = { [Sigil] = 1 },
                }
            );
        for (var opening = 0; opening < 2; opening++)
        {
            game.OpenBosses();
            var pad = game.Pad("BossPad").WaitFor("The Hollow Shaman");
            pad.Tab("TabPad_WorldBoss").Click("BossLayerList/2").WaitFor("Kill rewards");
            pad.Click("BossLayerList/3").WaitFor("Isolde took");
            game.RunFor(1);
            Assert.True(pad.Find<ListView>("dropInfoList").Count == 1, $"opening {opening + 1}");
            GUIManager.Instance.ClosePad("BossPad");
            game.RunUntil(() => !game.IsShowing("BossPad"));
        }
    }

    /// <summary>A felled boss's cell adds its rising count under the tier, and its name stays clear of the sigil tag.</summary>
    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void A_felled_boss_s_name_stays_clear_of_its_tag(int width, int height)
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 45);
        Display.Resize(width, height);
        game.OpenBosses();
        var pad = game.Pad("BossPad").Tab("TabPad_WorldBoss").WaitFor("Kill rewards");
        game.RunFor(1);
        var bosses = GameDataManager.bossData;
        foreach (var boss in bosses.worldBossInfos)
            bosses.monsterDieTime[boss.sceneMonsterID] = (int)APP.Instance.timer.GetServerSeconds() - 5;

        foreach (var (layer, name) in new[] { (0, "Thornwing Drake"), (2, "Gloomfang") })
        {
            pad.Click($"BossLayerList/{layer}").WaitFor(name).WaitFor("Rises in");
            game.RunFor(0.5f);
            Assert.True(pad.IsShown("BossList/0/rightHornTitle"));
            Assert.Empty(ScreenFaults.TextsOverTexts(pad.Find<Widget>("BossList/0")));
        }

        game.Screenshot($"bosses-{width}-felled");
    }

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_boss_window_fits_both_window_sizes(int width, int height)
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 45);
        Display.Resize(width, height);
        var records = game.Server.Accounts.Shared<BossRecords>();
        foreach (var (name, ago) in new[] { ("Bryn", 600), ("Corwin", 300), ("Isolde", 100) })
            records.Log.Add(
                new BossKillLog
                {
                    SceneMonsterId = Thornwing,
                    Name = name,
                    Time = (int)(game.Server.Now / 1000) - ago,
                    Drops = { [Sigil] = 1 },
                }
            );
        records.FirstKillers[Thornwing] = new BossKiller
        {
            PlayerId = 1,
            Name = "Bryn",
            VipLevel = 3,
        };
        game.RunFor(1);
        game.Screenshot($"bosses-{width}-main");
        game.OpenBosses();
        var pad = game.Pad("BossPad").WaitFor("The Hollow Shaman");
        game.RunFor(1);
        game.Screenshot($"bosses-{width}-single");
        pad.Tab("TabPad_WorldBoss").Click("BossLayerList/2").WaitFor("Kill rewards");
        game.RunFor(0.5f);
        game.Screenshot($"bosses-{width}-world");
        // The sigils are kept apart above the log, the two latest only, the latest first.
        pad.Click("BossLayerList/3").WaitFor("Isolde took");
        Assert.False(pad.IsShown("BossList"));
        Assert.Contains("Isolde took", pad.Text("dropInfoList/0"));
        Assert.Contains("Corwin took", pad.Text("dropInfoList/1"));
        Assert.False(pad.Shows("Bryn took"));
        game.Screenshot($"bosses-{width}-drops");
        GameHelper.ExecuteUrl("<a href='openui_BossKillPad'></a>");
        // The first killer's VIP level stands beside his name.
        game.Pad("BossKillPad").WaitFor("Felled first by").WaitFor("V3").Find<Widget>("Goto");
        game.Screenshot($"bosses-{width}-first-kills");
    }
}
