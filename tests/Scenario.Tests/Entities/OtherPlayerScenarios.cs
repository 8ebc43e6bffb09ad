/*
 * Plays sandbox scenarios that check how the other characters of the world, players, pets,
 * monsters and villagers, look on the main player's client. Each scenario enters a world of its
 * own, then either joins peers whose messages pass through the server, or pushes server messages
 * straight to the client with made-up fighters. It then runs the game until the client's entities,
 * labels or bars show the outcome, and often compares them with the server's own records. Display
 * limits such as ShowPlayerNum are set on static settings, and where a scenario starts from a
 * small limit it sets it before the players arrive, so that their figures have to wait.
 */
using Lanternfall.Sandbox;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// Rowan is the main player and Bryn or Cale the neighbour. Two views of one fighter are compared
/// throughout: game.Me, a peer's Player and a Monster hold the server's values, while game.Actor,
/// GetPlayerByFid and GetPlayerInfoByFid give what Rowan's client knows under the same fighter id.
/// </summary>
public sealed class OtherPlayerScenarios
{
    /// <summary>
    /// Looked up on each use, so it follows the scene of the game now running; it may be used only
    /// after EnterWorld has built that scene.
    /// </summary>
    private static RemotePlayerManager Players => Game.Scene.RemotePlayerMgr!;

    /// <summary>
    /// Checks both directions in turn: Bryn's walk as Rowan's client draws it, then Rowan's walk as
    /// Bryn's client is told of it, and at last Bryn's departure. The map's headcount should then
    /// read 1 for Rowan alone, 2 with Bryn, and 1 again.
    /// </summary>
    [Fact]
    public void Two_clients_see_each_other_move_and_the_name_follows()
    {
        using var game = TestGame.EnterWorld();
        var bryn = game.Join("Bryn");
        var avatar = game.Actor(bryn.Player.FighterId);
        var label = QKHF.HeadTextPad.Active!.FindHeadText(avatar.FighterID)!;
        Assert.Contains(
            bryn.Received<S_SYN_AROUND_DATA>().SelectMany(batch => batch.PlayerList),
            seen => seen.Name == "Rowan"
        );

        // The map's name on arrival hides the names behind it until it goes, and Bryn stops beside Rowan, under it.
        game.RunUntil(() => !game.Pad("MainTipPad").IsShown("SceneMapNameTip"));
        var goal = game.Me.Position + new Vector2(-3, 2);
        bryn.WalkTo(goal);
        // Nearness alone would hold while he still takes his last steps; waiting for Idle too
        // keeps head and label still for the comparison below.
        game.RunUntil(() =>
            Vector2.Distance(Util.GetVector2(avatar.Position), goal) < 0.3f && avatar.ObState == ObjectState.Idle
        );
        // The viewport gives X as a fraction of the screen, so it is multiplied by the stage's
        // width: 0.5 on a stage 1280 wide is 640. The label may stand at most 2 units to either
        // side of that.
        var head = Camera.Main!.WorldToViewport(avatar.NameTrans!.Position);
        Assert.InRange(label.Self.StageCentre.X - head.X * Stage.Current.Size.X, -2, 2);
        Assert.True(game.Pad("HeadTextPad").Shows("Bryn"));

        // The settled point serves both as the goal of the walk and as the expected end, so
        // whatever Settle changes cannot upset the comparison.
        var mine = game.Me.Map!.Settle(game.Me.Position + new Vector2(-3, -1));
        Game.Scene.MainPlayerEntity!.SendMsg<Vector2, Action?>(LocomotorComponentMsg.MoveToTarget, mine, null);
        game.RunFor(2);
        // Last throws when no path of Rowan's came, so this line also proves that his walk was
        // passed on. The path is a flat list in wire units, X before Y.
        var path = bryn.Received<S_SYN_PATH>().Last(sent => sent.FighterID == game.Me.FighterId).Path;

        // Positions are reported ten times a second, so the last may be a stride short.
        Assert.InRange(Vector2.Distance(Wire.ToWorld(path[0], path[1]), mine), 0, 0.7f);

        // Disposed by hand in mid-scenario, since his leaving is itself under test. The label is
        // checked only after the manager has dropped him.
        bryn.Dispose();
        game.RunUntil(() => Players.RemotePlayerControllers.Count == 0);
        Assert.False(game.Pad("HeadTextPad").Shows("Bryn"));

        // Those on the map hear its headcount as each comes and goes.
        Assert.Equal(
            [1, 2, 1],
            game.Sandbox.Sent.OfType<S_SYN_MAP_PLAYER_NUM>().Select(count => count.PlayerNum).TakeLast(3)
        );
        Assert.Equal(MapInstance.OpenWorld, game.Sandbox.Sent.OfType<S_SYN_MAP_PLAYER_NUM>().Last().BattleType);
    }

