using Lanternfall.Sandbox;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

public sealed class DropScenarios
{
    private const int Pelt = 120002;
    private const int Sword = 6011011;

    private static DropItemManager Drops => Game.Scene.DropItemMgr!;

    [Fact]
    public void A_kill_lays_out_named_loot_that_flies_into_the_bag()
    {
        using var game = TestGame.EnterWorld();
        var gold = game.Me.Balance(Currency.Gold);
        Slay(game, Elite);
        game.RunFor(2.5f);
        game.Screenshot("drops");
        var records = Drops.DropItems.Values.Select(drop => drop.Info!).ToList();
        Assert.Contains("Wolf Pelt ×3", records.Select(drop => drop.name));
        Assert.Distinct(records.Select(drop => drop.DropPos));
        game.Screen.WaitFor("600 gold");
        Assert.Equal(0, ItemHelper.GetItemCount(Pelt));

        game.RunUntil(() => Drops.DropItems.Count == 0);
        Assert.Equal(3, ItemHelper.GetItemCount(Pelt));
        Assert.Equal(gold + 600, game.Me.Balance(Currency.Gold));
    }

    /// <summary>
    /// The stick asks for the drop it stands by at every step it takes. On a slow line, with the answer still on its
    /// way, that is one request and one pick-up sound, not one a step; a request that is never answered is made again
    /// once an answer is overdue.
    /// </summary>
    [Fact]
    public void Running_over_loot_with_the_stick_asks_for_it_once_while_the_answer_is_awaited()
    {
        using var game = TestGame.EnterWorld();
        Slay(game, Elite);
        var peer = game.Sandbox.ClientPeer!;
        peer.IsStalled = true;
        var stick = game.Pad("MainPad").Find<Widget>("joystick_center").StageCentre;
        void Steer(Vector2 towards, float seconds)
        {
            InputFeed.MovePointer(stick);
            game.Step(2);
            InputFeed.SetButton(PointerButton.Primary, true);
            game.Step();
            InputFeed.MovePointer(stick + towards * 50);
            game.RunFor(seconds);
            InputFeed.SetButton(PointerButton.Primary, false);
            game.Step(2);
        }
        List<string> Asked() =>
            NetworkManager
                .Instance!.SendMsgQueue.Select(sent => sent.Msg)
                .OfType<C_FETCH_KILL_MONS_REWARD>()
                .SelectMany(request => request.Id)
                .ToList();

        Steer(Vector2.UnitX, 1.5f);
        var asked = Asked();
        Assert.NotEmpty(asked);
        Assert.Distinct(asked);

        game.RunFor(1);
        Steer(-Vector2.UnitX, 1.5f);
        Assert.Contains(Asked().GroupBy(id => id), again => again.Count() > 1);
        peer.IsStalled = false;
    }

