using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>
    /// The diamonds charged while a rebate activity runs, the topic event or the prize centre's top-up total of the
    /// server's first days: role property 220, which the crazy charge's steps and the top-up total's tiers both count.
    /// </summary>
    public long TopicPaid { get; set; }

    /// <summary>Today's topic purchases by key (3000 the free gift), and the game day they count for.</summary>
    public Dictionary<int, int> TopicBuys { get; set; } = [];
    public int TopicBuysDay { get; set; }
}

/// <summary>
/// The topic event, while its donation rows (topic activity type 4) run: the official page's daily purchases, each
/// with the limit of its common-reward row for the server's day (key 3000 free, the others paid through the store, charge
/// type 54), the diamonds charged during the event, which the crazy charge's steps (pay-reward type 13) count, and the
/// town's funds, what every character holds of them, which the rebuild page shows beside the player's own.
/// </summary>
public sealed class TopicArea : SandboxArea, IHearsRecharges, IResetsDaily, ISellsForMoney
{
    public const int CrazyChargeKind = 13;
    public const int FreeRewardType = 5;
    private const int FreeKey = 3000;
    private const int OneYuanRow = 1200010;
    private const int PaidProperty = 220;
    private const int PurchasesProperty = 104;
    private const int TownFundsProperty = 100;

    private long townFundsSent = -1;
    private float sinceTownFunds;

    public string ChargeType => "54";

    private CalendarArea Calendar => Area<CalendarArea>();

    /// <summary>Whether the topic event runs for a character.</summary>
    public bool IsOpen(Player player) =>
        Server
            .Tables.open_activity.list.Where(row =>
                row.CATEGORY == NewServerArea.TopicKind && row.TYPE == NewServerArea.TopicRankType
            )
            .Any(row => Area<NewServerArea>().IsOpen(player, row));

    protected internal override void OnEntered(Player player)
    {
        BeginDay(player);
        player.SendProperty(PaidProperty, player.TopicPaid, atLogin: true);
        SendPurchases(player, atLogin: true);
        player.SendProperty(TownFundsProperty, TownFunds(), atLogin: true);
    }

    /// <summary>Once a second, a change of the town's funds is told to everybody in the world.</summary>
    protected internal override void Tick(float seconds)
    {
        sinceTownFunds += seconds;
        if (sinceTownFunds < 1)
            return;
        sinceTownFunds = 0;
        var funds = TownFunds();
        if (funds == townFundsSent)
            return;
        townFundsSent = funds;
        foreach (var player in Server.Players)
            if (player.IsOnline)
                player.SendProperty(TownFundsProperty, funds);
    }

    private long TownFunds() =>
        Server
            .Accounts.Characters.Concat(Server.Players)
            .DistinctBy(player => player.Id)
            .Sum(player => player.Balance(Currency.HomelandGold));

    public void OnNewDay(Player player)
    {
        if (BeginDay(player) && player.IsOnline)
            SendPurchases(player, atLogin: false);
    }

    public void OnRecharged(Player player, int diamonds)
    {
        if (!IsOpen(player) && !Area<PrizeCentreArea>().TopUpTotalRuns(player))
            return;
        player.TopicPaid += diamonds;
        player.SendProperty(PaidProperty, player.TopicPaid);
    }

    /// <summary>
    /// The official page's one-yuan package, which the one-yuan product buys while the event runs and the daily
    /// charge sale has no package for the character's day; none otherwise.
    /// </summary>
    public Config_common_reward? OneYuanPackage(Player player) =>
        IsOpen(player) ? Server.Tables.common_reward.dict.GetValueOrDefault(OneYuanRow) : null;

    /// <summary>The free daily gift of the official page.</summary>
    public void ReceiveFree(Player player)
    {
        Buy(player, FreeKey);
        player.Send(new S_RECEIVE_FREE_REWARD { Type = FreeRewardType, Flag = 1 });
    }

    public bool DeliverPaid(Player player, RechargeProduct product)
    {
        try
        {
            Refusal.Unless(product.RewardId > FreeKey, EventRefusals.NoSuchActivity);
            Buy(player, product.RewardId);
            return true;
        }
        catch (Refusal refusal)
        {
            player.Send(new S_EXCEPTION_MSG { Code = refusal.Code });
            return false;
        }
    }

    /// <summary>One purchase of a key today, within its row's limit for the server's day.</summary>
    private void Buy(Player player, int key)
    {
        Refusal.Unless(IsOpen(player), EventRefusals.NotOpen);
        BeginDay(player);
        var row = RowOf(key);
        Refusal.Unless(row is not null, EventRefusals.NoSuchActivity);
        var limit = InventoryArea.Numbers(row!.REQUIREMENT_STR).FirstOrDefault()?.ElementAtOrDefault(2) ?? 0;
        Refusal.Unless(player.TopicBuys.GetValueOrDefault(key) < limit, EventRefusals.AlreadyTaken);
        var items = Server.Items;
        var goods = items.Rewards(player, row.REWARD);
        items.RequireRoom(player, goods);
        items.Give(player, goods);
        player.TopicBuys[key] = player.TopicBuys.GetValueOrDefault(key) + 1;
        SendPurchases(player, atLogin: false);
    }

    private Config_common_reward? RowOf(int key)
    {
        var day = Calendar.OpenDays;
        return Server.Tables.common_reward.list.Find(row =>
            row.REWARD_TYPE == key
            && InventoryArea.Numbers(row.REQUIREMENT_STR).FirstOrDefault() is [var first, var last, ..]
            && first <= day
            && day <= last
        );
    }

    private bool BeginDay(Player player)
    {
        if (player.TopicBuysDay == Calendar.Today)
            return false;
        player.TopicBuysDay = Calendar.Today;
        player.TopicBuys.Clear();
        return true;
    }

    private static void SendPurchases(Player player, bool atLogin) =>
        player.SendProperty(
            PurchasesProperty,
            0,
            string.Join(';', player.TopicBuys.Select(pair => $"{pair.Key},{pair.Value}")),
            atLogin: atLogin
        );
}