    /// <summary>
    /// Bryn and Cale stand a tenth of a unit apart and one unit from Rowan, so their three names
    /// would cover each other if each were simply centred over its head.
    /// </summary>
    [Fact]
    public void Names_of_players_who_stand_together_are_stacked_and_the_main_players_keeps_its_place()
    {
        using var game = TestGame.EnterWorld();
        var spot = game.Me.Position + new Vector2(0, 1);
        using var bryn = game.Join("Bryn", player => player.Position = spot);
        using var cale = game.Join("Cale", player => player.Position = spot + new Vector2(0.1f, 0));
        game.RunUntil(() => Players.RemotePlayerControllers.Count == 2);
        game.RunFor(1);
        game.Screenshot("names-stacked");

        var pad = QKHF.HeadTextPad.Active!;
        // Rowan's bounds are appended last, which is why names[^1] below is his.
        var names = new[] { bryn, cale }
            .Select(peer => pad.FindHeadText(peer.Player.FighterId)!.LinesBounds)
            .Append(pad.FindHeadText(game.Me.FighterId)!.LinesBounds)
            .ToList();
        // A label without an area could pass the overlap check below without any name being drawn,
        // so empty bounds are ruled out first.
        Assert.All(names, name => Assert.False(name.IsEmpty));
        // Takes each pair once: 0 with 1, 0 with 2, then 1 with 2.
        for (var i = 0; i < names.Count; i++)
        for (var j = i + 1; j < names.Count; j++)
            Assert.False(names[i].Overlaps(names[j]), $"{names[i]} covers {names[j]}");

        // Rowan's name must still be centred over his head, so it is the neighbours' names that
        // give way.
        var head = Camera.Main!.WorldToViewport(Game.Scene.MainPlayerEntity!.NameTrans!.Position);
        Assert.InRange(names[^1].Center.X - head.X * Stage.Current.Size.X, -2, 2);
    }

    [Fact]
    public void A_weapon_that_another_player_puts_on_or_takes_off_shows_on_his_figure()
    {
        const int EpicSword = 6011604;
        using var game = TestGame.EnterWorld();
        var bryn = game.Join("Bryn", player => player.Level = 60, career: 1);
        // The result is dropped: the call is made so that Bryn's figure is there before his info
        // is looked up, which would otherwise give null.
        game.Actor(bryn.Player.FighterId);
        var seen = Players.GetPlayerInfoByFid(bryn.Player.FighterId)!;
        var sword = game.Server.Items.Give(bryn.Player, EpicSword)[0];

        bryn.Send(new C_EQUIPMENT_PUT_ON { PlayerBackpackID = sword.PlayerBackpackID, Location = sword.Location });
        game.RunUntil(() => seen.equips.Contains(EpicSword));

        bryn.Send(new C_EQUIPMENT_PUT_DOWN { PlayerBackpackID = sword.PlayerBackpackID, Location = sword.Location });
        game.RunUntil(() => !seen.equips.Contains(EpicSword));
        // Only style messages about this sword are kept. The first flag went out when it was put
        // on, the second when it was taken off, and an extra or missing message fails the check as
        // well.
        Assert.Equal(
            [0x101, 0x100],
            game.Sandbox.Sent.OfType<S_SYN_PLAYER_STYLE>().Where(style => style.Id == EpicSword).Select(s => s.Flag)
        );
    }

