using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The rift halls of the cross-server bosses: their window, the way in for guild members, the waves, the drops.</summary>
public sealed class CrossBossScenarios
{
    private const int EmberHall = 8301;
    private const int FrostHall = 8302;
    private const int EmberTyrant = 83011;
    private const int EmberGate = 83019;
    private const int Crystal = 120012;

    private static void WaitForRefusal(TestGame game, int code) =>
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(refused => refused.Code == code));

    private static UiDriver OpenRiftHalls(TestGame game)
    {
        game.OpenBattles();
        var pad = game.Pad("SinglePvpPad");
        pad.Tab("TabPad_ClanPvpAll");
        return pad.WaitFor("The Rift Halls");
    }

    [Fact]
    public void Past_midnight_the_page_gives_the_hours_of_today_s_first_window_and_opens_at_them()
    {
        using var game = TestGame.EnterWorld(
            veteran: true,
            configure: options => options with { StartTime = options.StartTime.AddHours(15) }
        );
        game.CloseLoginOffers();

        // At three in the morning, before the day's refresh hour, the day's windows are still to come.
        var pad = OpenRiftHalls(game).WaitFor("Opens 11:59–12:40 today.");
        Assert.True(pad.Find<Button>("enterBtn").Greyed);
        Assert.Equal(0, pad.Find<TextWidget>("enterBtn/title").Stroke);

        // In the first window the line counts it down and the way in is open.
        game.Server.Advance(9 * 3600);
        Requests.Send(new C_HEARTBEAT_CHECK());
        pad.WaitFor("Ends in 00:");
        Assert.False(pad.Find<Button>("enterBtn").Greyed);
        Assert.Equal(2, pad.Find<TextWidget>("enterBtn/title").Stroke);
    }

    [Fact]
    public void A_guild_member_enters_a_rift_hall_in_its_window_fells_its_boss_and_wins_its_drops()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.CloseLoginOffers();

        // The page shows the window running, the halls, their players and the rewards; without a guild it keeps out.
        var pad = OpenRiftHalls(game);
        pad.WaitFor("Ends in").WaitFor("0 in the hall");
        Assert.False(pad.Find<Button>("enterBtn").Greyed);
        pad.Click("enterBtn");
        game.Pad("MainTipPad").WaitFor("Join a guild first.");
        CServicesCross.SendCrossEnter(CrossBossArea.FirstWindow, 1);
        WaitForRefusal(game, CrossBossRefusals.NoGuild);

        var guild = game.Server.Area<GuildArea>().Guilds.First(guild => guild.Name == GuildArea.SimulatedGuildName);
        Requests.Send(new C_GUILD_JOIN { GuildID = guild.Id });
        game.RunUntil(() => PadDataManager.characterInfo.HasGuild && game.IsShowing("ClanPad"));
        game.Pad("ClanPad").Click("return");
        pad = game.Pad("SinglePvpPad").WaitFor("The Rift Halls");

        // The evening's window is not open at noon: the server says so.
        CServicesCross.SendCrossEnter(CrossBossArea.SecondWindow, 1);
        WaitForRefusal(game, CrossBossRefusals.Closed);

        // The boss list shows each hall's banner boss with its drops.
        pad.Click("bossBtn");
        pad.WaitFor("Ember Tyrant").WaitFor("Shadow Lich");
        game.Shots("rift-bosses");
        pad.Click("BossInfoComponent/closeBtn");
        // The halls' rewards stand whole in their card, in rows, none cut at its edge.
        game.AtBothSizes(() =>
        {
            var rewards = pad.Find<ListView>("rewardList");
            Assert.True(rewards.Count >= 4);
            for (var i = 0; i < rewards.Count; i++)
            {
                var (cell, list) = (rewards.CellAt(i)!.StageBounds, rewards.StageBounds);
                Assert.True(
                    cell.Left >= list.Left && cell.Right <= list.Right && cell.Bottom <= list.Bottom,
                    $"at {Display.Width}: reward {i} {cell} is cut by the list {list}"
                );
            }
        });
        game.Shots("rift-halls");

        // The first hall is asked about, then entered; the guild hears of it.
        pad.Click("crossBossEnterItem0").Click("enterBtn");
        game.Pad("ToolPad").WaitFor("Enter the Ember Hall?").Click("ToolDialogTip/sureBtn");
        game.WaitForMap(EmberHall);
        game.RunUntil(() => GameDataManager.crossBossData.CrossBossRoomID == 1);
        // The gate stands away from the way in: arriving asks nothing.
        game.RunFor(1);
        Assert.False(
            game.Screen.Shows("Pass through the rift gate to the next hall?"),
            "The rift gate asked on arrival."
        );
        Assert.Contains(
            game.Sandbox.Requests.OfType<C_SEND_CHAT>(),
            said => said.ChatType == (int)ChatType.Clan && said.Content.Contains("the Ember Hall")
        );

        // Behind the gates the bosses wait; once they close, the first wave comes out.
        var guide = game.Pad("MainPad").In("copyGuide_15");
        game.RunUntil(() => guide.Find<ListView>("bossList").Count == 2);
        Assert.Contains("E62E1B", guide.Find<RichText>("bossList/0/time").Text);
        game.Shots("rift-hall-waiting");
        game.RunUntil(
            () => game.Me.Map!.Monsters.Any(monster => monster.Placement.SCENE_MONSTER_ID == EmberTyrant),
            seconds: 90
        );
        guide.WaitFor("Ember Tyrant").WaitFor("Alive");

        // The gates have closed behind the first who came: a guild member who comes now is kept out.
        using var late = game.Join("Tamsin", player => (player.Level, player.MapId) = (45, TestGame.Village));
        late.Send(new C_GUILD_JOIN { GuildID = guild.Id });
        Assert.NotNull(game.Server.Area<GuildArea>().GuildOf(late.Player));
        late.Send(new C_CROSS_ENTER { ActID = CrossBossArea.FirstWindow, RoomID = 1 });
        Assert.Contains(late.Received<S_EXCEPTION_MSG>(), no => no.Code == CrossBossRefusals.GatesClosed);
        Assert.NotEqual(EmberHall, late.Player.MapId);

        // The boss fights back and falls; its drops reach the player who fought it.
        var tyrant = game.MonsterAt(EmberTyrant);
        game.Server.Area<MapArea>().Move(game.Me, tyrant.Map, tyrant.Position + new Vector2(2, 0));
        game.RunFor(1);
        var crystals = game.Server.Items.Count(game.Me, Crystal);

        // The player's blow makes his guild the boss's holder, named over its bar (a blow that misses names none).
        // The hall put him on auto-battle; he fights by hand here.
        var main = game.Pad("MainPad");
        if (Game.Scene.IsAutoGame)
            main.Click("onHook");
        game.RunUntil(() => !Game.Scene.IsAutoGame);
        var bar = main.In("BossHpHead");
        Game.Scene.MainPlayerEntity!.Skillmgrtarget = game.Actor(tyrant.FighterId);
        game.DrawWeapon();
        var held = string.Format(GameHelper.GetLanText("crossserver", "belongClanDes"), guild.Name);
        var strike = new C_RELEASE_SKILL
        {
            AttackID = game.Me.FighterId,
            SkillID = GameDataManager.mainUseSkillData.GetNormalAttackID(),
            TargetID = { tyrant.FighterId },
        };
        for (var blow = 0; bar.Text("playerName") != held; blow++)
        {
            Assert.True(blow < 5, "No blow named the boss's holder.");
            Requests.Send(
                new C_RELEASE_SKILL
                {
                    AttackID = strike.AttackID,
                    SkillID = strike.SkillID,
                    NoDmg = true,
                }
            );
            Requests.Send(strike);
            game.RunFor(0.5f);
        }
        Assert.Contains(
            game.Sandbox.Sent.OfType<S_RELEASE_SKILL>(),
            struck =>
                struck.SkillResult is { GuildName: var name, SkillEffect: [var first, ..] }
                && name == guild.Name
                && first.TargetFighterID == tyrant.FighterId
        );
        // The boss is made whole for the pictures, which the pet's blows would otherwise outlast.
        game.Server.Area<CombatArea>().Heal(tyrant, tyrant.MaxHp);
        game.ScreenshotBothSizes("rift-hall-holder");
        // The boss's name keeps its level beside the holder, apart from it, at either size.
        game.AtBothSizes(() =>
        {
            var name = bar.Find<TextWidget>("bossName");
            var holder = bar.Find<TextWidget>("playerName");
            Assert.False(name.IsCut, $"\"{name.Text}\" is cut");
            Assert.False(holder.IsCut, $"\"{holder.Text}\" is cut");
            Assert.False(name.StageBounds.Overlaps(holder.StageBounds), "The boss's name runs under its holder.");
        });

        game.Server.Area<CombatArea>().Hurt(tyrant, tyrant.Hp / 2, game.Me);
        game.RunUntil(() => GameDataManager.bossData.BossDmgRankMsg.Count > 0);
        game.Shots("rift-hall-fight");
        // The fighting pet's buttons keep off the hero's guild title over his head, at either size.
        game.AtBothSizes(() =>
        {
            var own = QKHF.HeadTextPad.Active!.FindHeadText(Game.Scene.MainPlayerEntity!.FighterID)!.LinesBounds;
            var pet = main.Find("petGroup").StageBounds;
            Assert.True(main.IsShown("petGroup"), "The fighting pet's buttons do not show.");
            Assert.False(
                own.Overlaps(pet),
                $"at {Display.Width}: the pet's buttons {pet} lie on the hero's head {own}"
            );
        });
        game.Server.Area<CombatArea>().Hurt(tyrant, tyrant.Hp, game.Me);
        game.RunUntil(() => game.Server.Items.Count(game.Me, Crystal) == crystals + 2);
        game.RunUntil(() => GameDataManager.bossData.monsterDieTime.ContainsKey(EmberTyrant));

        // Away from the rift gate the way on is refused. Walking up to it asks, once while the hero stays beside it;
        // coming back asks again, and a yes opens the next hall.
        CServicesCross.SendCrossEnterHigh();
        WaitForRefusal(game, CrossBossRefusals.NotAtGate);
        var gate = game.MonsterAt(EmberGate);
        const string GoOn = "Pass through the rift gate to the next hall?";
        game.WalkTo(gate.Position + new Vector2(2, 0));
        var question = game.Pad("ToolPad").WaitFor(GoOn);
        game.Shots("rift-gate");
        // The gate the hero is asked about stands drawn before him, at a size he can see.
        var drawn = game.Actor(gate.FighterId).ModelComponent?.ModelRoot;
        Assert.True(drawn is { WorldScale.Y: >= 0.5f }, $"The rift gate is drawn at {drawn?.WorldScale}.");
        question.Click("ToolDialogTip/cancelBtn");
        game.WalkTo(gate.Position + new Vector2(2, 2));
        game.RunFor(1);
        Assert.False(game.Screen.Shows(GoOn), "The gate asked again of a hero who never left it.");
        game.WalkTo(gate.Position - new Vector2(12, 6));
        game.WalkTo(gate.Position + new Vector2(2, 0));
        game.Pad("ToolPad").WaitFor(GoOn).Click("ToolDialogTip/sureBtn");
        game.WaitForMap(FrostHall);
        game.RunUntil(() => GameDataManager.crossBossData.CrossBossRoomID == 2);
    }
}
