using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

public sealed class FollowerScenarios
{
    private static MainPlayerEntity Hero => Game.Scene.MainPlayerEntity!;

    [Fact]
    public void A_pet_and_an_elf_keep_up_and_the_pet_reports_where_it_is()
    {
        using var game = TestGame.EnterWorld();
        game.Sandbox.Push(new S_SYN_AROUND_DATA { PartnerList = { Fighters.Pet(game, "pet", game.Me.FighterId) } });
        Hero.SendMsg(FollowerComponentMsg.AddElfBaoBao, 7101);
        Hero.SendMsg(FollowerComponentMsg.AddElfBaoBao, 7102);
        var pet = game.Actor("pet");
        var elf = Assert.Single(Hero.Follower!.Elfs);

        Walk(game.Me.Map!.Spot("farmer") + new Vector2(8, -2));
        game.RunFor(8);
        game.Screenshot("followers");

        Assert.InRange(Util.Get2DDistance(pet.Position, Hero.Position), 0.9f, 2.5f);
        Assert.InRange(Util.Get2DDistance(elf.Position, Hero.Position), 0.9f, 2.5f);
        Assert.Equal((int)(pet.Position.X * 25), game.Sandbox.Requests.OfType<C_SYN_PARTNER_PATH>().Last().Path[0]);

        game.Sandbox.Push(new S_PARTNER_DEAD { FigherID = "pet" });
        Assert.Null(Hero.Follower.Pet);
    }

    /// <summary>
    /// The lowest graphics level shows no partners of other players: turning to it takes away those shown and one whose
    /// model is still loading, and leaves the main player's own pet.
    /// </summary>
    [Fact]
    public void The_lowest_graphics_level_takes_away_other_players_partners_also_one_still_loading()
    {
        using var game = TestGame.EnterWorld();
        game.Sandbox.Push(
            new S_SYN_AROUND_DATA
            {
                PlayerList = { Fighters.Player(game, "b"), Fighters.Player(game, "c", east: 3) },
                PartnerList = { Fighters.Pet(game, "mine", game.Me.FighterId), Fighters.Pet(game, "shown", "b") },
            }
        );
        game.Actor("c");
        game.Actor("shown");
        game.Actor("mine");
        game.Me.Send(new S_SYN_AROUND_DATA { PartnerList = { Fighters.Pet(game, "loading", "c") } });
        game.Step();
        var partners = Game.Scene.PartnerMgr!.PartnerControllers;
        Assert.False(partners["loading"].IsCompInitialed_get);

        Game.SystemSetting!.UpdateSettingInfo(0);
        game.RunFor(2);

        Assert.Equal(["mine"], partners.Keys);
        Assert.Null(Game.Scene.PlayerManager!.GetRecipient("loading"));
    }

