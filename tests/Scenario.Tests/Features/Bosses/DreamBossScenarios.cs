using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The dream bosses: their floors, going to one, fighting it, its challenges, passes, sigils and rewards.</summary>
public sealed class DreamBossScenarios
{
    internal const int Dreamfen = 104;
    private const int Moonmoth = 10401;
    private const int DreadOwl = 10402;
    private const int DreamSigil = 145326;
    private const int DreamPass = 112222;

    /// <summary>The card that turns the cards of fate, which the ascension pad sends the player to the dream bosses for.</summary>
    private const int FateCard = 231933;

    /// <summary>The oil of the second transfer's lamps, which may flicker out: the dream bosses give more.</summary>
    private const int LampOil = 231931;
    private const int FirstKillReward = 13021;

    private static Monster Boss(TestGame game, int sceneMonsterId) =>
        game
            .Server.Area<MapArea>()
            .Maps.Where(map => map.MapId == Dreamfen)
            .SelectMany(map => map.Monsters)
            .First(monster => monster.Placement.SCENE_MONSTER_ID == sceneMonsterId);

    /// <summary>
    /// Each line of the Dreamfen has its own bosses: one felled on the second line is shown fallen to those who stand
    /// there, while everyone else, whom the window would take to the first line, still sees its twin standing.
    /// </summary>
    [Fact]
    public void A_dream_boss_felled_on_the_second_line_is_shown_fallen_there_only()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        var maps = game.Server.Area<MapArea>();
        maps.Shared(Dreamfen);
        var second = maps.Shared(Dreamfen, 2);
        var boss = second.Monsters.First(monster => monster.Placement.SCENE_MONSTER_ID == Moonmoth);
        using var bryn = game.Join("Bryn", player => player.Level = 40);
        maps.Move(bryn.Player, second, boss.Position + new Vector2(2, 0));
        game.Beat(boss, bryn.Player);
        game.RunUntil(() => bryn.Received<S_SYN_BOSS_DEAD>().Count == 1);
        CServicesBattle.SendGetMonsterDeadTime();
        game.RunFor(2);
        Assert.False(GameDataManager.bossData.monsterDieTime.ContainsKey(Moonmoth));

