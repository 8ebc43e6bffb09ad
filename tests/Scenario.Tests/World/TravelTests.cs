/*
 * Drives a simulated client and its sandbox server through travel between maps: portals, line
 * changes, copy maps, paid jumps and the way back to the sign-in. A test enters a world of its
 * own, starts a journey through the hero, a client service, a raw request or the server's map
 * area, then runs the game until the state it waits for appears. It then compares what the client
 * shows with what the server holds, and often counts the messages that passed, the client's in
 * Requests and the server's in Sent. Table rows and jump requests give places at 25 to one world
 * unit, so 1750 in a row is 70 on the map. Waits come in a set order, because a condition that
 * already holds before the journey begins would pass at once.
 */
using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

public sealed class TravelTests
{
    /// <summary>
    /// Opened on the server with Open and entered with Move, so the tests need no entrance to it.
    /// It lies on the same land as the caverns.
    /// </summary>
    private const int CopyMap = 3001;
    private const int Fisher = 1010;
    private const int Scout = 1021;
    /// <summary>
    /// Must equal the number of fly shoes a fresh character holds, since the tests compare the
    /// server's item count with it or with one less after a paid jump.
    /// </summary>
    private const int StartingShoes = 10;
    private const int WildSlimes = 10201;

    /// <summary>
    /// Must equal the place where EnterWorld puts a fresh character; two tests check this before
    /// they go on.
    /// </summary>
    private static readonly Vector2 VillageSpawn = new(70, 62);
    /// <summary>
    /// Walking here from the village leads to (43, 100.6) in the wilderness. Tests first stop at
    /// (111, 71), about 7 short of it, so that the crossing itself is a step of its own.
    /// </summary>
    private static readonly Vector2 VillageGate = new(117, 74);

    /// <summary>A task whose next step is a talk with the scout on the wilderness.</summary>
    private static TaskFlyData ToScout =>
        new()
        {
            NpcID = Scout,
            TaskMapId = TestGame.Wilderness,
            IsTalkToNpc = true,
        };

    /// <summary>
    /// Read anew at each use, so that a test which changes maps gets the scene's present hero and
    /// not one kept from before. It may be used once the world is entered, as the null check is
    /// waived.
    /// </summary>
    private static MainPlayerEntity Hero => Game.Scene.MainPlayerEntity!;

    [Fact]
    public void Players_who_arrive_on_the_spawn_stand_beside_those_on_it_and_not_inside_them()
    {
        // Simulated players are turned off so that they take up no room on the spawn and the three
        // characters of the test are the ones being placed.
        using var game = TestGame.EnterWorld(configure: options => options with { SimulatedPlayers = 0 });
        Assert.Equal(VillageSpawn, game.Me.Position);
        // Both join with a zero position, yet are expected within 3 of the spawn: zero is not
        // taken as a place to stand.
        using var leif = game.Join("Leif", player => player.Position = Vector2.Zero);
        using var dorn = game.Join("Dorn", player => player.Position = Vector2.Zero);
        game.RunUntil(() => leif.Player.Map == game.Me.Map && dorn.Player.Map == game.Me.Map);

        Vector2[] spots = [game.Me.Position, leif.Player.Position, dorn.Player.Position];
        for (var one = 0; one < spots.Length; one++)
        {
            Assert.InRange(Vector2.Distance(spots[one], VillageSpawn), 0, 3);
            // Starting at one + 1 compares each pair once and no spot with itself: for three
            // spots, 0 with 1, 0 with 2 and 1 with 2.
            for (var other = one + 1; other < spots.Length; other++)
                Assert.True(Vector2.Distance(spots[one], spots[other]) >= 1, $"{spots[one]} and {spots[other]}");
        }

        game.Actor(leif.Player.FighterId);
        game.Actor(dorn.Player.FighterId);
        game.ScreenshotBothSizes("arrivals-beside");
    }

    [Fact]
    public void A_player_walks_round_the_fountain_and_through_the_portal_and_is_there_after_signing_in_again()
    {
        using var game = TestGame.EnterWorld();
        Assert.Equal(VillageSpawn, game.HeroPoint);
        game.RunFor(1);
        game.Screenshot("village");

        Hero.SendMsg<Vector2, Action?>(LocomotorComponentMsg.MoveToTarget, new(70, 80), null);
        // The start (70, 62) and the target (70, 80) share their X, so a clear way would need two
        // points at most. More than two shows that the path bends round something.
        Assert.True(Hero.GetMovePath()!.Length > 2);
        // The hero is idle before the walk starts, so waiting for Idle alone would pass at once.
        // Seeing Run first makes the next wait mean the end of this walk.
        game.RunUntil(() => Hero.ObState == ObjectState.Run);
        game.RunUntil(() => Hero.ObState == ObjectState.Idle);
        Assert.Equal(new(70, 80), game.HeroPoint);
        // The server learns of the walk through reports, so its position is given a tolerance of 1
        // while the client's must be exact.
        Assert.InRange(Vector2.Distance(game.Me.Position, game.HeroPoint), 0, 1);

        game.WalkTo(new(111, 71));
        game.RunFor(1);
        game.Screenshot("portal");
        // The last leg is sent as a bare move and awaited as a change of map, because the hero
        // ends on the far side of the portal and not at the gate.
        Hero.SendMsg<Vector2, Action?>(LocomotorComponentMsg.MoveToTarget, VillageGate, null);
        game.WaitForMap(TestGame.Wilderness);
        Assert.Equal(new(43, 100.6f), game.HeroPoint);
        Assert.Null(Scenes.Named("village"));
        var tips = game.Pad("MainTipPad");
        game.RunUntil(() => tips.IsShown("SceneMapNameTip"));
        Assert.Equal("Amberwild", tips.Text("SceneMapNameTip/forms/title"));
        // The longest name of any map shows whole on one line, smaller as need be.
        var title = tips.Find<TextWidget>("SceneMapNameTip/forms/title");
        // The name with the most characters stands in for the widest one. The true title is put
        // back after the check, so that the later screenshot shows the map the hero is on.
        title.Text = LoadConfigManager
            .MapContainer.list.Select(map => GameHelper.GetLanText_MapName(map.MAP_ID))
            .MaxBy(name => name.Length);
        Assert.False(title.IsCut, $"\"{title.Text}\" is cut");
        title.Text = "Amberwild";
        // A full pad hides the name with the main screen; it comes back with the main screen if its time is not up.
        game.Pad("MainPad").Click("mainAppMenuComponent/BagApp");
        game.RunUntil(() => game.IsShowing("BagPad"));
        game.RunFor(0.2f);
        Assert.False(tips.IsShown("SceneMapNameTip"));
        GUIManager.Instance.ClosePad("BagPad");
        game.RunUntil(() => game.IsShowing("MainPad"));
        game.RunFor(1);
        game.Screenshot("wilderness");
        // The limit of 2 seconds checks that the name's time kept its end: coming back with the
        // main screen must not leave it up for long.
        game.RunUntil(() => !tips.IsShown("SceneMapNameTip"), seconds: 2);

        game.SignInAgain();
        Assert.Equal(TestGame.Wilderness, Game.CurrentMapInfo.CurrentMapID);
        Assert.Equal(new(43, 100.6f), game.HeroPoint);
    }

