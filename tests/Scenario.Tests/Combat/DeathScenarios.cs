/*
 * Fells players in a sandboxed world and follows how they return: on the spot for a Rekindling
 * Wick, or at the map's safe point by a click or when the countdown ends. The fall comes from a
 * monster or straight from the server's DeathArea or CombatArea; game time must then run before
 * the client's hero, pads and tips show it. Revival requests recorded by the sandbox tell whether
 * the client asked, how often and for which kind. A second player serves as witness or as the
 * fallen one where the view of others matters. The last test needs no world and checks the wait
 * times alone.
 */
using Lanternfall.Sandbox;
using Lanternfall.Tables;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

public sealed class DeathScenarios
{
    private const int Rimefang = 10209;

    /// <summary>
    /// Looked up at each use, so it still gives the current hero after a change of map or a new
    /// sign-in.
    /// </summary>
    private static MainPlayerEntity Hero => Game.Scene.MainPlayerEntity!;

    /// <summary>
    /// Copies the names into a new list, so one taken earlier can be compared with a later one
    /// after pads have opened or closed.
    /// </summary>
    private static List<string> ShownPads() =>
        [.. GUIManager.Instance.GetCurrentActiveVisible().Select(pad => pad.PadName)];

    /// <summary>
    /// Both ways must end alike. The hero owns no wick, so the button for rising on the spot may
    /// only explain that and must send no request.
    /// </summary>
    [Theory]
    [InlineData(true), InlineData(false)]
    public void A_fallen_character_wakes_at_the_safe_point_by_a_click_or_in_time(bool clicks)
    {
        using var game = TestGame.EnterWorld();
        using var friend = game.Join("Wren", player => player.Level = 60);
        var safePoint = game.Me.Map!.Spawn;
        // Six units away from the safe point, so that standing within 0.5 of it later proves he
        // was moved there.
        game.WalkTo(safePoint + new Vector2(0, 6));
        var golem = game.SpawnMonster(Golem, east: 2);
        game.RunUntil(() => Hero.IsDead);
        // With the golem gone nothing strikes the hero again after he wakes, and the counts of
        // messages below stay exact.
        game.Sandbox.Server.Area<MonsterArea>().Remove(golem);

        var pad = game.Pad("PlayerDeadPad");
        game.RunFor(1.5f);
        game.ScreenshotBothSizes("death");
        Assert.Equal("You were defeated by Moss Golem.", pad.Text("generalText"));
        // The wait is 10 seconds and about 1.5 have passed, so 8 or 9 is shown.
        Assert.Matches(@"safe point in [89] s", pad.Text("time"));
        pad.Click("rebuildBtn");
        game.Screen.WaitFor("You need a Rekindling Wick to revive on the spot.");
        Assert.Empty(game.Sandbox.Requests.OfType<C_PLAYER_REVIVAL>());

        if (clicks)
            pad.Click("securityBtn");
        // Without a click the run has to outlast the rest of the countdown; after a click 2
        // seconds are enough.
        game.RunFor(clicks ? 2 : 10);
        Assert.Equal((false, Hero.MaxHp), (Hero.IsDead, Hero.CurrentHp));
        Assert.True(Vector2.Distance(game.HeroPoint, safePoint) < 0.5f);
        Assert.Null(GUIManager.Instance.GetShowingPad<QKHF.PlayerDeadPad>());
        // Only the dream maps count their deaths.
        Assert.Equal(0, GameDataManager.playerDeadData.PlayerDeadCount);
        // The witness must hear of one death and one revival, whichever way the hero woke.
        Assert.Single(friend.Received<S_PLAYER_DEAD>());
        Assert.Single(friend.Received<S_SOMEBODY_REVIVAL>());
        // Those who saw the golem heard its tally and whom it struck down.
        Assert.Equal(
            [(0, 1), (1, game.Me.Career)],
            friend.Received<S_SYN_MONSTER_KILL>().Select(kill => (kill.Type, kill.KillPlayer))
        );
        Assert.All(friend.Received<S_SYN_MONSTER_KILL>(), kill => Assert.Equal(golem.FighterId, kill.MonstFighterID));
    }