    [Fact]
    public void A_glove_and_a_forge_chain_that_another_player_takes_up_in_view_show_on_his_figure()
    {
        const int FirstStrengthenGrade = 101,
            FirstComposeGrade = 201;
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join(
            "Bryn",
            player =>
            {
                // The key 1 is the Idx that the put-on message names later.
                player.Gloves[1] = new OwnedGlove { Level = 1 };
                // The second argument of Range is a count, so this fills slots 1 to 8. All is set
                // before Bryn enters, so only the messages sent later can change his figure in
                // view.
                foreach (var slot in Enumerable.Range(1, 8))
                    player.ForgeSlots[slot] = new playerPosInfoMsg
                    {
                        Pos = slot,
                        Level = 10,
                        ComposeLevel = 1,
                    };
            },
            career: 1
        );
        var avatar = game.Actor(bryn.Player.FighterId);
        game.RunFor(1);
        // A baseline: if the glove or the light were there from the start, the waits below would
        // pass without proving anything.
        Assert.False(Fighters.Wears(avatar, "glove_ember"));
        Assert.DoesNotContain(avatar.Root!.GetAllInChildren<ObjEffectWeaponScript>(), weapon => weapon.LightLevel > 0);

        bryn.Send(new C_QUANTAO_PUTON { Idx = 1 });
        game.RunUntil(() => Fighters.Wears(avatar, "glove_ember"));

        // The strengthen chain gives no light: the weapon is lit by the compose chain, as on his own figure.
        bryn.Send(new C_BLACKSMITH_FORGE_CHAIN { Id = FirstStrengthenGrade });
        // That no light comes cannot be waited for, so this waits for the server's record of the
        // chain and then gives the client a second in which a wrong level would show.
        game.RunUntil(() => bryn.Player.ForgeChains.Contains(FirstStrengthenGrade));
        game.RunFor(1);
        Assert.Equal(0, Players.GetPlayerInfoByFid(bryn.Player.FighterId)!.StrongChainLvl);
        bryn.Send(new C_BLACKSMITH_FORGE_CHAIN { Id = FirstComposeGrade });
        // Root may be null, which makes the whole expression null; comparing with true turns that
        // into another round of waiting instead of a failure.
        game.RunUntil(() =>
            avatar.Root?.GetAllInChildren<ObjEffectWeaponScript>().Any(weapon => weapon.LightLevel == 1) == true
        );
        // Despite its name, StrongChainLvl follows the compose chain here: it stayed 0 after grade
        // 101 and is 1 after grade 201.
        Assert.Equal(1, Players.GetPlayerInfoByFid(bryn.Player.FighterId)!.StrongChainLvl);
        game.RunFor(1);
        game.ScreenshotBothSizes("neighbour-with-glove-and-chain");
    }

    [Fact]
    public void Another_players_reputation_rank_stands_before_his_name_and_follows_his_rise()
    {
        const int Seal = 121002;
        using var game = TestGame.EnterWorld();
        // Realm 1 is shown as Squire and realm 2 as Knight, so the rise below must change the name
        // by one rank.
        using var bryn = game.Join("Bryn", player => (player.Level, player.Realm) = (60, 1));
        game.Actor(bryn.Player.FighterId);
        var pad = game.Pad("HeadTextPad").WaitFor("Squire Bryn");

        game.Server.Items.Give(bryn.Player, Seal, 3);
        bryn.Send(new C_WUXUN_UPLEVEL());
        // The new name is awaited first; only then does the absence of the old one show that it
        // was replaced rather than joined by a second label.
        pad.WaitFor("Knight Bryn");
        game.ScreenshotBothSizes("reputation-of-a-neighbour");
        Assert.False(pad.Shows("Squire Bryn"));
        Assert.Equal(2, bryn.Player.Realm);
    }

    [Fact]
    public void Another_player_who_rises_a_level_by_a_kill_is_seen_at_his_new_level_and_health()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        var seen = (RemotePlayerEntity)game.Actor(bryn.Player.FighterId);
        var (level, health) = (bryn.Player.Level, bryn.Player.MaxHp);
        // One point short of the next level, so a kill worth even a single point lifts him: with
        // 100 needed he starts at 99.
        bryn.Player.Exp = game.Server.Area<CharacterArea>().ExpToLevelUp(bryn.Player) - 1;

