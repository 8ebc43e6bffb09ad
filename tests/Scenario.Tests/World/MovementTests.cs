using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class MovementTests
{
    private const int MatchmakerWren = 1141;
    private const int FarmerTull = 1008;
    private static readonly Vector2 Fountain = new(70, 70);

    private static MainPlayerEntity Hero => Game.Scene.MainPlayerEntity!;
    private static FreeLookCam Rig => FreeLookCam._instance!;

    [Fact]
    public void Keys_and_the_stick_move_the_player_as_the_camera_sees_it()
    {
        using var game = TestGame.EnterWorld();
        var pad = game.Open("TakePhotoPad");
        var start = game.HeroPoint;
        InputFeed.SetKey(Key.S, true);
        game.RunFor(1);
        Assert.Equal(ObjectState.Run, Hero.ObState);
        InputFeed.SetKey(Key.S, false);
        game.RunFor(0.3f);
        Assert.Equal(ObjectState.Idle, Hero.ObState);
        Assert.InRange(start.Y - game.HeroPoint.Y, 3, 8);

        // Facing east, the stick pushed up leads east.
        Rig.ChangeCamYAngle(90);
        start = game.HeroPoint;
        Drag(game, pad.Find<Widget>("joystick_center").StageCentre, new(0, -50), holdSeconds: 0.6f);
        Assert.InRange(game.HeroPoint.X - start.X, 2, 6);
        Assert.Equal(start.Y, game.HeroPoint.Y, 0.5f);
        Assert.Equal(90, Rig.GetAngelY(), 0.1f);
        Assert.False(SystemManager.IsJoyStickMoving);
    }

    /// <summary>A walk asked for just before a change of look (a disguise put on or taken off) goes on in the new look.</summary>
    [Fact]
    public void A_walk_goes_on_through_a_change_of_look()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => Hero.IsCompInitialed_get);
        foreach (var change in new[] { true, false })
        {
            var arrived = false;
            var goal = game.HeroPoint + new Vector2(change ? 8 : -8, 0);
            Hero.SendMsg<Vector2, Action>(LocomotorComponentMsg.MoveToTarget, goal, () => arrived = true);
            game.RunFor(0.2f);
            if (change)
                Hero.SendMsg(
                    MakeUpMgrComponentMsg.RefreshMakeUp,
                    new MakeUpData { MakeUpId = 5004, BaseModelId = 5004 }
                );
            else
                Hero.SendMsg(MakeUpMgrComponentMsg.StopMakeUp, false);
            game.RunUntil(() => arrived, seconds: 10);
            Assert.Equal(change ? eBodyShape.MakeUp : eBodyShape.Normal, Hero.BodyShape);
        }
    }

    /// <summary>
    /// The last steps before a stop fall within the tenth of a second in which a new place is not reported; the place
    /// is reported once the throttle lets a report through, so neither the server nor those around keep the player
    /// short of where he stands.
    /// </summary>
    [Fact]
    public void A_player_who_stops_is_known_where_he_stands()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        game.RunUntil(() => bryn.Player.Sees(game.Me.FighterId));
        InputFeed.SetKey(Key.S, true);
        game.RunFor(0.73f);
        InputFeed.SetKey(Key.S, false);
        game.RunFor(2);

        Assert.InRange(Vector2.Distance(game.Me.Position, game.HeroPoint), 0, 0.1f);
        var seen = bryn.Received<S_SYN_PATH>().Last(path => path.FighterID == game.Me.FighterId);
        Assert.InRange(Vector2.Distance(Wire.ToWorld(seen.Path[0], seen.Path[1]), game.HeroPoint), 0, 0.1f);
    }

    [Fact]
    public void Dragging_turns_the_camera_the_wheel_zooms_and_a_click_picks_an_actor()
    {
        using var game = TestGame.EnterWorld();
        // The card that offers the starter bag would stand where this clicks.
        game.CloseLoginOffers();
        var spokenTo = EventSpy.On<int>("NpcDialoguePad_OpenNPCFunOne");
        game.RunFor(2);
        var smith = Rig.m_MainCam.WorldToScreen(NavMeshHelp.OnGround(new Vector2(77, 65.6f)) + Vector3.UnitY);
        var start = game.HeroPoint;
        game.ClickAt(new Vector2(smith.X, smith.Y));
        // The smith stands some way off: the hero walks up to him before they talk.
        Assert.Empty(spokenTo);
        game.RunUntil(() => spokenTo.Count > 0, seconds: 10);
        Assert.Equal([1004], spokenTo);
        Assert.InRange(Vector2.Distance(game.HeroPoint, new Vector2(77, 65.6f)), 0, 3.2f);
        Assert.InRange(Vector2.Distance(start, new Vector2(77, 65.6f)), 5, 20);
        game.Pad("NpcDialoguePad").ClickText("Farewell");
        game.RunUntil(() => !game.IsShowing("NpcDialoguePad"));

        // Beside him, a tap talks at once, and takes over from auto-play.
        game.RunFor(1);
        game.Pad("MainPad").Click("onHook");
        game.RunUntil(() => Game.Scene.IsAutoGame, seconds: 2);
        smith = Rig.m_MainCam.WorldToScreen(NavMeshHelp.OnGround(new Vector2(77, 65.6f)) + Vector3.UnitY);
        game.ClickAt(new Vector2(smith.X, smith.Y));
        game.RunUntil(() => spokenTo.Count > 1, seconds: 0.5f);
        Assert.Equal([1004, 1004], spokenTo);
        Assert.False(Game.Scene.IsAutoGame);
        game.Pad("NpcDialoguePad").ClickText("Farewell");
        game.RunUntil(() => !game.IsShowing("NpcDialoguePad"));

        // The walk turned the camera behind the hero; the drag turns it on from there.
        var yaw = Rig.GetAngelY();
        Drag(game, new(640, 300), new(120, 0));
        Assert.Equal((yaw + 30) % 360, Rig.GetAngelY(), 0.1f);
        InputFeed.TurnWheel(50);
        game.RunFor(1);
        Assert.Equal(Rig.minOriginalDist, -Rig.m_Cam.LocalPosition.Z, 0.05f);
    }

    [Fact]
    public void Obstacles_stop_steps_and_leaps_and_refuse_a_teleport()
    {
        using var game = TestGame.EnterWorld();
        var (target, finished) = (NavMeshHelp.OnGround(Fountain), 0);
        Shift(eShiftSpeedType.Smooth);
        Assert.Equal((0, new Vector2(70, 62)), (finished, game.HeroPoint));

        Shift(eShiftSpeedType.Jump);
        Assert.Equal(1, finished);
        Assert.InRange(game.HeroPoint.Y, 65, 69);
        Assert.Single(game.Sandbox.Requests.OfType<C_SYN_POS>(), report => report.MoveType == 999);
        Assert.True(MainPlayerEntity.CanSendSynPos);

        game.WalkTo(Fountain);
        Assert.True(NavMeshHelp.Grid!.IsWalkable(game.HeroPoint));

        void Shift(eShiftSpeedType kind)
        {
            Hero.SendMsg<Vector3, float, Vector3, eShiftSpeedType, Action>(
                LocomotorComponentMsg.SkillShiftToTargetPosition,
                target,
                0.3f,
                default,
                kind,
                () => finished++
            );
            game.RunFor(0.5f);
        }
    }

    [Fact]
    public void The_end_of_a_displacement_is_reported_where_a_report_held_back_during_it_stood()
    {
        using var game = TestGame.EnterWorld();
        game.RunFor(1);
        var landing = NavMeshHelp.OnGround(new Vector2(70, 65));
        var reports = game.Sandbox.Requests.OfType<C_SYN_POS>().Count();

        // The displacement carries the player to its landing, whose report it holds back, and ends there.
        MainPlayerEntity.CanSendSynPos = false;
        MainPlayerEntity.SendSynPos(landing, 0, true, 0);
        MainPlayerEntity.CanSendSynPos = true;
        MainPlayerEntity.SendSynPos(landing, 0, true, 999);

        game.RunUntil(() => game.Me.Position == new Vector2(70, 65));
        var end = Assert.Single(game.Sandbox.Requests.OfType<C_SYN_POS>().Skip(reports));
        Assert.Equal((999, 70 * 25, 65 * 25), (end.MoveType, end.PosX, end.PosY));
    }

    [Theory]
    [InlineData(LocomotorComponentMsg.StopMoveDoReach, 1)]
    [InlineData(LocomotorComponentMsg.StopMoveWithOutReachAct, 0)]
    public void A_stopped_walk_runs_its_arrival_action_only_when_asked_to(ushort stop, int arrivals)
    {
        using var game = TestGame.EnterWorld();
        var count = 0;
        Hero.SendMsg<Vector2, Action>(LocomotorComponentMsg.MoveToTarget, new(69, 50), () => count++);
        game.RunFor(0.3f);
        Hero.SendMsg(stop);
        Hero.SendMsg(LocomotorComponentMsg.StopMoveDoReach);
        game.RunFor(3);
        Assert.Equal((arrivals, ObjectState.Idle), (count, Hero.ObState));
        Assert.True(game.HeroPoint.Y > 58);
    }

    [Fact]
    public void A_trigger_changes_the_view_and_a_larger_shape_backs_the_camera_off()
    {
        using var game = TestGame.EnterWorld();
        LoadConfigManager.mapTriggerContainer = Tables.TableWriter.Build<Config_map_triggerContainer>(
            "TRIGGERID MAPID POSX POSY LENGTH WIDTH TYPE CAMERAX CAMERAY CAMERADISTANCE TIME",
            "1 101 6900 5200 600 400 2 50 120 85 5"
        );
        Game.TerrainWorldManager.AddSceneDynamicTrigger(TestGame.Village);
        game.WalkTo(new(69, 52));
        game.RunFor(1);
        Assert.Equal(8.5f, Rig.CurCameraDist, 0.01f);
        Assert.Equal(50, Rig.GetAngelX(), 0.01f);

        Game.EventSystem.Run("FreeLookCam_MakeUPdIc", true);
        Assert.Equal(10.5f, Rig.CurCameraDist, 0.01f);
        Game.EventSystem.Run("FreeLookCam_MakeUPdIc", false);
        Game.EventSystem.Run("FreeLookCam_MakeUPdIc", false);
        Assert.Equal(8.5f, Rig.CurCameraDist, 0.01f);

        game.WalkTo(new(70, 60));
        game.RunFor(1);
        Assert.Equal(FreeLookCam.DefaultTilt, Rig.GetAngelX(), 0.01f);
    }

    [Fact]
    public void A_reported_place_inside_a_wall_is_refused_and_the_player_put_back()
    {
        using var game = TestGame.EnterWorld();
        game.WalkTo(Fountain);
        var stood = game.Me.Position;

        // Inside the village hall, whose front is at 88, nobody stands: the server puts the player back.
        CServicesMap.SendSynPos(0, 70 * 25, 95 * 25, 0);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_SYN_POS>().Any());
        game.RunFor(0.5f);
        Assert.Equal(stood, game.Me.Position);
        Assert.InRange(Vector2.Distance(game.HeroPoint, stood), 0, 0.1f);

        // A place on open ground is taken as the player tells it, and so is one that the wire's cut has put just over
        // the edge of the hall's wall.
        var edge = 80f;
        while (NavMeshHelp.Grid!.IsWalkable(new Vector2(70, edge)))
            edge += 0.04f;
        var open = new Vector2(70, MathF.Floor(edge) - 2);
        Assert.True(NavMeshHelp.Grid.IsWalkable(open));
        game.WalkTo(open - new Vector2(0, 2));
        CServicesMap.SendSynPos(0, (int)open.X * 25, (int)open.Y * 25, 0);
        game.RunUntil(() => game.Me.Position == open);
        CServicesMap.SendSynPos(0, 70 * 25, (int)(edge * 25 + 1), 0);
        game.RunUntil(() => game.Me.Position.Y > edge);
        Assert.Single(game.Sandbox.Sent.OfType<S_SYN_POS>());
    }

    [Fact]
    public void A_report_farther_than_the_player_could_have_run_is_refused_and_the_server_s_own_moves_pass()
    {
        using var game = TestGame.EnterWorld();
        game.WalkTo(Fountain);
        game.RunFor(2);
        var stood = game.Me.Position;

        // Twenty metres in no time, on open ground: the player is put back where the server had it.
        var far = new Vector2(69, 50);
        CServicesMap.SendSynPos(0, (int)far.X * 25, (int)far.Y * 25, 0);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_SYN_POS>().Any());
        game.RunFor(0.5f);
        Assert.Equal(stood, game.Me.Position);
        Assert.InRange(Vector2.Distance(game.HeroPoint, stood), 0, 0.1f);

        // Run there, the same place is taken, step by step.
        game.WalkTo(far);
        Assert.InRange(Vector2.Distance(game.Me.Position, far), 0, 0.5f);

        // The server's own moves put the player where no run would: the client's reports from there are taken.
        game.Server.Area<Lanternfall.Sandbox.MapArea>().Drag(game.Me, stood);
        game.RunUntil(() => Vector2.Distance(game.HeroPoint, stood) < 0.5f);
        game.WalkTo(stood + new Vector2(3, 0));
        Assert.InRange(Vector2.Distance(game.Me.Position, stood + new Vector2(3, 0)), 0, 0.5f);
        Assert.Equal(2, game.Sandbox.Sent.OfType<S_SYN_POS>().Count());
    }

    /// <summary>
    /// Those around see a reported walk only as far as the walker could have run since the server last placed him, and
    /// as a walk whatever kind of move the report names (6 would set him down on the point at once): a report twenty
    /// metres off in no time shows him where the server has him.
    /// </summary>
    [Fact]
    public void Those_around_see_a_walk_no_farther_than_the_walker_could_have_run()
    {
        using var game = TestGame.EnterWorld();
        game.WalkTo(Fountain);
        using var bryn = game.Join("Bryn");
        game.RunUntil(() => bryn.Player.Sees(game.Me.FighterId));
        game.RunFor(1);
        var stood = game.Me.Position;
        var seen = bryn.Received<S_SYN_PATH>().Count(path => path.FighterID == game.Me.FighterId);
        (int X, int Y, int Kind)[] Seen() =>
            [
                .. bryn.Received<S_SYN_PATH>()
                    .Where(path => path.FighterID == game.Me.FighterId)
                    .Skip(seen)
                    .Select(path => (path.Path[0], path.Path[1], path.MoveType)),
            ];
        void Report(Vector2 point) =>
            Requests.Send(
                new C_SYN_PATH
                {
                    FighterID = game.Me.FighterId,
                    Path = { Wire.ToWire(point.X), Wire.ToWire(point.Y) },
                    MoveType = 6,
                }
            );

        var step = stood + new Vector2(1, 0);
        Report(step);
        game.RunFor(0.2f);
        Report(new Vector2(69, 50));
        game.RunFor(0.2f);
        Assert.Equal(
            [(Wire.ToWire(step.X), Wire.ToWire(step.Y), 0), (Wire.ToWire(stood.X), Wire.ToWire(stood.Y), 0)],
            Seen()
        );
        Assert.Equal(stood, game.Me.Destination);
    }

    [Fact]
    public void Short_steps_in_quick_succession_add_up_and_take_the_player_no_faster_than_a_run()
    {
        using var game = TestGame.EnterWorld();
        game.RunFor(2);
        var stood = game.Me.Position;

        // Thirty steps of 1.2 metres down the lane to the south-west, each well within what one report may add to a
        // run, thirty-six metres in a second: the server takes them as far as one report after a pause could go (4 m
        // beyond a second's run) and the run since, and puts the player back there.
        var way = new Vector2(-MathF.Sqrt(3) / 2, 0.5f);
        for (var step = 1; step <= 30; step++)
        {
            var place = stood + 1.2f * step * way;
            Assert.True(game.Me.Map!.CanStand(place));
            CServicesMap.SendSynPos(0, (int)(place.X * 25), (int)(place.Y * 25), 0);
            game.RunFor(0.033f);
        }

        game.RunUntil(() => game.Sandbox.Sent.OfType<S_SYN_POS>().Any());
        game.RunFor(0.5f);
        Assert.InRange(Vector2.Distance(game.Me.Position, stood), 3, 24);
        Assert.InRange(Vector2.Distance(game.HeroPoint, game.Me.Position), 0, 0.1f);

        // Standing still gives the leeway back: reports held up on the way and come together, six metres of a run in
        // one go, are all taken.
        game.RunFor(1);
        var (resumed, putBack) = (game.Me.Position, game.Sandbox.Sent.OfType<S_SYN_POS>().Count());
        for (var step = 1; step <= 10; step++)
        {
            var place = resumed + 0.6f * step * way;
            CServicesMap.SendSynPos(0, (int)(place.X * 25), (int)(place.Y * 25), 0);
        }

        game.RunUntil(() => Vector2.Distance(game.Me.Position, resumed + 6 * way) < 0.1f);
        Assert.Equal(putBack, game.Sandbox.Sent.OfType<S_SYN_POS>().Count());
    }

    [Fact]
    public void A_stunned_player_is_kept_where_the_server_has_it_until_the_stun_wears_off()
    {
        using var game = TestGame.EnterWorld();
        game.WalkTo(Fountain);
        game.RunFor(1);
        var stood = game.Me.Position;
        var step = stood + 7 * Vector2.Normalize(new Vector2(69, 50) - stood);

        // Seven metres in a second is a run, but not for one who may not move.
        game.Server.Area<Lanternfall.Sandbox.BuffArea>().Add(game.Me, Lanternfall.Sandbox.BuffIds.Stunned);
        CServicesMap.SendSynPos(0, (int)(step.X * 25), (int)(step.Y * 25), 0);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_SYN_POS>().Any());
        Assert.Equal(stood, game.Me.Position);

        game.RunFor(2.5f);
        CServicesMap.SendSynPos(0, (int)(step.X * 25), (int)(step.Y * 25), 0);
        game.RunUntil(() => Vector2.Distance(game.Me.Position, step) < 0.1f);
    }

    [Theory]
    [InlineData(86.5f, 0, false, FreeLookCam.DefaultTilt)]
    [InlineData(86.5f, 180, true, 50)]
    [InlineData(87.3f, 180, true, 85)]
    public void The_camera_climbs_over_the_house_behind_the_player_and_the_player_cannot_walk_in(
        float standAt,
        float yaw,
        bool isHallBehind,
        float steepest
    )
    {
        // The elder stands before the village hall, whose front is at 88.
        using var game = TestGame.EnterWorld();
        game.WalkTo(new(70, standAt));
        Rig.ChangeCamYAngle(yaw);
        game.RunFor(1);

        var (pivot, camera) = (Rig.m_Cam.Parent!.Position, Rig.m_Cam.Position);
        var walls = 1 << (int)SceneLayer.TerrainBig;
        Assert.False(
            Rays.CastBetween(pivot, camera, out var wall, walls),
            $"the camera is behind {wall.Collider?.Object.Name}"
        );
        var farthest = pivot - Rig.m_Cam.Parent.Forward * Rig.CurCameraDist;
        Assert.Equal(isHallBehind, Rays.CastBetween(pivot, farthest, out _, walls));
        Assert.Equal(isHallBehind, Vector3.Distance(pivot, camera) < Rig.CurCameraDist - 1);

        // Rather than come in at the back of the head, the camera climbs and keeps some room; a step from the wall it
        // climbs no steeper than a gentle tilt, and only against the wall does it look down more steeply.
        var steepness = MathF.Asin(-Rig.m_Cam.Parent.Forward.Y) * 180 / MathF.PI;
        Assert.InRange(Vector3.Distance(pivot, camera), 2.1f, Rig.CurCameraDist);
        Assert.Equal(isHallBehind, steepness > FreeLookCam.DefaultTilt + 10);
        Assert.InRange(steepness, FreeLookCam.DefaultTilt - 0.5f, steepest + 0.5f);
        Assert.Equal(standAt > 87, steepness > 50.5f);

        game.WalkTo(new(70, 92));
        game.RunFor(1);
        Assert.InRange(game.HeroPoint.Y, 85, 88);
    }

    /// <summary>
    /// Two of the village's people stand where the map's own view would look from inside a house: Matchmaker Wren and
    /// Farmer Tull. A jump to either arrives with the camera on the open side, the player facing the one he came to.
    /// </summary>
    [Theory]
    [InlineData(MatchmakerWren, 0)]
    [InlineData(FarmerTull, 293)]
    public void A_jump_to_a_person_by_a_house_arrives_with_the_camera_on_the_open_side(int npcId, float facing)
    {
        using var game = TestGame.EnterWorld();
        var npc = LoadConfigManager.NpcContainer.dict[npcId];
        var spot = Wire.ToWorld(npc.TRANSFERPOSX, npc.TRANSFERPOSY);
        CServicesMap.SendMapTransfer(npcId, TransferKind.ToNpc, null, transferType: 1);
        game.RunUntil(() => Vector2.Distance(game.HeroPoint, spot) < 0.1f);
        game.RunFor(1.5f);
        game.ScreenshotBothSizes($"arrival-by-{npcId}");

        var (pivot, camera) = (Rig.m_Cam.Parent!.Position, Rig.m_Cam.Position);
        Assert.False(Rays.CastBetween(pivot, camera, out _, 1 << (int)SceneLayer.TerrainBig));
        Assert.InRange(Vector3.Distance(pivot, camera), Rig.CurCameraDist - 0.5f, Rig.CurCameraDist + 0.5f);
        Assert.Equal(FreeLookCam.DefaultTilt, MathF.Asin(-Rig.m_Cam.Parent.Forward.Y) * 180 / MathF.PI, 1);
        Assert.InRange(MathF.Abs(Maths.AngleDifference(facing, Hero.LocalEulerAngles.Y)), 0, 1);
    }

    /// <summary>
    /// The crypt's door by the village square has a house a few steps to the south, where the map's own view looks
    /// from. Signing in there, and coming back from the crypt, the camera keeps its distance from a side that is open.
    /// </summary>
    [Fact]
    public void Arriving_by_the_crypt_s_door_the_camera_looks_from_the_open_side_not_from_the_hero_s_hair()
    {
        var door = new Vector2(85, 66);
        using var game = TestGame.EnterWorld((_, me) => me.Position = door);
        game.RunFor(1.5f);
        AssertTheCameraKeepsItsDistance();
        game.ScreenshotBothSizes("arrival-by-the-crypt-door");

        CServicesInstance.SendEnterInstance(Crypt.Normal, 0);
        game.WaitForMap(Crypt.Map);
        game.RunFor(1);
        Game.EventSystem.Run("AutoGame_Stop");
        game.Pad("MainPad").Click("child_RightQuitAndTime/quitmapBtn");
        game.Pad("ToolPad").WaitFor("Leave the copy map?").Click("ToolDialogTip/sureBtn");
        game.WaitForMap(TestGame.Village);
        game.RunFor(1.5f);
        Assert.InRange(Vector2.Distance(game.HeroPoint, door), 0, 1);
        AssertTheCameraKeepsItsDistance();
    }

    private static void AssertTheCameraKeepsItsDistance()
    {
        var (pivot, camera) = (Rig.m_Cam.Parent!.Position, Rig.m_Cam.Position);
        Assert.False(Rays.CastBetween(pivot, camera, out _, 1 << (int)SceneLayer.TerrainBig));
        Assert.InRange(Vector3.Distance(pivot, camera), Rig.CurCameraDist - 0.5f, Rig.CurCameraDist + 0.5f);
        Assert.Equal(FreeLookCam.DefaultTilt, MathF.Asin(-Rig.m_Cam.Parent.Forward.Y) * 180 / MathF.PI, 1);
    }

    [Fact]
    public void A_rider_backed_against_a_tall_house_is_looked_down_on_from_above_his_head_not_from_inside_it()
    {
        // The village's southern edge at (70, 41) has a tall house just behind it; the rider's head stands far above the
        // pivot, which is kept at the height of a head on foot.
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                MountShots.Rides(me, mountId: 2);
                me.Position = new Vector2(70, 41);
            }
        );
        game.RunUntil(() => Hero.MountState == eMountState.Mount, seconds: 20);
        Rig.ChangeCamYAngle(0);
        game.RunFor(1);

        var (pivot, camera, head) = (Rig.m_Cam.Parent!.Position, Rig.m_Cam.Position, Hero.NameTrans!.Position);
        Assert.True(head.Y > pivot.Y + 2);
        Assert.False(Rays.CastBetween(pivot, camera, out _, 1 << (int)SceneLayer.TerrainBig));
        Assert.True(
            Vector3.Distance(head, camera) > 1.5f,
            $"the camera is {Vector3.Distance(head, camera)} m from the head"
        );
        game.ScreenshotBothSizes("camera-rider-against-a-house");
    }

    private static void Drag(TestGame game, Vector2 from, Vector2 by, float holdSeconds = 0.1f)
    {
        InputFeed.MovePointer(from);
        game.Step(2);
        InputFeed.SetButton(PointerButton.Primary, true);
        game.Step();
        InputFeed.MovePointer(from + by);
        game.RunFor(holdSeconds);
        InputFeed.SetButton(PointerButton.Primary, false);
        game.Step(2);
    }
}
