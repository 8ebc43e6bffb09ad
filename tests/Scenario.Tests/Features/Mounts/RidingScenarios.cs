using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The first mount from the stable keeper, ridden through the village and across maps, and seen by others.</summary>
public sealed class RidingScenarios
{
    private const int StableKeeper = 1011;
    private const int Stag = 2;
    private const int StagModel = 8002;
    private const int HorseModel = 8001;
    private const int FoxForm = 7101;
    private const string MountButton = "skillReleaseUIComponent/SkillUseComponent/mountBtn";
    private static readonly Vector2 Plaza = new(70, 65);

    private static MainPlayerEntity Hero => Game.Scene.MainPlayerEntity!;

    private static MountComponent Riding => Hero.GetComponent<MountComponent>()!;

    private static EffectEntity? MountDust() =>
        Game
            .Entity.GetParticleEntityManager()!
            .EntityDict.Values.OfType<EffectEntity>()
            .FirstOrDefault(effect => effect.EffectName == "mount_up");

    [Fact]
    public void In_a_cross_server_map_the_mount_in_use_is_neither_changed_nor_put_away_whatever_the_client_sends()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                TestGame.MakeCrossServer(server, TestGame.Village);
                me.Mounts.Add(new OwnedMount { Id = 1, MountId = 1 });
                me.Mounts.Add(new OwnedMount { Id = 2, MountId = Stag });
                (me.MountInUse, me.MountState) = (Stag, 1);
            }
        );
        using var bryn = game.Join("Bryn");
        foreach (var mountId in new[] { 1, 0 })
        {
            game.SendRefused(new C_MOUNT_USED { MountID = mountId }, MountRefusals.InCrossServer);
            Assert.Equal((Stag, 1), (game.Me.MountInUse, game.Me.MountState));
        }

        Assert.Empty(bryn.Received<S_MOUNT_USED>());
    }

    [Fact]
    public void A_new_player_takes_a_starter_from_the_stable_and_rides_it_until_a_map_bans_mounts()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");

        Game.EventSystem.Run("NpcDialoguePad_OpenNPCFunOne", StableKeeper);
        game.Pad("NpcDialoguePad").WaitFor("Choose your first mount").ClickText("Choose your first mount");
        var choice = game.Pad("MountSelectPad").WaitFor("Your First Mount");
        Assert.True(choice.Find<Button>("AlternativeMount/GoOnBtn").Greyed);
        choice.Click("AlternativeMount/mountList/1");
        choice.WaitFor("Moonlit Stag");
        MountShots.AtBothSizes(game, "mount-choice");
        choice.Click("AlternativeMount/GoOnBtn");

        // The stag is activated and put in use at once, and the player sits on it.
        game.RunUntil(() => Hero.MountState == eMountState.Mount, seconds: 20);
        Assert.False(game.IsShowing("MountSelectPad"));
        Assert.Equal(Stag, game.Me.MountInUse);
        Assert.Equal(StagModel, Riding.MountEntityInst!.characterInfo!.Style);
        Assert.Same(Riding.MountEntityInst.GetPartBindTransform!.mountBindTrans, Hero.Root!.Parent);
        Assert.Equal(200, Riding.MountActionID);
        Assert.Contains(bryn.Received<S_MOUNT_USED>(), used => used.MountID == Stag);

        // The other starter is no longer offered, and asking again for one is refused.
        Assert.DoesNotContain(PadDataManager.MountData.GetShowData()!, entry => entry.GetMountId() == 1);
        Game.EventSystem.Run("NpcDialoguePad_OpenNPCFunOne", StableKeeper);
        game.Pad("NpcDialoguePad").ClickText("Choose your first mount");
        game.Pad("MountSelectPad").Click("AlternativeMount/mountList/0").Click("AlternativeMount/GoOnBtn");
        game.Screen.WaitFor("You have already chosen your first mount.");

        // Talking to the keeper took the player off; the mount button puts him back on.
        Assert.Equal(eMountState.HideMount, Hero.MountState);
        game.Pad("MainPad").Click(MountButton);
        game.RunUntil(() => Hero.MountState == eMountState.Mount);
        Assert.Equal(1, game.Me.MountState);

        // Dust rises round the rider for a second.
        game.RunUntil(() => MountDust() is { EntityState: eEntityState.Show });
        Assert.True(MountDust()!.EffectObject!.IsWithin(Hero.Root!));
        game.RunFor(0.1f);
        game.Screenshot("mount-up");
        game.RunFor(1.1f);
        Assert.Null(MountDust());

        // The mount carries its rider through the village, faster than on foot.
        var from = Hero.Position;
        game.WalkTo(Plaza + new Vector2(0, -12));
        Assert.Equal(eMountState.Mount, Hero.MountState);
        Assert.True(Vector3.Distance(from, Hero.Position) > 5);
        Assert.True(Hero.GetFinalMoveSpeed() > Riding.MountSpeed);
        game.Screenshot("mount-riding");

        // Into the wilderness and back on the mount; in the caverns mounts are banned and the button says so.
        game.TravelTo(TestGame.Wilderness);
        game.RunUntil(() => Hero.MountState == eMountState.Mount, seconds: 20);
        game.TravelTo(TestGame.Caverns);
        game.RunUntil(() => Hero.MountState != eMountState.Mount);
        game.Pad("MainPad").Click(MountButton);
        game.Screen.WaitFor("Mounts are not allowed here.");
        Assert.NotEqual(eMountState.Mount, Hero.MountState);
    }

    /// <summary>
    /// Bryn rides his horse and gets off beside it: off it he walks as fast as Cora, who has no mount, also for one who
    /// meets him only then, whose screen has no horse for him though his record carries its speed.
    /// </summary>
    [Fact]
    public void Another_player_who_rides_is_seen_on_his_mount_and_off_it_at_the_pace_of_one_without()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        using var cora = game.Join("Cora");
        bryn.Send(new C_MOUNT_ACTIVATE { MountID = 1 });
        bryn.Send(new C_MOUNT_USED { MountID = 1 });
        bryn.Send(new C_MOUNT_OPERATION { MountState = 1 });
        var rider = () => game.Actor(bryn.Player.FighterId);
        game.RunUntil(() => rider() is { MountState: eMountState.Mount }, seconds: 20);
        Assert.Equal(8001, rider().GetComponent<MountComponent>()!.MountEntityInst!.characterInfo!.Style);
        var onFoot = game.Actor(cora.Player.FighterId).GetFinalMoveSpeed();
        Assert.True(rider().GetFinalMoveSpeed() > onFoot);

        bryn.Send(new C_MOUNT_OPERATION { MountState = 0 });
        game.RunUntil(() => rider().MountState == eMountState.HideMount);
        Assert.Equal(onFoot, rider().GetFinalMoveSpeed());

        game.SignInAgain();
        game.RunFor(3);
        Assert.Equal((eMountState.NoMount, onFoot), (rider().MountState, rider().GetFinalMoveSpeed()));
        bryn.Send(new C_MOUNT_OPERATION { MountState = 1 });
        game.RunUntil(() => rider() is { MountState: eMountState.Mount }, seconds: 20);
        Assert.True(rider().GetFinalMoveSpeed() > onFoot);
    }

    [Fact]
    public void A_rider_whose_mount_is_taken_from_him_on_the_run_runs_on_on_foot()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Mounts.Add(new OwnedMount { Id = 2, MountId = Stag });
                (me.MountInUse, me.MountState) = (Stag, 1);
            }
        );
        game.RunUntil(() => Hero.MountState == eMountState.Mount, seconds: 20);
        var from = Hero.Position;

        GameEvents.TriggerCheckEvent(eGameEventTypes.JoyStickMoveStart);
        for (var frame = 0; frame < 30; frame++)
        {
            GameEvents.TriggerCheckEvent(eGameEventTypes.JoyStickMove, -Vector2.UnitY);
            if (frame == 10)
                game.Sandbox.Push(new S_MOUNT_USED { FighterID = game.Me.FighterId, MountID = 0 });
            game.Step();
        }

        var stride = Hero.ModelRoot!.GetInChildren<Animator>()!.FloatOf(AnimatorDefines.ParamHash_Speed);
        Assert.Equal((eMountState.NoMount, ObjectState.Run), (Hero.MountState, Hero.ObState));
        Assert.True(Vector3.Distance(from, Hero.Position) > 2, "he stopped");
        Assert.True(stride > 0.5f, $"he slides along standing, at a stride of {stride}");
        GameEvents.TriggerCheckEvent(eGameEventTypes.JoyStickMoveEnd);
    }

    [Fact]
    public void A_fallen_player_cannot_get_on_his_mount_until_he_rises()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        bryn.Send(new C_MOUNT_ACTIVATE { MountID = 1 });
        bryn.Send(new C_MOUNT_USED { MountID = 1 });
        bryn.Send(new C_MOUNT_OPERATION { MountState = 0 });
        game.Sandbox.Server.Area<CombatArea>().Hurt(bryn.Player, bryn.Player.MaxHp);

        bryn.Send(new C_MOUNT_OPERATION { MountState = 1 });
        Assert.Equal(MountRefusals.Fallen, Assert.Single(bryn.Received<S_EXCEPTION_MSG>()).Code);
        bryn.Send(new C_MOUNT_USED { MountID = 1 });
        Assert.Equal((1, 0), (bryn.Player.MountInUse, bryn.Player.MountState));
        Assert.Equal([0], bryn.Received<S_MOUNT_OPERATION>().Select(operation => operation.MountState));
        Assert.Equal("You cannot ride while fallen.", SystemManager.database.GetErrorCode(MountRefusals.Fallen));

        game.Sandbox.Server.Area<InventoryArea>().Give(bryn.Player, DeathArea.RevivalItem);
        bryn.Send(new C_PLAYER_REVIVAL { RevivalType = DeathArea.OnTheSpot });
        bryn.Send(new C_MOUNT_OPERATION { MountState = 1 });
        Assert.Equal(1, bryn.Player.MountState);
        game.RunUntil(() => game.Actor(bryn.Player.FighterId) is { MountState: eMountState.Mount }, seconds: 20);
    }

    /// <summary>
    /// What his own client never asks for, the server refuses to a forged request too: getting on his mount while he
    /// wears a form, and unlocking a look while no mount is in use. Neither changes what he has.
    /// </summary>
    [Fact]
    public void A_rider_in_a_form_cannot_get_on_and_one_without_a_mount_in_use_cannot_unlock_a_look()
    {
        const int DuskCoat = 101;
        const int DuskDye = 181201;
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        bryn.Send(new C_MOUNT_ACTIVATE { MountID = 1 });
        bryn.Send(new C_MOUNT_USED { MountID = 1 });
        bryn.Send(new C_MOUNT_OPERATION { MountState = 0 });
        game.Server.Area<BuffArea>().Add(bryn.Player, FoxForm, bryn.Player);
        bryn.Send(new C_MOUNT_OPERATION { MountState = 1 });
        Assert.Equal(0, bryn.Player.MountState);

        game.Server.Items.Give(bryn.Player, DuskDye);
        bryn.Send(new C_MOUNT_USED { MountID = 0 });
        bryn.Send(
            new C_MOUNT_TRANSFORMATION
            {
                Type = 1,
                MountID = 1,
                ChangeID = DuskCoat,
            }
        );
        Assert.Empty(bryn.Player.Mounts[0].Looks);
        Assert.Equal(1, game.Server.Items.Count(bryn.Player, DuskDye));

        Assert.Equal(
            [MountRefusals.InForm, MountRefusals.NoneInUse],
            bryn.Received<S_EXCEPTION_MSG>().Select(refused => refused.Code)
        );
        Assert.Equal("You cannot ride in a form.", SystemManager.database.GetErrorCode(MountRefusals.InForm));
        Assert.Equal([0], bryn.Received<S_MOUNT_OPERATION>().Select(operation => operation.MountState));
    }

    /// <summary>
    /// Getting off by the mount button is getting off by hand: the server and those around are told. A new map puts
    /// the rider back on where it allows mounts, also on the way out of the caverns, and the server follows.
    /// </summary>
    /// <summary>
    /// The rider's name plate and health bar follow his mount's name point, which clears his head on every mount by
    /// about as much as his own plate does on foot, rather than sitting on his hair.
    /// </summary>
    [Theory]
    [InlineData(1), InlineData(Stag), InlineData(3), InlineData(4)]
    public void A_rider_s_name_plate_clears_his_head_on_every_mount_as_it_does_on_foot(int mount)
    {
        using var game = TestGame.EnterWorld((_, me) => MountShots.Rides(me, mount));
        game.RunUntil(() => Hero.MountState == eMountState.Mount, seconds: 20);
        // Until the map's name has gone from over the square.
        game.RunFor(5);
        var riding = PlateOverHead();
        MountShots.AtBothSizes(game, $"mount-plate-{mount}");

        game.Pad("MainPad").Click(MountButton);
        game.RunUntil(() => Hero.MountState != eMountState.Mount);
        game.RunFor(1);
        var onFoot = PlateOverHead();
        game.Screenshot($"mount-plate-{mount}-off");
        Assert.InRange(riding, onFoot - 0.1f, onFoot + 0.4f);
    }

    /// <summary>From the rider's head, where his hair sits, up to his name plate.</summary>
    private static float PlateOverHead() =>
        Hero.GetComponent<HeadDisplayComponent>()!.NameTrans!.Position.Y
        - Hero.GetPartBindTransform!.GetBindParent("addon_toufa")!.Position.Y;

    [Fact]
    public void A_rider_who_gets_off_by_the_mount_button_is_seen_on_foot_until_a_map_puts_him_back_on()
    {
        using var game = TestGame.EnterWorld((_, me) => MountShots.Rides(me, Stag));
        using var bryn = game.Join("Bryn");
        game.RunUntil(() => Hero.MountState == eMountState.Mount, seconds: 20);

        game.Pad("MainPad").Click(MountButton);
        game.RunUntil(() => Hero.MountState == eMountState.HideMount);
        game.RunUntil(() => game.Me.MountState == 0);
        Assert.Contains(
            bryn.Received<S_MOUNT_OPERATION>(),
            operation => operation.FighterID == game.Me.FighterId && operation.MountState == 0
        );
        Assert.Equal(Stag, game.Me.MountInUse);

        // The next map that allows mounts puts him back on, and the server has him riding again.
        game.TravelTo(TestGame.Wilderness);
        game.RunUntil(() => Hero.MountState == eMountState.Mount, seconds: 20);
        Assert.Equal(1, game.Me.MountState);

        // The caverns take him off; the way out puts him back on.
        game.TravelTo(TestGame.Caverns);
        game.RunUntil(() => Hero.MountState == eMountState.HideMount);
        Assert.Equal(0, game.Me.MountState);
        game.TravelTo(TestGame.Wilderness);
        game.RunUntil(() => Hero.MountState == eMountState.Mount, seconds: 20);
        Assert.Equal(1, game.Me.MountState);
    }

    /// <summary>The mount's speed is in the rider's record while it is in use: on it he runs faster, beside it as on foot.</summary>
    /// <summary>
    /// A mount sent along a path stands when it arrives, and after a minute or so of standing it fidgets, as a rider
    /// on foot does after a short while.
    /// </summary>
    [Fact]
    public void A_ridden_mount_stands_when_it_arrives_and_fidgets_after_a_while()
    {
        using var game = TestGame.EnterWorld((_, me) => MountShots.Rides(me, Stag));
        game.RunUntil(() => Riding.MountEntityInst is { IsValid: true } && Hero.MountState == eMountState.Mount);
        var mount = Riding.MountEntityInst!;
        var graph = mount.GetComponent<StateGraphComponent>()!;
        game.WalkTo(Plaza + new Vector2(0, -6));
        game.RunUntil(() => mount.ObState == ObjectState.Idle);
        Assert.True(graph.IsFidgetPending);
        game.RunUntil(() => mount.ObState == ObjectState.FunnyIdle, seconds: 75);

        // Once off it, the rider who walked fidgets too.
        game.Pad("MainPad").Click(MountButton);
        game.RunUntil(() => Hero.MountState == eMountState.HideMount);
        game.WalkTo(Plaza);
        game.RunUntil(() => Hero.ObState == ObjectState.Idle);
        Assert.True(Hero.GetComponent<StateGraphComponent>()!.IsFidgetPending);
    }

    [Fact]
    public void A_rider_runs_faster_by_his_mount_s_speed_and_walks_beside_it_as_fast_as_one_without()
    {
        using var game = TestGame.EnterWorld((_, me) => MountShots.Rides(me, Stag));
        using var bryn = game.Join("Bryn");
        game.RunUntil(() => Hero.MountState == eMountState.Mount, seconds: 20);
        var bonus = Riding.MountSpeed;
        Assert.True(bonus > 0);
        var onFoot = game.Actor(bryn.Player.FighterId).GetFinalMoveSpeed();
        Assert.Equal(onFoot + bonus, Hero.GetFinalMoveSpeed());

        game.Pad("MainPad").Click(MountButton);
        game.RunUntil(() => Hero.MountState == eMountState.HideMount);
        Assert.Equal(onFoot, Hero.GetFinalMoveSpeed());

        // The record that those around are given carries the bonus too, until the mount is put away.
        Assert.Equal(game.Me.Attributes[Stat.Speed], bryn.Player.Attributes[Stat.Speed] + bonus * Wire.Scale);
        Requests.Send(new C_MOUNT_USED { MountID = 0 });
        game.RunUntil(() => Hero.MountState == eMountState.NoMount);
        game.RunFor(0.5f);
        Assert.Equal(onFoot, Hero.GetFinalMoveSpeed());
    }

    [Fact]
    public void A_rider_in_a_form_who_changes_maps_is_on_foot_for_the_server_as_on_his_screen()
    {
        using var game = TestGame.EnterWorld((_, me) => MountShots.Rides(me, Stag));
        game.RunUntil(() => Hero.MountState == eMountState.Mount, seconds: 20);
        game.Server.Area<BuffArea>().Add(game.Me, FoxForm, game.Me);
        game.RunUntil(() => Hero.BodyShape == eBodyShape.MakeUp && Hero.MountState != eMountState.Mount);

        game.TravelTo(TestGame.Wilderness);
        game.RunFor(3);
        Assert.NotEqual(eMountState.Mount, Hero.MountState);
        Assert.Equal(0, game.Me.MountState);
    }

    /// <summary>Bryn puts his mount in use in the caverns: the server keeps him on foot there, and on it in the wilderness.</summary>
    [Fact]
    public void A_mount_put_in_use_where_mounts_are_banned_leaves_the_rider_on_foot()
    {
        using var game = TestGame.EnterWorld();
        game.TravelTo(TestGame.Caverns);
        using var bryn = game.Join("Bryn");
        bryn.Send(new C_MOUNT_ACTIVATE { MountID = 1 });
        bryn.Send(new C_MOUNT_USED { MountID = 1 });
        Assert.Equal((1, 0), (bryn.Player.MountInUse, bryn.Player.MountState));
        game.RunFor(1);
        Assert.NotEqual(eMountState.Mount, game.Actor(bryn.Player.FighterId).MountState);

        var maps = game.Server.Area<MapArea>();
        maps.Move(bryn.Player, maps.Shared(TestGame.Wilderness));
        Assert.Equal(1, bryn.Player.MountState);
    }

    /// <summary>Bryn falls from his stag; risen, he is seen on foot by one who meets him only then, as by all others.</summary>
    [Fact]
    public void A_rider_who_falls_is_met_on_foot_after_he_rises()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        bryn.Send(new C_MOUNT_ACTIVATE { MountID = 1 });
        bryn.Send(new C_MOUNT_USED { MountID = 1 });
        bryn.Send(new C_MOUNT_OPERATION { MountState = 1 });
        game.RunUntil(() => game.Actor(bryn.Player.FighterId) is { MountState: eMountState.Mount }, seconds: 20);

        game.Sandbox.Server.Area<CombatArea>().Hurt(bryn.Player, bryn.Player.MaxHp);
        game.RunUntil(() => game.Actor(bryn.Player.FighterId).MountState == eMountState.HideMount);
        game.Sandbox.Server.Area<InventoryArea>().Give(bryn.Player, DeathArea.RevivalItem);
        bryn.Send(new C_PLAYER_REVIVAL { RevivalType = DeathArea.OnTheSpot });
        Assert.Equal((1, 0), (bryn.Player.MountInUse, bryn.Player.MountState));

        game.SignInAgain();
        var rider = game.Actor(bryn.Player.FighterId);
        game.RunFor(4);
        Assert.Equal(eMountState.NoMount, rider.MountState);
    }

    /// <summary>
    /// A boar strikes the hero on his stag, and later he swings a skill from it: each time every screen takes him off,
    /// and one who comes by only then meets him on foot, until the mount button puts him back on.
    /// </summary>
    [Fact]
    public void A_rider_who_is_struck_or_strikes_is_met_on_foot_until_he_gets_back_on()
    {
        const int Cleave = 10101;
        using var game = OnTheStag(me => me.Level = 8);
        var boar = game.SpawnMonster(SampleIds.Boar, east: 2);
        var tusk = int.Parse(boar.Placement.SKILL_DATA.Split([',', ';'])[0]);
        game.Server.Area<CombatArea>().Strike(SkillRules.BlowOf(game.Server.Tables, boar, tusk), [game.Me]);
        game.RunUntil(() => Hero.MountState == eMountState.HideMount);
        using (var bryn = game.Join("Bryn"))
            Assert.Equal(0, HeroAsSeenBy(game, bryn).MountState);

        game.Beat(boar);
        var pad = game.Pad("MainPad");
        pad.Click(MountButton);
        game.RunUntil(() => Hero.MountState == eMountState.Mount);
        using (var cora = game.Join("Cora"))
            Assert.Equal(1, HeroAsSeenBy(game, cora).MountState);

        Assert.NotEmpty(game.Cast(Cleave));
        Assert.Equal(eMountState.HideMount, Hero.MountState);
        using var dain = game.Join("Dain");
        Assert.Equal(0, HeroAsSeenBy(game, dain).MountState);
    }

    [Fact]
    public void A_rider_who_presses_the_mount_button_in_the_middle_of_a_blow_is_told_why_and_gets_on_after_it()
    {
        const int Cleave = 10101;
        using var game = OnTheStag(me => me.Level = 8);
        var tips = EventSpy.On<string>(EventNames.MainTipPad_OperationTips);
        var pad = game.Pad("MainPad");

        GameEvents.TriggerCheckEvent(eGameEventTypes.MainPlayerUseSkill, Cleave, false, Vector2.Zero);
        game.RunUntil(() => Hero.ObState == ObjectState.Attack);
        var asked = game.Sandbox.Requests.OfType<C_MOUNT_OPERATION>().Count();
        pad.Click(MountButton);
        game.RunFor(0.1f);
        Assert.Equal(["You cannot get on your mount in the middle of a blow."], tips);
        Assert.Equal(eMountState.HideMount, Hero.MountState);
        Assert.DoesNotContain(
            game.Sandbox.Requests.OfType<C_MOUNT_OPERATION>().Skip(asked),
            operation => operation.MountState == 1
        );

        game.RunUntil(() => Hero.ObState != ObjectState.Attack);
        pad.Click(MountButton);
        game.RunUntil(() => Hero.MountState == eMountState.Mount);
        Assert.Single(tips);
    }

    /// <summary>
    /// The hero signs in again in the caverns with his stag in use: there he walks as fast as Bryn on foot, and the first
    /// map that allows mounts puts him on the stag.
    /// </summary>
    [Fact]
    public void A_rider_who_signs_in_where_mounts_are_banned_walks_at_his_own_pace_and_gets_on_where_they_are_allowed()
    {
        using var game = TestGame.EnterWorld((_, me) => MountShots.Rides(me, Stag));
        game.RunUntil(() => Hero.MountState == eMountState.Mount, seconds: 20);
        var bonus = Riding.MountSpeed;
        game.TravelTo(TestGame.Caverns);
        game.SignInAgain();
        using var bryn = game.Join("Bryn");
        var onFoot = game.Actor(bryn.Player.FighterId).GetFinalMoveSpeed();
        Assert.Equal((eMountState.NoMount, onFoot), (Hero.MountState, Hero.GetFinalMoveSpeed()));
        game.Pad("MainPad").Click(MountButton);
        game.Screen.WaitFor("Mounts are not allowed here.");

        game.TravelTo(TestGame.Wilderness);
        game.RunUntil(() => Hero.MountState == eMountState.Mount, seconds: 20);
        Assert.Equal(StagModel, Riding.MountEntityInst!.characterInfo!.Style);
        Assert.Equal(onFoot + bonus, Hero.GetFinalMoveSpeed());
        Assert.Equal(1, game.Me.MountState);
    }

    /// <summary>
    /// In the caverns, with the stag hidden under him, the hero puts the horse in use: out of them he rides the horse.
    /// In a fox's form he puts the stag back in use: once out of the form, the mount button puts him on the stag.
    /// </summary>
    [Fact]
    public void A_mount_put_in_use_where_it_cannot_be_ridden_is_the_one_ridden_once_it_can()
    {
        using var game = OnTheStag(me => me.Mounts.Add(new OwnedMount { Id = 2, MountId = 1 }));
        int Ridden() => Riding.MountEntityInst?.characterInfo?.Style ?? 0;
        game.TravelTo(TestGame.Caverns);
        game.RunUntil(() => Hero.MountState == eMountState.HideMount);
        Requests.Send(new C_MOUNT_USED { MountID = 1 });
        game.RunUntil(() => PadDataManager.characterInfo.UseMountId == 1);
        game.TravelTo(TestGame.Wilderness);
        game.RunUntil(() => Hero.MountState == eMountState.Mount && Ridden() == HorseModel, seconds: 20);

        game.Server.Area<BuffArea>().Add(game.Me, FoxForm, game.Me);
        game.RunUntil(() => Hero.BodyShape == eBodyShape.MakeUp && Hero.MountState == eMountState.HideMount);
        Requests.Send(new C_MOUNT_USED { MountID = Stag });
        game.RunUntil(() => PadDataManager.characterInfo.UseMountId == Stag);
        BuffArea.Remove(game.Me, FoxForm);
        game.RunUntil(() => Hero.BodyShape == eBodyShape.Normal);
        game.Pad("MainPad").Click(MountButton);
        game.RunUntil(() => Hero.MountState == eMountState.Mount && Ridden() == StagModel, seconds: 20);
        Assert.Equal((Stag, 1), (game.Me.MountInUse, game.Me.MountState));
    }

    /// <summary>
    /// On his stag the hero asks for his fox's form before its anger is full: nothing comes, and he rides on for all to
    /// see. With the anger full the form comes and takes him off, on every screen and for the server.
    /// </summary>
    [Fact]
    public void A_form_asked_for_from_the_saddle_takes_the_rider_off_only_when_it_comes()
    {
        const int FoxTransformation = 71001;
        using var game = OnTheStag(
            me =>
            {
                me.Forms.Add(new OwnedForm { Id = 1 });
                me.WornForm = 1;
            },
            veteran: true
        );
        void AskForTheForm()
        {
            var asked = game.Sandbox.Requests.OfType<C_RELEASE_SKILL>().Count();
            Hero.SendMsg(SkillMgrComponentMsg.UseTransformSkill, FoxTransformation);
            game.RunUntil(() => game.Sandbox.Requests.OfType<C_RELEASE_SKILL>().Count() > asked);
        }

        AskForTheForm();
        game.RunFor(1);
        Assert.Equal((eMountState.Mount, 1), (Hero.MountState, game.Me.MountState));

        game.Me.Anger = TransfigurationArea.FullAnger;
        AskForTheForm();
        game.RunUntil(() => Hero.BodyShape == eBodyShape.MakeUp && Hero.MountState == eMountState.HideMount);
        Assert.Equal(0, game.Me.MountState);
    }

    [Fact]
    public void A_form_that_a_buff_puts_on_the_rider_takes_him_off_for_the_server_too()
    {
        const int FoxForm = 7101;
        using var game = OnTheStag(me => me.Forms.Add(new OwnedForm { Id = 1 }));

        // Given by a copy map or a blessing rather than by its skill, the form still takes him off on every screen.
        game.Server.Area<BuffArea>().Add(game.Me, FoxForm);
        game.RunUntil(() => Hero.BodyShape == eBodyShape.MakeUp && Hero.MountState == eMountState.HideMount);
        Assert.Equal(0, game.Me.MountState);
    }

    /// <summary>The hero enters the world on his stag, prepared as asked, and sits on it.</summary>
    private static TestGame OnTheStag(Action<Player> prepare, bool veteran = false)
    {
        var game = TestGame.EnterWorld(
            (_, me) =>
            {
                MountShots.Rides(me, Stag);
                prepare(me);
            },
            veteran: veteran
        );
        game.RunUntil(() => Hero.MountState == eMountState.Mount, seconds: 20);
        return game;
    }

    private static PlayerDataMsg HeroAsSeenBy(TestGame game, TestPeer peer)
    {
        PlayerDataMsg? seen = null;
        game.RunUntil(() =>
            (
                seen = peer.Received<S_SYN_AROUND_DATA>()
                    .SelectMany(around => around.PlayerList)
                    .LastOrDefault(player => player.FighterID == game.Me.FighterId)
            )
                is not null
        );
        return seen!;
    }

    [Fact]
    public void Another_rider_is_seen_in_the_look_of_the_mount_he_rides_and_not_of_one_he_dresses_in_the_stable()
    {
        const int DuskCoat = 101;
        const int DuskModel = 8011;
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join(
            "Bryn",
            player =>
            {
                player.Mounts.Add(
                    new OwnedMount
                    {
                        Id = 1,
                        MountId = 1,
                        Looks = [DuskCoat],
                        LookInUse = DuskCoat,
                    }
                );
                player.Mounts.Add(new OwnedMount { Id = 2, MountId = Stag });
                (player.MountInUse, player.MountState) = (Stag, 1);
            }
        );
        var ridden = () =>
            game.Actor(bryn.Player.FighterId).GetComponent<MountComponent>()!.MountEntityInst?.characterInfo?.Style;
        game.RunUntil(() => ridden() == StagModel, seconds: 20);

        // Dressing the horse in the stable leaves the stag under him.
        bryn.Send(new C_MOUNT_TRANSFORMATION { Type = 2, MountID = 1 });
        bryn.Send(
            new C_MOUNT_TRANSFORMATION
            {
                Type = 2,
                MountID = 1,
                ChangeID = DuskCoat,
            }
        );
        game.RunUntil(() => bryn.Received<S_MOUNT_TRANSFORMATION>().Count(worn => worn.ChangeID == DuskCoat) == 1);
        game.RunFor(1);
        Assert.Equal(StagModel, ridden());

        // Putting the horse in use brings it in the coat it wears.
        bryn.Send(new C_MOUNT_USED { MountID = 1 });
        game.RunUntil(() => ridden() == DuskModel, seconds: 20);
    }
}
