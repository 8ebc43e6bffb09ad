using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The star lotteries' exchange dots, which the server works out. Each kind of lottery has its menu (those timed by the
/// server, the newcomer wheel's and the gold wheel's apart from the others), which lists the lotteries of that kind now
/// running whose exchange has a row left that the character can pay, in its coin or in its score. They are sent on
/// entering, when an exchange's coin comes or goes, and after every draw and exchange; a menu that lists none is sent
/// empty, so that its dot goes out.
/// </summary>
public sealed partial class ServerLotteryArea : IWatchesItems
{
    private const int ExchangeDot = 15603;
    private const int ServerTimedExchangeDot = 15604;
    private const int NewcomerExchangeDot = 15606;
    private const int GoldExchangeDot = 15608;
    private const int ServerTimed = 3;
    private const int NewcomerSubType = 8;

    protected internal override void OnEntered(Player player) => SendDots(player);

    public void OnGained(Player player, int itemId, int count) => OnCoinMoved(player, itemId);

    public void OnLost(Player player, int itemId, int count) => OnCoinMoved(player, itemId);

    private void OnCoinMoved(Player player, int itemId)
    {
        if (Server.Tables.s_luck_draw_exchange.list.Exists(offer => CoinOf(offer) == itemId))
            SendDots(player);
    }

    private static int CoinOf(Config_s_luck_draw_exchange offer) =>
        InventoryArea.Numbers(offer.COST_ITEM) is [[var id, _, ..]] ? id : 0;

    /// <summary>The menu of a lottery's exchange, as its window reads it.</summary>
    private static int ExchangeDotOf(Config_s_luck_draw_info row) =>
        row.SUB_TYPE switch
        {
            NewcomerSubType => NewcomerExchangeDot,
            GoldSubType => GoldExchangeDot,
            _ => row.OPEN_TYPE == ServerTimed ? ServerTimedExchangeDot : ExchangeDot,
        };

    /// <summary>The kinds of lottery that the window shows as tabs; the others never have one.</summary>
    private static bool IsShown(Config_s_luck_draw_info row) => row.SUB_TYPE is <= 3 or NewcomerSubType or GoldSubType;

    private bool CanExchange(Player player, Config_s_luck_draw_info row)
    {
        var record = CurrentRecord(player, row);
        return Server.Tables.s_luck_draw_exchange.list.Exists(offer =>
            offer.TYPE == row.TYPE
            && offer.CNT > (record?.Exchanged.GetValueOrDefault(offer.ID) ?? 0)
            && (
                string.IsNullOrEmpty(offer.COST_ITEM)
                    ? offer.COST_INTEGRAL > 0 && (record?.Score ?? 0) >= offer.COST_INTEGRAL
                    : Server.Items.Holds(player, offer.COST_ITEM)
            )
        );
    }

    private void SendDots(Player player)
    {
        var lit = Server
            .Tables.s_luck_draw_info.list.Where(row => IsShown(row) && IsOpen(player, row) && CanExchange(player, row))
            .ToList();
        IEnumerable<int> Listed(int menu) => lit.Where(row => ExchangeDotOf(row) == menu).Select(row => row.TYPE);
        player.PushDots(
            (ExchangeDot, Listed(ExchangeDot)),
            (ServerTimedExchangeDot, Listed(ServerTimedExchangeDot)),
            (NewcomerExchangeDot, Listed(NewcomerExchangeDot)),
            (GoldExchangeDot, Listed(GoldExchangeDot))
        );
    }
}