        game.Beat(game.SpawnMonster(Slime), bryn.Player);
        Assert.Equal(level + 1, bryn.Player.Level);
        Assert.True(bryn.Player.MaxHp > health);
        // Only the level is waited for. The health is checked straight after, so the client must
        // have the new maximum by the time it shows the new level.
        game.RunUntil(() => seen.characterInfo!.level == level + 1);
        Assert.Equal(bryn.Player.MaxHp, seen.characterInfo!.Max_HP);
    }

    /// <summary>
    /// Bryn's client strikes a goblin beside Rowan: Rowan sees him turn to it and strike, and the goblin's health fall
    /// with the server's, but it is not his fight, so no number floats and no bar shows; the goblin goes when it falls.
    /// </summary>
    [Fact]
    public void Another_player_who_strikes_a_monster_is_seen_to_turn_on_it_and_its_health_falls()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        var (avatar, goblin, shown) = BesideAGoblin(game, bryn);
        void Strike(bool announcement) => Release(bryn, announcement, goblin.FighterId, goblin.Position);

        // One strike is two messages. The first carries NoDmg and makes the figure turn and swing;
        // the second, without it, is the one that costs the goblin health.
        Strike(announcement: true);
        game.RunUntil(() => avatar.ObState == ObjectState.Attack);
        Strike(announcement: false);
        game.RunFor(0.5f);
        // The dot product of two unit vectors is the cosine of the angle between them, so above
        // 0.95 means that he faces the goblin to within about 18 degrees.
        var towards = Vector3.Normalize(shown.Position - avatar.Position);
        Assert.True(Vector3.Dot(avatar.Forward, towards) > 0.95f, $"he faces {avatar.Forward}, the goblin {towards}");
        // This is the client's copy of the goblin's health. It must be below the maximum, so that
        // the hit is known to have landed, and equal to the server's value.
        var health = shown.GetAttributeInfo<BaseLiveAttributeInfo>()!;
        Assert.True(goblin.Hp < health.Max_HP);
        Assert.Equal(goblin.Hp, health.HP);
        Assert.Empty(game.Pad("HudTextPad").Texts());
        // The indexer throws when the goblin has no entry, so this checks that the entry exists
        // with its bar switched off.
        Assert.False(HudTextPad.Active!.HudTextDic[goblin.FighterId].HpEnable);

        game.Beat(goblin, bryn.Player);
        game.RunUntil(() => Game.Scene.PlayerManager!.GetRecipient(goblin.FighterId) is null);
        // The entry must go along with the goblin's entity, or bars of dead monsters would gather
        // in the dictionary.
        Assert.False(HudTextPad.Active.HudTextDic.ContainsKey(goblin.FighterId));
    }

    /// <summary>
    /// Bryn's client names no point for his skill: aimed at a goblin he is seen to turn on it, and with nothing aimed
    /// he keeps facing as he stood, where both turned him towards the corner of the map.
    /// </summary>
    [Fact]
    public void Another_player_whose_skill_names_no_point_turns_on_its_target_or_not_at_all()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        var (avatar, goblin, shown) = BesideAGoblin(game, bryn);

        // With no point given, Release sends 0 for both PosX and PosY, which the client must not
        // take for a place to turn to.
        Release(bryn, announcement: true, goblin.FighterId);
        game.RunUntil(() => avatar.ObState == ObjectState.Attack);
        game.RunFor(0.5f);
        var towards = Vector3.Normalize(shown.Position - avatar.Position);
        Assert.True(Vector3.Dot(avatar.Forward, towards) > 0.95f, $"he faces {avatar.Forward}, the goblin {towards}");

        // Lets the first strike run out, so that the next wait for Attack catches the second
        // strike and not the tail of this one.
        game.RunFor(3);
        var facing = avatar.Forward;
        Release(bryn, announcement: true);
        game.RunUntil(() => avatar.ObState == ObjectState.Attack);
        game.RunFor(0.5f);
        Assert.True(Vector3.Dot(avatar.Forward, facing) > 0.95f, $"he faces {avatar.Forward}, not {facing}");
    }

    /// <summary>Bryn gets on his horse while his figure waits for room among the shown players; it comes riding.</summary>
    [Fact]
    public void A_player_who_mounts_while_his_figure_waits_is_shown_riding()
    {
        using var game = TestGame.EnterWorld();
        // With no room at all, Bryn's entity is made but his figure is held back, which is the
        // state that the next wait relies on.
        GameDataManager.systemSetData.ShowPlayerNum = 0;
        using var bryn = game.Join("Bryn");
        game.RunUntil(() => Players.GetPlayerByFid(bryn.Player.FighterId) is not null);
        // Three steps in order: the mount is activated, chosen for use, then mounted. The second
        // that follows lets them take effect while there is still no figure to change.
        bryn.Send(new C_MOUNT_ACTIVATE { MountID = 1 });
        bryn.Send(new C_MOUNT_USED { MountID = 1 });
        bryn.Send(new C_MOUNT_OPERATION { MountState = 1 });
        game.RunFor(1);

        // Making room lets the figure load, and it has to take up the riding state from what was
        // recorded while it waited.
        GameDataManager.systemSetData.ShowPlayerNum = 1;
        var rider = game.Actor(bryn.Player.FighterId);
        game.RunUntil(() => rider.MountState == eMountState.Mount, seconds: 20);
    }

    [Fact]
    public void A_player_leaves_the_view_by_distance_and_comes_back()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        // Only the id is kept, because the entity is dropped when he leaves the view. The last
        // wait looks the actor up anew and compares its place with the server's.
        var id = game.Actor(bryn.Player.FighterId).FighterID;

        bryn.WalkTo(game.Me.Map!.Spot("portal_wilderness"));
        game.RunUntil(() => Players.GetPlayerByFid(id) is null);
        bryn.WalkTo(game.Me.Map.Spot("plaza"));

        game.RunUntil(
            () => Vector2.Distance(Util.GetVector2(game.Actor(id).Position), bryn.Player.Position) < 0.5f,
            seconds: 5
        );
    }

    [Fact]
    public void The_village_has_named_NPCs_who_speak_and_simulated_players_who_stroll()
    {
        using var game = TestGame.EnterWorld(configure: options => options with { SimulatedPlayers = 6 });
        game.RunUntil(
            () => Players.RemotePlayerControllers.Values.Any(player => player.ObState == ObjectState.Run),
            seconds: 20
        );
        Assert.Equal(6, Players.RemotePlayerControllers.Count);

        // From the square the smith stands behind the main screen's buttons, which hide his name.
        var smith = game.Actor("1004");
        // Sends Rowan to a point 1.5 units in front of the smith, along the way the smith faces.
        Game.Scene.MainPlayerEntity!.SendMsg<Vector2, Action?>(
            LocomotorComponentMsg.MoveToTarget,
            Util.GetVector2(smith.Position + smith.Forward * 1.5f),
            null
        );
        var heads = game.Pad("HeadTextPad").WaitFor("Garrick Anvil").WaitFor("Blacksmith");
        game.RunUntil(() => heads.Shows("Mind the sparks."), seconds: 31);
        game.Screenshot("village-crowd");
        // The name is checked again once the line is gone, since the end of the speech must not
        // take the name with it.
        game.RunUntil(() => !heads.Shows("Mind the sparks."));
        Assert.True(heads.Shows("Garrick Anvil"));
    }

    [Fact]
    public void Models_are_rationed_and_a_pet_waits_for_its_owners()
    {
        using var game = TestGame.EnterWorld();
        // Room for one figure: the first player listed takes it, so b waits, and the pet with him,
        // as it belongs to b.
        GameDataManager.systemSetData.ShowPlayerNum = 1;
        var pet = Fighters.Pet(game, "pet", owner: "b");
        game.Sandbox.Push(
            new S_SYN_AROUND_DATA
            {
                PlayerList = { Fighters.Player(game, "a"), Fighters.Player(game, "b") },
                PartnerList = { pet },
            }
        );
        // The pet is sent walking while it has no figure. The wire counts 25 to a world unit, so
        // 50 more on X is a walk of 2 units, the same 2 that the last check adds.
        game.Sandbox.Push(new S_SYN_PATH { FighterID = "pet", Path = { pet.PosX + 50, pet.PosY } });
        game.RunFor(2);
        // Player b is known but has no model loaded, and the pet has not even a controller.
        Assert.Equal(0, Players.GetPlayerByFid("b")!.CurModelLoadStatus);
        Assert.Empty(Game.Scene.PartnerMgr!.PartnerControllers);

        // The departure of a frees the only place: b gets his figure, and then his pet can appear.
        game.Sandbox.Push(new S_SOME_BODY_LEAVE_VIEM { FighterID = "a" });

        var shown = game.Actor("pet");
        Assert.Same(game.Actor("b"), shown.Master);
        // The pet must stand at the end of its walk, not where it was first reported.
        Assert.Equal(pet.PosX / 25f + 2, shown.Position.X, 0.1f);
    }

    /// <summary>A player left without a figure for want of room is sent again: his love pet waits with him.</summary>
    [Fact]
    public void The_love_pet_of_a_player_not_shown_waits_for_his_figure()
    {
        using var game = TestGame.EnterWorld();
        GameDataManager.systemSetData.ShowPlayerNum = 0;
        var player = Fighters.Player(game, "b");
        player.PlayerFacadeMsg.PropertyList.Add(new IntIntStringMsg { Key = 428, Value = 1 });
        game.Sandbox.Push(new S_SYN_AROUND_DATA { PlayerList = { player } });
        // The same player is sent a second time while he still waits, and this must not bring out
        // the love pet ahead of him.
        game.Sandbox.Push(new S_SOME_BODY_ENTER_VIEW { PlayerMsg = player });
        game.RunFor(2);
        var avatar = Players.GetPlayerByFid("b")!;
        Assert.Equal(0, avatar.CurModelLoadStatus);
        Assert.Null(avatar.Follower!.FindMarryBabyBaoBao());
        Assert.False(game.Pad("HeadTextPad").Shows("Cupid Fox"));

        GameDataManager.systemSetData.ShowPlayerNum = 1;
        game.Actor("b");
        // The pet may come a little after its owner's figure, hence a wait and not a plain check.
        game.RunUntil(() => avatar.Follower.FindMarryBabyBaoBao() is not null);
    }

    [Fact]
    public void A_pet_that_left_while_it_waited_never_appears()
    {
        using var game = TestGame.EnterWorld();
        GameDataManager.systemSetData.ShowPlayerNum = 0;
        game.Sandbox.Push(
            new S_SYN_AROUND_DATA
            {
                PlayerList = { Fighters.Player(game, "a") },
                PartnerList = { Fighters.Pet(game, "pet", "a") },
            }
        );
        // The pet leaves while it is still waiting for its owner's figure, so the waiting entry
        // itself has to be dropped.
        game.Sandbox.Push(new S_SOME_BODY_LEAVE_VIEM { FighterID = "pet" });

        GameDataManager.systemSetData.ShowPlayerNum = 1;
        // The owner's figure is what would release a waiting pet, so the check comes after it.
        game.Actor("a");

        Assert.Empty(Game.Scene.PartnerMgr!.PartnerControllers);
    }

    /// <summary>
    /// Fifty rounds of twenty characters make the thousand. Round 0 comes before the first census,
    /// so that whatever is made once and kept for reuse is counted on both sides; the long runs let
    /// delayed work finish before each count.
    /// </summary>
    [Fact]
    public void A_thousand_characters_come_and_go_and_leave_nothing_behind()
    {
        using var game = TestGame.EnterWorld();
        PassBy(game, round: 0);
        game.RunFor(50);
        var before = Census();

        for (var round = 1; round <= 50; round++)
            PassBy(game, round);
        game.RunFor(50);

        // Anonymous objects of the same shape are equal when all their members are, so one count
        // that differs fails this and the message shows which.
        Assert.Equal(before, Census());
    }

    /// <summary>Ten hurt players, five pets and five monsters; in every other round they leave before their models load.</summary>
    private static void PassBy(TestGame game, int round)
    {
        var batch = new S_SYN_AROUND_DATA();
        // The round is part of each id, so no character is taken for one of an earlier round. The
        // pets below belong to the first five players.
        batch.PlayerList.AddRange(Enumerable.Range(0, 10).Select(i => Fighters.Player(game, $"p{round}.{i}", hp: 40)));
        batch.PartnerList.AddRange(
            Enumerable.Range(0, 5).Select(i => Fighters.Pet(game, $"t{round}.{i}", $"p{round}.{i}"))
        );
        batch.MonsterList.AddRange(
            Enumerable.Range(0, 5).Select(i => Fighters.Monster(game, $"x{round}.{i}", 10201 + i))
        );
        var leaving = new S_REMOVE_AROUND_DATA();
        leaving.FighterID.AddRange(batch.PlayerList.Select(player => player.FighterID));
        leaving.FighterID.AddRange(batch.PartnerList.Select(pet => pet.FighterID));
        leaving.FighterID.AddRange(batch.MonsterList.Select(monster => monster.FighterID));

        game.Me.Send(batch);
        // Even rounds wait for the last pet and the last monster to appear, then report the first
        // monster dead, so that it is removed while dying. Odd rounds go straight on to the
        // leaving message.
        if (round % 2 == 0)
        {
            game.Actor(batch.PartnerList[^1].FighterID);
            game.Actor(batch.MonsterList[^1].FighterID);
            game.Sandbox.Push(
                new S_MONSTER_DEAD2 { FigherID = batch.MonsterList[0].FighterID, KillerID = game.Me.FighterId }
            );
        }

        game.Sandbox.Push(leaving);
    }

    /// <summary>
    /// Counts what a character could leave behind. Inactive objects and hidden labels are included,
    /// since things put aside for reuse would otherwise pile up unseen.
    /// </summary>
    private static object Census() =>
        new
        {
            Objects = GeneralControllerEntity.PlayerRoot!.GetAllInChildren<Behaviour>(includeInactive: true).Count,
            Components = Game.EventSystem.Count,
            // Those who stay fidget now and then, each on a timer of its own that may or may not be waiting.
            Timers = TimerHeap.Count
                + FrameTimerHeap.Count
                - Game.EventSystem.Components.OfType<StateGraphComponent>().Count(states => states.IsFidgetPending),
            Fighters = Game.Scene.PlayerManager!.Recipients!.Count,
            Bars = HudTextPad.Active!.HudTextDic.Count,
            FreeHeadText = QKHF.HeadTextPad.Active!.Content.Children.Count(item => !item.Visible),
        };

    [Fact]
    public void A_player_held_by_a_stun_is_not_seen_to_walk_off()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        var avatar = game.Actor(bryn.Player.FighterId);
        var heldAt = bryn.Player.Position;
        var away = heldAt + new Vector2(3, 0);
        // Counts the paths sent out for Bryn so far. It is read before and after his attempt, so
        // earlier paths do not matter.
        int PathsSeen() => game.Sandbox.Sent.OfType<S_SYN_PATH>().Count(path => path.FighterID == avatar.FighterID);

        // The stun must be in force before the walk is asked for, hence the half second that
        // follows.
        game.Server.Area<BuffArea>().Add(bryn.Player, BuffIds.Stunned, duration: 10_000);
        game.RunFor(0.5f);
        var before = PathsSeen();
        bryn.Send(new C_SYN_PATH { Path = { Wire.ToWire(away.X), Wire.ToWire(away.Y) } });
        game.RunFor(1);
        Assert.Equal(before, PathsSeen());
        // The map's Y is the scene's Z, so the held place is rebuilt with height 0 before it is
        // compared.
        Assert.True(Util.Get2DDistance(avatar.Position, new Vector3(heldAt.X, 0, heldAt.Y)) < 0.5f);
    }

    /// <summary>Bryn, who has been told his skills, and a goblin beside Rowan, as Rowan sees them.</summary>
    private static (GeneralControllerEntity Avatar, Monster Goblin, GeneralControllerEntity Shown) BesideAGoblin(
        TestGame game,
        TestPeer bryn
    )
    {
        // Release picks the lowest key among Bryn's skills, and Min throws on an empty set, so he
        // needs his skills before he strikes.
        bryn.Send(new C_GET_SKILL_DATA());
        var avatar = game.Actor(bryn.Player.FighterId);
        // The goblin is returned twice: this one is the server's monster, with the true health and
        // place, and Shown is its figure on Rowan's client.
        var goblin = game.SpawnMonster(Goblin, east: 3, north: 0.5f);
        return (avatar, goblin, game.Actor(goblin.FighterId));
    }

    /// <summary>Bryn's first skill, at a target and a point when they are named.</summary>
    private static void Release(TestPeer bryn, bool announcement, string? target = null, Vector2? point = null) =>
        bryn.Send(
            new C_RELEASE_SKILL
            {
                AttackID = bryn.Player.FighterId,
                SkillID = bryn.Player.Skills.Keys.Min(),
                TargetID = { target is null ? Array.Empty<string>() : [target] },
                PosX = point is { } aim ? Wire.ToWire(aim.X) : 0,
                PosY = point is { } spot ? Wire.ToWire(spot.Y) : 0,
                NoDmg = announcement,
            }
        );
}