    /// <summary>A neighbour struck down without a blow shows an empty bar, and a full one again when he rises.</summary>
    [Fact]
    public void A_neighbour_who_falls_without_a_blow_shows_an_empty_bar_until_he_rises()
    {
        using var game = TestGame.EnterWorld();
        using var wren = game.Join("Wren", player => player.Level = 60);
        var players = Game.Scene.RemotePlayerMgr!;
        game.RunUntil(() => players.GetPlayerByFid(wren.Player.FighterId) is not null);
        // Kept across the fall and the rising, so the bar must be updated in this same component.
        var health = players.GetPlayerByFid(wren.Player.FighterId)!._HealthComponent!;
        // Makes sure the 0 read later is a change and not the starting value.
        Assert.True(health.currentHp > 0);

        var deaths = game.Server.Area<DeathArea>();
        // With null as killer no damage is dealt, so the empty bar has to follow from the death
        // itself.
        deaths.Kill(wren.Player, null);
        game.RunUntil(() => players.GetPlayerByFid(wren.Player.FighterId)!.IsDead);
        Assert.Equal(0, health.currentHp);

        deaths.Revive(wren.Player, wren.Player.Position);
        game.RunUntil(() => !players.GetPlayerByFid(wren.Player.FighterId)!.IsDead);
        Assert.Equal(health.maxHp, health.currentHp);
    }

    /// <summary>
    /// No button is clicked here: after the change of map the client has to send the request by
    /// itself, once, and ask for the safe point.
    /// </summary>
    [Fact]
    public void Moved_to_another_map_while_fallen_one_asks_once_to_rise_there_and_stands_at_its_safe_point()
    {
        using var game = TestGame.EnterWorld();
        game.Server.Area<DeathArea>().Kill(game.Me, null);
        game.RunUntil(() => Hero.IsDead);

        game.TravelTo(TestGame.Wilderness);
        game.RunFor(2);
        var rising = Assert.Single(game.Sandbox.Requests.OfType<C_PLAYER_REVIVAL>());
        Assert.Equal((DeathArea.AtSafePoint, 0), (rising.RevivalType, rising.Flag));
        Assert.Equal((false, Hero.MaxHp), (Hero.IsDead, Hero.CurrentHp));
        // The map is read after the journey, so this is the safe point of the new map, not of the
        // one he fell on.
        Assert.True(Vector2.Distance(game.HeroPoint, game.Me.Map!.Spawn) < 0.5f);
        Assert.Null(GUIManager.Instance.GetShowingPad<QKHF.PlayerDeadPad>());
    }