    [Fact]
    public void Those_on_the_far_side_of_a_portal_see_a_walker_arrive_where_he_stands_not_walk_off_to_where_he_left()
    {
        using var game = TestGame.EnterWorld();
        // The watcher stands about 2 from the arrival point (43, 100.6), near enough to be told of
        // the walker.
        using var watcher = game.Join(
            "Watcher",
            player => (player.MapId, player.Position) = (TestGame.Wilderness, new(45, 100))
        );
        game.WalkTo(new(111, 71));
        game.RunFor(1);

        // The last report of the walk onto the portal is sent after the change of map was asked for.
        Hero.SendMsg<Vector2, Action?>(LocomotorComponentMsg.MoveToTarget, VillageGate, null);
        game.WaitForMap(TestGame.Wilderness);
        // Lets a late report of the old walk reach the server and be passed on, which is the case
        // the test is after.
        game.RunFor(1);
        // The messages carry wire coordinates, so the server's position is converted before the
        // distances are taken; the 25 below is in those units too.
        var arrival = new Vector2(Wire.ToWire(game.Me.Position.X), Wire.ToWire(game.Me.Position.Y));
        var seen = watcher
            .Received<S_SYN_AROUND_DATA>()
            .SelectMany(batch => batch.PlayerList)
            .Where(player => player.FighterID == game.Me.FighterId)
            .ToList();
        // Assert.All passes on an empty list, so without this check the test would succeed if the
        // watcher had been told nothing.
        Assert.NotEmpty(seen);
        Assert.All(
            seen,
            player => Assert.InRange(Vector2.Distance(new(player.MoveEndPosX, player.MoveEndPosY), arrival), 0, 25)
        );
        // Path holds X and Y in turn, so its first two numbers are the starting point. A path left
        // over from the village would start near the gate, some 79 world units from the arrival.
        // Having no path at all is accepted.
        Assert.All(
            watcher.Received<S_SYN_PATH>().Where(path => path.FighterID == game.Me.FighterId),
            path => Assert.InRange(Vector2.Distance(new(path.Path[0], path.Path[1]), arrival), 0, 25)
        );
    }

    [Fact]
    public void A_portal_shows_when_near_though_an_effect_before_it_is_still_loading_and_fishing_areas_go_with_their_map()
    {
        using var game = TestGame.EnterWorld();
        var effects = Game.TerrainWorldManager.TerrainEffectMgr.SceneEffectList;
        // TrueForAll is true for an empty list, so the count is checked as well; otherwise the
        // wait could end before any effect was listed.
        game.RunUntil(() => effects.Count > 0 && effects.TrueForAll(effect => effect.CacheGo is not null));
        var portal = effects.Find(effect => effect.IsPortal)!;
        // With no CacheGo this effect counts as still loading, and at index 0 it comes before the
        // portal. An update that stopped at the first unloaded effect would leave the portal
        // hidden.
        effects.Insert(0, new SceneEffect { SceneEffectName = "still loading", Position = VillageSpawn });
        game.RunFor(0.5f);
        // From the spawn the gate is about 48 away, so the portal must be hidden. At (105, 72) it
        // is about 12 away and must show, which proves that the switch follows the distance.
        Assert.False(portal.CacheGo!.Active);
        game.WalkTo(new(105, 72));
        game.RunFor(0.5f);
        Assert.True(portal.CacheGo.Active);

        LoadConfigManager.FishingAreaContainer = TableWriter.Build<Config_fishing_areaContainer>(
            "seceneid triggerid xaxis yaxis zaxis length width targetXaxis targetZaxis",
            $"{TestGame.Village} 1 1249 0 2500 4 4 1300 2600",
            $"{TestGame.Village} 2 2000 0 2000 4 4 2100 2100",
            $"{TestGame.Wilderness} 3 1500 0 1500 4 4 1600 1600"
        );
        // The village was entered before the table was replaced, so its areas are added by raising
        // the event by hand.
        Game.EventSystem.Run("AddFishingArea", TestGame.Village);
        // 1249 / 25 is 49.96 and the expected value is 49, so the conversion drops the fraction
        // and does not round.
        Assert.Equal(49, Game.TerrainWorldManager.TerrainFishingArea.GetFishingAreaItemByTriggerID(1)!.pos.X);
        game.TravelTo(TestGame.Wilderness, new(72, 86));
        // Area 3 is the wilderness's own. Areas 1 and 2 belong to the village and must have gone
        // with it, so the list has to match exactly.
        Assert.Equal([3], Scenes.FindAll<FishingAreaTrigger>().Select(area => area.TriggerID));
    }

