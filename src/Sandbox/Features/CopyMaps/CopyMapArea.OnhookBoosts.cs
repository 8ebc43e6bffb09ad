using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The on-hook floors' boosts bought: slot 1 to 4 to the server time, in milliseconds, each ends.</summary>
    public Dictionary<int, long> OnhookBoosts { get; set; } = [];
}

// The on-hook floors' boosts of map experience: two rows of the buff prices, each with an offer for bound diamonds and
// one for diamonds. A boost bought while one runs adds its time to it.
public sealed partial class CopyMapArea
{
    public const int OnhookBoostRequest = 3;
    private const int OnhookBoostRows = 60;
    private const long BoostMilliseconds = 30 * 60 * 1000;
    private const int BoostTimesKey = 315;
    private const int FirstBoostRow = 3;
    private const int SecondBoostRow = 4;

    /// <summary>The map experience that each slot's boost adds, in percent.</summary>
    private static readonly Dictionary<int, int> BoostPercents = new()
    {
        [1] = 20,
        [2] = 50,
        [3] = 30,
        [4] = 80,
    };

    /// <summary>The on-hook bonus each character's client was last told, in percent.</summary>
    private readonly Dictionary<long, int> boostsTold = [];

    private void StartOnhookBoosts() => On<C_TRANSFORM_MAP_LEVELUP>(BuyBoost);

    /// <summary>The map experience the running boosts add, in percent.</summary>
    public int OnhookBoostPercent(Player player) =>
        player.OnhookBoosts.Where(boost => boost.Value > Now).Sum(boost => BoostPercents.GetValueOrDefault(boost.Key));

    /// <summary>A slot's row of the boosts: slots 1 and 2 are row 3's, 3 and 4 row 4's, wherever they stand in the table.</summary>
    private Config_buffprice? BoostRow(int slot) =>
        slot is < 1 or > 4
            ? null
            : Server.Tables.buffprice.list.Find(row =>
                row.TYPE == OnhookBoostRows && row.ID == (slot <= 2 ? FirstBoostRow : SecondBoostRow)
            );

    /// <summary>A boost on an on-hook floor: an odd slot for bound diamonds, an even one for diamonds.</summary>
    private void BuyBoost(Player player, C_TRANSFORM_MAP_LEVELUP request)
    {
        if (request.Type != OnhookBoostRequest)
            return;
        Refusal.Unless(TransfigurationArea.IsOnhook(player), NoSuchCopyMap);
        var row = BoostRow(request.Chose);
        Refusal.Unless(row is not null, NoSuchCopyMap);
        if (request.Chose % 2 == 1)
            player.Take(Currency.BoundDiamond, row.BUFF_PRICE_B);
        else
            player.Take(Currency.Diamond, row.BUFF_PRICE);
        var end = Math.Max(Now, player.OnhookBoosts.GetValueOrDefault(request.Chose)) + BoostMilliseconds;
        player.OnhookBoosts[request.Chose] = end;
        SendBoosts(player);
        SendBoostBonus(player);
    }

    /// <summary>The copy's bonuses, in tenths of a percent: what the running boosts add on an on-hook floor.</summary>
    private void SendBoostBonus(Player player)
    {
        var percent = OnhookBoostPercent(player);
        boostsTold[player.Id] = percent;
        player.Send(new S_SYN_INSTANCE_EFFECT { ExpAdd = percent * 10 });
    }

    /// <summary>At sign-in the client learns when each boost bought ends ("slot,end in milliseconds;…").</summary>
    private void SendBoostTimes(Player player) =>
        player.SendProperty(
            BoostTimesKey,
            0,
            string.Join(
                ';',
                player.OnhookBoosts.Where(boost => boost.Value > Now).Select(boost => $"{boost.Key},{boost.Value}")
            ),
            atLogin: true
        );

    /// <summary>A floor entered while a boost runs tells its bonus, as the client forgets it when a copy map ends.</summary>
    private void TellBoostsOnArrival(Player player, CopyRun run)
    {
        if (IsOnhook(run) && OnhookBoostPercent(player) > 0)
            SendBoostBonus(player);
        else
            boostsTold[player.Id] = 0;
    }

    /// <summary>A boost that runs out while its buyer is on a floor takes its bonus with it, and he is told so.</summary>
    private void TellLapsedBoosts()
    {
        foreach (var map in Area<MapArea>().Maps)
        {
            if (map.CopyRun is not { IsOver: false } run || !IsOnhook(run))
                continue;
            foreach (var player in map.Players)
            {
                if (
                    boostsTold.TryGetValue(player.Id, out var told)
                    && told != OnhookBoostPercent(player)
                    && !run.Arriving.Contains(player.Id)
                )
                    SendBoostBonus(player);
            }
        }
    }

    private static void SendBoosts(Player player)
    {
        var answer = new S_TRANSFORM_MAP_LEVELUP { Type = OnhookBoostRequest };
        foreach (var (slot, end) in player.OnhookBoosts)
            answer.AddMu.Add(new IntLongMapMsg { Key = slot, Value = end });
        player.Send(answer);
    }
}