    [Fact]
    public void With_a_full_bag_only_money_is_taken_and_the_rest_waits_for_room()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, Sword, me.FreeBagCells));
        Slay(game, Elite);
        game.RunFor(5);
        Assert.All(Drops.DropItems.Values, drop => Assert.Equal(DropItemInfo.ItemDrop, drop.Info!.Type));
        Assert.Null(Drops.GetNearDropItem(20, Game.Scene.MainPlayerEntity!.Position, null));

        game.Server.Items.Take(game.Me, Sword, 10);
        Drops.AutoPickAllDropItem();
        game.RunUntil(() => Drops.DropItems.Count == 0);
        Assert.Equal(3, ItemHelper.GetItemCount(Pelt));
    }

    /// <summary>
    /// Loot that the server kept back for want of room is asked for again by itself once the bag has room, a burst at
    /// a time; loot it has given is not asked for twice.
    /// </summary>
    [Fact]
    public void Loot_kept_back_for_want_of_room_is_taken_by_itself_once_the_bag_has_room()
    {
        using var game = SlayWithAFullBag();
        var left = Drops.DropItems.Keys.ToList();
        Assert.NotEmpty(left);
        int Asked(string dropId) =>
            game.Sandbox.Requests.OfType<C_FETCH_KILL_MONS_REWARD>().Count(request => request.Id.Contains(dropId));
        Assert.All(left, dropId => Assert.Equal(1, Asked(dropId)));

        game.Server.Items.Take(game.Me, Sword, 10);
        game.RunUntil(() => Drops.DropItems.Count == 0);
        Assert.Equal(3, ItemHelper.GetItemCount(Pelt));
        game.RunFor(5);
        Assert.All(left, dropId => Assert.Equal(2, Asked(dropId)));
    }

    [Fact]
    public void A_full_bag_is_told_once_and_again_only_after_it_has_had_room()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, Sword, me.FreeBagCells));
        int Told() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count(refusal => refusal.Code == ItemRefusals.BagIsFull);
        Slay(game, Elite);
        game.Pad("MainTipPad").WaitFor("Your bag is full.");
        Slay(game, Elite);
        game.RunFor(5);
        Assert.Equal(1, Told());

        game.Server.Items.Take(game.Me, Sword, 1);
        Slay(game, Elite);
        game.RunUntil(() => Told() == 2);
        Assert.Equal(game.Me.BagCells, game.Me.ItemsIn(Pack.Bag).Count());
    }

    /// <summary>
    /// Loot lies on the map it fell on, which the client forgets on leaving: asked for from another map it is not
    /// given, and it still waits there.
    /// </summary>
    [Fact]
    public void Loot_asked_for_from_another_map_is_not_given()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, Sword, me.FreeBagCells));
        Slay(game, Elite);
        game.RunFor(5);
        var left = new C_FETCH_KILL_MONS_REWARD { Id = { Drops.DropItems.Keys } };
        Assert.NotEmpty(left.Id);

        var home = game.Me.MapId;
        long Pelts() => game.Server.Items.Count(game.Me, Pelt);
        game.Server.Items.Take(game.Me, Sword, 10);
        game.TravelTo(home == Wilds ? Village : Wilds);
        Assert.Empty(Drops.DropItems);
        Requests.Send(left);
        game.RunFor(1);
        Assert.Equal(0, Pelts());

        game.TravelTo(home);
        Requests.Send(left);
        game.RunUntil(() => Pelts() == 3);
    }

    [Fact]
    public void Loot_left_five_minutes_for_want_of_room_is_taken_away_by_the_server()
    {
        using var game = SlayWithAFullBag();
        Assert.NotEmpty(Drops.DropItems);
        // The client's own clock would take it away at the same time: it is the server's word that counts here.
        foreach (var drop in Drops.DropItems.Values)
            drop.BornTime += 600;
        var left = Drops.DropItems.Keys.ToList();

        game.RunFor(290);
        Assert.Equal(left, Drops.DropItems.Keys);
        game.RunUntil(() => Drops.DropItems.Count == 0, seconds: 20);
        Assert.Equal(left.Order(), game.Sandbox.Sent.OfType<S_REMOVE_DROP>().Select(removed => removed.DropID).Order());
    }

    [Fact]
    public void Drops_of_others_expire_untouched_and_those_of_unknown_monsters_are_taken_unseen()
    {
        using var game = TestGame.EnterWorld();
        var slime = game.SpawnMonster(Slime, east: 3);
        MonsterDropMsg Gold(string id, string monster) =>
            new()
            {
                DropID = id,
                Type = 1,
                Num = 5,
                FighterID = monster,
            };
        game.Sandbox.Push(
            new S_KILL_MONS_DROP
            {
                DropList = { Gold("a", slime.FighterId), Gold("a", slime.FighterId), Gold("b", "m0"), Gold("c", "m0") },
            }
        );
        game.RunFor(20);
        Assert.Equal(["a"], Drops.DropItems.Keys);
        Assert.False(Drops.PickDropItem("a", Game.Scene.MainPlayerEntity!.Position, 1000));
        var asked = game.Sandbox.Requests.OfType<C_FETCH_KILL_MONS_REWARD>().Single(request => request.Id.Count > 0);
        Assert.Equal(["b", "c"], asked.Id);

        Drops.DropItems["a"].BornTime -= 285;
        game.RunUntil(() => Drops.DropItems.Count == 0);
    }

    /// <summary>Two monsters that fall side by side lay their loot out apart, so that the names over it can be read.</summary>
    [Fact]
    public void The_loot_of_a_huddle_lies_apart()
    {
        using var game = TestGame.EnterWorld();
        var slimes = new[] { game.SpawnMonster(Slime, east: 3), game.SpawnMonster(Slime, east: 3.3f) };
        MonsterDropMsg Gold(string id, Monster monster) =>
            new()
            {
                DropID = id,
                Type = 1,
                Num = 5,
                FighterID = monster.FighterId,
            };
        game.Sandbox.Push(
            new S_KILL_MONS_DROP
            {
                DropList = { Gold("a", slimes[0]), Gold("b", slimes[0]), Gold("c", slimes[1]), Gold("d", slimes[1]) },
            }
        );
        game.RunUntil(() => Drops.DropItems.Count == 4);
        game.RunFor(1.5f);
        game.ScreenshotBothSizes("drops-huddle");
        var spots = Drops.DropItems.Values.Select(drop => drop.Info!.DropPos).ToList();
        var closest = spots
            .SelectMany((spot, i) => spots.Skip(i + 1).Select(other => Vector2.Distance(spot, other)))
            .Min();
        Assert.True(closest >= Game.GameConst.DropWidth / 2 * 0.9f, $"two drops lie {closest} apart");
    }

    /// <summary>
    /// Fourteen drops of long names around one kill fill a second ring, two to a line: two names side by side keep a
    /// wide space between them, so that they read as two, at both sizes.
    /// </summary>
    [Fact]
    public void Long_loot_names_side_by_side_read_apart()
    {
        using var game = TestGame.EnterWorld();
        var slime = game.SpawnMonster(Slime, east: 3);
        int[] rods = [6014202, 6014203, 6014204, 6014205, 6014206];
        int[] swords = [6011602, 6011603, 6011604, 6011605, 6011606];
        int[] staffs = [6012602, 6012603, 6012604, 6012605];
        var kill = new S_KILL_MONS_DROP();
        foreach (var (id, i) in rods.Concat(swords).Concat(staffs).Select((id, i) => (id, i)))
            kill.DropList.Add(
                new MonsterDropMsg
                {
                    DropID = $"loot{i}",
                    Id = id,
                    Type = DropItemInfo.ItemDrop,
                    Num = 1,
                    FighterID = slime.FighterId,
                }
            );
        // The hero's bag is full, so that the loot stays on the ground.
        game.Server.Items.Give(game.Me, Sword, game.Me.FreeBagCells);
        game.Sandbox.Push(kill);
        game.RunUntil(() => Drops.DropItems.Count == kill.DropList.Count);
        game.AtBothSizes(() =>
        {
            game.RunFor(1.5f);
            var names = game.Pad("HeadTextPad").TextBounds().Where(text => text.Text.Contains(' ')).ToList();
            foreach (var (text, bounds) in names)
            foreach (var (other, otherBounds) in names.Where(other => other.Text != text))
            {
                var sideBySide = bounds.Top < otherBounds.Bottom && otherBounds.Top < bounds.Bottom;
                var room = MathF.Max(otherBounds.Left - bounds.Right, bounds.Left - otherBounds.Right);
                Assert.False(
                    sideBySide && room < 12,
                    $"at {Display.Width}: \"{text}\" and \"{other}\" stand {room} apart on one line"
                );
            }
            game.Screenshot($"drops-long-names-{Display.Width}");
        });
    }

    /// <summary>An elite felled with a full bag, a few seconds before: its loot has been asked for, and kept back.</summary>
    private static TestGame SlayWithAFullBag()
    {
        var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, Sword, me.FreeBagCells));
        // The hero drinks no potion after the fight: the last of a stack would make room, and the loot be taken.
        GameDataManager.systemSetData.AutoHpValue = 0;
        Slay(game, Elite);
        game.RunFor(5);
        return game;
    }

    internal static void Slay(TestGame game, int sceneMonsterId)
    {
        var monster = game.SpawnMonster(sceneMonsterId, east: 3);
        game.Beat(monster);
        game.RunUntil(() => Drops.DropItems.Count > 0);
    }
}