    [Fact]
    public void A_portal_turns_a_low_level_away()
    {
        // Starts 4.4 short of the portal and leaves the level as a fresh character has it, which
        // is below the 20 that the portal asks for.
        using var game = TestGame.EnterWorld(
            (_, player) => (player.MapId, player.Position) = (TestGame.Wilderness, new(156, 156))
        );
        game.WalkTo(new(156, 160.4f));
        game.Screen.WaitFor("level 20");
        // The client itself turns the hero away: no request for a change of map may reach the
        // server.
        Assert.Empty(game.Sandbox.Requests.OfType<C_CHANGE_MAP>());
    }

    [Fact]
    public void A_portal_to_a_map_without_a_row_is_refused_and_the_game_goes_on()
    {
        using var game = TestGame.EnterWorld();
        // The table is replaced before the journey, so that the wilderness sets up its portals
        // from this row. The portal lies at (80, 90), from 2000 / 25 and 2250 / 25, and leads to
        // map 404, which has no row.
        LoadConfigManager.MapEntryContainer = TableWriter.Build<Config_map_entryContainer>(
            "MAP_ENTRY_ID MAP_ID MAP_POS_X MAP_POS_Y TO_MAP_ID TO_MAP_POS_X TO_MAP_POS_Y MAP_SIGN",
            $"9 {TestGame.Wilderness} 2000 2250 404 100 100 portal"
        );
        game.TravelTo(TestGame.Wilderness, new(72, 86));
        game.WalkTo(new(80, 90));
        // The walk before ended on the portal. Walking off again and arriving shows that the
        // refusal left the hero free to move.
        game.WalkTo(new(76, 88));
        Assert.Equal(new(76, 88), game.HeroPoint);
        game.Errors.Expect("map 404, which has no row");
        Assert.Empty(game.Sandbox.Requests.OfType<C_CHANGE_MAP>());
    }

