/*
 * Drives the player's own character through running, fighting, fear, stun, riding, death and
 * signing in again, and checks his state and place after each. Arrive yields a game whose hero is
 * ready and idle, while the rider and fly shoes scenarios enter the world themselves because they
 * need other starting data. Steer plays the stick by raising its events frame by frame. Hero reads
 * the scene at each use, so after a change of map or a new sign-in it gives the entity the scene
 * holds then.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public class MainPlayerScenarios
{
    private static MainPlayerEntity Hero => Game.Scene.MainPlayerEntity!;

    [Fact]
    public void The_hero_stands_in_the_village_and_runs_where_the_stick_points()
    {
        using var game = Arrive();
        Assert.Same(Hero, Game.Scene.PlayerManager!.GetRecipient(game.Me.FighterId));
        Assert.Same(Hero, EntityHelper.GetGeneralEntityByTrans(Hero.NameTrans));
        game.Screenshot("hero-standing");

        var start = Hero.Position;
        Steer(game, Vector2.UnitX, 0.5f, () => game.Screenshot("hero-running"));
        // Half a second of stick must cover about 2.8 units, a speed between 5 and 6.2 units a
        // second.
        Assert.InRange(Util.Get2DDistance(start, Hero.Position), 2.5f, 3.1f);
        // The stick is read relative to the camera, so pushing it right must move him along the
        // camera's right. A dot product above 0.8 allows a deviation of about 37 degrees.
        Assert.True(Vector3.Dot(Vector3.Normalize(Hero.Position - start), FreeLookCam._instance!.m_Cam!.Right) > 0.8f);
        Assert.Equal(ObjectState.Idle, Hero.ObState);
        Assert.InRange(Vector2.Distance(game.Me.Position, Util.GetVector2(Hero.Position)), 0, 1);
    }

    [Fact]
    public void The_first_skill_draws_the_weapon_which_is_put_away_after_eight_quiet_seconds()
    {
        using var game = Arrive();
        GameEvents.TriggerCheckEvent(eGameEventTypes.MainPlayerUseSkill, 0, false, Vector2.Zero);
        Assert.True(Hero is { IsInBattleState: true, IsPlayBattleStateClip: true });

        // Seven seconds are enough for the drawing clip to end but not the stance; three more make
        // ten, past the eight after which the weapon is put away.
        game.RunFor(7);
        Assert.True(Hero is { IsInBattleState: true, IsPlayBattleStateClip: false });
        game.RunFor(3);
        Assert.True(Hero is { IsInBattleState: false, IsPlayBattleStateClip: false, ObState: ObjectState.Idle });
    }

    [Fact]
    public void An_attack_holds_the_hero_until_its_animation_has_ended()
    {
        using var game = Arrive();
        Hero._StateGraphComponent!.GoToState(
            "attack",
            AttackStateParam.Allocate(1, null, default, 0, 0, false, default)
        );
        game.Step(3);
        // Three frames in, the attack must already refuse the stick. Nothing ends it from outside:
        // the state has to return to idle by itself within two seconds.
        Assert.False(Hero.CanJoystickMove());
        game.RunUntil(() => Hero.ObState == ObjectState.Idle, seconds: 2);
    }

    [Fact]
    public void A_frightened_hero_flees_and_walks_back()
    {
        using var game = Arrive();
        // The spy has to listen before the fear begins, since the first event it must catch is the
        // one that switches the joystick off.
        var (start, joystick) = (Hero.Position, EventSpy.On<bool>("EnableJoystick"));
        Hero._StateGraphComponent!.GoToState("Fear", FearStateParam.Allocate(Vector2.Zero));
        game.RunFor(5);
        Assert.True(Util.Get2DDistance(start, Hero.Position) > 2);

        game.RunUntil(
            () => Hero.ObState == ObjectState.Idle && Util.Get2DDistance(start, Hero.Position) < 0.5f,
            seconds: 15
        );
        // The whole list is compared, so the stick must go off once and on once, in that order; a
        // repeated event fails as well.
        Assert.Equal([false, true], joystick);
    }

    [Fact]
    public void A_fear_cut_short_by_a_stun_leaves_the_hero_stunned_where_he_stands()
    {
        using var game = Arrive();
        Hero._StateGraphComponent!.GoToState("Fear", FearStateParam.Allocate(Vector2.Zero));
        game.RunFor(2);
        // The stun comes from the server as a buff while the fear is still running, and 0.2
        // seconds give it time to reach the client.
        game.Server.Area<BuffArea>().Add(game.Me, BuffIds.Stunned);
        game.RunFor(0.2f);

        // The place is noted after the stun has taken hold and compared without tolerance, so the
        // slightest further step of the flight fails.
        var held = game.HeroPoint;
        game.RunFor(1);
        Assert.Equal((ObjectState.Dizziness, held), (Hero.ObState, game.HeroPoint));
        // By now 3.2 seconds have passed and the stun is over. He must be idle on the same spot,
        // which shows that the interrupted fear does not go on to walk him back to where it began.
        game.RunFor(2);
        Assert.Equal((ObjectState.Idle, held), (Hero.ObState, game.HeroPoint));
    }

    [Fact]
    public void A_hero_frightened_before_a_change_of_map_stays_where_his_fear_ends_on_the_new_one()
    {
        using var game = Arrive();
        Hero._StateGraphComponent!.GoToState("Fear", FearStateParam.Allocate(Vector2.Zero));
        game.RunFor(1);
        // The fear began at a point on the old map, which means nothing on the new one; walking
        // back to it would take him to the wrong place.
        game.TravelTo(TestGame.Wilderness);
        game.RunUntil(() => Hero.ObState == ObjectState.Idle, seconds: 8);

        // Three idle seconds without a step show that no walk back is pending, and the server must
        // hold him within half a unit of the same place.
        var ended = game.HeroPoint;
        game.RunFor(3);
        Assert.Equal((ObjectState.Idle, ended), (Hero.ObState, game.HeroPoint));
        Assert.InRange(Vector2.Distance(game.Me.Position, ended), 0, 0.5f);
    }

    [Fact]
    public void A_hero_who_signs_out_afraid_comes_back_with_a_stick_that_moves_him()
    {
        using var game = Arrive();
        Hero._StateGraphComponent!.GoToState("Fear", FearStateParam.Allocate(Vector2.Zero));
        game.RunFor(1);
        // He signs out one second into the fear, while the joystick is switched off, so the new
        // session must not inherit that.
        game.SignInAgain();
        game.RunUntil(() => Hero.ObState == ObjectState.Idle);
        game.RunFor(1);

        var start = game.HeroPoint;
        // The key goes in through the input feed. Steer raises the stick events itself and would
        // pass over the step that turns a key into a stick move.
        InputFeed.SetKey(Key.D, true);
        game.RunFor(1);
        InputFeed.SetKey(Key.D, false);
        game.RunFor(0.5f);
        Assert.InRange(Vector2.Distance(start, game.HeroPoint), 4, 8);
    }

    /// <summary>
    /// A skill aimed at the hero on his stag takes him off it and into the stance, which lasts its eight quiet seconds
    /// as it would on foot, where it ended at once.
    /// </summary>
    [Fact]
    public void A_rider_aimed_at_comes_off_into_a_stance_that_lasts_eight_quiet_seconds()
    {
        using var game = TestGame.EnterWorld((_, me) => MountShots.Rides(me, mountId: 2));
        game.RunUntil(() => Hero.MountState == eMountState.Mount, seconds: 20);
        GameEvents.TriggerCheckEvent(eGameEventTypes.HitMainPlayerEnterBattleState);
        // No frame runs between the event and this check, so dismounting and entering the stance
        // must both happen within the call.
        Assert.True(Hero is { IsInBattleState: true, MountState: eMountState.HideMount });

        // The stance is checked on both sides of its eight seconds, at seven and at nine.
        game.RunFor(7);
        Assert.True(Hero.IsInBattleState);
        game.RunFor(2);
        Assert.False(Hero.IsInBattleState);
    }

    [Fact]
    public void A_dead_hero_cannot_move_until_it_is_revived()
    {
        using var game = Arrive();
        var (start, killers) = (Hero.Position, EventSpy.On<string>("OnMainRoleDeath"));
        Game.Scene.PlayerManager!.OnPlayerDie(new S_PLAYER_DEAD { FigherID = Hero.FighterID, AtkName = "Mordant" });
        // A full second of stick would carry a living hero more than five units; the exact match
        // of his position below shows that none of it counted.
        Steer(game, Vector2.UnitX, 1);
        Assert.Equal(
            (start, ObjectState.Death, 0, "Mordant"),
            (Hero.Position, Hero.ObState, Game.CharacterInfo.HP, killers.Single())
        );

        // These positions are in units of 1/25, so adding 50 revives him two world units further
        // along x. Cutting to whole numbers loses up to 0.04, which the tolerance of 0.1 below
        // absorbs.
        Hero.Relive(new S_PLAYER_REVIVAL { PosX = (int)(start.X * 25) + 50, PosY = (int)(start.Z * 25) });
        Assert.Equal((true, game.Me.MaxHp), (Hero.CanJoystickMove(), Game.CharacterInfo.HP));
        Assert.Equal(start.X + 2, Hero.Position.X, 0.1f);
    }

    [Fact]
    public void No_lock_or_listener_survives_signing_in_again()
    {
        using var game = Arrive();
        // Three holds are left in place on purpose before signing out: the time line's, the forced
        // battle and the battle stance.
        Hero.SetTimeLineMove(true);
        Hero.SetForceBattle(true);
        Hero.EnterBattleState(false);
        game.SignInAgain();
        game.RunUntil(() => Hero.ObState == ObjectState.Idle);

        var start = Hero.Position;
        Steer(game, Vector2.UnitX, 0.5f);
        // The same range as for a fresh hero, so no leftover lock stops or slows him.
        Assert.InRange(Util.Get2DDistance(start, Hero.Position), 2.5f, 3.1f);
        Assert.False(Hero.IsInBattleState);
        // A handler left by the earlier session would make this list longer than one.
        Assert.Single(Game.CharacterInfo.RefreshSpeed!.GetInvocationList());
    }

    [Fact]
    public void The_fly_shoes_go_away_near_their_target_and_not_near_the_same_spot_on_another_map()
    {
        using var game = TestGame.EnterWorld((_, me) => (me.MapId, me.Position) = (TestGame.Wilderness, new(45, 100)));
        game.RunUntil(() => Hero is { IsCompInitialed_get: true });
        var main = game.Pad("MainPad");

        // A target in the village, at the place there where the hero stands here.
        Offer(game, new() { TaskMapId = TestGame.Village, TaskPos = new(1250, 0, 2500) });
        // The target is (50, 100) in world units, five from the hero at (45, 100). A check of
        // distance alone would hide the button within these two seconds, so the map must count
        // too.
        game.RunFor(2);
        Assert.True(main.IsShown("flyShoesBtn"));

        // A camp across the wilderness: the shoes go once the hero has come near it.
        Offer(game, new() { TaskMapId = TestGame.Wilderness, TaskPos = new(3300, 0, 1500) });
        // The camp lies at (132, 60) in world units, so this puts him about 4.5 units from it, now
        // on the right map.
        game.Sandbox.Server.Area<MapArea>().Drag(game.Me, new(128, 62));
        game.RunUntil(() => !main.IsShown("flyShoesBtn"));
    }

    /// <summary>
    /// Raises the auto-move flag, names the target and waits for the button to show, so a later
    /// check that it has gone starts from a button that was there.
    /// </summary>
    private static void Offer(TestGame game, TaskFlyData target)
    {
        Game.EventSystem.Run("AutoMove_ShowFlag", true);
        Game.EventSystem.Run("OnCheckTaskFlyShoes", target, true);
        game.RunUntil(() => game.Pad("MainPad").IsShown("flyShoesBtn"));
    }

    /// <summary>
    /// Waits for the hero's components as well as for idle, since the scenarios reach straight into
    /// his state graph and stance. The caller owns the returned game and must dispose of it.
    /// </summary>
    private static TestGame Arrive()
    {
        var game = TestGame.EnterWorld();
        game.RunUntil(() => Hero is { IsCompInitialed_get: true, ObState: ObjectState.Idle });
        return game;
    }

    /// <summary>
    /// Sends start, one move per frame, then end. beforeRelease runs while he is still moving,
    /// which is what a screenshot of the run needs, and the three closing frames let him come to a
    /// stop.
    /// </summary>
    private static void Steer(TestGame game, Vector2 stick, float seconds, Action? beforeRelease = null)
    {
        GameEvents.TriggerCheckEvent(eGameEventTypes.JoyStickMoveStart);
        // Rounding matters because a quotient a hair above a whole number would otherwise add a
        // frame, and with it distance.
        for (var frame = 0; frame < MathF.Round(seconds / TestEngine.FrameSeconds); frame++)
        {
            GameEvents.TriggerCheckEvent(eGameEventTypes.JoyStickMove, stick);
            game.Step();
        }

        beforeRelease?.Invoke();
        GameEvents.TriggerCheckEvent(eGameEventTypes.JoyStickMoveEnd);
        game.Step(3);
    }
}
