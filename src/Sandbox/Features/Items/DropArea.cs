namespace Lanternfall.Sandbox;

/// <summary>Rolls a slain monster's loot for each who fought it, and hands it over when it is asked for.</summary>
public sealed class DropArea : SandboxArea
{
    private const int ItemDrop = 6;
    private const int Yours = 1;
    private const long Lifetime = 300_000;

    /// <summary>The chance in percent that a common monster drops a listed item, by the item's quality.</summary>
    private static readonly int[] ChanceByQuality = [30, 30, 20, 10, 4, 2, 1];

    /// <summary>How many times as likely an elite or a boss is to drop it.</summary>
    private const int LeaderLuck = 25;

    private long lastId;

    /// <summary>Loot a player has taken from the ground, with the map it lay on.</summary>
    public event Action<Player, MapInstance?, IReadOnlyList<Goods>>? PickedUp;

    /// <summary>Lays goods round a monster that the player's client still knows. Otherwise it takes them unseen.</summary>
    public void Drop(Player player, Monster monster, IEnumerable<Goods> goods)
    {
        List<GroundDrop> drops =
        [
            .. goods.Select(gain => new GroundDrop(gain, Describe(gain, monster), Now + Lifetime, monster.Map)),
        ];
        if (drops.Count == 0)
            return;

        player.Drops.AddRange(drops);
        player.Send(new S_KILL_MONS_DROP { IsMine = Yours, DropList = { drops.Select(drop => drop.Record) } });
    }

    /// <summary>Loot left too long goes from the ground, and its player's client is told to take it away.</summary>
    protected internal override void Tick(float seconds)
    {
        // By index: a search with a predicate would make a list and a delegate for every player at every tick.
        foreach (var player in Server.Players)
        {
            var drops = player.Drops;
            for (var i = 0; i < drops.Count; )
            {
                if (drops[i].EndsAt >= Now)
                {
                    i++;
                    continue;
                }

                var drop = drops[i];
                drops.RemoveAt(i);
                player.Send(new S_REMOVE_DROP { DropID = drop.Record.DropID });
            }
        }
    }

    protected internal override void Start()
    {
        On<C_FETCH_KILL_MONS_REWARD>(PickUp);
        Area<MonsterArea>().Falling += DropLoot;
    }

    private void DropLoot(Monster monster, Player killer)
    {
        if (Area<CombatArea>().Watchers.Any(watcher => watcher.HandsOutLootOf(monster)))
            return;
        foreach (
            var player in monster.DamageTaken.Keys.Append(killer).Distinct().Where(player => player.Map == monster.Map)
        )
        {
            var listed = Server.Items.Rewards(player, monster.Placement.SHOW_DROP_INFO);
            Drop(player, monster, listed.Where(gain => Dice.Next(100) < ChanceOf(gain, monster)));
        }
    }

    private int ChanceOf(Goods gain, Monster monster)
    {
        if (Server.Items.CurrencyOf(gain.ItemId) is not null)
            return 100;

        var quality = Math.Min(Server.Items.Row(gain.ItemId).QUALITY, ChanceByQuality.Length - 1);
        return ChanceByQuality[quality] * (monster.Rank == MonsterRank.Common ? 1 : LeaderLuck);
    }

    private MonsterDropMsg Describe(Goods gain, Monster monster)
    {
        var (type, id) = Server.Items.CurrencyOf(gain.ItemId) is (Currency.Gold or Currency.BoundDiamond) and { } money
            ? ((int)money, 0)
            : (ItemDrop, gain.ItemId);
        return new MonsterDropMsg
        {
            DropID = $"d{++lastId}",
            Type = type,
            Id = id,
            Num = gain.Count,
            FighterID = monster.FighterId,
        };
    }

    /// <summary>
    /// Gives what fits. The rest stays on the ground, and the player is told why. Loot lies on the map it fell on: the
    /// client forgets it on leaving, so loot asked for from another map is not given.
    /// </summary>
    private void PickUp(Player player, C_FETCH_KILL_MONS_REWARD request)
    {
        var asked = player.Drops.FindAll(drop =>
            drop.EndsAt >= Now && drop.Map == player.Map && request.Id.Contains(drop.Record.DropID)
        );
        if (player.FreeBagCells > 0)
            player.ToldBagIsFull = false;
        List<GroundDrop> taken = [];
        foreach (var drop in asked)
        {
            if (Server.Items.HasRoom(player, taken.Append(drop).Select(each => each.Goods)))
                taken.Add(drop);
        }

        player.Drops.RemoveAll(taken.Contains);
        if (taken.Count > 0)
        {
            Server.Items.Give(
                player,
                taken.Select(drop => drop.Goods),
                from: 0,
                stacks => Answer(player, taken, stacks)
            );
            PickedUp?.Invoke(player, player.Map, [.. taken.Select(drop => drop.Goods)]);
        }

        // The client asks for every kill's loot by itself, so the player is told once that the bag is full, and again
        // only after it has had room.
        if (taken.Count == asked.Count || player.ToldBagIsFull)
            return;
        player.ToldBagIsFull = true;
        throw new Refusal(ItemRefusals.BagIsFull);
    }

    private void Answer(Player player, List<GroundDrop> taken, List<PlayerBackpackMsg> stacks)
    {
        // The client puts every stack of this answer into the bag.
        Server.Items.Sync(player, stacks.FindAll(stack => stack.Location != Pack.Bag));
        player.Send(
            new S_FETCH_KILL_MONS_REWARD
            {
                DropInfo = { taken.Select(drop => drop.Record) },
                BackpackList = { stacks.Where(stack => stack.Location == Pack.Bag).Select(stack => stack.Clone()) },
            }
        );
    }
}

/// <summary>Loot that waits for one player on a map until a server time.</summary>
internal sealed record GroundDrop(Goods Goods, MonsterDropMsg Record, long EndsAt, MapInstance? Map);

public sealed partial class Player
{
    internal List<GroundDrop> Drops { get; } = [];

    /// <summary>Whether the player has been told that loot waits for room in the bag.</summary>
    internal bool ToldBagIsFull { get; set; }
}