    [Fact]
    public void Arriving_on_a_map_where_players_may_fight_warns_of_it()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 20);
        game.TravelTo(TestGame.Caverns);
        game.Screen.WaitFor("Beware: other players can attack you here.");

        // The warning comes with the map's name, and lies under it, not across it.
        var tips = game.Pad("MainTipPad");
        Assert.True(tips.IsShown("SceneMapNameTip"));
        foreach (var (width, height) in new[] { (1280, 720), (1024, 600) })
        {
            // The layout is given a moment to follow the new size before the bounds are read,
            // since both tips may move with it.
            Display.Resize(width, height);
            game.RunFor(0.1f);
            Assert.False(
                tips.Find("OperationTips/money").StageBounds.Overlaps(tips.Find("SceneMapNameTip").StageBounds),
                $"the warning lies across the map's name at {width}x{height}"
            );
            game.Screenshot($"pk-map-warning-{width}");
        }
    }

    [Fact]
    public void Each_crossing_of_a_safe_area_is_reported_once_sets_the_pk_mode_and_is_believed_only_there()
    {
        using var game = TestGame.EnterWorld((_, player) => (player.MapId, player.Level) = (TestGame.Caverns, 20));
        game.RunFor(1);
        Assert.True(game.Me.IsInSafeArea);
        Game.CharacterInfo.PlayerBattleType = (BattleType)39;
        // Drops the requests sent on entering, so that the counts at the end cover just the
        // crossings made here.
        game.Sandbox.Requests.Clear();

        game.WalkTo(new(72, 46));
        // The mode changes on the client after the crossing is reported, so reaching Camp also
        // means that the server has had its chance to note the leaving.
        game.RunUntil(() => Game.CharacterInfo.pk_state == PkModes.Camp);
        Assert.False(game.Me.IsInSafeArea);

        // The server believes no claim that the player's place does not bear out.
        game.WalkTo(new(72, 52));
        // Sent by hand while the hero stands outside at (72, 52). It still counts as a request,
        // which matters for the number expected at the end.
        CServicesMap.SendEnterSafeArea();
        game.RunFor(0.5f);
        Assert.False(game.Me.IsInSafeArea);

        game.WalkTo(new(72, 34));
        game.RunUntil(() => Game.CharacterInfo.pk_state == PkModes.Peace);
        Assert.True(game.Me.IsInSafeArea);
        Assert.Single(game.Sandbox.Requests.OfType<C_LEAVE_SAFE_AREA>());
        // Two entries are expected: the false claim sent by hand and the true crossing on the walk
        // back to (72, 34).
        Assert.Equal(2, game.Sandbox.Requests.OfType<C_ENTER_SAFE_AREA>().Count());
    }

    [Fact]
    public void A_line_that_the_map_lacks_and_any_line_of_a_copy_map_are_refused_where_the_player_stands()
    {
        using var game = TestGame.EnterWorld();
        // The two values lie just outside the valid range of 1 to LinesPerMap, one on either side.
        foreach (var line in new[] { 0, MapArea.LinesPerMap + 1 })
            game.SendRefused(new C_CHANGE_LINE { Line = line }, TravelRefusals.NoSuchLine);
        game.Screen.WaitFor("There is no such line.");
        Assert.Equal((TestGame.Village, 1), (game.Me.MapId, game.Me.Line));

        var maps = game.Server.Area<MapArea>();
        maps.Move(game.Me, maps.Open(CopyMap, instanceId: 0, (int)BattleType.BATTLE_TYPE_SINGLE_INS));
        game.WaitForMap(CopyMap);
        var main = game.Pad("MainPad").Click("mapPos");
        game.Screen.WaitFor("This map has only one line.");
        Assert.False(main.IsShown("mapRouteComponent"));
        game.SendRefused(new C_CHANGE_LINE { Line = 2 }, TravelRefusals.InCopyMap);
        game.RunFor(1);
        // The map is read from the server and the line from the client, so both sides must still
        // agree with where the player stood.
        Assert.Equal((CopyMap, 1), (game.Me.MapId, Game.CurrentMapInfo.Line));
    }

    [Fact]
    public void A_copy_map_of_the_same_land_loads_nothing_and_quitting_it_leads_back()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => (player.MapId, player.Position) = (TestGame.Caverns, new(72, 36))
        );
        // The scene is kept from before the move, so that the later check can compare the object
        // itself: a land loaded again would be another object under the same name.
        var (maps, land, quits) = (game.Server.Area<MapArea>(), Scenes.Named("dungeon"), 0);
        var copy = maps.Open(CopyMap, instanceId: 0, (int)BattleType.BATTLE_TYPE_SINGLE_INS);
        maps.Move(game.Me, copy);
        game.WaitForMap(CopyMap);
        Assert.Same(land, Scenes.Named("dungeon"));
        Assert.True(
            Game.CurrentMapInfo is { IsCopyMap: true, LastMapChangeResType: 1 } && CamerasManager.Instance!.IsRippling
        );

        MapComponent.QuitMapAc = () => quits++;
        CServicesMap.SendQuitMap(0);
        // The second call comes before the first is answered. It must neither send a second
        // request nor run QuitMapAc twice.
        CServicesMap.SendQuitMap(0);
        game.WaitForMap(TestGame.Caverns);
        Assert.Single(game.Sandbox.Requests.OfType<C_QUIT_MAP>());
        // The player comes back to the point where he stood before the copy map was opened, (72,
        // 36).
        Assert.Equal((1, new Vector2(72, 36)), (quits, game.HeroPoint));
        // The copy held no other player, so the server must have dropped it once he left.
        Assert.DoesNotContain(copy, maps.Maps);
    }

    [Fact]
    public void The_latest_entry_that_comes_during_a_load_is_entered_afterwards()
    {
        using var game = TestGame.EnterWorld();
        var maps = game.Server.Area<MapArea>();
        // The three moves are made without running the game in between, so the second and third
        // entries come while the client is still busy with the first.
        foreach (var mapId in (int[])[TestGame.Wilderness, TestGame.Village, TestGame.Caverns])
            maps.Move(game.Me, maps.Shared(mapId));

        game.WaitForMap(TestGame.Caverns);
        // The old map must be the wilderness: the first entry was loaded, the village was passed
        // over and the caverns followed directly.
        Assert.Equal(TestGame.Wilderness, Game.CurrentMapInfo.OldMapid);
        Assert.Equal(game.Me.Position, game.HeroPoint);
    }

    [Fact]
    public void A_change_of_map_that_follows_another_before_its_loading_has_closed_is_finished_once_and_when_over()
    {
        using var game = TestGame.EnterWorld();
        var maps = game.Server.Area<MapArea>();
        maps.Move(game.Me, maps.Shared(TestGame.Wilderness));
        // Catches the short time in which the hero is already on the wilderness but its loading
        // bar is still up. The check after it fails the test if that time was missed, since the
        // second change would then be an ordinary one.
        game.RunUntil(() =>
            Game.CurrentMapInfo.CurrentMapID == TestGame.Wilderness
            && Game.GameStepManager.CurGameStepState == eGameStepState.Map
        );
        Assert.True(GUIHelper.IsLoadingShow(), "the bar of the wilderness is still closing");

        var finishes = new List<string>();
        // Registered in the middle of the first change, so a late finish of the wilderness would
        // be noted as well and make the list too long.
        Game.EventSystem.RegisterEvent(EventNames.Common_OnMapChangeFinished, new Finish(finishes));
        maps.Move(game.Me, maps.Shared(TestGame.Caverns));
        game.WaitForMap(TestGame.Caverns);
        // Gives a second, mistaken finish time to show itself before the list is compared.
        game.RunFor(1);
        Assert.Equal([$"{TestGame.Caverns} Map"], finishes);
    }

    /// <summary>Notes the map and the step in which the change of map is said to be over.</summary>
    private sealed class Finish(List<string> finishes) : AEvent
    {
        /// <summary>
        /// Both values are taken at the moment of the event, so a finish announced too early shows
        /// as another map or another step than Map.
        /// </summary>
        public override void Run() =>
            finishes.Add($"{Game.CurrentMapInfo.CurrentMapID} {Game.GameStepManager.CurGameStepState}");
    }

    /// <summary>
    /// A step that throws, in a change of map or in the way out of the world, leaves nobody behind the loading pad: a
    /// change that cannot finish leads back to the sign-in, as one to a map that cannot be shown does, and the way out
    /// runs its other steps and ends at the sign-in. The character then plays again.
    /// </summary>
    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_step_that_throws_while_the_map_is_cleared_away_ends_at_the_sign_in(bool leaving)
    {
        using var game = TestGame.EnterWorld();
        game.Errors.Ignore(FailsOnClearing.Fault);
        // The failing manager is removed at the end of this block, before the sign-in, so that the
        // character enters the world again without it.
        using (FailsOnClearing.Install())
        {
            if (leaving)
                Game.GameStepManager.ChangeGameLoginStep();
            else
                game.Server.Area<TravelArea>().Travel(game.Me, TestGame.Wilderness);
            game.RunUntil(() => Game.GameStepManager.CurGameStepState == eGameStepState.Login, seconds: 30);
            game.RunUntil(() => !GUIHelper.IsLoadingShow());
        }

        game.SignIn();
        game.Play();
        // On the failed journey the server had already moved the player, so he comes back in the
        // wilderness though the client never showed it. Leaving moves nobody, so he is still in
        // the village.
        Assert.Equal(leaving ? TestGame.Village : TestGame.Wilderness, Game.CurrentMapInfo.CurrentMapID);
    }

    /// <summary>A manager of the map that fails once as the map is cleared away.</summary>
    private sealed class FailsOnClearing : BaseComponent
    {
        public const string Fault = "A manager failed to clear its map.";

        /// <summary>
        /// Makes the fault happen once. The way to the sign-in may clear the map again, and that
        /// must be able to succeed.
        /// </summary>
        private bool failed;

        /// <summary>
        /// Registers the type as a receiver of ClearManager, then creates the one instance that
        /// gets the message. The caller must dispose of the result to take that instance out again.
        /// </summary>
        public static IDisposable Install()
        {
            ComponentEventSystem.Current.AddReceiverType(
                typeof(FailsOnClearing),
                new ComponentMsgAttribute(true, PublicGobalMsg.ClearManager)
            );
            var component = ComponentFactory.Create<FailsOnClearing>();
            return new Removal(component);
        }

        public override void OnAwake() { }

        public override void ProcessEvent(MsgBase msg)
        {
            if (failed)
                return;
            // Set before the throw, since nothing after the throw would run.
            failed = true;
            throw new InvalidOperationException(Fault);
        }

        private sealed class Removal(FailsOnClearing component) : IDisposable
        {
            public void Dispose() => component.Dispose();
        }
    }

    [Fact]
    public void A_map_without_a_row_leads_back_to_the_login()
    {
        using var game = TestGame.EnterWorld();
        // The entry is pushed straight to the client, and the server's own record of where the
        // player stands is left alone.
        game.Sandbox.Push(
            new S_ENTER_MAP
            {
                MapID = 404,
                Line = 1,
                BattleType = 1,
            }
        );
        game.SignIn();
        game.Errors.Expect("no map id 404");
    }

    [Fact]
    public void Leaving_the_world_ends_a_change_of_map()
    {
        using var game = TestGame.EnterWorld();
        game.Server.Area<TravelArea>().Travel(game.Me, TestGame.Wilderness);
        // Leaves as soon as the change has begun, before the new land is loaded.
        game.RunUntil(() => SystemManager.IsChangingMap);
        Game.GameStepManager.ChangeGameLoginStep();
        // Long enough for a load that had not been stopped to bring in the wilderness, which must
        // not appear.
        game.RunFor(0.9f);
        Assert.Null(Scenes.Named("wilderness"));

        game.SignIn();
        game.Play();
        // The server made the move before the client left, so the character comes back on the new
        // map.
        Assert.Equal(TestGame.Wilderness, Game.CurrentMapInfo.CurrentMapID);
    }

    [Fact]
    public void Leaving_the_world_while_the_loading_bar_fills_takes_nothing_of_the_arrival_to_the_login()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 20);
        var maps = game.Server.Area<MapArea>();
        maps.Move(game.Me, maps.Shared(TestGame.Caverns));
        game.RunUntil(() => SystemManager.IsChangingMap);
        // Waits for the change to begin and then to end. Without the first wait this one would
        // pass before anything had started.
        game.RunUntil(() => !SystemManager.IsChangingMap);
        Assert.True(GUIHelper.IsLoadingShow(), "the bar is still filling");

        // The spies are set after the change is done and before the world is left, so whatever
        // they count is something of the arrival that slipped out on the way to the login.
        var (finished, tips) = (
            EventSpy.On(EventNames.Common_OnMapChangeFinished),
            EventSpy.On<string>(EventNames.MainTipPad_OperationTips)
        );
        Game.GameStepManager.ChangeGameLoginStep();
        game.RunUntil(() => Game.GameStepManager.CurGameStepState == eGameStepState.Login);
        game.RunUntil(() => !GUIHelper.IsLoadingShow());
        Assert.Equal((0, 0), (finished.Count, tips.Count));
    }

    [Fact]
    public void Coming_back_from_a_copy_map_on_the_same_land_names_the_caverns_and_warns_of_fights_once()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => (player.MapId, player.Position, player.Level) = (TestGame.Caverns, new(72, 36), 20)
        );
        var maps = game.Server.Area<MapArea>();
        maps.Move(game.Me, maps.Open(CopyMap, instanceId: 0, (int)BattleType.BATTLE_TYPE_SINGLE_INS));
        game.WaitForMap(CopyMap);
        // The entry into the copy map must be over before the spies are set, or its own name and
        // tips would be counted with those of the way back.
        game.RunUntil(() => !SystemManager.IsChangingMap);

        var (names, tips) = (
            EventSpy.On<bool>(EventNames.MainTipPad_OnSceneMapName),
            EventSpy.On<string>(EventNames.MainTipPad_OperationTips)
        );
        CServicesMap.SendQuitMap(0);
        game.WaitForMap(TestGame.Caverns);
        game.RunUntil(() => !SystemManager.IsChangingMap);
        game.RunFor(1);
        game.Screenshot("caverns-back-from-copy-map");
        Assert.Equal(1, Game.CurrentMapInfo.LastMapChangeResType);
        Assert.False(GUIHelper.IsLoadingShow());
        Assert.Single(names);
        // Counts just the tips with this text, so other tips may come as well without failing the
        // test.
        Assert.Single(tips, tip => tip == "Beware: other players can attack you here.");
    }

    [Fact]
    public void Only_a_transfer_that_is_sent_keeps_its_callback()
    {
        using var game = TestGame.EnterWorld();
        List<string> ran = [];
        // No NPC has the id 404, so the client logs an error and sends nothing; the callback must
        // go with it.
        CServicesMap.SendMapTransfer(404, TransferKind.ToNpc, () => ran.Add("unknown"));
        game.Errors.Expect("unknown 404");
        CServicesMap.SendMapTransfer(TestGame.Wilderness, TransferKind.ToMap, () => ran.Add("cancelled"));
        // The walk is ordered before the transfer to the wilderness has gone out and cancels it,
        // so its callback must not run later when another transfer arrives.
        game.WalkTo(new(70, 60));

        CServicesMap.SendMapTransfer(Fisher, TransferKind.ToNpc, () => ran.Add("sent"), transferType: 1);
        game.RunUntil(() => ran.Count > 0);
        Assert.Equal(["sent"], ran);
        // The fisher stands at (78.5, 44), and the jump may set the player down up to 3 away from
        // him.
        Assert.InRange(Vector2.Distance(new(78.5f, 44), game.HeroPoint), 0, 3);
    }

    [Fact]
    public void A_transfer_that_the_server_turns_down_drops_its_callback_and_keeps_the_others()
    {
        using var game = TestGame.EnterWorld();
        List<string> ran = [];
        // Adds an action to the same delegate that the refused transfer uses. Clearing the whole
        // delegate on a refusal would lose this one too.
        SMapTransferHandler.actionBack += () => ran.Add("earlier");

        // A walk straight to an NPC takes fly shoes; without them the server turns it down.
        CServicesMap.SendMapTransfer(Fisher, TransferKind.ToNpc, () => ran.Add("refused"));
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any());
        // The refusal is listed when the server sends it; the client needs a little longer to
        // receive it and drop the callback.
        game.RunFor(0.5f);

        var maps = game.Server.Area<MapArea>();
        // An arrival runs the actions still waiting, so this move shows which of them are left: a
        // refused one that stayed behind would run here.
        maps.Move(game.Me, maps.Shared(TestGame.Wilderness));
        game.WaitForMap(TestGame.Wilderness);
        game.RunUntil(() => ran.Count > 0);
        game.RunFor(2);
        Assert.Equal(["earlier"], ran);
    }

    [Fact]
    public void A_refusal_of_another_request_leaves_a_fly_shoe_jump_its_arrival_action()
    {
        using var game = TestGame.EnterWorld();
        var links = EventSpy.On<string, object?>(EventNames.URLTrigger_Execute);
        var target = ToScout;
        Game.EventSystem.Run("OnCheckTaskFlyShoes", target, true);

        // The item use is turned down before the jump is answered.
        Requests.Send(new C_USE_BACKPACK_ITEM { PlayerBackpackID = 987654, Num = 1 });
        Game.EventSystem.Run("SendFlyShoesTransfer");
        game.WaitForMap(TestGame.Wilderness);
        game.RunUntil(() => links.Count > 0);
        // Proves that the refusal did come; without it the test would pass and show nothing.
        Assert.Contains(game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>(), refusal => refusal.Code == 2201);
        Assert.Equal($"<a href='MoveToNpc_{Scout}'></a>", links[0].Item1);
    }

    [Fact]
    public void A_line_change_turned_down_before_a_fly_shoe_jump_is_answered_leaves_the_jump_its_arrival_action()
    {
        using var game = TestGame.EnterWorld();
        var links = EventSpy.On<string, object?>(EventNames.URLTrigger_Execute);
        Game.EventSystem.Run("OnCheckTaskFlyShoes", ToScout, true);

        // The line is refused with a code that could also turn a transfer down; the refusal is the line change's.
        CServicesMap.SendChangeLine(MapArea.LinesPerMap + 1);
        Game.EventSystem.Run("SendFlyShoesTransfer");
        game.WaitForMap(TestGame.Wilderness);
        game.RunUntil(() => links.Count > 0);
        Assert.Contains(
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>(),
            refusal => refusal.Code == TravelRefusals.NoSuchLine
        );
        Assert.Equal($"<a href='MoveToNpc_{Scout}'></a>", links[0].Item1);

        // A line change taken is answered by the entry on its line: a jump refused after it still drops its action.
        CServicesMap.SendChangeLine(2);
        game.RunUntil(() => Game.CurrentMapInfo.Line == 2);
        List<string> ran = [];
        CServicesMap.SendMapTransfer(Fisher, TransferKind.ToNpc, () => ran.Add("refused"));
        // The refusal of the line is still in the list, so the wait looks for the code NotPaid and
        // not for just any refusal.
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(refusal => refusal.Code == TravelRefusals.NotPaid)
        );
        var maps = game.Server.Area<MapArea>();
        // Brings about another arrival, which would run the refused action if it had been kept.
        maps.Move(game.Me, maps.Shared(TestGame.Village));
        game.WaitForMap(TestGame.Village);
        game.RunFor(2);
        Assert.Empty(ran);
    }

    [Fact]
    public void Fly_shoes_cost_a_pair_and_take_the_player_to_the_target_of_its_task()
    {
        // Takes 9 of the 10 shoes, which leaves a single pair: enough for the first jump and none
        // for the second.
        using var game = TestGame.EnterWorld(
            (server, player) => server.Items.Take(player, Game.GameConst.TransferItemId, StartingShoes - 1)
        );
        var offers = EventSpy.On<bool>("MainPadDown_SetFlyShoesShow");
        var target = ToScout;
        // The strip of a walk to a task's target offers the shoes.
        Game.EventSystem.Run("AutoMove_ShowFlag", true);
        Game.EventSystem.Run("OnCheckTaskFlyShoes", target, true);
        var main = game.Pad("MainPad");
        game.RunUntil(() => main.IsShown("flyShoesBtn"));
        main.Click("flyShoesBtn");
        game.WaitForMap(TestGame.Wilderness);
        Assert.InRange(Vector2.Distance(new(49.6f, 104.6f), game.HeroPoint), 0, 3);
        Assert.Equal(0, ItemHelper.GetItemCount(Game.GameConst.TransferItemId));
        // The last offer must be a withdrawal, so the button does not stay up after the jump.
        Assert.False(offers[^1]);

        Game.EventSystem.Run("OnCheckTaskFlyShoes", target with { NpcID = Fisher, TaskMapId = TestGame.Village }, true);
        Game.EventSystem.Run("SendFlyShoesTransfer");
        game.RunFor(1);
        // Still the one request of the first jump: without shoes the client does not send the
        // second.
        Assert.Single(game.Sandbox.Requests.OfType<C_MAP_TRANSFER>());
    }

    [Fact]
    public void A_story_talk_on_another_land_offers_the_fly_shoes_which_take_the_player_to_the_one_it_names()
    {
        const int CryptBelow = 10013;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                // The story is set to this task and the player is then put in the wilderness,
                // while the NPC who ends the task is in the village. The shoes are offered because
                // the walk leads to another land.
                StoryScenarios.StartAt(server, me, CryptBelow);
                (me.MapId, me.Position) = (TestGame.Wilderness, new(72, 86));
            }
        );
        var tasks = GameDataManager.taskData;
        game.RunUntil(() => tasks.GetTrackDataByID(CryptBelow) is not null);
        game.CloseLoginOffers();
        var main = game.Pad("MainPad");
        // The list has no fixed place for the task, so its index is looked up; the wait before
        // this makes sure that it is there.
        main.Click($"taskList/{tasks.TrackDataList.FindIndex(entry => entry.TaskId == CryptBelow)}");
        game.RunUntil(() => main.IsShown("flyShoesBtn"), seconds: 5);
        game.ScreenshotBothSizes("fly-shoes-offered");

        main.Click("flyShoesBtn");
        game.WaitForMap(TestGame.Village);
        var warden = game.Server.Tables.game_task.dict[CryptBelow].FINISH_NPC_ID;
        // The NPC is read from the server's task table, so the check follows the data. His
        // dialogue opening shows that the talk goes on after the jump.
        game.Pad("NpcDialoguePad").WaitFor(GameHelper.GetLanText_NpcName(warden));
        Assert.Equal(StartingShoes - 1, game.Server.Items.Count(game.Me, Game.GameConst.TransferItemId));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_jump_asked_for_near_the_target_is_paid_unless_the_walk_reaches_it_first(bool reached)
    {
        using var game = TestGame.EnterWorld();
        // TaskPos is in table units: 1962 / 25 and 1100 / 25 give about (78.5, 44), where the
        // fisher stands.
        var toFisher = new TaskFlyData
        {
            NpcID = Fisher,
            TaskMapId = TestGame.Village,
            TaskPos = new(1962, 0, 1100),
            IsTalkToNpc = true,
        };
        game.TravelTo(TestGame.Wilderness);
        Game.EventSystem.Run("AutoMove_ShowFlag", true);
        Game.EventSystem.Run("OnCheckTaskFlyShoes", toFisher, true);
        game.RunUntil(() => game.Pad("MainPad").IsShown("flyShoesBtn"));

        // Over the portal and some way short of him, the shoes ask first, since the walk is nearly there.
        game.TravelTo(TestGame.Village, new(78.5f, 74));
        Game.EventSystem.Run("SendFlyShoesTransfer");
        var question = game.Pad("ToolPad").WaitFor("You are nearly there. Use the Fly Shoes anyway?");

        // The walk goes on under the question, and may reach him before it is answered.
        if (reached)
        {
            // The server drags the player to (80, 44), about 1.5 from the fisher, in place of the
            // walk's own end.
            game.Server.Area<MapArea>().Drag(game.Me, new(80, 44));
            game.RunUntil(() => Vector2.Distance(new(80, 44), game.HeroPoint) < 3);
        }

        question.Click("ToolDialogTip/sureBtn");
        game.RunFor(2);
        // Saying yes after the arrival must send nothing and leave all 10 pairs; saying yes on the
        // way sends one jump and leaves 9.
        Assert.Equal(reached ? 0 : 1, game.Sandbox.Requests.OfType<C_MAP_TRANSFER>().Count());
        Assert.Equal(
            (long)StartingShoes - (reached ? 0 : 1),
            game.Server.Items.Count(game.Me, Game.GameConst.TransferItemId)
        );
        Assert.False(question.IsShown("ToolDialogTip"));
    }

    [Fact]
    public void A_jump_to_an_npc_or_a_monster_takes_fly_shoes_and_one_without_them_is_refused_where_it_stands()
    {
        using var game = TestGame.EnterWorld();
        var stood = game.Me.Position;
        // TransferType is left unset, so neither request offers to pay with shoes, although the
        // player holds ten pairs.
        foreach (var (target, kind) in new[] { (Scout, TransferKind.ToNpc), (WildSlimes, TransferKind.ToMonster) })
            Requests.Send(new C_MAP_TRANSFER { ObjID = target, Type = kind });
        // Waits for both refusals, so that the checks below cover the jump to the NPC and the one
        // to the monster alike.
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count(refusal => refusal.Code == TravelRefusals.NotPaid) == 2
        );
        game.Screen.WaitFor("You have no Fly Shoes for that jump.");
        Assert.Empty(game.Sandbox.Sent.OfType<S_MAP_TRANSFER>());
        Assert.Equal((TestGame.Village, stood), (game.Me.MapId, game.Me.Position));
        Assert.Equal((long)StartingShoes, game.Server.Items.Count(game.Me, Game.GameConst.TransferItemId));

        // The same jump with the shoes is paid with a pair, and a map is reached for nothing.
        Requests.Send(
            new C_MAP_TRANSFER
            {
                ObjID = WildSlimes,
                Type = TransferKind.ToMonster,
                TransferType = 1,
            }
        );
        game.WaitForMap(TestGame.Wilderness);
        Assert.Equal((long)StartingShoes - 1, game.Server.Items.Count(game.Me, Game.GameConst.TransferItemId));
        // Carries no TransferType and must still succeed, with the count unchanged at 9: a jump to
        // a map is free.
        Requests.Send(new C_MAP_TRANSFER { ObjID = TestGame.Village, Type = TransferKind.ToMap });
        game.WaitForMap(TestGame.Village);
        Assert.Equal((long)StartingShoes - 1, game.Server.Items.Count(game.Me, Game.GameConst.TransferItemId));
    }

    [Fact]
    public void In_a_cross_server_map_no_transfer_of_any_kind_moves_the_player_whatever_the_client_sends()
    {
        using var game = TestGame.EnterWorld((server, _) => TestGame.MakeCrossServer(server, TestGame.Village));
        var stood = game.Me.Position;
        // The free jump to a map, the paid one to a monster and the one out of trouble. The first
        // two are granted on an ordinary map, so their refusal here comes from the map being
        // cross-server.
        var jumps = new[]
        {
            new C_MAP_TRANSFER { ObjID = TestGame.Wilderness, Type = TransferKind.ToMap },
            new C_MAP_TRANSFER
            {
                ObjID = WildSlimes,
                Type = TransferKind.ToMonster,
                TransferType = 1,
            },
            new C_MAP_TRANSFER { ObjID = TestGame.Village, Type = TransferKind.OutOfTrouble },
        };
        foreach (var jump in jumps)
            game.SendRefused(jump, TravelRefusals.InCrossServer);
        game.RunFor(1);
        Assert.Empty(game.Sandbox.Sent.OfType<S_MAP_TRANSFER>());
        Assert.Equal((TestGame.Village, stood), (game.Me.MapId, game.Me.Position));
        Assert.Equal((long)StartingShoes, game.Server.Items.Count(game.Me, Game.GameConst.TransferItemId));
    }

    [Fact]
    public void A_move_within_a_map_goes_only_where_a_portal_beside_the_player_leads()
    {
        using var game = TestGame.EnterWorld();
        var (stood, far) = (game.Me.Position, new Vector2(69, 50));
        foreach (var kind in new[] { TransferKind.WithinMap, TransferKind.WithinCopyMap })
            SendWithin(kind, far);
        // Both kinds must be refused, as no portal beside the player leads to the far point about
        // 12 away.
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count(refusal => refusal.Code == 1601) == 2);

        // Getting out of trouble frees the player where it stands, wherever the request points.
        SendWithin(TransferKind.OutOfTrouble, far);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_MAP_TRANSFER>().Any());
        Assert.InRange(Vector2.Distance(game.Me.Position, stood), 0, 1);

        // A portal to another point of the village, at the spawn, takes the player to its end.
        var schema = TableSchema.All.First(table => table.ContainerType == typeof(Config_map_entryContainer));
        string[] columns =
        [
            "MAP_ENTRY_ID",
            "MAP_ID",
            "MAP_POS_X",
            "MAP_POS_Y",
            "TO_MAP_ID",
            "TO_MAP_POS_X",
            "TO_MAP_POS_Y",
        ];
        // The row is encoded and read back through the table's own schema, which gives a typed row
        // just as a loaded table would. Columns not named here are left out of the encoding.
        var writer = new TableWriter(schema, columns);
        // The portal stands at 1750 / 25 and 1550 / 25, which is the spawn (70, 62), and leads to
        // 1725 / 25 and 1250 / 25, which is the far point (69, 50).
        var line = writer.EncodeRow([
            "99",
            $"{TestGame.Village}",
            "1750",
            "1550",
            $"{TestGame.Village}",
            "1725",
            "1250",
        ]);
        var portals = (Config_map_entryContainer)schema.Read(TableWriter.JoinRows([line]));
        // Added to the server's table, because it is the server that decides whether a move within
        // a map is allowed.
        game.Server.Tables.map_entry.list.Add(portals.list[0]);
        SendWithin(TransferKind.WithinMap, far);
        // The answer to the jump out of trouble is still in the list, so the second answer is the
        // one to wait for.
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_MAP_TRANSFER>().Count() == 2);
        Assert.InRange(Vector2.Distance(game.Me.Position, far), 0, 1);

        // Multiplies by 25 to get from world to table units, so (69, 50) is sent as 1725 and 1250;
        // the cast drops any fraction.
        static void SendWithin(int kind, Vector2 to) =>
            Requests.Send(
                new C_MAP_TRANSFER
                {
                    ObjID = TestGame.Village,
                    Type = kind,
                    Posx = (int)(to.X * 25),
                    Posy = (int)(to.Y * 25),
                }
            );
    }
}