        // On the second line the player sees it fallen, and back on the first standing again.
        maps.Move(game.Me, second, boss.Position + new Vector2(-4, 0));
        game.WaitForMap(Dreamfen);
        game.RunUntil(() => GameDataManager.bossData.monsterDieTime.ContainsKey(Moonmoth));
        CServicesMap.SendChangeLine(1);
        game.RunUntil(() => game.Me.Map is { Line: 1 });
        game.RunUntil(() => !GameDataManager.bossData.monsterDieTime.ContainsKey(Moonmoth));
    }

    /// <summary>
    /// A dream boss felled a minute before the server last stopped is not shown standing to a player who signs in
    /// elsewhere, nor once he goes to the Dreamfen: the list of deaths at sign-in holds it, and the guide counts down.
    /// </summary>
    [Fact]
    public void A_dream_boss_felled_before_a_restart_is_shown_fallen_from_the_sign_in()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 30;
                var deaths = server.Accounts.Shared<FieldBossDeaths>().DiedAt;
                deaths[$"{Dreamfen}/1/{DreadOwl}"] = server.Now - 60_000;
                // The moth's time to rise came while the server was down.
                deaths[$"{Dreamfen}/1/{Moonmoth}"] = server.Now - 30L * 24 * 3600_000;
            }
        );
        game.RunUntil(() => GameDataManager.bossData.monsterDieTime.ContainsKey(DreadOwl));
        Assert.False(GameDataManager.bossData.monsterDieTime.ContainsKey(Moonmoth));
        Assert.Equal([$"{Dreamfen}/1/{DreadOwl}"], game.Server.Accounts.Shared<FieldBossDeaths>().DiedAt.Keys);

        game.Server.Area<TravelArea>().Travel(game.Me, Dreamfen);
        game.WaitForMap(Dreamfen);
        game.RunUntil(() => GameDataManager.bossData.monsterDieTime.ContainsKey(DreadOwl));
        Assert.False(Boss(game, DreadOwl).IsAlive);
        // The matriarch alone stands; the owl's line counts down to its rising.
        var guide = game.Pad("MainPad").In("copyGuide_11").WaitFor("Dread Owl");
        game.RunFor(1.5f);
        Assert.Single(guide.Texts(), text => text == "Alive");
    }

    /// <summary>What the sandbox laid on the ground for the player round a monster.</summary>
    internal static List<MonsterDropMsg> GroundLootOf(TestGame game, Monster monster) =>
        [
            .. game
                .Sandbox.Sent.OfType<S_KILL_MONS_DROP>()
                .SelectMany(drop => drop.DropList)
                .Where(drop => drop.FighterID == monster.FighterId),
        ];

    private static void WaitForRefusal(TestGame game, int code) =>
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(refused => refused.Code == code));

    /// <summary>
    /// Out of challenges the player is asked before going, and stays when he says so; in a team of two he is asked to
    /// leave it first: out of challenges that is all, with one left he then goes.
    /// </summary>
    [Fact]
    public void Going_to_a_dream_boss_without_a_challenge_or_in_a_team_asks_first()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        void SetUsed(int used)
        {
            game.Me.DreamBossUsed = used;
            game.Me.SendProperty(219, used);
            game.RunUntil(() => GameDataManager.bossData.dreamBossChallCount == used);
        }

        SetUsed(3);
        game.OpenBosses();
        var pad = game.Pad("BossPad");
        pad.Tab("TabPad_DreamBoss").WaitFor("Lv. 30\tDread Owl");
        var home = game.Me.Map!.MapId;
        pad.Click("GoOnBtn");
        game.Pad("ToolPad").WaitFor("You have no challenges left").ClickText("Stay");
        game.RunFor(1);
        Assert.Equal(home, game.Me.Map!.MapId);

        // In a team of two: leaving it is asked, and without a challenge nothing more follows.
        void GoInATeam()
        {
            GUIManager.Instance.ClosePad("BossPad");
            TeamScenarios.LeadTeamWith(game, bryn);
            GUIManager.Instance.ClosePad("TeamPad");
            game.OpenBosses();
            game.Pad("BossPad").Tab("TabPad_DreamBoss").WaitFor("Lv. 30\tDread Owl").Click("GoOnBtn");
            game.Pad("ToolPad").WaitFor("Leave your team to go?").ClickText("Confirm");
            game.RunUntil(() => !GameDataManager.teamPadData.SelfHasTeam);
        }

        GoInATeam();
        game.RunFor(1);
        Assert.Equal(home, game.Me.Map!.MapId);

        // With a challenge left, leaving the team takes him to the boss.
        SetUsed(0);
        GoInATeam();
        game.WaitForMap(Dreamfen);
    }

    [Fact]
    public void A_dream_boss_is_reached_fought_revived_and_its_challenges_spent_and_given_back()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 30;
                server.Items.Give(player, DreamSigil, 1);
            }
        );
        game.OpenBosses();
        var pad = game.Pad("BossPad");
        pad.Tab("TabPad_DreamBoss");

        // The tab opens on the last boss of the deepest open floor; the deep floor stays shut below its level.
        pad.WaitFor("Lv. 30\tDread Owl");
        Assert.Equal("[color=#4B9647]3[/color]", pad.Find<RichText>("residueCount").Text);
        Assert.True(pad.IsShown("BossLayerList/1/img"));
        Assert.False(pad.IsShown("KillRewardGroup"));
        pad.Click("BossLayerList/1");
        game.Pad("MainTipPad").WaitFor("This floor opens at level 45.");
        Assert.Equal(0, pad.Find<ListView>("BossLayerList").SelectedIndex);
        pad.Click("BossList/0").WaitFor("Moonmoth Matriarch");
        pad.Click("watchfulBtn");
        Assert.Equal(1, GameDataManager.crossCopyMapData.WatchBossState[Moonmoth]);
        game.Screenshot("dream-boss-tab");

        // Going there takes the player to the Dreamfen, where the boss is fought beside a stranger.
        pad.Click("GoOnBtn");
        game.WaitForMap(Dreamfen);
        Assert.True(GameDataManager.copyMapData.IsInDreamMap);
        var boss = Boss(game, Moonmoth);
        using var bryn = game.Join("Bryn", player => player.Level = 40);
        game.Server.Area<MapArea>().Move(bryn.Player, boss.Map, boss.Position + new Vector2(2, 0));
        game.Server.Area<MapArea>().Move(game.Me, boss.Map, boss.Position + new Vector2(-2, 0));
        game.RunFor(1);

        // The floor's guide lists its bosses and the challenges left, and turns to the damage rank once fighting starts.
        var guide = game.Pad("MainPad").In("copyGuide_11").WaitFor("Moonmoth Matriarch").WaitFor("Dread Owl");
        Assert.Contains("Dream challenges left: [color=#67fc53]3[/color]", guide.Find<RichText>("countDes").Text);
        Assert.Contains("Deaths here: 0", guide.Text("dieCountInfo"));
        game.Screenshot("dream-boss-map");
        var combat = game.Server.Area<CombatArea>();
        combat.Hurt(boss, 500, bryn.Player);
        combat.Hurt(boss, 900, game.Me);
        game.RunUntil(() => GameDataManager.bossData.BossDmgRankMsg.Count == 2);
        guide.WaitFor("Damage rank").WaitFor("Bryn");
        Assert.Equal("900", guide.Text("HurtInfo"));
        game.Screenshot("dream-boss-rank");
        combat.Hurt(boss, boss.Hp, game.Me);

        // The fight is over: the guide turns back to the floor's bosses, without the fallen one's rank.
        var page = game.Pad("MainPad").Find<Panel>("copyGuide_11").Controller("InfoOrRank")!;
        game.RunFor(2);
        Assert.Equal(0, page.Index);
        Assert.Empty(GameDataManager.bossData.BossDmgRankMsg);
        Assert.False(guide.Find("rankBtn").Visible);

        // Both spend a dream challenge and win its rewards; the boss leaves a grave and its first kill is the player's.
        game.RunUntil(() => GameDataManager.bossData.dreamBossChallCount == 1);
        Assert.Equal((1, 1), (game.Me.DreamBossUsed, bryn.Player.DreamBossUsed));
        Assert.Equal(0, game.Me.WorldBossUsed);
        Assert.Single(bryn.Received<S_WORLD_BOSS_RESULT>());
        game.RunUntil(() => Game.Scene.BossGraveMgr!.BossGraves.Count == 1);
        game.Pad("MainTipPad").WaitFor("Your rewards").Click("WorldBossEndRewardTip/sureBtn");
        // The rewards are those of the end tip alone: nothing more is laid on the ground.
        Assert.Empty(GroundLootOf(game, boss));
        Assert.Empty(bryn.Received<S_KILL_MONS_DROP>());
        Assert.Equal(
            (1, 1),
            (game.Server.Items.Count(game.Me, FateCard), game.Server.Items.Count(bryn.Player, FateCard))
        );
        Assert.Equal(
            (2, 2),
            (game.Server.Items.Count(game.Me, LampOil), game.Server.Items.Count(bryn.Player, LampOil))
        );
        Assert.Equal(Moonmoth, game.Server.Accounts.Shared<BossRecords>().FirstKillers.Keys.Single());
        game.RunUntil(() => QKHF.HotFixGameData.HotFixCrossMapData.DreamBossProgrs == 1);

        // The first kill-count reward is claimed once.
        CServicesShop.SendReceiveCommonReward(FirstKillReward, "");
        game.RunUntil(() => QKHF.HotFixGameData.HotFixCrossMapData.DreamBossRewardGetState.Contains(FirstKillReward));
        CServicesShop.SendReceiveCommonReward(FirstKillReward, "");
        WaitForRefusal(game, BossRefusals.AlreadyClaimed);

        // The dream sigil used from the bag lists the floor's dream bosses; it raises the fallen one at once, and a
        // second is refused, as the boss stands.
        game.RunFor(2);
        var sigils = game.Server.Items.Count(game.Me, DreamSigil);
        WorldBossScenarios.UseFromBag(game, DreamSigil);
        var tips = game.Pad("MainTipPad").WaitFor("Moonmoth Matriarch");
        var rows = tips.Find<ListView>("ReviveBossTip/bossList");
        var fallen = Enumerable.Range(0, rows.Count).Single(i => rows.CellAt(i)!.Data is Moonmoth);
        game.RunUntil(() => tips.Text("ReviveBossTip/addItemBtn") == $"{sigils}");
        game.Screenshot("dream-boss-revive-list");
        tips.Click($"ReviveBossTip/bossList/{fallen}/reviveBtn");
        game.Pad("ToolPad").WaitFor("Moonmoth Matriarch").ClickText("Confirm");
        game.RunUntil(() => boss.IsAlive && Game.Scene.BossGraveMgr!.BossGraves.Count == 0);
        GUIManager.Instance.ClosePad("BagPad");
        Assert.Equal(sigils - 1, game.Server.Items.Count(game.Me, DreamSigil));
        CServicesInstance.SendReliveBoss(Moonmoth, 2);
        WaitForRefusal(game, BossRefusals.NotDead);

        // With every challenge spent the fight wins nothing, and going asks first.
        game.Me.DreamBossUsed = 3;
        game.Me.SendProperty(219, 3);
        game.RunUntil(() => GameDataManager.bossData.GetDreamBossCount() == 0);
        combat.Hurt(boss, boss.Hp, game.Me);
        game.RunUntil(() => !boss.IsAlive);
        game.RunFor(1);
        Assert.Equal(3, game.Me.DreamBossUsed);
        Assert.Single(game.Sandbox.Sent.OfType<S_WORLD_BOSS_RESULT>());
        Assert.Empty(GroundLootOf(game, boss));

        game.OpenBosses();
        pad = game.Pad("BossPad");
        pad.Tab("TabPad_DreamBoss");
        game.RunUntil(() => pad.Find<RichText>("residueCount").Text == "[color=#E62E1B]0[/color]");
        Assert.True(pad.IsShown("buyNumTipGroup"));
        pad.Click("BossList/0").Click("GoOnBtn");
        game.Pad("ToolPad").WaitFor("You have no challenges left").Click("ToolDialogTip/sureBtn");

        // A dream pass, which the first fight won, gives one back.
        Assert.True(ItemHelper.GetItemCount(DreamPass) >= 1);
        pad.Click("BuyTimesBtn");
        game.Pad("ToolPad").WaitFor("Use a Dream Pass").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.DreamBossUsed == 2);
        game.RunUntil(() => pad.Find<RichText>("residueCount").Text == "[color=#4B9647]1[/color]");
        Assert.False(pad.IsShown("buyNumTipGroup"));
        game.Screenshot("dream-boss-pass");

        // A pass is refused when no challenge has been spent.
        game.Me.DreamBossUsed = 0;
        game.Server.Items.Give(game.Me, DreamPass, 1);
        game.RunFor(1);
        CServicesBackPack.SendUseBackPackItem(
            PadDataManager.bagPacks.GetBagItemByItemId(DreamPass)!.PlayerBackpackID,
            1
        );
        WaitForRefusal(game, BossRefusals.NothingSpent);
    }

    /// <summary>
    /// The guide's leave takes the player back to the open field he left for the dream; one whose game was closed on
    /// the Dreamfen has left none since he signed in there, and goes to the village.
    /// </summary>
    [Theory]
    [InlineData(0, TestGame.Village), InlineData(102, 102)]
    public void Leaving_the_dream_goes_back_to_the_field_left_for_it_or_to_the_village(int leftFrom, int backTo)
    {
        using var game = TestGame.EnterWorld(
            (_, player) => (player.Level, player.MapId) = (30, leftFrom == 0 ? Dreamfen : leftFrom)
        );
        if (leftFrom != 0)
        {
            game.Server.Area<TravelArea>().Travel(game.Me, Dreamfen);
            game.WaitForMap(Dreamfen);
        }
        game.RunUntil(() => GameDataManager.copyMapData.IsInDreamMap);

        game.Pad("MainPad").Click("child_Quit/quitmapBtn");
        game.Pad("ToolPad").WaitFor("Leave the dream and go back?").Click("ToolDialogTip/sureBtn");
        game.WaitForMap(backTo);
        Assert.DoesNotContain(
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>(),
            refused => refused.Code == TravelRefusals.NoSuchPlace
        );
    }

    /// <summary>
    /// With no challenge, pass or card left, the plus button shows the gold month card's source, which leads to the
    /// prize centre's month cards.
    /// </summary>
    [Fact]
    public void Out_of_dream_challenges_the_plus_button_leads_to_the_month_cards()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        game.Me.DreamBossUsed = 3;
        game.Me.SendProperty(219, 3);
        game.RunUntil(() => GameDataManager.bossData.GetDreamBossCount() == 0);
        game.OpenBosses();
        var pad = game.Pad("BossPad");
        pad.Tab("TabPad_DreamBoss");
        Assert.Equal(0, ItemHelper.GetItemCount(DreamPass));

        pad.Click("BuyTimesBtn");
        var tip = game.Pad("ItemTipsPad").WaitFor("Gold Month Card").WaitFor("Where to get it");
        game.ScreenshotBothSizes("dream-boss-month-card-source");
        tip.ClickText("Get it in the prize centre");
        game.Pad("AcceptPrizePad").WaitFor("Buy for USD 9.99");
        Assert.False(game.IsShowing("ItemTipsPad"));
    }

    /// <summary>The dream tab with both floors open, its kill strip and its drop log, on both window sizes.</summary>
    /// <summary>The kill-count strip of the deep floors: a reward reached is taken by a click, once; one ahead shows its tip.</summary>
    [Fact]
    public void A_dream_kill_count_reward_is_taken_from_the_strip_of_the_deep_floor()
    {
        using var game = TestGame.EnterWorld((_, player) => (player.Level, player.DreamBossKills) = (45, 2));
        game.OpenBosses();
        var pad = game.Pad("BossPad");
        pad.Tab("TabPad_DreamBoss").WaitFor("The Slumber King").WaitFor("Kill rewards");
        GUIManager.Instance.ClosePad("MainTipPad");
        var strip = pad.Find<ListView>("KillRewardList");
        Assert.Equal(3, strip.Count);
        Assert.Equal("1/1", pad.Text("KillRewardList/0/title"));
        Assert.Equal("2/3", pad.Text("KillRewardList/1/title"));
        Assert.True(pad.IsShown("KillRewardList/0/red"));

        pad.Click("KillRewardList/0");
        game.RunUntil(() => QKHF.HotFixGameData.HotFixCrossMapData.DreamBossRewardGetState.Contains(FirstKillReward));
        game.RunUntil(() => pad.IsShown("KillRewardList/0/isGet"));
        Assert.Equal(1, game.Server.Items.Count(game.Me, DreamPass));
        game.Screenshot("dream-kill-rewards");

        // Taken, and ahead: a click asks for nothing.
        pad.Click("KillRewardList/0").Click("KillRewardList/1");
        game.RunFor(1);
        Assert.Single(game.Sandbox.Sent.OfType<S_RECEIVE_COMMON_REWARD>());
        Assert.Equal(1, game.Server.Items.Count(game.Me, DreamPass));
    }

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_dream_tab_fits_both_window_sizes(int width, int height)
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 45);
        Display.Resize(width, height);
        var records = game.Server.Accounts.Shared<BossRecords>();
        records.Log.Add(
            new BossKillLog
            {
                SceneMonsterId = 10402,
                Name = "Bryn",
                Time = (int)(game.Server.Now / 1000) - 600,
                Drops = { [DreamSigil] = 1 },
            }
        );
        records.LastKillers[10501] = new BossKiller { PlayerId = 1, Name = "Bryn" };
        game.OpenBosses();
        var pad = game.Pad("BossPad");
        pad.Tab("TabPad_DreamBoss").WaitFor("The Slumber King").WaitFor("Kill rewards").WaitFor("Bryn");
        Assert.False(pad.IsShown("BossLayerList/1/img"));
        // The newcomer's notice, which the tab tells of as it opens, waits for the main screen: over the window it
        // would lie on the tab's top lines.
        game.RunFor(1);
        Assert.False(game.Pad("MainTipPad").Shows("Newcomer's boss bonus"));
        game.Screenshot($"dream-{width}-deep");
        // The deep boss's seven rewards all stand whole in the column, in rows, none cut at its edge.
        var rewards = pad.Find<ListView>("AllReward");
        Assert.Equal(7, rewards.Count);
        for (var i = 0; i < rewards.Count; i++)
        {
            var (cell, list) = (rewards.CellAt(i)!.StageBounds, rewards.StageBounds);
            Assert.True(
                cell.Left >= list.Left
                    && cell.Right <= list.Right
                    && cell.Top >= list.Top
                    && cell.Bottom <= list.Bottom,
                $"at {width}: reward {i} {cell} is cut by the list {list}"
            );
        }
        pad.Click("BossLayerList/2").WaitFor("Bryn took");
        // The log belongs to no floor: the floor's bosses, whose count-downs would stand still, go with their view.
        Assert.False(pad.IsShown("BossList"));
        game.Screenshot($"dream-{width}-drops");
        pad.Click("BossLayerList/0").WaitFor("Lv. 25\tMoonmoth Matriarch");
        Assert.True(pad.IsShown("BossList"));
        game.RunFor(0.5f);
        game.Screenshot($"dream-{width}-first");
        pad.Click("BossList/1").WaitFor("Lv. 30\tDread Owl");
        game.RunFor(0.5f);
        game.Screenshot($"dream-{width}-owl");

        // The floor's guide beside the main screen's other widgets.
        pad.Click("return");
        game.Server.Area<TravelArea>().Travel(game.Me, Dreamfen);
        game.WaitForMap(Dreamfen);
        game.Pad("MainPad").In("copyGuide_11").WaitFor("Moonmoth Matriarch");
        game.Screenshot($"dream-{width}-guide");
    }
}
