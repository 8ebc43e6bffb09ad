using System.Numerics;

namespace Lanternfall.Sandbox;

// The escort's cart on the road: from setting out to the hand-in it rolls beside the member who leads it, on his map,
// where everybody sees it as his caravan. It goes with the escort, and comes back beside him on each map he reaches.
// Anybody but its leader may strike it, as any owned monster: the client counts another's cart a foe, and its
// auto-battle would go on striking one that it could not hurt. Felled by a member of another guild who lies in wait, it
// waylays the escort, as felling him does; felled by anybody else, it only comes back beside its leader.
public sealed partial class GuildArea
{
    private const int CartType = 40;

    /// <summary>How far, in metres, the cart lets its leader go before it rolls after him, and where it stops.</summary>
    private const float CartKeepsWithin = 3;

    private const float CartStopsShort = 1.5f;

    /// <summary>
    /// Where a cart comes on the road, from its leader: at his left and a little beyond him, not in his place, nor
    /// before him, where the escort bar under him on the screen would hide it.
    /// </summary>
    private static readonly Vector2 CartComesAt = new(-2f, 0.6f);

    /// <summary>Beyond this the leader has jumped, not walked: the cart is brought to his side.</summary>
    private const float CartLostBeyond = 25;

    private readonly Dictionary<long, Monster> carts = [];

    /// <summary>The cart that a member leads now, if he is escorting on a map where it rolls.</summary>
    public Monster? CartOf(Player player) => carts.GetValueOrDefault(player.Id);

    private static bool IsCart(Monster monster) => monster.Placement.MONSTER_TYPE == CartType;

    private void StartCarts() => Area<MonsterArea>().Killed += OnCartFelled;

    /// <summary>A waylayer who fells the cart waylays the escort; the cart comes back beside its leader.</summary>
    private void OnCartFelled(Monster monster, Player? killer)
    {
        if (!IsCart(monster) || monster.Owner is not { } escort)
            return;
        if (carts.GetValueOrDefault(escort.Id) == monster)
            carts.Remove(escort.Id);
        if (killer is not null && Waylays(killer, escort))
            Waylay(escort, killer);
    }

    /// <summary>Each escort's cart keeps with him; a cart whose escort is over, or who left its map, goes.</summary>
    private void TickCarts()
    {
        var monsters = Area<MonsterArea>();
        foreach (var (playerId, cart) in carts.ToList())
        {
            var leader = Server.Players.FirstOrDefault(player => player.Id == playerId);
            if (leader is { IsOnline: true, EscortPath: not 0 } && leader.Map == cart.Map && cart.IsAlive)
                continue;
            carts.Remove(playerId);
            if (cart.IsAlive)
                monsters.Remove(cart);
        }

        foreach (var player in Server.Players.Where(player => player is { IsOnline: true, EscortPath: not 0 }))
        {
            if (player.Map is not { IsOpenWorld: true } map)
                continue;
            if (carts.GetValueOrDefault(player.Id) is not { } cart)
            {
                if (Server.Tables.guild_biaoche.list.Find(row => row.ID == player.KeptCart) is { } kept)
                    carts[player.Id] = monsters.Spawn(map, kept.MON_ID, player.Position + CartComesAt, owner: player);
                continue;
            }

            var distance = Vector2.Distance(cart.Position, player.Position);
            if (distance > CartLostBeyond)
            {
                monsters.Remove(cart);
                carts[player.Id] = monsters.Spawn(
                    map,
                    cart.Placement.SCENE_MONSTER_ID,
                    player.Position + CartComesAt,
                    owner: player
                );
            }
            else if (distance > CartKeepsWithin && !IsRollingTo(cart, player.Position))
            {
                var behind = player.Position + Vector2.Normalize(cart.Position - player.Position) * CartStopsShort;
                if (!monsters.WalkTo(cart, behind))
                    monsters.WalkTo(cart, player.Position);
            }
        }
    }

    private static bool IsRollingTo(Monster cart, Vector2 point) =>
        cart.Heading is { } goal && Vector2.Distance(goal, point) <= CartKeepsWithin;
}