    /// <summary>
    /// With the setting on, the client uses a wick unasked; with it off, the pad waits for the
    /// click. Both must spend one wick and send one request.
    /// </summary>
    [Theory]
    [InlineData(true), InlineData(false)]
    public void A_wick_revives_on_the_spot_by_a_click_or_by_the_setting(bool isAutomatic)
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 20);
        var server = game.Sandbox.Server;
        // Two wicks, so that the count of 1 at the end shows exactly one was used.
        server.Area<InventoryArea>().Give(game.Me, DeathArea.RevivalItem, 2);
        // Set before the fall, so it is already in force when the hero dies.
        GameDataManager.systemSetData.AutoRespawn = isAutomatic;
        game.WalkTo(game.HeroPoint + new Vector2(0, 6));
        // Taken after the walk, 6 units from where he entered, so a return to the starting place
        // would not pass for a rising on the spot.
        var spot = game.HeroPoint;

        // A buff from before the fall, to show that it does not outlive the death and revival.
        server.Area<BuffArea>().Add(game.Me, BuffIds.Poisoned);
        server.Area<DeathArea>().Kill(game.Me, game.SpawnMonster(10201));
        if (!isAutomatic)
        {
            var pad = game.Pad("PlayerDeadPad").WaitFor("Rekindling Wicks: 2");
            // Stays well within the 10 seconds, or the hero would wake at the safe point before
            // the click.
            game.RunFor(4);
            game.Screenshot("death-wicks");
            pad.Click("rebuildBtn");
        }

        // Longer than the countdown, so a safe-point revival still coming after the wick would
        // show as a second request or a changed position.
        game.RunFor(12);
        Assert.False(Hero.IsDead || Hero.ContainsBuff(BuffIds.Poisoned));
        Assert.True(Vector2.Distance(game.HeroPoint, spot) < 1);
        Assert.Equal(1, ItemHelper.GetItemCount(DeathArea.RevivalItem));
        Assert.Single(game.Sandbox.Requests.OfType<C_PLAYER_REVIVAL>());
    }

    /// <summary>
    /// The plus beside the wicks sells one from the pad; the pad counts it, and it raises the fallen on the spot. The count
    /// to the safe point stands still while the purchase is open, so a wick bought in the last seconds is not lost.
    /// </summary>
    [Theory]
    [InlineData(true), InlineData(false)]
    public void Short_of_a_wick_the_plus_sells_one_and_it_revives_on_the_spot(bool buysLate)
    {
        using var game = TestGame.EnterWorld(
            (_, player) => (player.Level, player.Wallet[Currency.BoundDiamond]) = (20, 500)
        );
        game.WalkTo(game.HeroPoint + new Vector2(0, 6));
        var spot = game.HeroPoint;
        game.Sandbox.Server.Area<DeathArea>().Kill(game.Me, game.SpawnMonster(10201));
        var pad = game.Pad("PlayerDeadPad").WaitFor("Rekindling Wicks: 0");
        // Leaves about 1.5 of the 10 seconds on the countdown.
        if (buysLate)
            game.RunFor(8.5f);

        pad.Click("addTimes");
        var tools = game.Pad("ToolPad").WaitFor("Rekindling Wick");
        // In the late case 6 seconds is far more than was left, so the hero would be gone by now
        // if the countdown ran on behind the purchase.
        game.RunFor(buysLate ? 6 : 0.5f);
        Assert.True(Hero.IsDead);
        tools.Click("ToolQuicklyBuyTip/sureBtn");
        pad.WaitFor("Rekindling Wicks: 1");
        // One wick costs 20 of the 500 given at the start.
        Assert.Equal(480, game.Me.Balance(Currency.BoundDiamond));
        // Buying alone must not raise him: the wick lies ready, but no request goes out until the
        // button is clicked.
        game.RunFor(2);
        Assert.True(Hero.IsDead);
        Assert.Empty(game.Sandbox.Requests.OfType<C_PLAYER_REVIVAL>());

        pad.Click("rebuildBtn");
        game.RunUntil(() => !Hero.IsDead);
        Assert.True(Vector2.Distance(game.HeroPoint, spot) < 1);
        Assert.Equal(0, ItemHelper.GetItemCount(DeathArea.RevivalItem));
    }

    /// <summary>A purchase put away unbought leaves the count going on, at least long enough to read it.</summary>
    [Fact]
    public void A_purchase_put_away_lets_the_revival_come_in_time()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 20);
        game.Sandbox.Server.Area<DeathArea>().Kill(game.Me, game.SpawnMonster(10201));
        var pad = game.Pad("PlayerDeadPad").WaitFor("Rekindling Wicks: 0");
        // About one second is left when the purchase opens.
        game.RunFor(9);

        pad.Click("addTimes");
        game.Pad("ToolPad").WaitFor("Rekindling Wick");
        // Four seconds would use up that last one if the countdown did not stand still.
        game.RunFor(4);
        game.Pad("ToolPad").Click("ToolQuicklyBuyTip/cancelBtn");
        // He is still down 3 seconds after the purchase closes, though only one was left: the
        // countdown goes on from a higher value.
        game.RunFor(3);
        Assert.True(Hero.IsDead);
        Assert.Matches(@"safe point in [1-5] s", pad.Text("time"));
        // Bounds the added time: the revival comes between 3 and 7 seconds after the cancel.
        game.RunUntil(() => !Hero.IsDead, seconds: 4);
        var rising = Assert.Single(game.Sandbox.Requests.OfType<C_PLAYER_REVIVAL>());
        Assert.Equal(DeathArea.AtSafePoint, rising.RevivalType);
    }

    /// <summary>
    /// On an on-hook floor a fall shows no death pad: a tip counts down to the safe point, and there auto-battle takes up
    /// the fight again by itself.
    /// </summary>
    [Fact]
    public void Falling_on_an_on_hook_floor_counts_down_to_the_safe_point_and_fights_on()
    {
        // The player enters owning form 1 and wearing it.
        using var game = TestGame.EnterWorld(
            (_, player) => (player.Forms, player.WornForm) = ([new OwnedForm { Id = 1 }], 1)
        );
        game.Open("CopyMapPad", "TabPad_Onhook").WaitFor("The Crypt Depths").Click("enterBtn");
        game.WaitForMap(200001);
        // Auto-battle starts on this floor without a click, which makes its stop and its return
        // below meaningful.
        game.RunUntil(() => Game.Scene.IsAutoGame);

        game.Server.Area<DeathArea>().Kill(game.Me, null);
        game.Screen.WaitFor("You will revive when the count ends");
        Assert.False(Game.Scene.IsAutoGame);
        Assert.Null(GUIManager.Instance.GetShowingPad<QKHF.PlayerDeadPad>());

        // The limit of 8 seconds is shorter than the death pad's 10, so this tip's countdown has
        // to be the quicker one.
        game.RunUntil(() => !Hero.IsDead, seconds: 8);
        var rising = Assert.Single(game.Sandbox.Requests.OfType<C_PLAYER_REVIVAL>());
        Assert.Equal(DeathArea.AtSafePoint, rising.RevivalType);
        Assert.True(Vector2.Distance(game.HeroPoint, game.Me.Map!.Spawn) < 0.5f);
        // The last check: auto-battle must come back with no input from the player.
        game.RunUntil(() => Game.Scene.IsAutoGame);
    }

    /// <summary>
    /// A mage who falls to Rimefang on auto-battle is told so by the death pad, and auto-battle stops. Rising on the
    /// spot takes the fight up again; waking at the safe point, away from it, leaves auto-battle off.
    /// </summary>
    [Theory]
    [InlineData(true), InlineData(false)]
    public void Falling_on_auto_battle_shows_the_death_pad_and_only_a_revival_on_the_spot_fights_on(bool onTheSpot)
    {
        // The wick is given in both cases, so only the button clicked decides where he rises.
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 13;
                server.Area<InventoryArea>().Give(player, DeathArea.RevivalItem, 1);
            },
            career: 2
        );
        game.TravelTo(TestGame.Wilderness);
        var rimefang = game.SpawnMonster(Rimefang, east: 4);
        var main = game.Pad("MainPad");
        main.Click("onHook");
        game.RunFor(3);
        Assert.True(Game.Scene.IsAutoGame);

        // Twice his full health is sure to fell him whatever the fight has already cost, and
        // naming Rimefang as the source gives the pad its text.
        game.Server.Area<CombatArea>().Hurt(game.Me, game.Me.MaxHp * 2, rimefang);
        var pad = game.Pad("PlayerDeadPad").WaitFor("You were defeated by Rimefang the Alpha.");
        game.RunFor(1.5f);
        game.Screenshot(onTheSpot ? "death-auto-battle" : "death-auto-battle-safe");
        Assert.False(Game.Scene.IsAutoGame);
        // The button must follow the state: auto-battle is off, so it may not stay lit.
        Assert.False(main.Find<Button>("onHook").Selected);
        Assert.Matches(@"safe point in [89] s", pad.Text("time"));

        pad.Click(onTheSpot ? "rebuildBtn" : "securityBtn");
        game.RunUntil(() => !Hero.IsDead);
        // Gives auto-battle time to start again, so that its staying off in the safe-point case
        // means something.
        game.RunFor(1);
        Assert.Equal(onTheSpot, Game.Scene.IsAutoGame);
    }

    /// <summary>Each way to grow stronger opens its window (none is a feature the game lacks), and the revival still comes.</summary>
    [Fact]
    public void A_suggestion_follows_its_link_and_the_revival_still_comes()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 60);
        game.Sandbox.Server.Area<DeathArea>().Kill(game.Me, game.SpawnMonster(10201));
        var pad = game.Pad("PlayerDeadPad");
        var suggestions = GameDataManager.copyMapData.GetAddPowerIconData(2);
        // Without a suggestion the loop below would check nothing and still pass.
        Assert.NotEmpty(suggestions);

        foreach (var row in suggestions)
        {
            // Noted before the click, so that only pads opened by it are counted as its result.
            var before = ShownPads();
            pad.ClickText(GameHelper.GetLanText("FailPad", $"appname_{row.ID}"));
            game.RunFor(0.5f);
            var opened = ShownPads().Except(before).ToList();
            // A guide pad alone is not enough; the link must also have opened a window whose name
            // does not start with "Guide".
            Assert.Contains(opened, name => !name.StartsWith("Guide", StringComparison.Ordinal));
            // Closes whatever the click opened, guides included, so the next suggestion can be
            // clicked on the death pad again.
            opened.ForEach(GUIManager.Instance.ClosePad);
            game.RunFor(0.2f);
        }

        // The countdown must have gone on behind those windows, as nothing here asks for a
        // revival.
        game.RunUntil(() => !Hero.IsDead);
    }

    /// <summary>
    /// A wait cut off by leaving must not block the one for the next fall, nor may the revival
    /// depend on the pad staying open.
    /// </summary>
    [Fact]
    public void Leaving_the_world_while_fallen_leaves_the_next_fall_its_revival_in_time()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 60);
        game.Sandbox.Server.Area<DeathArea>().Kill(game.Me, game.SpawnMonster(10201));
        game.Pad("PlayerDeadPad");

        // The player leaves the world while the wait for the safe point runs, and falls again in the next session.
        game.SignInAgain();
        // The hero may come back still fallen or already risen; he is struck down only if he
        // stands, so either way he is fallen from here on.
        if (!Hero.IsDead)
            game.Sandbox.Server.Area<DeathArea>().Kill(game.Me, game.SpawnMonster(10201));
        game.Pad("PlayerDeadPad");

        // With the pad put away before the wait is over, the revival still comes in time.
        GUIManager.Instance.ClosePad("PlayerDeadPad");
        // Leaves some room beyond the 10-second wait.
        game.RunUntil(() => !Hero.IsDead, seconds: 15);
    }

    [Fact]
    public void Another_player_is_seen_to_fall_and_rise()
    {
        using var game = TestGame.EnterWorld();
        using var friend = game.Join("Wren");
        var actor = game.Actor(friend.Player.FighterId);

        game.Sandbox.Server.Area<CombatArea>().Hurt(friend.Player, friend.Player.MaxHp);
        game.RunUntil(() => actor.IsDead);
        // Sent as the friend's own request, so the server handles it as it would from his client.
        friend.Send(new C_PLAYER_REVIVAL { RevivalType = DeathArea.AtSafePoint });
        // Both must hold at once: the actor is up and his health is shown again.
        game.RunUntil(() => actor is { IsDead: false, CurrentHp: > 0 });
    }

    /// <summary>A body lies where it fell: neither a step nor a path reported while dead moves it, for a rising there.</summary>
    [Fact]
    public void A_fallen_player_is_not_moved_by_his_reports_until_he_rises()
    {
        using var game = TestGame.EnterWorld();
        using var friend = game.Join("Wren");
        var actor = game.Actor(friend.Player.FighterId);
        var fellAt = friend.Player.Position;
        var away = fellAt + new Vector2(3, 0);
        // Builds a position report for the map he is on at the call, in wire units.
        C_SYN_POS StepTo(Vector2 place) =>
            new()
            {
                MapID = friend.Player.MapId,
                PosX = Wire.ToWire(place.X),
                PosY = Wire.ToWire(place.Y),
            };
        var path = new C_SYN_PATH { Path = { Wire.ToWire(away.X), Wire.ToWire(away.Y) } };

        game.Sandbox.Server.Area<CombatArea>().Hurt(friend.Player, friend.Player.MaxHp);
        game.RunUntil(() => actor.IsDead);
        // Paths already passed on to the client are counted first, so an unchanged count later
        // means that his path was not relayed.
        var pathsSeen = game.Sandbox.Sent.OfType<S_SYN_PATH>().Count(seen => seen.FighterID == actor.FighterID);
        game.RunFor(0.5f);
        friend.Send(StepTo(away));
        friend.Send(path);
        game.RunFor(1);
        // Exact on the server, which must ignore both reports; the client's actor below is allowed
        // half a unit.
        Assert.Equal(fellAt, friend.Player.Position);
        Assert.Equal(
            pathsSeen,
            game.Sandbox.Sent.OfType<S_SYN_PATH>().Count(seen => seen.FighterID == actor.FighterID)
        );
        // The server's flat Y is the client's Z, hence the order of the coordinates.
        Assert.True(Util.Get2DDistance(actor.Position, new Vector3(fellAt.X, 0, fellAt.Y)) < 0.5f);

        // Risen at the safe point, he walks again.
        friend.Send(new C_PLAYER_REVIVAL { RevivalType = DeathArea.AtSafePoint });
        game.RunUntil(() => actor is { IsDead: false });
        // Measured from where he has risen, not from where he fell, so it is a step of one unit.
        var step = friend.Player.Position + new Vector2(1, 0);
        game.RunFor(0.5f);
        friend.Send(StepTo(step));
        // No time runs after the report: the server takes the step as soon as it arrives.
        Assert.True(Vector2.Distance(step, friend.Player.Position) < 0.1f);
    }

    [Fact]
    public void A_fallen_player_gathers_nothing_until_he_rises()
    {
        const int WildMoonleaf = 10261;
        using var game = TestGame.EnterWorld();
        using var friend = game.Join("Wren");
        var herb = game.SpawnMonster(WildMoonleaf, east: 1);
        // Puts him one unit from the herb, so that distance cannot be the reason for the refusal.
        game.Sandbox.Server.Area<MapArea>().Drag(friend.Player, herb.Position + new Vector2(1, 0));
        var gather = new C_START_GATHER_MONSTER
        {
            Type = 1,
            FighterID = herb.FighterId,
            SceneMonsterID = WildMoonleaf,
        };

        game.Sandbox.Server.Area<CombatArea>().Hurt(friend.Player, friend.Player.MaxHp);
        friend.Send(gather);
        Assert.Empty(friend.Received<S_START_GATHER_MONSTER>());
        Assert.True(herb.IsAlive);

        // Asked for on the spot twice, first without a wick and then with one in the bag; after
        // the second he must be alive.
        friend.Send(new C_PLAYER_REVIVAL { RevivalType = DeathArea.OnTheSpot });
        game.Sandbox.Server.Area<InventoryArea>().Give(friend.Player, DeathArea.RevivalItem);
        friend.Send(new C_PLAYER_REVIVAL { RevivalType = DeathArea.OnTheSpot });
        Assert.True(friend.Player.IsAlive);
        // The very message refused before now works, so his death was what stood in the way.
        friend.Send(gather);
        Assert.Single(friend.Received<S_START_GATHER_MONSTER>());
    }

    /// <summary>
    /// The first two cases show no pad and send nothing. With instance type 28 the client also
    /// hides the pad but asks for one revival by itself, at once.
    /// </summary>
    [Theory]
    [InlineData(BattleType.BATTLE_TYPE_PVP1V1, 0, 0)]
    [InlineData(BattleType.BATTLE_TYPE_BIG_MAP, 17, 0)]
    [InlineData(BattleType.BATTLE_TYPE_BIG_MAP, 28, 1)]
    public void Some_battles_offer_no_death_pad(BattleType battle, int instanceType, int requests)
    {
        using var game = TestGame.EnterWorld();
        var instances = TableWriter.Build<Config_instanceContainer>("TYPE", $"{instanceType}");
        // The battle and the instance are set on the client alone and before the kill, since the
        // client chooses by them what to show when the hero falls.
        Game.CharacterInfo.PlayerBattleType = battle;
        GameDataManager.copyMapData.InsBattleData = new() { instanceinfo = instances.list[0] };

        game.Sandbox.Server.Area<DeathArea>().Kill(game.Me, null);
        game.RunFor(0.5f);
        Assert.Null(GUIManager.Instance.GetShowingPad<QKHF.PlayerDeadPad>());
        Assert.Equal(requests, game.Sandbox.Requests.OfType<C_PLAYER_REVIVAL>().Count());
    }

    /// <summary>
    /// In a rift hall a tip counts down to the safe point and the death pad, with its rising on the spot, never shows:
    /// the server refuses that rising too, even to a player who holds a wick, and the countdown still brings him back.
    /// </summary>
    [Fact]
    public void Where_a_tip_counts_down_to_the_safe_point_the_server_refuses_a_rising_on_the_spot()
    {
        const int EmberHall = 8301;
        const int CrossBossBattle = 30;
        using var game = TestGame.EnterWorld((_, player) => player.Level = 60);
        var server = game.Server;
        // With a wick in the bag, the refusal below cannot be for want of one.
        server.Area<InventoryArea>().Give(game.Me, DeathArea.RevivalItem, 1);
        var maps = server.Area<MapArea>();
        var hall = maps.Open(EmberHall, 0, CrossBossBattle);
        // Six units off the safe point, so that the return to it can be told from staying put.
        maps.Move(game.Me, hall, hall.Spawn + new Vector2(0, 6));
        game.WaitForMap(EmberHall);

        server.Area<DeathArea>().Kill(game.Me, null);
        game.RunUntil(() => Hero.IsDead);
        // No pad offers this button here, so the request is sent directly to reach the server's
        // own check.
        Requests.Send(new C_PLAYER_REVIVAL { RevivalType = DeathArea.OnTheSpot });
        game.Screen.WaitFor("Here you cannot revive where you fell.");
        Assert.False(game.Me.IsAlive);
        Assert.Null(GUIManager.Instance.GetShowingPad<QKHF.PlayerDeadPad>());

        game.RunUntil(() => !Hero.IsDead, 10);
        // The refused request must not have used up the wick.
        Assert.Equal(1L, server.Area<InventoryArea>().Count(game.Me, DeathArea.RevivalItem));
        Assert.True(Vector2.Distance(game.HeroPoint, hall.Spawn) < 0.5f);
    }

    [Fact]
    public void Killed_by_a_player_on_a_dream_map_one_rises_at_the_safe_point_only_once_the_wait_is_over()
    {
        const int dreamfen = 104;
        using var game = TestGame.EnterWorld((_, player) => player.Level = 45);
        using var rival = game.Join("Wren", player => player.Level = 60);
        game.TravelTo(dreamfen);
        game.Server.Area<DeathArea>().Kill(game.Me, rival.Player);

        // The first death of the day waits ten seconds, and the safe point stays shut till then, on the pad and on
        // the server.
        var pad = game.Pad("PlayerDeadPad").WaitFor("You can wake at the safe point in");
        Assert.False(pad.Find("securityBtn").Enabled);
        // The killer becomes an enemy, and the line that says so rises while the countdown runs beneath it.
        game.Screen.WaitFor("Someone has become your enemy");
        game.AtBothSizes(() => Assert.Empty(game.Screen.Covering("You can wake at the safe point in")));
        game.ScreenshotBothSizes("death-dream-map");
        // The button is shut, so the request goes around the pad: the server has to hold to the
        // wait on its own.
        Requests.Send(new C_PLAYER_REVIVAL { RevivalType = DeathArea.AtSafePoint });
        game.Screen.WaitFor("The safe point takes you back once your wait is over.");
        Assert.False(game.Me.IsAlive);

        // The wait is 10 seconds; the limit of 15 leaves some room. The same button must then
        // work.
        game.RunUntil(() => pad.Find("securityBtn").Enabled, 15);
        pad.Click("securityBtn");
        game.RunUntil(() => !Hero.IsDead);
        Assert.True(game.Me.IsAlive);
    }

    [Fact]
    public void The_day_s_deaths_are_counted_on_after_a_sign_in_and_start_again_at_the_morning_refresh()
    {
        // Two deaths are stored with today as the last day, so they belong to the current day at
        // the sign-in and must be counted on.
        using var game = TestGame.EnterWorld(
            (server, player) => (player.LastDay, player.DeathsToday) = (server.Area<CalendarArea>().Today, 2)
        );
        game.RunUntil(() => GameDataManager.playerDeadData.PlayerDeadCount == 2);

        // A full day, 86,400 seconds, passes the refresh whatever the hour the test began at.
        game.Server.Advance(24 * 3600);
        game.RunUntil(() => game.Me.DeathsToday == 0);
        // The server's count is reset first, and the client's has to follow it.
        game.RunUntil(() => GameDataManager.playerDeadData.PlayerDeadCount == 0);
    }

    [Fact]
    public void Only_a_fall_on_a_dream_map_counts_there_and_lengthens_the_wait_of_the_next()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 40);
        using var bryn = game.Join("Bryn", player => player.Level = 40);
        var deaths = game.Server.Area<DeathArea>();
        // The same killer as on the dream map later, so the map is what differs between the two
        // falls.
        deaths.Kill(game.Me, bryn.Player);
        game.RunUntil(() => Hero.IsDead);
        game.RunFor(0.5f);
        deaths.Revive(game.Me, game.Me.Position);
        game.RunUntil(() => !Hero.IsDead);

        var maps = game.Server.Area<MapArea>();
        maps.Move(game.Me, maps.Shared(DreamBossScenarios.Dreamfen));
        game.WaitForMap(DreamBossScenarios.Dreamfen);
        var guide = game.Pad("MainPad").In("copyGuide_11").WaitFor("Deaths here: 0");
        // The fall before the journey has been counted neither by the server nor by the client.
        Assert.Equal((0, 0), (game.Me.DeathsToday, GameDataManager.playerDeadData.PlayerDeadCount));

        // The killer has to be brought to the hero's map first, as the move before took only the
        // hero.
        maps.Move(bryn.Player, game.Me.Map!, game.Me.Position);
        deaths.Kill(game.Me, bryn.Player);
        guide.WaitFor("Deaths here: 1");
        Assert.Equal(1, game.Me.DeathsToday);
    }

    /// <summary>
    /// The wait is 10 seconds for each death so far and 10 more, up to 30: two deaths give 30, and
    /// nine still give 30.
    /// </summary>
    [Theory]
    [InlineData(0, 10), InlineData(1, 20), InlineData(2, 30), InlineData(9, 30)]
    public void The_wait_on_a_dream_map_grows_with_the_deaths(int deaths, int seconds)
    {
        using var engine = TestEngine.WithConfig();
        // The count is set before InitData and must outlast it, because the wait below is worked
        // out from it.
        var data = new PlayerDeadData { PlayerDeadCount = deaths };
        data.InitData();

        // Only with guideShow does the count matter; without it the wait stays at 10 even after
        // nine deaths.
        Assert.Equal((seconds, 10), (data.GetReviveTime(guideShow: true), data.GetReviveTime(guideShow: false)));
    }
}