    [Fact]
    public void The_server_takes_where_a_pet_stands_only_on_walkable_ground_of_its_owners_map()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 30, veteran: true);
        game.RunUntil(() => Hero.Follower?.Pet is not null, 15);
        var pet = Hero.Follower!.Pet!.FighterID;
        var kept = game.Server.Area<Lanternfall.Sandbox.PetArea>().CompanionOf(game.Me, pet)!;

        // Inside the village hall, and on the map just left, the pet is not where the report puts it.
        Report(game.Me.MapId, new Vector2(70, 95));
        Report(game.Me.MapId + 1, new Vector2(70, 60));
        Assert.NotEqual(new Vector2(70, 95), kept.Position);
        Assert.NotEqual(new Vector2(70, 60), kept.Position);

        Report(game.Me.MapId, new Vector2(70, 60));
        Assert.Equal(new Vector2(70, 60), kept.Position);

        // A pet walks at its owner's side: a report that puts it out of the owner's sight is not taken.
        var (x, y, away) = ((int)game.Me.Position.X, (int)game.Me.Position.Y, (int)Sandbox.ViewArea.Range + 5);
        var far = new[]
        {
            new Vector2(x + away, y),
            new Vector2(x - away, y),
            new Vector2(x, y + away),
            new Vector2(x, y - away),
        }.First(game.Me.Map!.CanStand);
        Report(game.Me.MapId, far);
        Assert.Equal(new Vector2(70, 60), kept.Position);

        void Report(int mapId, Vector2 place)
        {
            Requests.Send(
                new C_SYN_PARTNER_PATH
                {
                    FighterID = pet,
                    MapID = mapId,
                    Path = { (int)place.X * 25, (int)place.Y * 25 },
                }
            );
            game.RunUntil(() =>
                game
                    .Sandbox.Requests.OfType<C_SYN_PARTNER_PATH>()
                    .Any(sent => sent.MapID == mapId && sent.Path[1] == (int)place.Y * 25)
            );
        }
    }

    /// <summary>
    /// A pet that is given another look while it fights, by a star-up, starts its mind afresh; the hero's stance, held
    /// while the pet fights, still ends once the fight is over.
    /// </summary>
    [Fact]
    public void A_pet_that_changes_its_look_in_a_fight_lets_the_heros_stance_end_with_the_fight()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 30, veteran: true);
        game.RunUntil(() => Hero.Follower?.Pet is not null, 15);
        var pet = Hero.Follower!.Pet!.FighterID;
        var skeleton = game.SpawnMonster(Lanternfall.Harness.SampleIds.Skeleton, east: 3);
        Hero.Skillmgrtarget = game.Actor(skeleton.FighterId);
        GameEvents.TriggerCheckEvent(eGameEventTypes.MainPlayerUseSkill, 0, false, Vector2.Zero);
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_RELEASE_SKILL>().Any(cast => cast.AttackID == pet), 10);

        // The new look comes while the pet's skill cools, and the skeleton falls before it can strike again.
        Hero.SendMsg(FollowerComponentMsg.ChangePartnerStar, PadDataManager.PadPetData.CurrentFighterPet!);
        game.RunFor(0.3f);
        game.Beat(skeleton);
        Hero.Skillmgrtarget = null;

        // The stance lasts eight seconds from the pet's first blow, and is over before the skeleton comes back.
        game.RunUntil(() => !Hero.IsInBattleState, 9);
    }

    /// <summary>
    /// A pet put down on the hero, as a chase in front of a monster that fights him does, steps off him while he keeps
    /// a monster chosen out of battle: it stood inside him, hidden, until he chose none.
    /// </summary>
    [Fact]
    public void A_pet_standing_on_the_hero_steps_aside_while_he_keeps_a_target_out_of_battle()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 30, veteran: true);
        game.RunUntil(() => Hero.Follower?.Pet is not null, 15);
        var pet = Hero.Follower!.Pet!;
        var skeleton = game.SpawnMonster(Lanternfall.Harness.SampleIds.Skeleton, east: 8);
        Hero.Skillmgrtarget = game.Actor(skeleton.FighterId);
        game.RunFor(1);

        pet.SendMsg(LocomotorComponentMsg.SetPosOnGroundV3, Hero.Position);
        game.RunFor(3);
        game.ScreenshotBothSizes("pet-steps-off-the-hero");

        Assert.False(Hero.isInBattleState);
        Assert.Same(game.Actor(skeleton.FighterId), Hero.Skillmgrtarget);
        Assert.True(
            Util.Get2DSqrDistance(pet.Position, Hero.Position) > Const.Follower_MinSqrDistanceFromMaster - 0.1f
        );
    }

    [Fact]
    public void Partners_wait_for_an_owner_who_comes_late_and_again_when_he_leaves()
    {
        using var game = TestGame.EnterWorld();
        LoadConfigManager.SummonContainer = TableWriter.Build<Config_summonContainer>(
            "SUMMON_ID MODEL_ID MOVE_SPEED",
            "1 5011 150"
        );
        var pet = Fighters.Pet(game, "pet", "owner");
        var wisp = new SummonMonsterDataMsg
        {
            FighterID = "wisp",
            OwnerID = "owner",
            ObjectID = 1,
            Hp = 9,
            MaxHp = 9,
            PosX = pet.PosX,
            PosY = pet.PosY,
        };
        game.Sandbox.Push(new S_SYN_AROUND_DATA { PartnerList = { pet }, SummonMonsterList = { wisp } });
        Assert.Null(game.Actor("pet").Master);

        game.Sandbox.Push(new S_SOME_BODY_ENTER_VIEW { PlayerMsg = Fighters.Player(game, "owner") });
        Assert.Equal(["pet", "wisp"], game.Actor("owner").Follower!.Partners.Select(partner => partner.FighterID));
        game.Sandbox.Push(new S_SYN_SUMMONMONTER_HP { SummonMonterFighterID = "wisp", Hp = 4 });
        Assert.Equal(4, game.Actor("wisp").CurrentHp);

        game.Sandbox.Push(new S_SOME_BODY_LEAVE_VIEM { FighterID = "owner" });
        Assert.Null(game.Actor("wisp").Master);
    }

    [Fact]
    public void An_escort_cart_waits_for_a_master_who_strays_and_hands_the_task_in_at_its_goal()
    {
        using var game = TestGame.EnterWorld();
        LoadConfigManager.NpcDartcarContainer = TableWriter.Build<Config_npcdartcarContainer>(
            "ID STYLE NPCID",
            "1 9008 1002"
        );
        var submitted = EventSpy.On<int>("TaskSystem_SubmitTask");
        var goal = game.Me.Map!.Spot("from_wilderness");
        Hero.Follower!.CreateNpcDartcar(
            new TaskNpcDartcarInfo
            {
                TaskID = 77,
                NpcDartcarID = 1,
                StartPos = game.Me.Position,
                EndPos = goal,
            }
        );

        game.RunUntil(() => game.Screen.Shows("You are too far from Odo Pennywhistle."), seconds: 20);
        game.RunFor(5);
        Assert.Empty(submitted);
        Assert.Equal(2, EscortMarks());

        // The cart's marks, the ring and the arrow, go with it.
        Walk(goal);
        game.RunUntil(() => Hero.Follower.Elfs.Count == 0, seconds: 30);
        Assert.Equal([77], submitted);
        game.RunFor(1);
        Assert.Equal(0, EscortMarks());

        static int EscortMarks() =>
            TestGame.Effects.Count(effect => effect.EffectName.StartsWith(Const.NpcDartcarEffectName));
    }

    /// <summary>Bryn's Cupid Fox walks after him for Rowan to see, from when he puts it out till he calls it back.</summary>
    [Fact]
    public void Another_players_love_pet_follows_him_while_it_is_out()
    {
        var (game, bryn) = MarryPadScenarios.Couple();
        using var _ = game;
        using var __ = bryn;
        bryn.Player.LovePets[1] = new Sandbox.LovePet { Level = 1 };
        var avatar = game.Actor(bryn.Player.FighterId);
        PutOut(1);
        game.RunUntil(() => avatar.Follower!.FindMarryBabyBaoBao() is not null, seconds: 5);
        Assert.Equal("Cupid Fox", avatar.Follower!.FindMarryBabyBaoBao()!.Name);
        game.Pad("HeadTextPad").WaitFor("Cupid Fox");

        // Seen anew after signing in, the pet is out with him from the first sight.
        game.SignInAgain();
        avatar = game.Actor(bryn.Player.FighterId);
        game.RunUntil(() => avatar.Follower?.FindMarryBabyBaoBao() is not null, seconds: 5);

        PutOut(0);
        game.RunUntil(() => avatar.Follower!.FindMarryBabyBaoBao() is null, seconds: 5);
        Assert.False(game.Pad("HeadTextPad").Shows("Cupid Fox"));

        void PutOut(int state) =>
            bryn.Send(
                new C_MARRY_BABY_FUN
                {
                    Type = 4,
                    State = state,
                    BabyID = 1,
                }
            );
    }

    /// <summary>While "No One Walks Alone" is held, Old Corvin walks beside the hero in the village, and goes once it is handed in.</summary>
    [Fact]
    public void An_NPC_walks_with_the_hero_on_his_tasks_map_and_leaves_when_the_task_is_handed_in()
    {
        const int NoOneWalksAlone = 10022;
        using var game = StoryScenarios.EnterAt(25, NoOneWalksAlone);
        game.RunUntil(() => Hero.Follower!.FindNpcFollower(FollowerComponent.AnyId) is not null, seconds: 5);
        var corvin = Hero.Follower!.FindNpcFollower(FollowerComponent.AnyId)!;
        Assert.Equal(("Old Corvin", 1), (corvin.Name, Hero.Follower.GetCurNpcFollowerId()));
        game.Pad("HeadTextPad").WaitFor("Old Corvin");
        game.ScreenshotBothSizes("npc-follower");

        // Tapped in the tracker, the task walks the hero to Captain Bryn at the gate; Corvin keeps up.
        var main = game.Pad("MainPad");
        main.Click("MainGuide/taskComponent/taskList/taskList_0");
        game.RunUntil(() => game.IsShowing("NpcDialoguePad"), seconds: 90);
        game.RunUntil(() => Util.Get2DDistance(corvin.Position, Hero.Position) <= 3, seconds: 3);
        game.Pad("NpcDialoguePad").WaitFor("Corvin came down from his cabin?");
        StoryScenarios.TalkThrough(game);

        game.RunUntil(() => game.Me.FinishedTasks.Contains(NoOneWalksAlone), seconds: 10);
        game.RunUntil(() => Hero.Follower.FindNpcFollower(FollowerComponent.AnyId) is null, seconds: 5);
        Assert.False(game.Pad("HeadTextPad").Shows("Old Corvin"));
    }

    [Fact]
    public void The_nearest_NPC_is_reported_once_and_a_hidden_one_loses_its_name()
    {
        using var game = TestGame.EnterWorld();
        var npcs = Game.Scene.GetComponent<NpcManager>()!;
        var reported = EventSpy.On<NpcEntity?>("MainCommonOperate_NpcSpeakBtnInfo");
        var smith = game.Actor("1004");

        Walk(Util.GetVector2(smith.Position + smith.Forward * 1.5f));
        game.RunFor(3);
        Assert.Same(smith, Assert.Single(reported));

        npcs.SetInstanceNpcState(
            new S_INSTANCE_NPC_STATE
            {
                NpcStateList =
                {
                    new NPCState { NpcID = 1004, State = 1 },
                },
            }
        );
        game.Step();
        Assert.False(smith.Root!.Active);
        Assert.False(game.Pad("HeadTextPad").Shows("Garrick Anvil"));
    }

    private static void Walk(Vector2 goal) =>
        Hero.SendMsg<Vector2, Action?>(LocomotorComponentMsg.MoveToTarget, goal, null);
}
